using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "Wings/…" pickups: a pair of wings floating and turning over the road with a soft glow of
/// sparkles. The root carries the tag the runner reads ("angel", "d_angel", "devil", "d_devil")
/// and a trigger sphere round its origin, the wings' centre (the level file sets it about a
/// runner's middle above the road); the child "Visual" bobs and turns. Small pickups come in four
/// looks per side (the selected wing item picks one), the big ones are twice the size.
/// </summary>
public static class WingPrefabs
{
    public const string AngelTag = "angel";
    public const string BigAngelTag = "d_angel";
    public const string DevilTag = "devil";
    public const string BigDevilTag = "d_devil";
    public const int Looks = TrackAssetNames.WingItemCount;

    private static readonly Color[] Rainbow =
    [
        Color.Html("#FF6B6B"), Color.Html("#FFA94D"), Color.Html("#FFE066"), Color.Html("#69DB7C"), Color.Html("#4DABF7"), Color.Html("#9775FA"), Color.Html("#F783AC"),
    ];

    public static void Register(TrackContext ctx)
    {
        for (var i = 0; i < Looks; i++)
        {
            var look = i;
            ctx.Prefab(TrackFolders.Wings, TrackAssetNames.LittleAngelWingsPrefix + i, () => Pickup(ctx, "Angel_" + look, AngelTag, AngelWings(look), 1f, angel: true));
            ctx.Prefab(TrackFolders.Wings, TrackAssetNames.LittleDevilWingsPrefix + i, () => Pickup(ctx, "Devil_" + look, DevilTag, DevilWings(look), 1f, angel: false));
        }

        ctx.Prefab(TrackFolders.Wings, TrackAssetNames.BigAngelWings, () => Pickup(ctx, "BigAngelWings", BigAngelTag, BigWings(angel: true), 2f, angel: true));
        ctx.Prefab(TrackFolders.Wings, TrackAssetNames.BigDevilWings, () => Pickup(ctx, "BigDevilWings", BigDevilTag, BigWings(angel: false), 2f, angel: false));
    }

    /// <summary>White, gold, rainbow and crystal feathers.</summary>
    public static Mesh AngelWings(int look)
    {
        Func<int, float, Color> paint = look switch
        {
            0 => (layer, t) => layer == 2 ? Palette.AngelWhite : Color.Lerp(Palette.AngelWhite, Color.Html("#8EC5F0"), layer == 0 ? 0.35f + (0.6f * t) : 0.25f),
            1 => (layer, t) => layer == 2 ? Palette.Gold : Color.Lerp(Palette.Gold, Palette.GoldShade, layer == 0 ? t : 0.3f),
            2 => (layer, t) => layer == 2 ? Palette.AngelWhite : Rainbow[(int)(t * (Rainbow.Length - 1) + 0.5f)],
            _ => (layer, t) => Color.Lerp(Palette.Crystal, Color.White, layer * 0.3f + (0.2f * t)).WithAlpha(1f),
        };
        var c = new MeshComposer();
        WingShapes.AddFeathered(c, paint, 0.85f);
        if (look == 3)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                c.Spike(0.2f, 0.6f, new Vector3(side * 1.1f, 0.7f, -0.08f), Color.White, new Vector3(0f, 0f, side * -40f));
            }
        }

        return c.Build("Angel wings " + look);
    }

    /// <summary>Red, black, fire and bone bat wings.</summary>
    public static Mesh DevilWings(int look)
    {
        var c = new MeshComposer();
        switch (look)
        {
            case 0:
                WingShapes.AddBat(c, Palette.DevilDark, Palette.DevilRed, 0.8f);
                break;
            case 1:
                WingShapes.AddBat(c, Color.Html("#14121A"), Color.Html("#3A3442"), 0.8f);
                break;
            case 2:
                WingShapes.AddBat(c, Palette.DevilDark, Palette.Lava, 0.8f);
                c.Slot = 1;
                WingShapes.AddBat(c, Palette.LavaBright, null, 0.62f);
                break;
            default:
                WingShapes.AddBat(c, Palette.Bone, null, 0.8f);
                c.Dot(0.34f, new Vector3(0f, 0.1f, 0f), Palette.Bone);
                break;
        }

        return c.Build("Devil wings " + look);
    }

    /// <summary>The big pickups: a broader pair with a golden halo above, or with horns.</summary>
    public static Mesh BigWings(bool angel)
    {
        var c = new MeshComposer();
        if (angel)
        {
            WingShapes.AddFeathered(c, (layer, t) => layer == 2 ? Palette.Gold : Color.Lerp(Palette.AngelWhite, Palette.Cream, t * 0.6f), 0.8f);
            c.Slot = 1;
            c.Ring(0.9f, new Vector3(0f, 1.05f, 0f), Palette.Gold, new Vector3(-70f, 0f, 0f), 1.4f);
        }
        else
        {
            WingShapes.AddBat(c, Color.Html("#14121A"), Palette.DevilRed, 0.85f);
            c.Slot = 1;
            c.Spike(0.2f, 0.55f, new Vector3(-0.28f, 0.75f, 0f), Palette.Lava, new Vector3(0f, 0f, 22f))
                .Spike(0.2f, 0.55f, new Vector3(0.28f, 0.75f, 0f), Palette.Lava, new Vector3(0f, 0f, -22f));
        }

        return c.Build(angel ? "Big angel wings" : "Big devil wings");
    }

    private static GameObject Pickup(TrackContext ctx, string name, string tag, Mesh wings, float size, bool angel)
    {
        var root = new GameObject(name) { Tag = tag };
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 1.1f * size;
        var visual = Parts.Child(root.Transform, "Visual");
        visual.Transform.LocalScale = new Vector3(size);
        var renderer = Parts.Show(visual, wings, ctx.Kit.Thin, ctx.Kit.Bright);
        renderer.CastsShadowBlob = true;
        renderer.ShadowBlobRadius = 0.7f * size;
        var hover = visual.AddComponent<Hover>();
        hover.DegreesPerSecond = 40f;
        hover.Amplitude = 0.18f * size;
        Sparkles(root.Transform, Vector3.Zero, size, angel ? Palette.Gold : Palette.Ember);
        return root;
    }

    // Big soft dots drifting round the wings: a glow that always faces the camera, in one draw.
    private static void Sparkles(Transform parent, Vector3 at, float size, Color color)
    {
        var go = Parts.Child(parent, "Glow", at);
        var ps = go.AddComponent<ParticleSystem>();
        ps.StartLifetime = new ParticleRange(1.2f, 1.6f);
        ps.StartSpeed = new ParticleRange(0.1f, 0.3f);
        ps.StartSize = new ParticleRange(1f * size, 1.6f * size);
        ps.StartColor = color.WithAlpha(0.45f);
        ps.RateOverTime = 2.5f;
        ps.MaxParticles = 5;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 0.5f * size };
        ps.SizeOverLifetime = new FloatCurve((0f, 0.4f), (0.4f, 1f), (1f, 0.6f));
        ps.ColorOverLifetime = new Gradient((0f, Color.Clear), (0.3f, Color.White), (1f, Color.Clear));
    }
}
