/*
 * Builds heaven's six building spots as one GameObject tree. Build makes the root, and for each
 * key Spot places a SpotBuilder and lays the ground; the builder then goes to that spot's own
 * method, which adds named decorations, each drawn by a callback on a MeshComposer. Coordinates in
 * the callbacks are relative to the spot, with y up and −z towards the camera. Glow and Solid
 * switch how the shapes that follow are drawn, and the switch holds until the next one, so the
 * order of calls inside a callback matters. Decorations of one spot are often fitted to each other
 * by plain numbers.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Content.Track;
using static HaloHorns.Game.Content.Buildings.SpotBuilder;

namespace HaloHorns.Game.Content.Buildings;

/// <summary>
/// The spots of heaven, left to right on cloud islands paved with marble: the gate, the
/// fountain, the garden, the temple, the harp pavilion and the sun throne. Each decoration
/// carries the name the building table uses for it.
/// </summary>
public static class HeavenBuildings
{
    public const string RootName = "Heaven Buildings";

    private static readonly Color Silver = Color.Html("#DDE6F0");
    private static readonly Color Olive = Color.Html("#9BB35A");
    private static readonly Color Rose = Color.Html("#F0507A");
    private static readonly Color Pearl = Color.Html("#FFF8F0");
    /// <summary>
    /// Ordered from the outermost band inwards: Rainbow Spray gives index 0 the largest radius and
    /// takes the number of bands from the length of this array.
    /// </summary>
    private static readonly Color[] Rainbow =
    [
        Color.Html("#FF6B6B"), Color.Html("#FFB84D"), Color.Html("#FFE45C"), Color.Html("#7BD96B"), Color.Html("#5CC8FF"), Color.Html("#9C7BFF"),
    ];

    /// <summary>
    /// The key decides the place: 0, the gate, stands at x 37.5, and each further key lies 15
    /// lower, down to the throne at −37.5. Each key must match the method that fills its spot.
    /// </summary>
    public static GameObject Build(KitMaterials kit)
    {
        var root = new GameObject(RootName);
        Gate(Spot(kit, root, 0));
        Fountain(Spot(kit, root, 1));
        Garden(Spot(kit, root, 2));
        Temple(Spot(kit, root, 3));
        Pavilion(Spot(kit, root, 4));
        Throne(Spot(kit, root, 5));
        return root;
    }

    /// <summary>
    /// Odd keys are set back by 4 through SpotPosition. The ground is the same for all spots apart
    /// from the number 40 + key handed to the cloud platform.
    /// </summary>
    private static SpotBuilder Spot(KitMaterials kit, GameObject root, int key)
    {
        var spot = new SpotBuilder(kit, root.Transform, "Spot " + key, BuildingLayout.SpotPosition(key), BuildingLayout.Anchor);
        return spot.Ground(c =>
        {
            CloudShapes.AddPlatform(c, new Vector3(0f, -0.2f, 0f), BuildingLayout.IslandWidth, BuildingLayout.IslandDepth, 40 + key);
            c.Drum(10.5f, 0.3f, new Vector3(0f, 0.05f, 0f), Palette.MarbleShade);
            // Its top lies at 0.22, just above the 0.2 of the wider disc beneath, so the lighter
            // marble shows and the darker one is left as a rim.
            c.Drum(8.6f, 0.32f, new Vector3(0f, 0.06f, 0f), Palette.Marble);
            c.Hoop(10.6f, new Vector3(0f, 0.2f, 0f), Palette.Gold, default, 2f);
            // Shares x 0 and z −3.8 with BuildingLayout.Anchor, so this disc lies right below the
            // spot's button; move the two together.
            c.Drum(1.6f, 0.32f, new Vector3(0f, 0.06f, -3.8f), Palette.MarbleShade);
        });
    }

    private static void Gate(SpotBuilder s)
    {
        s.Decoration("Golden Gate", c =>
        {
            foreach (var x in new[] { -3f, 3f })
            {
                DecoPrefabs.Pillar(c, new Vector3(x, 0f, 1f), 5.5f);
                Glow(c).Ball(0.8f, new Vector3(x, 5.9f, 1f), Palette.Gold);
                // Without this the second pillar and all the bars and spikes below would be drawn
                // glowing like the ball.
                Solid(c);
            }

            for (var i = 0; i < 9; i++)
            {
                var x = -2.2f + (i * 0.55f);
                // Bars get shorter away from the middle: 4.2 at x 0, 3.43 at x ±2.2. Centring each
                // at h / 2 keeps its foot on y 0, and the spike's centre at h + 0.2 rests its base
                // on the bar's top.
                var h = 4.2f - (MathF.Abs(x) * 0.35f);
                c.Drum(0.14f, h, new Vector3(x, h / 2f, 1f), Palette.Gold);
                c.Spike(0.3f, 0.4f, new Vector3(x, h + 0.2f, 1f), Palette.Gold);
            }

            c.Box(new Vector3(4.6f, 0.22f, 0.22f), new Vector3(0f, 1.6f, 1f), Palette.GoldShade);
        });
        s.Decoration("Pearl Arch", c =>
        {
            const int pearls = 17;
            for (var i = 0; i < pearls; i++)
            {
                // Dividing by pearls − 1 puts the first and last pearl exactly at the arch's two
                // feet, x ±3.1 and y 6.4, just over the gold balls of the Golden Gate's pillars;
                // pearl 8 is the top, at y 8.8. Neighbours are at most about 0.61 apart, less than
                // their 0.75 width, so they join into a string.
                var a = MathF.PI * i / (pearls - 1);
                Glow(c).Ball(0.75f, new Vector3(-MathF.Cos(a) * 3.1f, 6.4f + (MathF.Sin(a) * 2.4f), 1f), Pearl);
            }

            Glow(c).Ball(1.2f, new Vector3(0f, 9.2f, 1f), Palette.Gold);
        });
        s.Decoration("Gate Lanterns", c =>
        {
            foreach (var x in new[] { -5.2f, 5.2f })
            {
                c.Drum(0.9f, 0.3f, new Vector3(x, 0.15f, -0.6f), Palette.GoldShade);
                c.Drum(0.2f, 3.4f, new Vector3(x, 1.9f, -0.6f), Palette.Gold);
                Glow(c).Ball(new Vector3(0.9f, 1.1f, 0.9f), new Vector3(x, 3.9f, -0.6f), Palette.Cream);
                Solid(c).Cone(1.1f, 0.5f, new Vector3(x, 4.65f, -0.6f), Palette.Gold);
            }
        });
        s.Decoration("Cherub Statues", c =>
        {
            foreach (var x in new[] { -4.4f, 4.4f })
            {
                // The pedestal is 1.2 tall and centred at 0.6, so its top is at 1.2, the height
                // handed to Cherub as the point it stands on.
                c.SoftBox(new Vector3(1.4f, 1.2f, 1.4f), new Vector3(x, 0.6f, -2.4f), Palette.MarbleShade);
                Cherub(c, new Vector3(x, 1.2f, -2.4f), Palette.Marble);
            }
        });
        s.Decoration("Cloud Stairway", c =>
        {
            for (var i = 0; i < 7; i++)
            {
                // Each step climbs 0.85 and goes back 0.75, from y 0.45, z 2.8 to y 5.55, z 7.3 at
                // the seventh. The steps narrow from 3.6 to 2.7, and the side puffs move in by
                // 0.08 a step to stay at their edges. The cloud after the loop closes the top end.
                var at = new Vector3(0f, 0.45f + (i * 0.85f), 2.8f + (i * 0.75f));
                c.SoftBox(new Vector3(3.6f - (i * 0.15f), 0.5f, 1.2f), at, i % 2 == 0 ? Palette.Cloud : Palette.CloudShade);
                c.Ball(new Vector3(1.4f, 0.8f, 1.2f), at + new Vector3(-2f + (i * 0.08f), -0.2f, 0f), Palette.Cloud);
                c.Ball(new Vector3(1.4f, 0.8f, 1.2f), at + new Vector3(2f - (i * 0.08f), -0.2f, 0f), Palette.Cloud);
            }

            CloudShapes.AddCloud(c, new Vector3(0f, 6f, 8.5f), 5f, 77);
        });
    }

    private static void Fountain(SpotBuilder s)
    {
        s.Decoration("Marble Fountain", c =>
        {
            c.Drum(5.2f, 0.9f, new Vector3(0f, 0.45f, 0.5f), Palette.Marble);
            c.Hoop(5.2f, new Vector3(0f, 0.9f, 0.5f), Palette.Gold, default, 2f);
            // The basin is a solid drum with its top at 0.9, so the water has to reach a little
            // higher, to 0.92, to be seen at all.
            Glow(c).Drum(4.6f, 0.12f, new Vector3(0f, 0.86f, 0.5f), Palette.HeavenWater);
            Solid(c).Drum(0.7f, 2.6f, new Vector3(0f, 1.7f, 0.5f), Palette.MarbleShade);
            // Turned upside down to make a bowl: its wide side faces up at y 3.5, where the upper
            // water disc lies.
            c.Cone(2.6f, 0.8f, new Vector3(0f, 3.1f, 0.5f), Palette.Marble, new Vector3(180f, 0f, 0f));
            Glow(c).Drum(2.2f, 0.1f, new Vector3(0f, 3.5f, 0.5f), Palette.HeavenWater);
            Solid(c).Drum(0.35f, 1f, new Vector3(0f, 4f, 0.5f), Palette.Marble);
            Glow(c).Ball(0.7f, new Vector3(0f, 4.7f, 0.5f), Palette.Gold);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.Tau / 8f;
                // Eight jets at 45° steps, each leaning 35° outwards: at a = 0 the jet stands on
                // the +x side and is turned by −35° about z, which tips its top towards +x. They
                // glow, since Glow is still on from the ball above.
                c.Drum(0.16f, 1.1f, new Vector3(MathF.Cos(a) * 0.9f, 3.1f, 0.5f + (MathF.Sin(a) * 0.9f)), Palette.AngelBlue, new Vector3(MathF.Sin(a) * 35f, 0f, -MathF.Cos(a) * 35f));
            }
        });
        s.Decoration("Lily Pond", c =>
        {
            var pond = new Vector3(-3.4f, 0f, -1.8f);
            c.Drum(3.6f, 0.3f, pond + new Vector3(0f, 0.15f, 0f), Palette.MarbleShade);
            Glow(c).Drum(3.2f, 0.1f, pond + new Vector3(0f, 0.3f, 0f), Palette.HeavenWater);
            Solid(c);
            foreach (var (x, z) in new[] { (-0.7f, 0.3f), (0.6f, -0.5f), (0.3f, 0.8f), (-0.4f, -0.7f) })
            {
                // The water's top is at 0.35 and the pad is 0.06 thick, so a centre at 0.38 lays
                // it right on the surface.
                c.Drum(0.8f, 0.06f, pond + new Vector3(x, 0.38f, z), Palette.Leaf);
                c.Dot(0.35f, pond + new Vector3(x + 0.1f, 0.5f, z), Palette.Pink);
            }
        });
        s.Decoration("Rainbow Spray", c =>
        {
            // Each band an arch of short bars, and a splash of spray where it meets the ground.
            Glow(c);
            const int bars = 16;
            for (var band = 0; band < Rainbow.Length; band++)
            {
                // Bands are 0.32 apart but 0.34 thick, so no gap opens between colours. The radius
                // shrinks from 4.6 to 3 over the six bands.
                var r = 4.6f - (band * 0.32f);
                // A bar's share of the half circle plus 0.08 of overlap, which hides the cracks
                // where straight bars meet at an angle. For the outer band that is 0.90 + 0.08.
                var length = (MathF.PI * r / bars) + 0.08f;
                for (var i = 0; i < bars; i++)
                {
                    // The half step takes the middle of each bar's arc. The turn of 90° − a then
                    // lays the bar along the curve: nearly upright at the feet, 84.4° for i = 0,
                    // and nearly flat at the top, 5.6° for i = 7.
                    var a = MathF.PI * (i + 0.5f) / bars;
                    c.Box(new Vector3(length, 0.34f, 0.3f), new Vector3(-MathF.Cos(a) * r, 1f + (MathF.Sin(a) * r), 2.4f), Rainbow[band], new Vector3(0f, 0f, 90f - (a * 180f / MathF.PI)));
                }
            }

            foreach (var side in new[] { -1f, 1f })
            {
                for (var i = 0; i < 4; i++)
                {
                    // Drops shrink from 0.5 to 0.26 as they go outwards and up from the middle of
                    // the bands' feet, alternating 0.2 in front of and behind the rainbow's plane
                    // at z 2.4.
                    c.Dot(0.5f - (i * 0.08f), new Vector3(side * (3.8f + (i * 0.25f)), 1.1f + (i * 0.22f), 2.4f + ((i % 2) - 0.5f) * 0.4f), Palette.AngelBlue);
                }
            }
        });
    }

    private static void Garden(SpotBuilder s)
    {
        s.Decoration("Olive Trees", c =>
        {
            foreach (var (x, z, h) in new[] { (-4f, 1.5f, 3.2f), (4.2f, 1f, 3.6f), (-3f, -2.2f, 2.6f) })
            {
                // The trunk's tilt follows from its side: x = −4 gives −8° and x = 4.2 gives 8.4°,
                // so trees on both sides lean towards the middle of the garden.
                c.Drum(0.45f, h, new Vector3(x, h / 2f, z), Palette.Wood, new Vector3(0f, 0f, x * 2f));
                c.Ball(new Vector3(2.4f, 1.8f, 2.2f), new Vector3(x, h + 0.5f, z), Olive);
                c.Ball(new Vector3(1.6f, 1.3f, 1.6f), new Vector3(x + 0.8f, h, z - 0.3f), Palette.GrassDark);
            }
        });
        s.Decoration("Rose Garden", c =>
        {
            foreach (var x in new[] { -1.9f, 1.9f })
            {
                c.SoftBox(new Vector3(2.6f, 0.9f, 1.1f), new Vector3(x, 0.45f, -2.6f), Palette.GrassDark);
                for (var i = 0; i < 5; i++)
                {
                    // Even roses stand at z −3.05 and odd ones at −2.55, a zigzag that stays
                    // within the hedge's depth of −3.15 to −2.05; three are Rose in front, two
                    // Pink behind.
                    c.Dot(0.42f, new Vector3(x - 1f + (i * 0.5f), 0.95f, -2.6f - 0.45f + (i % 2 * 0.5f)), i % 2 == 0 ? Rose : Palette.Pink);
                }
            }
        });
        s.Decoration("Garden Bench", c =>
        {
            var at = new Vector3(3.6f, 0f, -1.6f);
            c.Box(new Vector3(2.4f, 0.2f, 0.8f), at + new Vector3(0f, 0.8f, 0f), Palette.Marble);
            c.Box(new Vector3(2.4f, 0.7f, 0.15f), at + new Vector3(0f, 1.3f, 0.35f), Palette.Marble);
            foreach (var x in new[] { -1.1f, 1.1f })
            {
                c.Box(new Vector3(0.2f, 0.8f, 0.7f), at + new Vector3(x, 0.4f, 0f), Palette.Gold);
            }
        });
        s.Decoration("Tree of Light", c =>
        {
            c.Drum(0.9f, 5f, new Vector3(0f, 2.5f, 1.5f), Palette.Marble);
            c.Drum(0.5f, 2.2f, new Vector3(0.9f, 4.8f, 1.5f), Palette.Marble, new Vector3(0f, 0f, -40f));
            c.Drum(0.5f, 2.2f, new Vector3(-0.9f, 5f, 1.5f), Palette.Marble, new Vector3(0f, 0f, 40f));
            // Switched on only after the trunk and branches, so these stay marble while the crowns
            // and the sparks around them glow.
            Glow(c);
            foreach (var (x, y, z, d) in new[] { (0f, 6.6f, 1.5f, 3.6f), (1.8f, 5.9f, 1.2f, 2.4f), (-1.8f, 6f, 1.8f, 2.5f), (0.6f, 7.9f, 1.8f, 2f), (-0.8f, 7.6f, 0.8f, 1.8f) })
            {
                c.Ball(new Vector3(d, d * 0.85f, d), new Vector3(x, y, z), Palette.Gold);
            }

            for (var i = 0; i < 10; i++)
            {
                var a = i * MathF.Tau / 10f;
                c.Dot(0.3f, new Vector3(MathF.Cos(a) * 2.8f, 5f + (i % 3 * 0.9f), 1.5f + (MathF.Sin(a) * 1.6f)), Palette.Cream);
            }
        });
        s.Decoration("Singing Birds", c =>
        {
            // The first three birds sit at the tops of Tree of Light crowns, for example at y 6.9
            // over the crown whose top is at 6.92; when those crowns move, the birds must move
            // too.
            foreach (var (x, y, z, color) in new[] { (2.6f, 6.9f, 0.6f, Palette.AngelBlue), (-2.5f, 7.1f, 1f, Palette.AngelWhite), (0.3f, 9.1f, 1f, Palette.Pink), (3.4f, 3.8f, -0.2f, Palette.AngelWhite) })
            {
                c.Ball(new Vector3(0.7f, 0.6f, 0.9f), new Vector3(x, y, z), color);
                c.Ball(0.45f, new Vector3(x, y + 0.4f, z - 0.3f), color);
                // Tipped by −90° about x, the cone's point turns from up to −z, so the beak faces
                // the camera, on the same side as the head.
                c.Cone(0.2f, 0.35f, new Vector3(x, y + 0.38f, z - 0.62f), Palette.Gold, new Vector3(-90f, 0f, 0f));
                c.Dot(0.1f, new Vector3(x + 0.14f, y + 0.5f, z - 0.5f), Palette.Eye);
                c.Ball(new Vector3(0.9f, 0.12f, 0.5f), new Vector3(x, y + 0.1f, z + 0.1f), Color.White, new Vector3(0f, 0f, 12f));
            }

            Glow(c);
            foreach (var (x, y) in new[] { (1.2f, 9.6f), (-1.4f, 9.2f), (3.6f, 8f) })
            {
                c.Dot(0.35f, new Vector3(x, y, 0.4f), Palette.Gold);
                c.Box(new Vector3(0.08f, 0.6f, 0.08f), new Vector3(x + 0.15f, y + 0.3f, 0.4f), Palette.Gold);
            }
        });
    }

    private static void Temple(SpotBuilder s)
    {
        s.Decoration("Temple Columns", c =>
        {
            c.SoftBox(new Vector3(9f, 0.5f, 6.5f), new Vector3(0f, 0.25f, 1.5f), Palette.MarbleShade);
            c.SoftBox(new Vector3(8.2f, 0.5f, 5.8f), new Vector3(0f, 0.7f, 1.5f), Palette.Marble);
            foreach (var x in new[] { -3.3f, -1.1f, 1.1f, 3.3f })
            {
                // Both rows stand on the upper slab, whose top is at 0.95, and lie 2.1 either side
                // of the temple's middle at z 1.5. At 5.4 tall they end at 6.35, inside the roof
                // slab that starts at 6.3.
                DecoPrefabs.Pillar(c, new Vector3(x, 0.95f, -0.6f), 5.4f);
                DecoPrefabs.Pillar(c, new Vector3(x, 0.95f, 3.6f), 5.4f);
            }

            c.SoftBox(new Vector3(8.6f, 0.8f, 5.6f), new Vector3(0f, 6.7f, 1.5f), Palette.Marble);
            // Larger than the roof slab by 0.1 each way, so the gold shows as a trim around its
            // lower edge.
            c.Box(new Vector3(8.7f, 0.2f, 5.7f), new Vector3(0f, 6.25f, 1.5f), Palette.Gold);
        });
        s.Decoration("Temple Dome", c =>
        {
            // Rests on the top of the Temple Columns' roof at y 7.1 and ends at 8.1, where the
            // ball is centred, so its upper half rises as the dome to 10.4.
            c.Drum(5.2f, 1f, new Vector3(0f, 7.6f, 1.5f), Palette.Marble);
            c.SmoothBall(new Vector3(5f, 4.6f, 5f), new Vector3(0f, 8.1f, 1.5f), Palette.AngelWhite);
            c.Hoop(5.2f, new Vector3(0f, 8.15f, 1.5f), Palette.Gold, default, 2f);
        });
        s.Decoration("Golden Altar", c =>
        {
            // Stands on the floor at y 0.95 that Temple Columns lays; the flame above begins where
            // the lid ends, at about 2.3.
            c.SoftBox(new Vector3(2f, 1.2f, 1.2f), new Vector3(0f, 1.55f, 1.4f), Palette.Gold);
            c.Box(new Vector3(2.3f, 0.18f, 1.4f), new Vector3(0f, 2.2f, 1.4f), Palette.GoldShade);
            Glow(c).Cone(0.7f, 1.2f, new Vector3(0f, 2.9f, 1.4f), Palette.LavaBright);
            c.Ball(0.5f, new Vector3(0f, 2.5f, 1.4f), Palette.Cream);
        });
        s.Decoration("Choir Balcony", c =>
        {
            var at = new Vector3(5.6f, 3.6f, 1.5f);
            c.Box(new Vector3(2.2f, 0.35f, 4f), at, Palette.Marble);
            c.Cone(2f, 1.6f, at + new Vector3(0f, -1f, 0f), Palette.MarbleShade, new Vector3(180f, 0f, 0f));
            for (var i = 0; i < 6; i++)
            {
                c.Drum(0.18f, 0.8f, at + new Vector3(1f, 0.55f, -1.7f + (i * 0.68f)), Palette.Marble);
            }

            c.Box(new Vector3(0.2f, 0.15f, 4f), at + new Vector3(1f, 1f, 0f), Palette.Gold);
        });
        s.Decoration("Crystal Spire", c =>
        {
            // Starts at y 10.4, exactly the top of Temple Dome, and ends at 13.6, where the spike
            // takes over. A change to the dome's height has to be carried through here.
            Glow(c).Prism(0.9f, 3.2f, new Vector3(0f, 12f, 1.5f), Palette.Crystal);
            c.Spike(0.9f, 1.6f, new Vector3(0f, 14.4f, 1.5f), Color.White);
            c.Prism(0.5f, 1.8f, new Vector3(0.6f, 11.2f, 1.5f), Palette.Crystal, new Vector3(0f, 0f, -20f));
            c.Prism(0.5f, 1.8f, new Vector3(-0.6f, 11.2f, 1.5f), Palette.Crystal, new Vector3(0f, 0f, 20f));
        });
    }

    private static void Pavilion(SpotBuilder s)
    {
        // Shared by the pavilion and its bells, so both stay concentric when it moves. The chimes
        // and the choir have positions of their own.
        var centre = new Vector3(0f, 0f, 1f);
        s.Decoration("Harp Pavilion", c =>
        {
            c.Drum(6.4f, 0.5f, centre + new Vector3(0f, 0.25f, 0f), Palette.MarbleShade);
            for (var i = 0; i < 6; i++)
            {
                // The half step puts columns at 30°, 90° and so on, while Silver Bells uses whole
                // steps, so each bell hangs between two columns.
                var a = (i + 0.5f) * MathF.Tau / 6f;
                c.Drum(0.45f, 4.2f, centre + new Vector3(MathF.Cos(a) * 2.7f, 2.6f, MathF.Sin(a) * 2.7f), Palette.Marble);
            }

            c.Drum(6.6f, 0.5f, centre + new Vector3(0f, 4.9f, 0f), Palette.Marble);
            c.Cone(7f, 2.6f, centre + new Vector3(0f, 6.4f, 0f), Palette.AngelWhite);
            Glow(c).Ball(0.7f, centre + new Vector3(0f, 7.8f, 0f), Palette.Gold);

            // The harp: a golden frame strung with light.
            var harp = centre + new Vector3(0f, 0.5f, 0f);
            // Glow is still on from the ball on the roof, so the frame and strings of the harp all
            // glow.
            c.Drum(0.25f, 2.8f, harp + new Vector3(-0.7f, 1.4f, 0f), Palette.Gold, new Vector3(0f, 0f, -10f));
            c.Box(new Vector3(1.8f, 0.25f, 0.25f), harp + new Vector3(0.2f, 2.8f, 0f), Palette.Gold, new Vector3(0f, 0f, -15f));
            c.Box(new Vector3(1.6f, 0.25f, 0.25f), harp + new Vector3(0.1f, 0.3f, 0f), Palette.GoldShade);
            for (var i = 0; i < 5; i++)
            {
                // Strings shorten by 0.25 while their centres sink by 0.1, so the lower ends stay
                // near the base rail, 0.3 to 0.4, and the upper ends fall from 2.5 to 1.6.
                c.Box(new Vector3(0.05f, 2.2f - (i * 0.25f), 0.05f), harp + new Vector3(-0.4f + (i * 0.3f), 1.4f - (i * 0.1f), 0f), Palette.Cream);
            }
        });
        s.Decoration("Silver Bells", c =>
        {
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.Tau / 6f;
                // The radius of 3.1 keeps the bells under the roof disc, which reaches 3.3; their
                // cords end at 4.7, just inside its underside at 4.65.
                var at = centre + new Vector3(MathF.Cos(a) * 3.1f, 4.2f, MathF.Sin(a) * 3.1f);
                c.Drum(0.06f, 0.5f, at + new Vector3(0f, 0.25f, 0f), Palette.GoldShade);
                c.Cone(0.7f, 0.7f, at - new Vector3(0f, 0.3f, 0f), Silver);
                c.Dot(0.2f, at - new Vector3(0f, 0.7f, 0f), Palette.Gold);
            }
        });
        s.Decoration("Wind Chimes", c =>
        {
            var at = new Vector3(-4.6f, 0f, -1.6f);
            c.Drum(0.2f, 4f, at + new Vector3(0f, 2f, 0f), Palette.Gold);
            c.Box(new Vector3(1.8f, 0.15f, 0.15f), at + new Vector3(0.8f, 3.9f, 0f), Palette.Gold);
            for (var i = 0; i < 4; i++)
            {
                var l = 1.4f - (i * 0.2f);
                // Subtracting half the length lines up all the tops at 3.6 under the bar, while
                // the lower ends step up from 2.2 to 2.8.
                c.Drum(0.14f, l, at + new Vector3(0.3f + (i * 0.4f), 3.8f - (l / 2f) - 0.2f, 0f), Silver);
            }
        });
        s.Decoration("Angel Choir", c =>
        {
            var robe = new FigureLook { Skin = Palette.Skin, Hair = Palette.Gold, Top = Palette.AngelWhite, Bottom = Palette.AngelWhite, Shoes = Palette.AngelWhite, Dress = true, LongHair = true, Height = 1.7f };
            foreach (var x in new[] { -3.6f, -1.8f, 1.8f, 3.6f })
            {
                var feet = new Vector3(x, 0.2f, -2.6f);
                // Shapes that follow are placed relative to the singer's feet and turned by 180°.
                // The second Within starts from feet again, so it replaces this frame and does not
                // build on it, and sets the wings behind the back at half size.
                c.Within(feet, new Vector3(0f, 180f, 0f));
                FigureBuilder.AddBody(c, robe);
                c.Within(feet + new Vector3(0f, 1.3f, 0.25f), new Vector3(0f, 180f, 0f), 0.5f);
                WingShapes.AddFeathered(c, (layer, t) => Color.Lerp(Palette.AngelWhite, Palette.AngelBlue, 0.3f * layer));
                // Leaves the singer's frame, because the halo below is given in the spot's
                // coordinates and would otherwise be shifted by feet twice. HeadTop keeps the halo
                // over the head if the robe's height changes.
                c.Plain();
                Glow(c).Ring(0.7f, feet + new Vector3(0f, FigureBuilder.HeadTop(robe) + 0.25f, 0f), Palette.Gold);
                Solid(c);
            }
        });
    }

    private static void Throne(SpotBuilder s)
    {
        s.Decoration("Cloud Bridge", c =>
        {
            const int planks = 11;
            for (var i = 0; i < planks; i++)
            {
                // The 1f makes this a float division; with whole numbers t would be 0 for all
                // planks but the last. The bridge starts at x −9, beyond the island's edge, peaks
                // at y 1.6 on plank 5 and lands at x −4.
                var t = i / (planks - 1f);
                var at = new Vector3(-9f + (t * 5f), 0.2f + (MathF.Sin(t * MathF.PI) * 1.4f), -1f);
                c.SoftBox(new Vector3(0.6f, 0.3f, 2.4f), at, i % 2 == 0 ? Palette.Marble : Palette.Cloud);
                c.Ball(new Vector3(0.9f, 0.6f, 0.9f), at + new Vector3(0f, -0.3f, 1.3f), Palette.Cloud);
                c.Ball(new Vector3(0.9f, 0.6f, 0.9f), at + new Vector3(0f, -0.3f, -1.3f), Palette.Cloud);
            }
        });
        s.Decoration("Star Lamps", c =>
        {
            foreach (var x in new[] { -3.8f, 3.8f })
            {
                var at = new Vector3(x, 0f, -2.6f);
                c.Drum(0.18f, 3f, at + new Vector3(0f, 1.5f, 0f), Palette.GoldShade);
                Glow(c);
                for (var i = 0; i < 5; i++)
                {
                    // The star's first point is at 90°, straight up, and the others follow every
                    // 72°. A spike points up when not turned, hence a − 90 for its rotation: 0°
                    // for the first, 72° for the second.
                    var a = (i * 72f) + 90f;
                    var r = a * MathF.PI / 180f;
                    c.Spike(0.45f, 0.8f, at + new Vector3(MathF.Cos(r) * 0.45f, 3.5f + (MathF.Sin(r) * 0.45f), 0f), Palette.Gold, new Vector3(0f, 0f, a - 90f));
                }

                c.Ball(0.6f, at + new Vector3(0f, 3.5f, 0f), Palette.Cream);
                Solid(c);
            }
        });
        s.Decoration("Halo Arch", c =>
        {
            // A ring lies flat by default, as the halos over heads do; the 90° about x stands this
            // one upright behind the throne.
            Glow(c).Ring(8.5f, new Vector3(0f, 5.4f, 3.4f), Palette.Gold, new Vector3(90f, 0f, 0f), 0.6f);
            Solid(c).SoftBox(new Vector3(1.4f, 1.4f, 1.4f), new Vector3(-3.4f, 0.7f, 3.4f), Palette.Marble);
            c.SoftBox(new Vector3(1.4f, 1.4f, 1.4f), new Vector3(3.4f, 0.7f, 3.4f), Palette.Marble);
        });
        s.Decoration("Sun Throne", c =>
        {
            var at = new Vector3(0f, 0f, 1.6f);
            c.SoftBox(new Vector3(4f, 0.6f, 3f), at + new Vector3(0f, 0.3f, 0f), Palette.Marble);
            c.SoftBox(new Vector3(3f, 0.5f, 2.2f), at + new Vector3(0f, 0.85f, 0f), Palette.MarbleShade);
            c.SoftBox(new Vector3(1.8f, 0.5f, 1.4f), at + new Vector3(0f, 1.6f, -0.1f), Palette.Gold);
            c.SoftBox(new Vector3(1.8f, 2.6f, 0.4f), at + new Vector3(0f, 2.7f, 0.6f), Palette.Gold);
            c.SoftBox(new Vector3(0.3f, 0.8f, 1.4f), at + new Vector3(-0.95f, 2.1f, -0.1f), Palette.GoldShade);
            c.SoftBox(new Vector3(0.3f, 0.8f, 1.4f), at + new Vector3(0.95f, 2.1f, -0.1f), Palette.GoldShade);
            // Turned by 90° so the disc's flat side faces the camera as the sun behind the
            // backrest. Glow stays on for the rays in the loop.
            Glow(c).Drum(3.4f, 0.2f, at + new Vector3(0f, 4.4f, 0.9f), Palette.LavaBright, new Vector3(90f, 0f, 0f));
            for (var i = 0; i < 12; i++)
            {
                var a = i * 30f;
                var r = a * MathF.PI / 180f;
                // Rays are 1.1 long and centred 2.2 from the middle, so they begin at 1.65, just
                // within the disc's radius of 1.7, and leave no gap.
                c.Spike(0.5f, 1.1f, at + new Vector3(MathF.Cos(r) * 2.2f, 4.4f + (MathF.Sin(r) * 2.2f), 0.95f), Palette.Gold, new Vector3(0f, 0f, a - 90f));
            }
        });
        s.Decoration("Sunbeam Pillars", c =>
        {
            Glow(c);
            foreach (var x in new[] { -5.4f, 5.4f })
            {
                c.Drum(0.9f, 9f, new Vector3(x, 4.5f, 1.5f), Palette.Cream);
                c.Drum(1.3f, 0.4f, new Vector3(x, 0.2f, 1.5f), Palette.Gold);
                c.Ball(1.3f, new Vector3(x, 9.2f, 1.5f), Palette.Gold);
            }
        });
    }

    // A small chubby cherub with little wings, looking towards the camera.
    private static void Cherub(MeshComposer c, Vector3 at, Color stone)
    {
        // The point passed in is where the cherub stands; everything is stacked up from it. The
        // two wings mirror each other in x offset and turn, so change them as a pair.
        c.Ball(new Vector3(0.9f, 1f, 0.8f), at + new Vector3(0f, 0.55f, 0f), stone);
        c.Ball(0.75f, at + new Vector3(0f, 1.4f, 0f), stone);
        c.Ball(new Vector3(0.9f, 0.6f, 0.15f), at + new Vector3(-0.5f, 1f, 0.3f), stone, new Vector3(0f, 0f, 30f));
        c.Ball(new Vector3(0.9f, 0.6f, 0.15f), at + new Vector3(0.5f, 1f, 0.3f), stone, new Vector3(0f, 0f, -30f));
        Glow(c).Ring(0.6f, at + new Vector3(0f, 1.95f, 0f), Palette.Gold);
        // Hands the composer back in solid mode, because the caller goes on to draw the next
        // pedestal with it.
        Solid(c);
    }
}
