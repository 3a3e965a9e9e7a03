using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>A stretch of displayed text with one style from the markup; no colour or size means the text's own.</summary>
public readonly record struct TextRun(int Start, int Length, Color? Color, bool Bold, bool Italic, float? Size);
