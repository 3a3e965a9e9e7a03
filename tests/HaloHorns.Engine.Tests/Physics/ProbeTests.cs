/*
 * Checks PhysicsQuery's rays and volume probes, and the layer names and masks that filter them,
 * against positions worked out by hand. A typical test starts a TestHost, places colliders with
 * Scenery and calls the static queries. These take no runtime argument and answer from the running
 * host, so the host has to exist first. No test here runs a frame: a probe must see the colliders
 * as they stand at the moment of the call.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Physics;

/// <summary>
/// The shared collection keeps xUnit from running this class at the same time as others in it,
/// which matters because the queries are static.
/// </summary>
[Collection("Runtime")]
public class ProbeTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_ray_hits_a_box_turned_45_degrees_on_its_corner_edge_or_face()
    {
        using var t = new TestHost();
        // A 2×2×2 box turned 45° about y: its vertical edge faces the -x side, at x = -√2.
        var box = Scenery.Box("crate", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), yaw: 45f);

        Assert.True(PhysicsQuery.Raycast(new Vector3(-10f, 0f, 0.5f), Vector3.UnitX, out var hit));
        // Off the edge by 0.5 along z, the ray meets the face whose normal is (-1, 0, 1)/√2 (local -x turned 45°).
        var root2 = MathF.Sqrt(2f);
        Assert.Equal(-root2 + 0.5f, hit.Point.X, Tolerance);
        Assert.Equal(0.5f, hit.Point.Z, Tolerance);
        Assert.Equal(-1f / root2, hit.Normal.X, Tolerance);
        Assert.Equal(1f / root2, hit.Normal.Z, Tolerance);
        // The ray starts at x = -10 and meets the face at x = -0.914, so the distance is 9.086.
        Assert.Equal(10f - root2 + 0.5f, hit.Distance, Tolerance);
        Assert.Same(box, hit.Collider);
        Assert.Same(box.GameObject, hit.GameObject);

        // A diagonal ray past the turned box's face misses, though it crosses the box's axis-aligned bounds.
        Assert.False(PhysicsQuery.Raycast(new Vector3(-6f, 0f, -3.6f), new Vector3(1f, 0f, 1f), out _));
        // This point lies on the ray, 4.8 along both axes from its start. The turned box only
        // holds points with |x| + |z| up to √2 ≈ 1.414, and here the sum is 2.4, while its bounds
        // reach 1.414 on each axis.
        Assert.True(box.Bounds.Contains(new Vector3(-1.2f, 0f, 1.2f)));

        // Straight down onto the top face.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0.3f, 5f, 0.2f), -Vector3.UnitY, out hit, 10f));
        Scenery.AssertNear(new Vector3(0.3f, 1f, 0.2f), hit.Point);
        Scenery.AssertNear(Vector3.UnitY, hit.Normal);
    }

    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    public void The_length_limits_the_ray(float length, bool hits)
    {
        using var t = new TestHost();
        // The wall is 2 deep around z = 6, so its near face is at z = 5; a hit at exactly the
        // ray's length counts.
        Scenery.Box("wall", new Vector3(0f, 0f, 6f), new Vector3(4f, 4f, 2f));
        Assert.Equal(hits, PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitZ, length));
    }

    [Fact]
    public void Spheres_and_capsules_are_hit_on_their_round_surfaces()
    {
        using var t = new TestHost();
        Scenery.Sphere("ball", new Vector3(0f, 0f, 10f), 2f);
        Scenery.Capsule("pillar", new Vector3(10f, 0f, 0f), 1f, 6f, CapsuleDirection.Y);

        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        // The sphere surface at height 1: z = 10 - √(4 - 1).
        Assert.Equal(10f - MathF.Sqrt(3f), hit.Point.Z, Tolerance);
        Scenery.AssertNear(Vector3.Normalize(hit.Point - new Vector3(0f, 0f, 10f)), hit.Normal);

        // The capsule's tube, then its top cap: core from y = -2 to 2, radius 1.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1.5f, 0f), Vector3.UnitX, out hit));
        Assert.Equal(9f, hit.Point.X, Tolerance);
        Scenery.AssertNear(-Vector3.UnitX, hit.Normal);
        Assert.True(PhysicsQuery.Raycast(new Vector3(10.6f, 10f, 0f), -Vector3.UnitY, out hit));
        // At 0.6 off the axis the round cap stands √(1 - 0.36) = 0.8 above the core's end at y =
        // 2, and the normal's x is that same 0.6.
        Assert.Equal(2f + 0.8f, hit.Point.Y, Tolerance);
        Assert.Equal(0.6f, hit.Normal.X, Tolerance);
        // At 1.01 from the axis the ray passes just outside the radius of 1.
        Assert.False(PhysicsQuery.Raycast(new Vector3(11.01f, 10f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_layer_mask_leaves_out_the_layers_it_does_not_hold()
    {
        using var t = new TestHost();
        var ground = LayerMask.NameToLayer("Ground");
        var pool = LayerMask.NameToLayer("Pool");
        Scenery.Box("water", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 0.2f, 4f), layer: pool);
        var road = Scenery.Box("road", new Vector3(0f, -2f, 0f), new Vector3(10f, 1f, 10f), layer: ground);
        var origin = new Vector3(0f, 5f, 0f);

        // The water's top at y = -0.4 lies above the road's at -1.5, so reaching the road shows
        // that the mask skipped the nearer box.
        Assert.True(PhysicsQuery.Raycast(origin, -Vector3.UnitY, out var hit, 15f, LayerMask.GetMask("Ground")));
        Assert.Same(road, hit.Collider);
        Assert.True(PhysicsQuery.Raycast(origin, -Vector3.UnitY, out hit, 15f, LayerMask.GetMask(pool, ground)));
        Assert.Equal("water", hit.GameObject.Name);
        Assert.False(PhysicsQuery.Raycast(origin, -Vector3.UnitY, 15f, LayerMask.GetMask("UI")));
        // The default mask skips only "Ignore Raycast".
        road.GameObject.Layer = LayerMask.IgnoreRaycastLayer;
        // The buffer has room for both boxes, so a count of 1 means the road was skipped; the
        // layer change counts at once.
        Assert.Equal(1, PhysicsQuery.RaycastAll(origin, -Vector3.UnitY, new RaycastHit[4]));
    }

    [Fact]
    public void Triggers_are_hit_unless_left_out_and_a_ray_starting_inside_ignores_that_collider()
    {
        using var t = new TestHost();
        Scenery.Box("volume", new Vector3(0f, 0f, 5f), new Vector3(2f, 2f, 2f), trigger: true);
        // The floor spans y = -1.5 to -0.5, clear of the rays that run along z at y = 0.
        var floor = Scenery.Box("floor", new Vector3(0f, -1f, 0f), new Vector3(20f, 1f, 20f));

        Assert.Equal("volume", Hit(Vector3.Zero, Vector3.UnitZ, hitTriggers: true));
        Assert.Null(Hit(Vector3.Zero, Vector3.UnitZ, hitTriggers: false));

        // From inside the floor looking down, out through its bottom: nothing.
        Assert.Null(Hit(new Vector3(0f, -1f, 0f), -Vector3.UnitY, hitTriggers: true));
        // From above the same floor is hit, so the miss before it comes from the starting point
        // alone.
        Assert.Same(floor, PhysicsQuery.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var hit) ? hit.Collider : null);
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_up_to_the_buffer()
    {
        using var t = new TestHost();
        // The planks are built farthest first, so a nearest-first result cannot come from the
        // order of creation.
        for (var i = 3; i >= 1; i--)
        {
            Scenery.Box("plank" + i, new Vector3(0f, 0f, i * 4f), new Vector3(2f, 2f, 0.2f));
        }

        var hits = new RaycastHit[8];
        Assert.Equal(3, PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits));
        Assert.Equal(["plank1", "plank2", "plank3"], hits[..3].Select(h => h.GameObject.Name));
        Assert.Equal(3.9f, hits[0].Distance, Tolerance);
        // The near faces lie at 3.9, 7.9 and 11.9, so a length of 9 reaches two planks.
        Assert.Equal(2, PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, 9f));
        // A buffer of one must keep the nearest hit, though plank3 was built first.
        var one = new RaycastHit[1];
        Assert.Equal(1, PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitZ, one));
        Assert.Equal("plank1", one[0].GameObject.Name);
    }

    [Fact]
    public void Box_and_sphere_volumes_use_the_true_shapes()
    {
        using var t = new TestHost();
        var turned = Scenery.Box("turned", Vector3.Zero, new Vector3(2f, 2f, 2f), yaw: 45f);
        Scenery.Capsule("post", new Vector3(5f, 0f, 0f), 0.5f, 4f, CapsuleDirection.Y);
        var results = new Collider[4];

        // A small box beside the turned box's corner region: inside its bounds, outside the box itself.
        var nearCorner = new Vector3(1.05f, 0f, 1.05f);
        // The probe's nearest corner is at (0.85, 0.85), a sum of 1.7 against the turned box's
        // limit of 1.414, so a test against bounds alone would wrongly report a touch.
        Assert.False(PhysicsQuery.CheckBox(nearCorner, new Vector3(0.2f), Quaternion.Identity));
        // Turned the same way and moved onto its face, it touches.
        Assert.True(PhysicsQuery.CheckBox(new Vector3(0.8f, 0f, 0.8f), new Vector3(0.2f), MathX.Euler(0f, 45f, 0f)));

        // The post's top is at y = 2. This sphere reaches down to 1.95 and touches it; the next
        // one stops at 2.55.
        Assert.Equal(1, PhysicsQuery.OverlapSphere(new Vector3(5f, 2.3f, 0f), 0.35f, results));
        Assert.Equal("post", results[0].Name);
        Assert.False(PhysicsQuery.CheckSphere(new Vector3(5f, 2.6f, 0f), 0.05f));
        // Half extents of 2.5 span x = 0 to 5, enough to touch both shapes; as a full size they
        // would stop at 3.75, short of the post at 4.5.
        Assert.Equal(2, PhysicsQuery.OverlapBox(new Vector3(2.5f, 0f, 0f), new Vector3(2.5f, 1f, 1f), Quaternion.Identity, results));

        // Masks apply to volumes too.
        turned.GameObject.Layer = 8;
        // The inverted mask drops only layer 8, which leaves the post on layer 0.
        Assert.Equal(1, PhysicsQuery.OverlapBox(new Vector3(2.5f, 0f, 0f), new Vector3(2.5f, 1f, 1f), Quaternion.Identity, results, ~LayerMask.GetMask(8)));
    }

    [Fact]
    public void Probes_see_objects_where_they_were_just_put()
    {
        using var t = new TestHost();
        var box = Scenery.Box("lift", new Vector3(0f, 0f, 0f), new Vector3(2f, 0.5f, 2f));
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(0.25f, hit.Point.Y, Tolerance);

        // No frame runs between the move and the probe, so the query has to work from the present
        // transform.
        box.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(2.25f, hit.Point.Y, Tolerance);

        box.Size = new Vector3(2f, 1f, 2f);
        // Scale multiplies size: 1 × 2 gives a height of 2, so the top is 1 above the centre at y
        // = 2.
        box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Equal(3f, hit.Point.Y, Tolerance);

        box.GameObject.SetActive(false);
        Assert.False(PhysicsQuery.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out _));
    }

    [Fact]
    public void A_copied_object_brings_its_collider_settings_and_registers_on_its_own()
    {
        using var t = new TestHost();
        var template = Scenery.Box("Piece", new Vector3(0f, 0f, 0f), new Vector3(4f, 0.5f, 8f), layer: 8, trigger: true);
        var copy = EngineObject.Instantiate(template.GameObject, new Vector3(20f, 0f, 0f), Quaternion.Identity);
        var box = copy.GetComponent<BoxCollider>()!;

        Assert.Equal(new Vector3(4f, 0.5f, 8f), box.Size);
        Assert.True(box.IsTrigger);
        Assert.Equal(2, t.Runtime.Physics.ColliderCount);
        // The ray falls at z = 3.9, just inside the half length of 4, and the mask lets through
        // only layer 8, so both size and layer must have been copied. The box is a trigger and is
        // hit without asking, as triggers count by default.
        Assert.True(PhysicsQuery.Raycast(new Vector3(20f, 5f, 3.9f), -Vector3.UnitY, out var hit, 10f, LayerMask.GetMask(8)));
        Assert.Same(box, hit.Collider);
        Assert.Equal(new Bounds(new Vector3(20f, 0f, 0f), new Vector3(4f, 0.5f, 8f)), box.Bounds);
    }

    [Fact]
    public void Layer_names_and_masks()
    {
        using var t = new TestHost();
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(8, LayerMask.NameToLayer("Ground"));
        Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
        Assert.Equal(-1, LayerMask.NameToLayer(""));
        Assert.Equal("Pool", LayerMask.LayerToName(9));
        // A name that no layer carries adds no bit to the mask and does not throw.
        Assert.Equal((1 << 8) | (1 << 9), LayerMask.GetMask("Ground", "Pool", "Nowhere"));
        Assert.Equal(1 << 31, LayerMask.GetMask(31));
        // Layers run from 0 to 31, one bit each in an int.
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.GetMask(32));
        LayerMask mask = LayerMask.GetMask("Player");
        Assert.True(mask.Contains(10));
        Assert.False(mask.Contains(8));
    }

    [Fact]
    public void Only_the_engine_s_own_layers_have_names_until_a_game_names_its_own_in_its_runtime()
    {
        var names = new LayerNames();
        Assert.Equal((0, 2, 5, -1), (names.NameToLayer("Default"), names.NameToLayer("Ignore Raycast"), names.NameToLayer("UI"), names.NameToLayer("Ground")));

        names.Name(12, "Clouds");
        // Giving a layer the name it already has is allowed. Using a name for a second layer, or
        // renaming a layer that has one, throws, and so does a number past 31.
        names.Name(12, "Clouds");
        Assert.Equal((12, "Clouds"), (names.NameToLayer("Clouds"), names.LayerToName(12)));
        Assert.Throws<ArgumentException>(() => names.Name(13, "Clouds"));
        Assert.Throws<ArgumentException>(() => names.Name(12, "Mist"));
        Assert.Throws<ArgumentException>(() => names.Name(5, "Mist"));
        Assert.Throws<ArgumentOutOfRangeException>(() => names.Name(32, "Mist"));

        // Each runtime has its own table: one host's names are not another's.
        using (var t = new TestHost())
        {
            // LayerMask looks names up in the running host's table, so a name given here is seen
            // through the static call.
            t.Runtime.Physics.Layers.Name(12, "Clouds");
            Assert.Equal(12, LayerMask.NameToLayer("Clouds"));
        }

        // The first host is disposed before this one starts, and its names must be gone with it.
        using var fresh = new TestHost();
        Assert.Equal(-1, LayerMask.NameToLayer("Clouds"));
    }

    /// <summary>
    /// Gives the name of the nearest hit within 100 units, or null for none. The mask leaves no
    /// layer out, so a trigger can only go missing through hitTriggers.
    /// </summary>
    private static string? Hit(Vector3 origin, Vector3 direction, bool hitTriggers) =>
        PhysicsQuery.Raycast(origin, direction, out var hit, 100f, LayerMask.AllLayers, hitTriggers) ? hit.GameObject.Name : null;
}
