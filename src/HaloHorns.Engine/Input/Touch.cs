using System.Numerics;

namespace HaloHorns.Engine.Input;

/// <summary>One finger on the screen this frame; positions in pixels from the top-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);
