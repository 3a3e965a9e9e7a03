using System.Numerics;

namespace HaloHorns.Desktop.Rendering;

/// <summary>The per-draw values of the lit shader: tint, flash colour and amount, emission, unlit switch, rim light and alpha cut.</summary>
internal readonly record struct SurfaceLook(Vector4 Tint, Vector4 FlashColor, float Flash, float Emission, float Unlit, float Rim, float AlphaCut);
