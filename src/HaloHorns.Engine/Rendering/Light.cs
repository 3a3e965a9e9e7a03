using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering;

/// <summary>A directional light (the sun): it shines along its object's forward direction.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, a unit vector.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => Runtime.Current.Rendering.Lights.Add(this);

    protected override void OnDisable() => Runtime.Current.Rendering.Lights.Remove(this);
}
