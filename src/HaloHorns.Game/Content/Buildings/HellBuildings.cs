/*
 * Builds the scenery of hell as one tree of game objects, made from simple shapes and fixed
 * colours. Build makes the root and calls Spot once per place; Spot positions a builder and lays
 * the ground, then a themed method adds the named decorations on top. Shapes are given by their
 * centre, with the ground at y = 0 and the front towards negative z. Glow and Solid switch how
 * later shapes on the same composer are drawn, so the order of calls inside a decoration matters.
 * Seeded random numbers make every build repeat the same layout.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using static HaloHorns.Game.Content.Buildings.SpotBuilder;

namespace HaloHorns.Game.Content.Buildings;

/// <summary>
/// The spots of hell, left to right on basalt crags split by lava: the gate, the forge, the
/// throne, the lava river, the black tower and the sulfur pit. Each decoration carries the name
/// the building table uses for it.
/// </summary>
public static class HellBuildings
{
    public const string RootName = "Hell Buildings";

    /// <summary>
    /// These colours supplement the shared Palette and are used only by the spots below.
    /// </summary>
    private static readonly Color Iron = Color.Html("#3A3540");
    private static readonly Color Obsidian = Color.Html("#1C1722");
    private static readonly Color Banner = Color.Html("#B3122A");
    /// <summary>
    /// Used as it is for the pool and the brimstone flames, and mixed 40 percent towards white for
    /// the bubbles, so a change here moves all of them together.
    /// </summary>
    private static readonly Color Sulfur = Color.Html("#D8E04A");
    /// <summary>
    /// Shared by the ferryman's eyes and the spirit in the cage, both drawn under Glow.
    /// </summary>
    private static readonly Color Wail = Color.Html("#B8F0FF");
    private static readonly Color Storm = Color.Html("#C46BFF");

    /// <summary>
    /// Returns the root after all six spots are attached to it. The number given to Spot picks both
    /// the position and the random seed, so swapping two numbers moves the themes and also
    /// exchanges the ground under them.
    /// </summary>
    public static GameObject Build(KitMaterials kit)
    {
        var root = new GameObject(RootName);
        Gate(Spot(kit, root, 0));
        Forge(Spot(kit, root, 1));
        Throne(Spot(kit, root, 2));
        River(Spot(kit, root, 3));
        Tower(Spot(kit, root, 4));
        Pit(Spot(kit, root, 5));
        return root;
    }

    /// <summary>
    /// Creates the builder for one place under the root and returns it with the ground laid, ready
    /// for its decorations. The key selects the position from BuildingLayout and varies the
    /// ground's rotation and cracks, so neighbouring crags do not look alike.
    /// </summary>
    private static SpotBuilder Spot(KitMaterials kit, GameObject root, int key)
    {
        var spot = new SpotBuilder(kit, root.Transform, "Spot " + key, BuildingLayout.SpotPosition(key), BuildingLayout.Anchor);
        return spot.Ground(c =>
        {
            // The seed depends only on the key, so spot 3 gets seed 63 and the same cracks on
            // every build. Adding or removing a random call in the loop below shifts the cracks
            // that follow it.
            var random = new Random(60 + key);
            // The slab is 1.2 high and centred at -0.6, which puts its top at y = 0, the level the
            // decorations stand on.
            c.Prism(BuildingLayout.IslandWidth, 1.2f, new Vector3(0f, -0.6f, 0f), Palette.BasaltLight, new Vector3(0f, key * 17f, 0f));
            // Turned 180 degrees about x, the spike points down and forms the underside of the
            // crag. It reaches from -10.1 to -1.1, overlapping the slab's bottom at -1.2 by 0.1 so
            // no gap shows.
            c.Spike(BuildingLayout.IslandWidth * 0.95f, 9f, new Vector3(0f, -5.6f, 0f), Palette.Basalt, new Vector3(180f, key * 23f, 0f));
            c.Drum(10f, 0.2f, new Vector3(0f, 0.05f, 0f), Palette.Basalt);
            // The cracks and the small pool after the loop glow; the basalt shapes had to come
            // before this call.
            Glow(c);
            for (var i = 0; i < 5; i++)
            {
                // Cracks are spread 72 degrees apart and then nudged, so they circle the spot
                // without looking regular.
                var a = (i * MathF.Tau / 5f) + random.Jitter(0.3f);
                // The crack's top is at 0.17, just above the drum's 0.15, so it stays visible and
                // the two surfaces do not coincide. The rotation lays its long side across the
                // radius: at a = 0 the box sits at x = 5.2, turned 90 degrees, and runs along z.
                c.Box(new Vector3(3.5f + random.Jitter(1f), 0.1f, 0.22f), new Vector3(MathF.Cos(a) * 5.2f, 0.12f, MathF.Sin(a) * 4.6f), Palette.Lava, new Vector3(0f, -a * 180f / MathF.PI + 90f, 0f));
            }

            c.Prism(1.6f, 0.3f, new Vector3(0f, 0.06f, -3.8f), Palette.Lava);
        });
    }

    private static void Gate(SpotBuilder s)
    {
        s.Decoration("Iron Gate", c =>
        {
            foreach (var x in new[] { -3f, 3f })
            {
                c.Prism(1.4f, 5.5f, new Vector3(x, 2.75f, 1f), Iron);
                c.Spike(1.4f, 1.4f, new Vector3(x, 6.2f, 1f), Obsidian);
            }

            // Nine bars 0.55 apart run from x = -2.2 to 2.2, within the 4.6 wide crossbars. Each
            // bar ends at 4.4, exactly where its spike begins, so bar height and spike position
            // must change together.
            for (var i = 0; i < 9; i++)
            {
                var x = -2.2f + (i * 0.55f);
                c.Drum(0.16f, 4.4f, new Vector3(x, 2.2f, 1f), Iron);
                c.Spike(0.32f, 0.6f, new Vector3(x, 4.7f, 1f), Palette.Charcoal);
            }

            c.Box(new Vector3(4.6f, 0.25f, 0.25f), new Vector3(0f, 1.4f, 1f), Palette.Charcoal);
            c.Box(new Vector3(4.6f, 0.25f, 0.25f), new Vector3(0f, 3.6f, 1f), Palette.Charcoal);
        });
        s.Decoration("Skull Torches", c =>
        {
            foreach (var x in new[] { -5.2f, 5.2f })
            {
                var at = new Vector3(x, 0f, -0.6f);
                c.Drum(0.3f, 3.4f, at + new Vector3(0f, 1.7f, 0f), Palette.BasaltLight);
                // The skull is drawn before Glow because Skull uses whichever mode the composer is
                // in.
                Skull(c, at + new Vector3(0f, 3.7f, 0f), 0.9f);
                Glow(c).Cone(0.8f, 1.3f, at + new Vector3(0f, 4.7f, 0f), Palette.LavaBright);
                c.Cone(0.5f, 0.8f, at + new Vector3(0f, 5.1f, 0f), Palette.Ember);
                // Switches back for the second pass, whose pole and skull would otherwise glow.
                Solid(c);
            }
        });
        s.Decoration("Chain Fence", c =>
        {
            foreach (var x in new[] { -4.6f, -2.3f, 2.3f, 4.6f })
            {
                c.Prism(0.5f, 1.6f, new Vector3(x, 0.8f, -3f), Iron);
                c.Spike(0.5f, 0.5f, new Vector3(x, 1.85f, -3f), Palette.Charcoal);
            }

            // Chains hang only in the two outer spans; the middle, from -2.3 to 2.3, stays open in
            // front of the gate.
            foreach (var (from, to) in new[] { (-4.6f, -2.3f), (2.3f, 4.6f) })
            {
                for (var i = 0; i < 6; i++)
                {
                    // The half step centres each link in its sixth of the span, so none lands on a
                    // post.
                    var t = (i + 0.5f) / 6f;
                    var x = from + ((to - from) * t);
                    // Half a sine wave makes the chain hang lowest in the middle: the first link
                    // drops by about 0.10 and the third by about 0.39.
                    var sag = MathF.Sin(t * MathF.PI) * 0.4f;
                    // Every second link is turned by 90 degrees, like a real chain. Links are
                    // about 0.38 apart, less than their size of 0.42, so they overlap.
                    c.Hoop(0.42f, new Vector3(x, 1.35f - sag, -3f), Palette.StoneDark, new Vector3(90f, i % 2 * 90f, 0f), 3f);
                }
            }
        });
        s.Decoration("Gargoyle Statues", c =>
        {
            foreach (var x in new[] { -4.4f, 4.4f })
            {
                var at = new Vector3(x, 0f, 1.6f);
                c.Prism(1.8f, 1.6f, at + new Vector3(0f, 0.8f, 0f), Palette.BasaltLight);
                c.Ball(new Vector3(1.2f, 1.3f, 1.1f), at + new Vector3(0f, 2.2f, 0f), Palette.StoneDark);
                c.Ball(0.9f, at + new Vector3(0f, 3.1f, -0.2f), Palette.StoneDark);
                c.Spike(0.3f, 0.7f, at + new Vector3(-0.3f, 3.65f, -0.2f), Palette.Charcoal, new Vector3(0f, 0f, 20f));
                c.Spike(0.3f, 0.7f, at + new Vector3(0.3f, 3.65f, -0.2f), Palette.Charcoal, new Vector3(0f, 0f, -20f));
                // Sets a position, half turn and 0.7 scale for the wings that AddBat draws. Plain
                // ends this before the eyes, whose positions are again measured in the
                // decoration's own space.
                c.Within(at + new Vector3(0f, 2.5f, 0.4f), new Vector3(0f, 180f, 0f), 0.7f);
                WingShapes.AddBat(c, Palette.Charcoal, Palette.StoneDark);
                c.Plain();
                Glow(c).Dot(0.2f, at + new Vector3(-0.2f, 3.15f, -0.65f), Palette.Lava);
                c.Dot(0.2f, at + new Vector3(0.2f, 3.15f, -0.65f), Palette.Lava);
                Solid(c);
            }
        });
        s.Decoration("Obsidian Arch", c =>
        {
            const int stones = 11;
            for (var i = 0; i < stones; i++)
            {
                // Runs from 0 at the left foot to 1 at the right. It needs at least two stones,
                // since a single one would divide zero by zero.
                var t = i / (stones - 1f);
                var a = MathF.PI * t;
                // The stones follow a half circle whose height is sharpened by the power 1.6,
                // rising from 5.8 at the feet to 10 at the top. Max is needed at the last stone:
                // the sine of MathF.PI is slightly below zero, and a negative number raised to 1.6
                // gives NaN.
                var at = new Vector3(-MathF.Cos(a) * 4.2f, 5.8f + (MathF.Pow(MathF.Max(MathF.Sin(a), 0f), 1.6f) * 4.2f), 2.2f);
                // The tilt runs from 80 degrees at the left foot through 0 at the top to -80 at
                // the right, so the stones turn with the curve.
                c.Box(new Vector3(1.3f, 1.3f, 1.6f), at, Obsidian, new Vector3(0f, 0f, (t - 0.5f) * -160f));
            }

            // The legs reach y = 6, a little above the centre of the lowest stones at 5.8, which
            // hides the joint.
            c.Prism(1.6f, 6f, new Vector3(-4.2f, 3f, 2.2f), Obsidian);
            c.Prism(1.6f, 6f, new Vector3(4.2f, 3f, 2.2f), Obsidian);
            Glow(c).Spike(0.9f, 1.8f, new Vector3(0f, 10.6f, 2.2f), Palette.Lava);
            c.Box(new Vector3(0.14f, 5.5f, 0.1f), new Vector3(-4.2f, 3f, 1.38f), Palette.Lava);
            c.Box(new Vector3(0.14f, 5.5f, 0.1f), new Vector3(4.2f, 3f, 1.38f), Palette.Lava);
        });
    }

    private static void Forge(SpotBuilder s)
    {
        s.Decoration("Lava Forge", c =>
        {
            var at = new Vector3(-1.6f, 0f, 1.6f);
            c.SoftBox(new Vector3(4f, 3.4f, 3.4f), at + new Vector3(0f, 1.7f, 0f), Palette.BasaltLight);
            c.Prism(1.4f, 4f, at + new Vector3(0.8f, 5.2f, 0.6f), Palette.Basalt);
            c.SoftBox(new Vector3(4.4f, 0.4f, 3.8f), at + new Vector3(0f, 3.5f, 0f), Palette.Basalt);
            // The fire opening sits at -1.65 while the wall ends at -1.7. Being 0.2 deep, it
            // stands out by 0.05 and is not swallowed by the wall.
            Glow(c).SoftBox(new Vector3(2f, 1.4f, 0.2f), at + new Vector3(0f, 1.3f, -1.65f), Palette.LavaBright);
            c.Ball(new Vector3(1.6f, 0.5f, 0.2f), at + new Vector3(0f, 2.1f, -1.66f), Palette.Lava);
            c.Ball(0.6f, at + new Vector3(0.8f, 7.4f, 0.6f), Palette.Ember);
        });
        s.Decoration("Spark Anvil", c =>
        {
            var at = new Vector3(3.4f, 0f, -0.6f);
            c.Drum(1.3f, 1.2f, at + new Vector3(0f, 0.6f, 0f), Palette.WoodDark);
            c.Box(new Vector3(0.8f, 0.6f, 0.7f), at + new Vector3(0f, 1.5f, 0f), Iron);
            c.Box(new Vector3(2f, 0.5f, 0.9f), at + new Vector3(0.1f, 2f, 0f), Iron);
            c.Cone(0.5f, 0.8f, at + new Vector3(1.4f, 2.05f, 0f), Iron, new Vector3(0f, 0f, -90f));
            Glow(c);
            // A fixed seed keeps the spark cloud the same on every build. Each spark draws its
            // size, x, y and z in that order, so reordering these arguments changes the whole
            // cloud.
            var random = new Random(5);
            for (var i = 0; i < 9; i++)
            {
                // Heights range from 2.6 to 4.2, so all sparks float above the anvil's top at
                // 2.25.
                c.Dot(0.18f + (0.1f * (float)random.NextDouble()), at + new Vector3(random.Jitter(1.2f), 2.6f + (1.6f * (float)random.NextDouble()), random.Jitter(0.6f)), i % 2 == 0 ? Palette.LavaBright : Palette.Ember);
            }
        });
        s.Decoration("Molten Cauldron", c =>
        {
            var at = new Vector3(-3.6f, 0f, -2.4f);
            for (var leg = 0; leg < 3; leg++)
            {
                // Three legs stand 120 degrees apart and reach y = 1.4, ending inside the pot,
                // whose lowest point is 0.95.
                var a = leg * MathF.Tau / 3f;
                c.Drum(0.2f, 1.4f, at + new Vector3(MathF.Cos(a) * 0.9f, 0.7f, MathF.Sin(a) * 0.9f), Iron);
            }

            c.Ball(new Vector3(2.6f, 1.9f, 2.6f), at + new Vector3(0f, 1.9f, 0f), Iron);
            c.Hoop(2.3f, at + new Vector3(0f, 2.75f, 0f), Palette.Charcoal, default, 3f);
            // The melt is 2.1 wide, inside the 2.3 rim, and at almost the same height, so the rim
            // frames it.
            Glow(c).Drum(2.1f, 0.12f, at + new Vector3(0f, 2.72f, 0f), Palette.LavaBright);
            c.Ball(0.5f, at + new Vector3(0.4f, 2.9f, 0.2f), Palette.Lava);
            c.Ball(0.35f, at + new Vector3(-0.5f, 2.85f, -0.3f), Palette.Lava);
        });
    }

    private static void Throne(SpotBuilder s)
    {
        // Common origin of all five decorations here; moving it shifts the throne with its crown,
        // banners, braziers and dragon skull.
        var at = new Vector3(0f, 0f, 1.4f);
        s.Decoration("Bone Throne", c =>
        {
            c.Prism(4.4f, 0.6f, at + new Vector3(0f, 0.3f, 0f), Palette.Basalt);
            c.SoftBox(new Vector3(2.2f, 0.6f, 1.8f), at + new Vector3(0f, 1.3f, 0f), Palette.Bone);
            c.SoftBox(new Vector3(2f, 0.8f, 1.4f), at + new Vector3(0f, 0.7f, 0f), Palette.BasaltLight);
            for (var i = 0; i < 5; i++)
            {
                var x = -0.9f + (i * 0.45f);
                // Bones get shorter towards the sides, and the centre drops by half of what the
                // length loses, which keeps the lower ends level at 1.4. The middle one is 3.2
                // long at height 3; the outer ones are 2.48 long at 2.64.
                c.Pill(0.3f, 3.2f - (MathF.Abs(x) * 0.8f), at + new Vector3(x, 3f - (MathF.Abs(x) * 0.4f), 0.8f), Palette.Bone);
            }

            c.Pill(0.35f, 1.9f, at + new Vector3(-1.15f, 1.9f, 0f), Palette.Bone, new Vector3(90f, 0f, 0f));
            c.Pill(0.35f, 1.9f, at + new Vector3(1.15f, 1.9f, 0f), Palette.Bone, new Vector3(90f, 0f, 0f));
            Skull(c, at + new Vector3(0f, 4.9f, 0.8f), 1f);
        });
        s.Decoration("Horned Crown", c =>
        {
            // Placed above the skull on the throne's back, at the same x and z. If that skull
            // moves, this offset has to follow or the crown floats beside it.
            var top = at + new Vector3(0f, 5.5f, 0.8f);
            c.Ring(1.4f, top + new Vector3(0f, 0.4f, 0f), Palette.Gold, default, 1.4f);
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.Tau / 5f;
                c.Spike(0.3f, 0.7f, top + new Vector3(MathF.Cos(a) * 0.6f, 0.85f, MathF.Sin(a) * 0.6f), Palette.Gold);
            }

            c.Spike(0.7f, 3f, top + new Vector3(-1.6f, 1f, 0f), Palette.DevilDark, new Vector3(0f, 0f, 45f));
            c.Spike(0.7f, 3f, top + new Vector3(1.6f, 1f, 0f), Palette.DevilDark, new Vector3(0f, 0f, -45f));
            Glow(c).Dot(0.4f, top + new Vector3(0f, 0.4f, -0.7f), Palette.Lava);
        });
        s.Decoration("Demon Banners", c =>
        {
            foreach (var x in new[] { -4.4f, 4.4f })
            {
                var pole = at + new Vector3(x, 0f, 0.8f);
                c.Drum(0.22f, 7f, pole + new Vector3(0f, 3.5f, 0f), Palette.Charcoal);
                c.Spike(0.4f, 0.8f, pole + new Vector3(0f, 7.3f, 0f), Palette.Gold);
                c.Box(new Vector3(1.8f, 0.15f, 0.15f), pole + new Vector3(0f, 6.6f, -0.15f), Palette.Gold);
                c.Card(new Vector2(1.6f, 3.4f), pole + new Vector3(0f, 4.8f, -0.25f), Banner);
                // The two upper corners match the cloth's lower edge, at 4.8 - 1.7 = 3.1 and 0.8
                // to each side, so the tip continues the banner. A change to the card's size must
                // be repeated here.
                c.Triangle(pole + new Vector3(-0.8f, 3.1f, -0.26f), pole + new Vector3(0f, 2.4f, -0.26f), pole + new Vector3(0.8f, 3.1f, -0.26f), Banner);
                c.Spike(0.5f, 0.7f, pole + new Vector3(0f, 5f, -0.35f), Palette.Gold, new Vector3(-90f, 0f, 0f));
            }
        });
        s.Decoration("Throne Braziers", c =>
        {
            foreach (var x in new[] { -2.6f, 2.6f })
            {
                var b = at + new Vector3(x, 0f, -1.6f);
                c.Drum(0.25f, 1.6f, b + new Vector3(0f, 0.8f, 0f), Iron);
                // Turned upside down, the cone opens upwards and becomes a bowl from 1.5 to 2.3;
                // the flame starts at 2.15, inside it.
                c.Cone(1.4f, 0.8f, b + new Vector3(0f, 1.9f, 0f), Iron, new Vector3(180f, 0f, 0f));
                Glow(c).Cone(1.1f, 1.3f, b + new Vector3(0f, 2.8f, 0f), Palette.LavaBright);
                c.Cone(0.6f, 0.9f, b + new Vector3(0.15f, 3.2f, 0f), Palette.Ember);
                Solid(c);
            }
        });
        s.Decoration("Dragon Skull", c =>
        {
            // Lies 4.2 behind the throne's origin, so the skull looms over its back.
            var head = at + new Vector3(0f, 3.4f, 4.2f);
            c.Ball(new Vector3(4.4f, 3.4f, 3.8f), head, Palette.Bone);
            c.Ball(new Vector3(2.6f, 1.8f, 3.4f), head + new Vector3(0f, -0.9f, -2.2f), Palette.Bone);
            c.Spike(1f, 4f, head + new Vector3(-2f, 2.2f, 0.4f), Palette.Bone, new Vector3(-20f, 0f, 35f));
            c.Spike(1f, 4f, head + new Vector3(2f, 2.2f, 0.4f), Palette.Bone, new Vector3(-20f, 0f, -35f));
            c.Ball(new Vector3(1f, 0.9f, 0.4f), head + new Vector3(-0.9f, 0.3f, -1.8f), Palette.Charcoal);
            c.Ball(new Vector3(1f, 0.9f, 0.4f), head + new Vector3(0.9f, 0.3f, -1.8f), Palette.Charcoal);
            for (var i = 0; i < 6; i++)
            {
                // Six teeth 0.4 apart cover x from -1 to 1 under the snout; the half turn points
                // them down.
                c.Spike(0.3f, 0.6f, head + new Vector3(-1f + (i * 0.4f), -1.7f, -3.3f), Palette.Cream, new Vector3(180f, 0f, 0f));
            }

            // The eyes are centred 0.2 in front of the dark sockets, so they shine out of them
            // instead of being buried.
            Glow(c).Dot(0.4f, head + new Vector3(-0.9f, 0.3f, -2f), Palette.Lava);
            c.Dot(0.4f, head + new Vector3(0.9f, 0.3f, -2f), Palette.Lava);
        });
    }

    private static void River(SpotBuilder s)
    {
        s.Decoration("Lava River", c =>
        {
            Glow(c);
            for (var i = 0; i < 12; i++)
            {
                var t = i / 11f;
                var x = -6.5f + (t * 13f);
                // Twelve flat patches trace one full sine wave from x = -6.5 to 6.5. They are
                // about 1.18 apart and 2.2 wide, so they merge into one stream.
                c.Ball(new Vector3(2.2f, 0.2f, 2.4f), new Vector3(x, 0.12f, MathF.Sin(t * MathF.Tau) * 1.2f), i % 3 == 0 ? Palette.LavaBright : Palette.Lava);
            }

            Solid(c);
            for (var i = 0; i < 7; i++)
            {
                var x = -5.5f + (i * 1.8f);
                // Turns x back into the river's 0 to 1 progress and repeats its curve, then steps
                // 1.8 to alternate sides to place rocks along the banks. At x = -5.5 the river
                // lies at z = 0.56 and the rock at 2.36. The range 13, the start 6.5 and the swing
                // 1.2 must match the loop above.
                c.Spike(0.9f, 0.7f, new Vector3(x, 0.3f, (MathF.Sin(((x + 6.5f) / 13f) * MathF.Tau) * 1.2f) + (i % 2 == 0 ? 1.8f : -1.8f)), Palette.Basalt, new Vector3(0f, i * 40f, 0f));
            }
        });
        s.Decoration("Ferry of Souls", c =>
        {
            var at = new Vector3(1.6f, 0.3f, 0.8f);
            c.Ball(new Vector3(4f, 1f, 1.6f), at + new Vector3(0f, 0.2f, 0f), Palette.WoodDark);
            c.Box(new Vector3(3.4f, 0.2f, 1.2f), at + new Vector3(0f, 0.65f, 0f), Palette.Wood);
            c.Cone(0.6f, 1.4f, at + new Vector3(2.2f, 1f, 0f), Palette.WoodDark, new Vector3(0f, 0f, -60f));
            c.Cone(1.1f, 2.2f, at + new Vector3(-0.8f, 1.8f, 0f), Obsidian);
            c.Ball(0.6f, at + new Vector3(-0.8f, 3f, 0f), Obsidian);
            c.Drum(0.12f, 3.6f, at + new Vector3(-0.2f, 2.1f, -0.2f), Palette.Wood, new Vector3(0f, 0f, -15f));
            Glow(c).Dot(0.14f, at + new Vector3(-0.95f, 3.05f, -0.28f), Wail);
            c.Dot(0.14f, at + new Vector3(-0.65f, 3.05f, -0.28f), Wail);
            c.Ball(0.5f, at + new Vector3(1.9f, 1.9f, 0f), Palette.LavaBright);
        });
        s.Decoration("Fire Geyser", c =>
        {
            var at = new Vector3(-3.4f, 0f, 2.4f);
            c.Cone(3f, 1.6f, at + new Vector3(0f, 0.8f, 0f), Palette.BasaltLight);
            Glow(c);
            for (var i = 0; i < 5; i++)
            {
                // Each cone is 0.2 narrower and 1.3 higher than the last. At 1.8 tall they overlap
                // by 0.5 and read as one jet. The width would reach zero on an eighth pass.
                c.Cone(1.4f - (i * 0.2f), 1.8f, at + new Vector3(0f, 2f + (i * 1.3f), 0f), i % 2 == 0 ? Palette.LavaBright : Palette.Lava);
            }

            c.Ball(1.2f, at + new Vector3(0f, 8.8f, 0f), Palette.LavaBright);
        });
    }

    private static void Tower(SpotBuilder s)
    {
        // Shared origin of the tower and everything attached to it. The heights below are stacked
        // on each other: the shaft ends at 12 and its cap at 12.5.
        var at = new Vector3(0f, 0f, 1.6f);
        s.Decoration("Black Tower", c =>
        {
            c.Prism(4.4f, 1f, at + new Vector3(0f, 0.5f, 0f), Palette.BasaltLight);
            c.Prism(3.6f, 11f, at + new Vector3(0f, 6.5f, 0f), Obsidian);
            c.Prism(4.2f, 0.6f, at + new Vector3(0f, 12.2f, 0f), Palette.Basalt);
            Glow(c);
            for (var floor = 0; floor < 3; floor++)
            {
                var y = 3.5f + (floor * 3f);
                c.Box(new Vector3(0.5f, 1f, 0.1f), at + new Vector3(0f, y, -1.6f), Palette.LavaBright);
            }

            // Solid comes first because the windows left the composer glowing. The door spans 1 to
            // 3, from the top of the base to the lower edge of the first window.
            Solid(c).Box(new Vector3(1.2f, 2f, 0.2f), at + new Vector3(0f, 2f, -1.62f), Palette.Charcoal);
        });
        s.Decoration("Bat Roost", c =>
        {
            c.Box(new Vector3(2.6f, 0.25f, 0.25f), at + new Vector3(2.9f, 8.2f, 0f), Palette.WoodDark);
            // Each entry is a body position relative to the tower and a tilt in degrees for the
            // wings alone. The first two hang just below the beam at 8.2; the other two fly clear
            // of it.
            foreach (var (x, y, z, lean) in new[] { (2.2f, 7.7f, -0.3f, 0f), (3.4f, 7.6f, -0.3f, 10f), (5.2f, 10f, -1f, -20f), (-3.6f, 9f, -1f, 15f) })
            {
                c.Ball(new Vector3(0.5f, 0.7f, 0.5f), at + new Vector3(x, y, z), Palette.Charcoal);
                // The wings attach slightly above and behind the body, scaled to 0.35. Plain has
                // to follow before the eyes are placed.
                c.Within(at + new Vector3(x, y + 0.1f, z + 0.1f), new Vector3(0f, 180f, lean), 0.35f);
                WingShapes.AddBat(c, Palette.Charcoal, Palette.DevilDark);
                c.Plain();
                Glow(c).Dot(0.1f, at + new Vector3(x - 0.1f, y + 0.15f, z - 0.26f), Palette.Lava);
                c.Dot(0.1f, at + new Vector3(x + 0.1f, y + 0.15f, z - 0.26f), Palette.Lava);
                Solid(c);
            }
        });
        s.Decoration("Spiked Battlements", c =>
        {
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.Tau / 8f;
                // Eight blocks stand 45 degrees apart on the cap's top at 12.5, with radius 1.9
                // inside its half width of 2.1.
                var p = at + new Vector3(MathF.Cos(a) * 1.9f, 12.5f, MathF.Sin(a) * 1.9f);
                c.Box(new Vector3(0.7f, 0.8f, 0.7f), p + new Vector3(0f, 0.4f, 0f), Palette.Basalt, new Vector3(0f, -a * 180f / MathF.PI, 0f));
                // Leans each spike 20 degrees outwards by splitting the tilt between x and z. At a
                // = 0 it is -20 about z, which tips the point towards positive x.
                c.Spike(0.5f, 1.4f, p + new Vector3(0f, 1.5f, 0f), Palette.Charcoal, new Vector3(MathF.Sin(a) * 20f, 0f, -MathF.Cos(a) * 20f));
            }
        });
        s.Decoration("Eye of Flame", c =>
        {
            // The eye spans 13.45 to 14.95, between the cap at 12.5 and the spire's foot at 15.
            // Raising it by more than 0.05 pushes it into the spire.
            var eye = at + new Vector3(0f, 14.2f, 0f);
            Glow(c).Ball(new Vector3(2.2f, 1.5f, 1.6f), eye, Palette.Lava);
            c.Ball(new Vector3(1.4f, 1.1f, 0.4f), eye + new Vector3(0f, 0f, -0.65f), Palette.LavaBright);
            // Each layer reaches further forward than the one behind: eyeball to -0.8, iris to
            // -0.85, pupil to -0.95. The pupil is drawn solid so that it stays dark against the
            // glow.
            Solid(c).Ball(new Vector3(0.25f, 0.9f, 0.2f), eye + new Vector3(0f, 0f, -0.85f), Palette.Charcoal);
        });
        s.Decoration("Storm Spire", c =>
        {
            c.Spike(0.8f, 5f, at + new Vector3(0f, 17.5f, 0f), Obsidian);
            Glow(c);
            // Mirrors one zigzag bolt to both sides; side flips only the sideways steps.
            foreach (var side in new[] { -1f, 1f })
            {
                var p = at + new Vector3(side * 0.4f, 18.5f, -0.2f);
                for (var i = 0; i < 4; i++)
                {
                    var next = p + new Vector3(side * (i % 2 == 0 ? 0.9f : 0.3f), -0.8f, 0f);
                    var d = next - p;
                    // Stretches a box between two points: its length is their distance, its centre
                    // their midpoint, and the angle turns its y axis along the step. A first step
                    // of (0.9, -0.8) gives length 1.20 and about -132 degrees.
                    c.Box(new Vector3(0.14f, d.Length(), 0.14f), (p + next) / 2f, Storm, new Vector3(0f, 0f, MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI));
                    // The next piece starts where this one ended, which keeps the bolt unbroken.
                    p = next;
                }
            }
        });
    }

    private static void Pit(SpotBuilder s)
    {
        var pit = new Vector3(0f, 0f, 1f);
        s.Decoration("Sulfur Pit", c =>
        {
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12f;
                // The rim is an oval of twelve rocks whose heights repeat as 0.9, 1.2 and 1.5.
                // They share one centre height, so taller ones also sink deeper into the ground.
                c.Spike(1.1f, 0.9f + (i % 3 * 0.3f), pit + new Vector3(MathF.Cos(a) * 2.7f, 0.4f, MathF.Sin(a) * 2.3f), Palette.BasaltLight, new Vector3(0f, i * 30f, 0f));
            }

            Glow(c).Drum(5f, 0.12f, pit + new Vector3(0f, 0.2f, 0f), Sulfur);
            c.Ball(0.7f, pit + new Vector3(0.8f, 0.35f, -0.4f), Color.Lerp(Sulfur, Color.White, 0.4f));
            c.Ball(0.5f, pit + new Vector3(-1f, 0.3f, 0.5f), Color.Lerp(Sulfur, Color.White, 0.4f));
        });
        s.Decoration("Cage of Wails", c =>
        {
            var gallows = new Vector3(-4.4f, 0f, 1.8f);
            c.Box(new Vector3(0.4f, 7f, 0.4f), gallows + new Vector3(0f, 3.5f, 0f), Palette.WoodDark);
            c.Box(new Vector3(3.2f, 0.4f, 0.4f), gallows + new Vector3(1.4f, 6.8f, 0f), Palette.WoodDark);
            // Hangs below the beam's far end. The chain runs from the lid up to the beam's centre
            // at 6.8, so a change to this height needs a matching change to the chain's length and
            // position.
            var cage = gallows + new Vector3(2.6f, 3.4f, 0f);
            c.Drum(0.06f, 1.6f, cage + new Vector3(0f, 2.6f, 0f), Iron);
            c.Drum(1.8f, 0.2f, cage + new Vector3(0f, 1.7f, 0f), Iron);
            c.Drum(1.8f, 0.2f, cage - new Vector3(0f, 0.1f, 0f), Iron);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.Tau / 8f;
                // The bars stand at radius 0.85, just inside the lid and floor of radius 0.9, and
                // reach into both.
                c.Drum(0.1f, 1.8f, cage + new Vector3(MathF.Cos(a) * 0.85f, 0.8f, MathF.Sin(a) * 0.85f), Iron);
            }

            Glow(c).Ball(new Vector3(0.8f, 1.1f, 0.8f), cage + new Vector3(0f, 0.8f, 0f), Wail);
            // The face is drawn solid, close to the front of the glowing body, so that its dark
            // features show.
            Solid(c).Dot(0.14f, cage + new Vector3(-0.15f, 1.05f, -0.38f), Palette.Eye);
            c.Dot(0.14f, cage + new Vector3(0.15f, 1.05f, -0.38f), Palette.Eye);
            c.Dot(new Vector3(0.2f, 0.3f, 0.1f), cage + new Vector3(0f, 0.75f, -0.4f), Palette.Eye);
        });
        s.Decoration("Hellhound Kennel", c =>
        {
            var at = new Vector3(4.2f, 0f, 1.6f);
            c.SoftBox(new Vector3(2.6f, 1.8f, 2.4f), at + new Vector3(0f, 0.9f, 0.4f), Palette.BasaltLight);
            // The two roof halves tilt towards each other by 35 degrees. Each spans about 0.78
            // sideways from its centre at 0.7, so they cross slightly at the ridge and leave no
            // slit.
            c.Box(new Vector3(1.9f, 0.3f, 2.8f), at + new Vector3(-0.7f, 2.1f, 0.4f), Palette.DevilDark, new Vector3(0f, 0f, 35f));
            c.Box(new Vector3(1.9f, 0.3f, 2.8f), at + new Vector3(0.7f, 2.1f, 0.4f), Palette.DevilDark, new Vector3(0f, 0f, -35f));
            c.Ball(new Vector3(1f, 1.2f, 0.2f), at + new Vector3(0f, 0.6f, -0.8f), Palette.Charcoal);

            // The hound lies before its door.
            var dog = at + new Vector3(-0.6f, 0f, -2f);
            c.Ball(new Vector3(1.8f, 0.9f, 0.9f), dog + new Vector3(0f, 0.5f, 0f), Palette.DevilRed);
            c.Ball(0.8f, dog + new Vector3(-1f, 0.9f, -0.1f), Palette.DevilRed);
            c.Ball(new Vector3(0.5f, 0.35f, 0.4f), dog + new Vector3(-1.4f, 0.8f, -0.1f), Palette.DevilDark);
            c.Spike(0.2f, 0.45f, dog + new Vector3(-0.95f, 1.4f, -0.3f), Palette.Charcoal);
            c.Spike(0.2f, 0.45f, dog + new Vector3(-0.95f, 1.4f, 0.1f), Palette.Charcoal);
            c.Pill(0.14f, 1f, dog + new Vector3(1.1f, 0.8f, 0f), Palette.DevilRed, new Vector3(0f, 0f, 60f));
            // The hound lies along x with its head to the left, so one eye on the side facing the
            // front is enough.
            Glow(c).Dot(0.14f, dog + new Vector3(-1.25f, 1f, -0.4f), Palette.LavaBright);
            Solid(c).Pill(0.18f, 0.9f, dog + new Vector3(0.6f, 0.1f, -0.9f), Palette.Bone, new Vector3(0f, 30f, 90f));
        });
        s.Decoration("Brimstone Braziers", c =>
        {
            foreach (var x in new[] { -2.8f, 2.8f })
            {
                var b = pit + new Vector3(x, 0f, -2.4f);
                c.Prism(0.9f, 1.2f, b + new Vector3(0f, 0.6f, 0f), Palette.Basalt);
                c.Cone(1.2f, 0.6f, b + new Vector3(0f, 1.45f, 0f), Iron, new Vector3(180f, 0f, 0f));
                Glow(c).Cone(0.9f, 1.1f, b + new Vector3(0f, 2.2f, 0f), Sulfur);
                c.Cone(0.5f, 0.7f, b + new Vector3(0f, 2.5f, 0f), Palette.LavaBright);
                // Needed for the second brazier, whose stone foot and iron bowl must not inherit
                // the glow.
                Solid(c);
            }
        });
    }

    // A bone-white skull facing the camera.
    private static void Skull(MeshComposer c, Vector3 at, float size)
    {
        // All measures scale with size, so the proportions hold for any skull. The method never
        // switches between Glow and Solid; callers must be in solid mode, as the torches and the
        // throne are.
        c.Ball(new Vector3(size, size * 0.9f, size * 0.9f), at, Palette.Bone);
        c.Ball(new Vector3(size * 0.6f, size * 0.4f, size * 0.6f), at + new Vector3(0f, -size * 0.38f, -size * 0.15f), Palette.Bone);
        // The sockets are centred near the front surface and bulge out of it, which keeps them
        // visible from negative z.
        c.Dot(size * 0.26f, at + new Vector3(-size * 0.2f, 0f, -size * 0.38f), Palette.Charcoal);
        c.Dot(size * 0.26f, at + new Vector3(size * 0.2f, 0f, -size * 0.38f), Palette.Charcoal);
    }
}
