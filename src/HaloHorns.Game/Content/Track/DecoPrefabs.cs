/*
 * Assembles roadside scenery from simple solids and registers it as prefabs. A shape method fills
 * a MeshComposer, and Build turns that into one named object with one material. For pieces passed
 * through Deco the composer is filled during Register and only the object is made by the factory,
 * while cloud and torch do all their work in the factory. Positions are mostly the centres of the
 * solids, measured from a ground-level origin, so a part of height h standing on the ground sits
 * at h / 2.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "Floors/Deco_*": scenery beside the track, standing on their origin, one merged mesh each
/// in one draw (what glows is drawn with a glowing material as a whole), no colliders. Heaven's
/// are marble, gold and clouds; hell's basalt with lava; the rest in between.
/// </summary>
public static class DecoPrefabs
{
    public static void Register(TrackContext ctx)
    {
        // The arguments are evaluated here, so these shapes are composed once, at registration,
        // whether or not the prefab is ever used.
        Deco(ctx, "Deco_Pillar", Pillar(new MeshComposer(), Vector3.Zero, 8f), ctx.Kit.Solid);
        Deco(ctx, TrackAssetNames.DecoArch, Arch(), ctx.Kit.Solid);
        Deco(ctx, "Deco_Tree", Tree(), ctx.Kit.Solid);
        Deco(ctx, "Deco_Rock", Rock(), ctx.Kit.Solid);
        Deco(ctx, "Deco_LavaRock", LavaRock(), ctx.Kit.Glow);
        Deco(ctx, "Deco_Spikes", Spikes(), ctx.Kit.Glow);
        Deco(ctx, "Deco_Statue", Statue(), ctx.Kit.Solid);
        Deco(ctx, "Deco_Lamp", Lamp(), ctx.Kit.Glow);
        Deco(ctx, "Deco_Crystal", Crystal(), ctx.Kit.Glow);
        ctx.Prefab(TrackFolders.Floors, "Deco_Cloud", () =>
        {
            var c = new MeshComposer();
            CloudShapes.AddCloud(c, Vector3.Zero, 10f, 21);
            return Build("Deco_Cloud", c, ctx.Road.Cloud);
        });
        // The torch has its own factory because its flame is a separate child object, which Deco
        // has no way to add. The flame's height of 2.6 follows the embers at 2.62 in Torch, so
        // move both together.
        ctx.Prefab(TrackFolders.Floors, "Deco_Torch", () =>
        {
            var go = Build("Deco_Torch", Torch(), ctx.Kit.Glow);
            Flame(go.Transform, new Vector3(0f, 2.6f, 0f));
            return go;
        });
    }

    /// <summary>
    /// The factory holds on to the filled composer and builds from it whenever it runs, so nothing
    /// should add to that composer after this call.
    /// </summary>
    private static void Deco(TrackContext ctx, string name, MeshComposer c, Material material) =>
        ctx.Prefab(TrackFolders.Floors, name, () => Build(name, c, material));

    private static GameObject Build(string name, MeshComposer c, Material material)
    {
        var go = new GameObject(name);
        Parts.Show(go, c.Build(name), material);
        return go;
    }

    /// <summary>A marble column with a gold band under its capital.</summary>
    public static MeshComposer Pillar(MeshComposer c, Vector3 at, float height)
    {
        // The parts stack without gaps: base from 0 to 0.6, shaft up to height - 0.8, capital up
        // to height. At height 8 the shaft is 6.6 long and centred at 3.9. The height must be more
        // than 1.4, or no shaft is left. Everything is offset by at, so one composer can hold
        // several pillars, as Arch does.
        c.SoftBox(new Vector3(2f, 0.6f, 2f), at + new Vector3(0f, 0.3f, 0f), Palette.MarbleShade);
        c.Drum(1.4f, height - 1.4f, at + new Vector3(0f, 0.6f + ((height - 1.4f) / 2f), 0f), Palette.Marble);
        c.SoftBox(new Vector3(2f, 0.8f, 2f), at + new Vector3(0f, height - 0.4f, 0f), Palette.MarbleShade);
        c.Drum(1.55f, 0.25f, at + new Vector3(0f, height - 0.9f, 0f), Palette.Gold);
        return c;
    }

    // Wide and tall enough for the road to run under it.
    private static MeshComposer Arch()
    {
        var c = new MeshComposer();
        const float span = TrackLayout.ArchHalfSpan;
        const float height = 8f;
        Pillar(c, new Vector3(-span, 0f, 0f), height);
        Pillar(c, new Vector3(span, 0f, 0f), height);
        // An odd number leaves one stone exactly in the middle, index 6 of 13, which becomes the
        // gold keystone.
        const int stones = 13;
        const float rise = 0.6f;
        for (var i = 0; i < stones; i++)
        {
            // Each stone spans an equal share of a half turn. The negated cosine makes the arc run
            // from the left pillar's top to the right one's, and rise flattens it to an ellipse
            // whose crown is 0.6 * span above the pillars.
            var a0 = MathF.PI * i / stones;
            var a1 = MathF.PI * (i + 1) / stones;
            var p0 = new Vector3(-MathF.Cos(a0) * span, height + (MathF.Sin(a0) * span * rise), 0f);
            var p1 = new Vector3(-MathF.Cos(a1) * span, height + (MathF.Sin(a1) * span * rise), 0f);
            var d = p1 - p0;
            // The slope of the chord in degrees. As x grows from p0 to p1, it stays between -90
            // and 90, and it is 0 for the keystone.
            var tilt = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Stones are 1.3 times as long as their chord, so neighbours overlap and no
            // wedge-shaped gaps open on the outside of the curve.
            c.Box(new Vector3(d.Length() * 1.3f, 1.3f, 1.8f), (p0 + p1) / 2f, i == stones / 2 ? Palette.Gold : Palette.Marble, new Vector3(0f, 0f, tilt));
        }

        return c;
    }

    private static MeshComposer Tree()
    {
        var c = new MeshComposer()
            .Drum(0.7f, 3.2f, new Vector3(0f, 1.6f, 0f), Palette.Wood)
            .Ball(new Vector3(3.6f, 3f, 3.6f), new Vector3(0f, 4.2f, 0f), Palette.Leaf)
            .Ball(new Vector3(2.6f, 2.2f, 2.6f), new Vector3(1.3f, 3.4f, 0.5f), Palette.GrassDark)
            .Ball(new Vector3(2.4f, 2.2f, 2.4f), new Vector3(-1.2f, 3.6f, -0.4f), Palette.Grass);
        foreach (var (x, y, z) in new[] { (0.8f, 5.2f, 1.2f), (-1.3f, 4.4f, 1f), (1.6f, 3.8f, -0.8f), (-0.4f, 5.5f, -1f) })
        {
            c.Dot(0.5f, new Vector3(x, y, z), Palette.Pink);
        }

        return c;
    }

    /// <summary>
    /// The three pieces reach slightly below the origin (the largest is 2.4 high but centred at
    /// 1.1), so their tilted undersides do not show above the ground.
    /// </summary>
    private static MeshComposer Rock() =>
        new MeshComposer()
            .Spike(3.4f, 2.4f, new Vector3(0f, 1.1f, 0f), Palette.StoneDark, new Vector3(0f, 20f, 8f))
            .Spike(2f, 1.5f, new Vector3(1.5f, 0.7f, 0.6f), Color.Lerp(Palette.StoneDark, Palette.Earth, 0.4f), new Vector3(0f, 50f, -10f))
            .Ball(new Vector3(1.4f, 0.9f, 1.3f), new Vector3(-1.4f, 0.35f, -0.5f), Palette.StoneDark);

    private static MeshComposer LavaRock()
    {
        var c = new MeshComposer()
            .Spike(3.2f, 2.6f, new Vector3(0f, 1.3f, 0f), Palette.Basalt, new Vector3(0f, 15f, 0f))
            .Spike(2f, 1.6f, new Vector3(1.4f, 0.8f, 0.6f), Palette.BasaltLight, new Vector3(0f, 40f, 10f))
            .Spike(1.6f, 1.2f, new Vector3(-1.3f, 0.6f, -0.4f), Palette.Basalt);
        // Two thin tilted bars serve as glowing cracks, and a ball flattened to 0.12 makes a pool
        // whose top is only 0.1 above the origin.
        c.Box(new Vector3(0.18f, 1.6f, 0.1f), new Vector3(0.3f, 0.9f, -0.75f), Palette.Lava, new Vector3(0f, 15f, 12f))
            .Box(new Vector3(0.14f, 1f, 0.1f), new Vector3(-0.4f, 0.6f, -0.8f), Palette.LavaBright, new Vector3(0f, 15f, -20f))
            .Ball(new Vector3(4f, 0.12f, 3.4f), new Vector3(0f, 0.04f, 0f), Palette.Lava);
        return c;
    }

    private static MeshComposer Spikes()
    {
        var c = new MeshComposer();
        // A fixed seed repeats the same heights on each run. Drawing one more number inside the
        // loop would change the spikes that follow.
        var random = new Random(17);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6f;
            var h = 2.5f + random.Jitter(1.2f);
            var at = new Vector3(MathF.Cos(a) * 1.3f, h / 2f, MathF.Sin(a) * 1.3f);
            // Leans each spike 12 degrees away from the centre: at a = 0 it stands on +X and the
            // turn about Z is -12, which tips it towards +X.
            var tilt = new Vector3(MathF.Sin(a) * 12f, 0f, -MathF.Cos(a) * 12f);
            c.Spike(0.9f, h, at, Palette.Basalt, tilt);
            // The lava tip shares the spike's tilt and is shifted outwards to follow the lean. Its
            // centre is at 0.87 * h and it is 0.3 * h long, so it ends just beyond the spike's own
            // point.
            c.Spike(0.3f, h * 0.3f, at + new Vector3(MathF.Cos(a) * h * 0.1f, h * 0.37f, MathF.Sin(a) * h * 0.1f), Palette.Lava, tilt);
        }
        return c.Spike(1.2f, 4.2f, new Vector3(0f, 2.1f, 0f), Palette.BasaltLight);
    }

    private static MeshComposer Statue()
    {
        var marble = new FigureLook
        {
            Skin = Palette.Marble,
            Hair = Palette.MarbleShade,
            Top = Palette.Marble,
            Bottom = Palette.Marble,
            Shoes = Palette.MarbleShade,
            Dress = true,
            LongHair = true,
            Height = 3.2f,
        };
        var c = new MeshComposer()
            .SoftBox(new Vector3(2.6f, 1.4f, 2.6f), new Vector3(0f, 0.7f, 0f), Palette.MarbleShade)
            .SoftBox(new Vector3(3f, 0.3f, 3f), new Vector3(0f, 1.45f, 0f), Palette.Marble);
        // The figure stands at 1.6, the top of the plinth's upper slab (1.45 plus half of 0.3).
        // The ring below repeats that 1.6, so a change in plinth height must reach both.
        FigureBuilder.AddBody(c, marble, new Vector3(0f, 1.6f, 0f));
        // Sets a shifted frame at 0.85 scale for the wings that follow. Plain must end it before
        // the ring is added, because the ring's position is measured from the statue's origin.
        c.Within(new Vector3(0f, 3.9f, -0.35f), default, 0.85f);
        // Each further feather layer is blended another 0.3 towards the shade colour, which keeps
        // the layers distinguishable in plain marble.
        WingShapes.AddFeathered(c, (layer, t) => Color.Lerp(Palette.Marble, Palette.MarbleShade, 0.3f * layer));
        c.Plain();
        c.Ring(0.9f, new Vector3(0f, 1.6f + FigureBuilder.HeadTop(marble) + 0.3f, 0f), Palette.Gold, new Vector3(-10f, 0f, 0f));
        return c;
    }

    private static MeshComposer Lamp()
    {
        // The parts overlap in height so that no gap shows: the pole ends at 4.4 where the globe
        // begins at about 4.38, and the globe's top at about 5.33 is inside the cap, which starts
        // at 5.1.
        var c = new MeshComposer()
            .Drum(1f, 0.3f, new Vector3(0f, 0.15f, 0f), Palette.GoldShade)
            .Drum(0.22f, 4.2f, new Vector3(0f, 2.3f, 0f), Palette.Charcoal)
            .Cone(1.1f, 0.5f, new Vector3(0f, 5.35f, 0f), Palette.GoldShade);
        c.Ball(0.95f, new Vector3(0f, 4.85f, 0f), Palette.Cream);
        return c;
    }

    private static MeshComposer Crystal()
    {
        var c = new MeshComposer();
        foreach (var (x, z, h, lean) in new[] { (0f, 0f, 3.4f, 0f), (0.8f, 0.3f, 2.2f, -22f), (-0.7f, -0.2f, 2.6f, 18f), (0.2f, -0.8f, 1.8f, 25f), (-0.3f, 0.8f, 1.5f, -28f) })
        {
            // Centring at 0.45 rather than half the height sinks the lower end: for h = 3.4 it
            // lies 0.17 below the origin, where the stone ball added last surrounds it.
            c.Prism(0.7f, h, new Vector3(x, h * 0.45f, z), Palette.Crystal, new Vector3(lean * 0.5f, 0f, lean));
            // The white point must sit on the leaning prism's end, so its offset is turned by the
            // same angles as the prism. The offset is half the prism plus 0.3, half the point's
            // own height, so the two just meet. Change the lean in all three places together.
            c.Spike(0.7f, 0.6f, new Vector3(x, h * 0.45f, z) + (Vector3.Transform(new Vector3(0f, (h / 2f) + 0.3f, 0f), MathX.Euler(lean * 0.5f, 0f, lean))), Color.White, new Vector3(lean * 0.5f, 0f, lean));
        }
        return c.Ball(new Vector3(2.6f, 0.5f, 2.6f), new Vector3(0f, 0.1f, 0f), Palette.StoneDark);
    }

    private static MeshComposer Torch()
    {
        // The half turn about X puts the cone's wide end up, making a bowl with its rim at 2.65.
        // The embers fill it just below that edge.
        var c = new MeshComposer()
            .Prism(1.2f, 0.4f, new Vector3(0f, 0.2f, 0f), Palette.Basalt)
            .Drum(0.35f, 1.8f, new Vector3(0f, 1.2f, 0f), Palette.BasaltLight)
            .Cone(1.3f, 0.7f, new Vector3(0f, 2.3f, 0f), Palette.Basalt, new Vector3(180f, 0f, 0f));
        return c.Ball(new Vector3(1f, 0.3f, 1f), new Vector3(0f, 2.62f, 0f), Palette.LavaBright);
    }

    private static void Flame(Transform parent, Vector3 at)
    {
        // The turn of -90 about X points the emitter's forward axis upwards, so the sparks rise.
        var ps = Parts.Child(parent, "Flame", at, new Vector3(-90f, 0f, 0f)).AddComponent<ParticleSystem>();
        ps.StartLifetime = new ParticleRange(0.5f, 0.9f);
        ps.StartSpeed = new ParticleRange(1.2f, 2.2f);
        ps.StartSize = new ParticleRange(0.6f, 1.1f);
        ps.StartColor = Palette.LavaBright;
        ps.RateOverTime = 22f;
        // At 22 a second and at most 0.9 seconds of life, about 20 particles are alive at once, so
        // this cap does not thin the flame. Raise it along with the rate or the lifetime.
        ps.MaxParticles = 30;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Cone, Radius = 0.3f, Angle = 12f };
        ps.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0.1f));
        // The colour ends at zero alpha while the size falls to a tenth, so particles fade out
        // instead of vanishing abruptly.
        ps.ColorOverLifetime = new Gradient((0f, Color.White), (0.5f, Palette.Lava), (1f, Palette.Lava.WithAlpha(0f)));
    }
}
