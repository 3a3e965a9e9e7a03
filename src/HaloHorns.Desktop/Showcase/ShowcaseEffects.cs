/*
 * Configures three particle emitters that share one setup step and differ in rate, lifetime, shape
 * and colour. Each public method gets a bare emitter from Emitter, fills in its values and returns
 * it, so the caller can still reach its material. All three colour gradients begin and end at zero
 * alpha, which lets particles fade in and out instead of popping.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Desktop.Showcase;

/// <summary>The showcase's three emitters: hell's embers, heaven's sparkles and low drifting clouds.</summary>
internal static class ShowcaseEffects
{
    public static ParticleSystem Embers(Vector3 position)
    {
        var ps = Emitter("Embers", position);
        // With lifetimes of 1.4 to 2.8 seconds, this rate keeps roughly 63 to 126 embers alive.
        ps.RateOverTime = 45f;
        ps.StartLifetime = new ParticleRange(1.4f, 2.8f);
        ps.StartSpeed = new ParticleRange(0.8f, 2.4f);
        ps.StartSize = new ParticleRange(0.08f, 0.22f);
        ps.StartColor = Color.Html("#FFB000");
        // Negative, so gravity gently lifts the embers instead of pulling them down.
        ps.GravityModifier = -0.04f;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Cone, Radius = 1.3f, Angle = 22f, Rotation = new Vector3(-90f, 0f, 0f) };
        ps.ColorOverLifetime = new Gradient(
            (0f, new Color(1f, 1f, 1f, 0f)),
            (0.1f, Color.White),
            (0.6f, Color.Html("#FF4800")),
            (1f, new Color(0.6f, 0.05f, 0f, 0f)));
        ps.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.3f));
        return ps;
    }

    public static ParticleSystem Sparkles(Vector3 position)
    {
        var ps = Emitter("Sparkles", position);
        ps.RateOverTime = 30f;
        ps.StartLifetime = new ParticleRange(0.6f, 1.5f);
        ps.StartSpeed = new ParticleRange(0.1f, 0.5f);
        ps.StartSize = new ParticleRange(0.06f, 0.2f);
        ps.StartColor = Color.Html("#FFF4C2");
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 1.6f };
        ps.ColorOverLifetime = new Gradient(
            (0f, new Color(1f, 1f, 1f, 0f)),
            (0.3f, Color.White),
            (0.5f, Color.Html("#FFD54A")),
            (1f, new Color(1f, 0.84f, 0.3f, 0f)));
        return ps;
    }

    public static ParticleSystem Clouds(Vector3 position)
    {
        var ps = Emitter("Clouds", position);
        ps.RateOverTime = 3f;
        // Three a second living 9 to 14 seconds would settle between 27 and 42 clouds, so the cap
        // only bites near the long end.
        ps.MaxParticles = 40;
        ps.StartLifetime = new ParticleRange(9f, 14f);
        ps.StartSpeed = new ParticleRange(0.3f, 0.8f);
        ps.StartSize = new ParticleRange(3f, 6f);
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Box, Scale = new Vector3(40f, 0.8f, 30f), Rotation = new Vector3(0f, 90f, 0f) };
        ps.ColorOverLifetime = new Gradient(
            (0f, new Color(1f, 1f, 1f, 0f)),
            (0.3f, new Color(1f, 1f, 1f, 0.55f)),
            (0.7f, new Color(1f, 1f, 1f, 0.55f)),
            (1f, new Color(1f, 1f, 1f, 0f)));
        ps.SizeOverLifetime = new FloatCurve((0f, 0.7f), (1f, 1.2f));
        return ps;
    }

    private static ParticleSystem Emitter(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var ps = go.AddComponent<ParticleSystem>();
        // Particles already emitted stay where they are in the world if the emitter moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        // Each emitter owns its material, so the sky cycle can be given that of the clouds without
        // touching embers or sparkles.
        ps.Material = new Material(ShaderKind.Particle, name);
        return ps;
    }
}
