/*
 * Builds the two backdrops that stand around the building spots, each as one GameObject tree.
 * Heaven and Hell work alike: shapes are gathered in a few MeshComposers, each composer is built
 * into one mesh and hung under the root with a single material, and Motes adds the drifting
 * particles last. Horizontal extents come from the camera track in BuildingLayout, so moving or
 * adding spots widens the scenery with them. Placement uses fixed random seeds, so every build
 * gives the same picture.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Scenes;

namespace HaloHorns.Game.Content.Buildings;

/// <summary>
/// What surrounds the spots and is never bought: in heaven a sea of clouds below, big clouds
/// drifting behind, floating islands on the horizon and motes of light; in hell a lake of lava
/// with basalt crags, volcanoes on the horizon and rising embers.
/// </summary>
public static class BuildingScenery
{
    public const string HeavenName = "Heaven Scenery";
    public const string HellName = "Hell Scenery";

    // The deep blue between the clouds far below, so the white islands stand out.
    private static readonly Color SeaBlue = Color.Html("#9CCBF2");

    /// <summary>
    /// The track runs from x −40.5 to 40.5; 30 more on either side makes Left −70.5 and Width 141,
    /// so the scenery goes on past both ends of the camera's travel.
    /// </summary>
    private static readonly float Left = BuildingLayout.TrackEnd.X - 30f;
    private static readonly float Width = BuildingLayout.TrackStart.X - BuildingLayout.TrackEnd.X + 60f;

    public static GameObject Heaven(KitMaterials kit)
    {
        var root = new GameObject(HeavenName);
        var sea = new MeshComposer().Tile(new Vector2(700f, 700f), new Vector3(0f, -30f, 120f), SeaBlue);
        // All jitter below draws from this one sequence, so adding, removing or reordering a draw
        // shifts every cloud placed after it, those behind the islands too.
        var random = new Random(11);
        for (var i = 0; i < 14; i++)
        {
            var x = Left + (Width * i / 13f);
            CloudShapes.AddCloud(sea, new Vector3(x + random.Jitter(4f), -24f, 18f + random.Jitter(10f)), 22f + random.Jitter(6f), 500 + i, rough: true);
            CloudShapes.AddCloud(sea, new Vector3(x + random.Jitter(6f), -22f + random.Jitter(3f), -14f + random.Jitter(6f)), 18f + random.Jitter(5f), 600 + i, rough: true);
        }

        Parts.Visual(root.Transform, "Cloud sea", sea.Build("Heaven cloud sea"), kit.Solid);

        var behind = new MeshComposer();
        for (var i = 0; i < 9; i++)
        {
            var x = Left + 10f + ((Width - 20f) * i / 8f);
            CloudShapes.AddCloud(behind, new Vector3(x, 4f + random.Jitter(6f), 46f + random.Jitter(10f)), 20f + random.Jitter(6f), 700 + i, rough: true);
        }

        Parts.Visual(root.Transform, "Clouds behind", behind.Build("Heaven clouds behind"), kit.Solid);
        Parts.Visual(root.Transform, "Islands", FarScenery.Islands(), kit.Solid, new Vector3(0f, -10f, 40f));
        Motes(root.Transform, "Motes", Palette.Gold, Palette.Cream, 1.5f);
        return root;
    }

    public static GameObject Hell(KitMaterials kit)
    {
        var root = new GameObject(HellName);
        var lava = new MeshComposer().Tile(new Vector2(700f, 700f), new Vector3(0f, -7f, 120f), Palette.Lava);
        var random = new Random(13);
        for (var i = 0; i < 40; i++)
        {
            var at = new Vector3(Left + ((float)random.NextDouble() * Width), -7.2f, -20f + ((float)random.NextDouble() * 80f));
            lava.Ball(new Vector3(3f + random.Jitter(2f), 0.3f, 2f + random.Jitter(1f)), at, i % 3 == 0 ? Palette.LavaBright : Palette.Ember);
        }

        Parts.Visual(root.Transform, "Lava lake", lava.Build("Hell lava lake"), kit.Bright);

        var crags = new MeshComposer();
        for (var i = 0; i < 26; i++)
        {
            var x = Left + (Width * i / 25f) + random.Jitter(3f);
            var z = i % 2 == 0 ? 22f + random.Jitter(12f) : -12f + random.Jitter(5f);
            // Heights run from 6 to 12. Centring the spike at −7 + h / 2 puts its foot at the
            // lava's level: with h = 8 the centre is at −3 and the tip near 1.
            var h = 6f + (6f * (float)random.NextDouble());
            crags.Spike(4f + random.Jitter(1.5f), h, new Vector3(x, -7f + (h / 2f), z), i % 3 == 0 ? Palette.BasaltLight : Palette.Basalt, new Vector3(random.Jitter(8f), i * 37f, random.Jitter(8f)));
        }

        // Volcanoes on the horizon, their craters aglow.
        var glow = new MeshComposer();
        for (var i = 0; i < 7; i++)
        {
            var x = Left + 10f + ((Width - 20f) * i / 6f);
            var h = 22f + random.Jitter(6f);
            var z = 125f + random.Jitter(15f);
            // The volcanoes join the crag mesh, which is therefore built only after this loop.
            // Their craters go to a composer of their own because they take the bright material.
            crags.Cone(h * 1.5f, h, new Vector3(x, -7f + (h / 2f), z), Palette.Basalt);
            // The crater sits nine tenths of the way up: for h = 22 the drum is centred at 12.2,
            // below the cone's tip at 15.
            glow.Drum(h * 0.2f, 1.2f, new Vector3(x, -7.6f + (h * 0.9f), z), Palette.LavaBright);
        }

        Parts.Visual(root.Transform, "Crags", crags.Build("Hell crags"), kit.Solid);

        Parts.Visual(root.Transform, "Craters", glow.Build("Hell craters"), kit.Bright);
        Motes(root.Transform, "Embers", Palette.LavaBright, Palette.Lava, 3f);
        return root;
    }

    // Specks drifting up over the whole row of spots.
    private static void Motes(Transform parent, string name, Color start, Color end, float speed)
    {
        var at = new Vector3((BuildingLayout.TrackStart.X + BuildingLayout.TrackEnd.X) / 2f, -4f, 4f);
        var ps = Parts.Child(parent, name, at, new Vector3(-90f, 0f, 0f)).AddComponent<ParticleSystem>();
        ps.StartLifetime = new ParticleRange(4f, 7f);
        ps.StartSpeed = new ParticleRange(speed * 0.5f, speed);
        ps.StartSize = new ParticleRange(0.2f, 0.45f);
        ps.StartColor = start;
        ps.RateOverTime = 14f;
        // At 14 a second and a mean life of 5.5 seconds about 77 specks are alive, which stays
        // under this cap; raise it along with the rate or the lifetime.
        ps.MaxParticles = 90;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        // The emitter is pitched by −90°, so the box's 24 lies along world depth and its thin side
        // is vertical. Width − 40 makes it 101 wide, enough to cover all the spots.
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Box, Scale = new Vector3(Width - 40f, 24f, 1f) };
        ps.ColorOverLifetime = new Gradient((0f, start.WithAlpha(0f)), (0.2f, start), (0.7f, end), (1f, end.WithAlpha(0f)));
    }
}
