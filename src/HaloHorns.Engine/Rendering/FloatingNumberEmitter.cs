using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering;

/// <summary>A scene's style for floating numbers (gains in one colour, losses in another), shown through <see cref="FloatingNumbers"/>.</summary>
public sealed class FloatingNumberEmitter : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Written before the number ("+", "-", "x").</summary>
    public string Prefix { get; set; } = string.Empty;

    public float FontSize { get; set; } = FloatingNumbers.DefaultFontSize;

    public float Lifetime { get; set; } = FloatingNumbers.DefaultLifetime;

    /// <summary>Numbers travel with the emitter's object and close ones merge (see <see cref="FloatingNumbers"/>), rather than stay where they were shown.</summary>
    public bool Travels { get; set; }

    /// <summary>Shows the number at a world position. Works from a prefab too: the emitter is only a style.</summary>
    public void Spawn(Vector3 position, float number) =>
        Runtime.Current.Rendering.FloatingNumbers.Show(number, position, Color, Prefix, FontSize, Lifetime, Travels && !IsDestroyed ? Transform : null);
}
