using System.Numerics;

namespace HaloHorns.Engine.UI;

/// <summary>What a branch of the interface inherits from above while it is walked.</summary>
internal readonly record struct WalkState(float Alpha, bool Interactable, bool BlocksRaycasts, bool Raycaster, Matrix3x2 Visual, bool HasVisual, Rect? Clip);
