using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.UI;

/// <summary>
/// One graphic to draw this frame, in drawing order: its rectangle (own space, y up), the
/// transform from there to screen pixels (y down, press feedback included), the tint to
/// multiply its colours by (control state and canvas-group alpha) and an optional clip
/// rectangle in screen pixels.
/// </summary>
public readonly record struct UIDrawItem(Graphic Graphic, Rect Rect, Matrix3x2 LocalToScreen, Color Tint, Rect? Clip);
