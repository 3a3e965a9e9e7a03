using System.Numerics;

namespace HaloHorns.Engine.Rendering;

/// <summary>World-space vectors from a camera's position to the four corners of a plane across its view.</summary>
public readonly record struct FrustumCorners(Vector3 TopLeft, Vector3 TopRight, Vector3 BottomLeft, Vector3 BottomRight);
