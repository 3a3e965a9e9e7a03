using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>Something drawn on a canvas: an image or a text, with a colour and a switch for being hit by the pointer.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true (the default) the pointer stops at this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform to carry a {GetType().Name}.");

    /// <summary>Multiplied into <see cref="Color"/> when drawn: the press, hover and disabled tint of a control.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The nearest canvas above (or on) this graphic, if any.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();
}
