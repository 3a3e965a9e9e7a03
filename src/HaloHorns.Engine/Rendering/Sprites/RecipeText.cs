using System.Numerics;

namespace HaloHorns.Engine.Rendering.Sprites;

/// <summary>A text step: the string, where its anchor point goes, size in pixels and look.</summary>
internal sealed record RecipeText(string Value, Matrix3x2 Transform, float Size, bool Bold, float AnchorX, float Outline, Paint? OutlinePaint);
