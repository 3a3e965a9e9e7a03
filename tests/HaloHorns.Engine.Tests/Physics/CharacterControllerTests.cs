/*
 * Checks the capsule mover against boxes laid out as roads, walls, planks, stairs and ramps.
 * Scenery builds the colliders and the mover; Scenery.Run drives it at a velocity for a number of
 * frames, while direct Move calls give one exact displacement and return the sides touched. The
 * tests then compare the mover's position, IsGrounded and Velocity with distances worked out from
 * the box faces. The host must exist before the scenery, and the mover's position is that of its
 * feet.
 */
using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Physics;

[Collection("Runtime")]
public class CharacterControllerTests
{
    /// <summary>
    /// Has to match the skin width of the mover that Scenery builds, since the expected resting
    /// distances are worked out with it.
    /// </summary>
    private const float Skin = 0.05f;
    /// <summary>
    /// In units a second: at 60 frames a second it is 0.2 units a frame, so 30 frames cover 6 units
    /// when nothing is in the way.
    /// </summary>
    private static readonly Vector3 Forward = new(0f, 0f, 12f);

    [Fact]
    public void A_wall_stops_the_mover_and_it_slides_along_the_wall()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        Scenery.Box("Wall", new Vector3(0f, 1.5f, 5f), new Vector3(40f, 3f, 1f));
        var runner = Scenery.Mover(Vector3.Zero);

        Scenery.Run(t, runner, Forward, 30);
        // The wall's face is at z = 4.5; the capsule keeps its radius and skin off it.
        Assert.Equal(4.5f - 0.5f - Skin, runner.Transform.Position.Z, 0.01f);
        Assert.Equal(0f, runner.Transform.Position.X, 1e-4f);
        Assert.True(runner.IsGrounded);

        // The small downward part keeps the mover pressed on the road; without it the move would
        // report Sides alone.
        var flags = runner.Move(new Vector3(0.1f, -0.01f, 0.2f));
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, flags);
        Assert.Equal(0.1f, runner.Transform.Position.X, 1e-3f);

        // Running diagonally into it: the whole sideways part survives, nothing goes through.
        Scenery.Run(t, runner, new Vector3(6f, 0f, 12f), 60);
        // 0.1 from the single move plus 6 units a second for one second: the wall takes away the
        // forward part only.
        Assert.Equal(6.1f, runner.Transform.Position.X, 0.01f);
        Assert.Equal(4.5f - 0.5f - Skin, runner.Transform.Position.Z, 0.01f);
        StandsOn(0f, runner);
    }

    [Fact]
    public void A_wall_at_45_degrees_turns_the_run_along_it()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        // A long barrier along the line x + z = 10, facing the runner at 45°.
        Scenery.Box("Barrier", new Vector3(5f, 1.5f, 5f), new Vector3(30f, 3f, 1f), yaw: 45f);
        var runner = Scenery.Mover(Vector3.Zero);

        Scenery.Run(t, runner, Forward, 90);
        var p = runner.Transform.Position;
        // Slid along the face towards -x, still kept radius and skin off it.
        Assert.True(p.X < -3f, $"x = {p.X}");
        // The distance from the barrier's middle plane along its normal, less half its thickness
        // of 1, leaves the distance to the near face.
        var faceDistance = Vector3.Dot(new Vector3(5f - p.X, 0f, 5f - p.Z), Vector3.Normalize(new Vector3(1f, 0f, 1f))) - 0.5f;
        Assert.Equal(0.5f + Skin, faceDistance, 0.01f);
    }

    /// <summary>
    /// The first case has the ledge exactly as high as the step offset, so the limit itself still
    /// counts as climbable.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(0.25f, 0.35f, true)]
    [InlineData(0.5f, 0.3f, false)]
    [InlineData(0.3f, 0f, false)]
    public void Ledges_up_to_the_step_offset_are_climbed(float ledge, float stepOffset, bool climbs)
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 40f));
        // The top comes out exactly at the ledge height and the bottom 0.02 below the road, so no
        // gap is left under the step. Its front face is at z = 3.
        Scenery.Box("Step", new Vector3(0f, (ledge / 2f) - 0.01f, 13f), new Vector3(10f, ledge + 0.02f, 20f));
        var runner = Scenery.Mover(Vector3.Zero, stepOffset);

        Scenery.Run(t, runner, Forward, 60);
        var p = runner.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 8f, $"z = {p.Z}");
            StandsOn(ledge, runner);
        }
        else
        {
            // The round bottom meets the ledge's edge a little before the face.
            Assert.InRange(p.Z, 2.3f, 2.6f);
            StandsOn(0f, runner);
        }

        Assert.True(runner.IsGrounded);
    }

    [Fact]
    public void On_a_plank_it_stands_and_past_its_end_it_falls()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        // A thin bridge plank over the gap from z = 5 to z = 25, then nothing.
        Scenery.Box("Plank", new Vector3(0f, -0.05f, 15f), new Vector3(1f, 0.1f, 20f), layer: LayerMask.NameToLayer("Ground"));
        var runner = Scenery.Mover(Vector3.Zero);

        // 100 frames of 0.2 end at z = 20, still on the plank, and cross the seam with the road at
        // z = 5, where contact must not be lost for a single frame.
        for (var i = 0; i < 100; i++)
        {
            Scenery.Run(t, runner, Forward, 1);
            Assert.True(runner.IsGrounded, $"not grounded at z = {runner.Transform.Position.Z}");
            StandsOn(0f, runner);
        }

        // The ray sees only the Ground layer, which the plank was given by name, so the hit shows
        // what really carries the mover.
        Assert.True(PhysicsQuery.Raycast(runner.Transform.Position, -Vector3.UnitY, out var hit, 1f, LayerMask.GetMask("Ground")));
        Assert.Equal("Plank", hit.GameObject.Name);

        // Another 12 units would lead to z = 32; the plank ends at 25, which leaves more than half
        // a second of falling.
        Scenery.Run(t, runner, Forward, 60);
        Assert.False(runner.IsGrounded);
        Assert.True(runner.Transform.Position.Y < -1f);
        Assert.True(runner.Velocity.Y < -10f);
    }

    [Fact]
    public void A_fall_of_a_whole_speed_per_frame_lands_on_a_thin_plank()
    {
        using var t = new TestHost();
        Scenery.Box("Plank", new Vector3(0f, -0.05f, 0f), new Vector3(2f, 0.1f, 2f));
        var runner = Scenery.Mover(new Vector3(0f, 30f, 0f));

        // A certain fall moves the mover down by the speed, 12 units, every frame.
        var flags = CollisionFlags.None;
        // The feet go from 30 to 18 to 6, and the third move would end at -6, far below a plank
        // 0.1 thick, unless the whole path is swept. The fourth move checks that a mover already
        // resting reports Below again.
        for (var i = 0; i < 4; i++)
        {
            flags = runner.Move(new Vector3(0f, -12f, 0f));
        }

        Assert.Equal(CollisionFlags.Below, flags);
        StandsOn(0f, runner);
    }

    [Fact]
    public void Level_moves_carry_on_onto_a_plank_laid_flush_on_the_road()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 60f));
        // Lowering the box's centre by half its height of 0.3 puts its top at y = 0, level with
        // the road.
        Scenery.Box("Plank", new Vector3(0f, 0f, 10f), new Vector3(1.5f, 0.3f, 20f)).Center = new Vector3(0f, -0.15f, 10f);
        // The game's runner, running up to the plank as it does on the road, falling a little each frame.
        var runner = Scenery.Mover(Vector3.Zero, 0.35f);
        runner.Radius = 0.55f;
        runner.Height = 2.4f;
        // Half the height plus the skin, so the capsule's bottom hangs one skin above the origin
        // and the origin itself can rest at road level.
        runner.Center = new Vector3(0f, 1.2f + runner.SkinWidth, 0f);
        for (var i = 0; i < 5; i++)
        {
            runner.Move(new Vector3(0f, -0.014f, 0.2f));
        }

        // On a plank a frame moves one unit along and nothing down.
        for (var i = 0; i < 12; i++)
        {
            runner.Move(new Vector3(0f, 0f, 1f));
        }

        // 5 moves of 0.2 and 12 of 1 make 13, so even one move caught on the plank's edge would
        // show.
        Assert.Equal(13f, runner.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void A_long_forward_move_stops_at_a_thin_wall_in_between()
    {
        using var t = new TestHost();
        Scenery.Box("Cloud", new Vector3(0f, -0.5f, 20f), new Vector3(6f, 1f, 60f));
        Scenery.Box("Gate", new Vector3(0f, 1f, 5f), new Vector3(6f, 2f, 0.1f));
        var runner = Scenery.Mover(Vector3.Zero);

        // A cloud walk moves forward 12 units in one frame.
        Assert.Equal(CollisionFlags.Sides, runner.Move(new Vector3(0f, 0f, 12f)));
        // The gate is 0.1 thick, so its near face is at 4.95 and the mover stops at 4.4.
        Assert.Equal(5f - 0.05f - 0.5f - Skin, runner.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void Falling_onto_the_finish_stairs_lands_on_the_step_below()
    {
        using var t = new TestHost();
        const float rise = 0.99853f;
        // Step i covers z from -2i - 1 to -2i + 1, which makes z = -14 the middle of step 7.
        for (var i = 0; i < 20; i++)
        {
            // Steps of the staircase: each one rise higher and 2 further along -z; the columns reach down to y = -1.
            var top = i * rise;
            Scenery.Box("Step" + i, new Vector3(0f, (top - 1f) / 2f, -2f * i), new Vector3(4f, top + 1f, 2f), layer: LayerMask.NameToLayer("Ground"));
        }

        var runner = Scenery.Mover(new Vector3(0f, 25f, -14f));
        // Ends only once a move lands; the step's top near 7 lies inside the second drop, from 13
        // to 1.
        while (!runner.IsGrounded)
        {
            runner.Move(new Vector3(0f, -12f, 0f));
        }

        StandsOn(7f * rise, runner);
        Assert.True(PhysicsQuery.Raycast(runner.Transform.Position, -Vector3.UnitY, out var hit, 0.5f, LayerMask.GetMask("Ground")));
        Assert.Equal("Step7", hit.GameObject.Name);

        // With a step offset above the rise, walking towards -z climbs the staircase.
        runner.StepOffset = 1f;
        Scenery.Run(t, runner, new Vector3(0f, 0f, -6f), 120);
        // 120 frames of 0.1 lead from -14 to -26, the middle of step 13, six steps up.
        Assert.Equal(-26f, runner.Transform.Position.Z, 1f);
        StandsOn(13f * rise, runner);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void Slopes_within_the_limit_are_walked_up_and_steeper_ones_block(float angle, bool walks)
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 40f));
        var ramp = Scenery.Box("Ramp", Vector3.Zero, new Vector3(10f, 1f, 20f));
        // Tilted about x so it rises towards +z, the near edge of its top at road level at z = 4.
        ramp.Transform.Rotation = MathX.Euler(-angle, 0f, 0f);
        // Takes the near top edge in the ramp's own space, turns it with the ramp and subtracts
        // it, so that this edge lands at z = 4 whatever the angle.
        ramp.Transform.Position = new Vector3(0f, 0f, 4f) - Vector3.Transform(new Vector3(0f, 0.5f, -10f), ramp.Transform.Rotation);
        var runner = Scenery.Mover(Vector3.Zero);
        runner.SlopeLimit = 45f;

        // 12 units of travel at most: 4 to reach the ramp and 8 to climb it, enough to pass y = 2
        // at 30 degrees.
        Scenery.Run(t, runner, new Vector3(0f, 0f, 6f), 120);
        var p = runner.Transform.Position;
        if (walks)
        {
            Assert.True(p.Y > 2f, $"y = {p.Y}");
        }
        else
        {
            Assert.True(p.Y < 0.3f, $"y = {p.Y}");
            Assert.True(p.Z < 4.5f, $"z = {p.Z}");
        }
    }

    [Fact]
    public void Flags_tell_which_side_touched()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        Scenery.Box("Ceiling", new Vector3(0f, 2.6f, 0f), new Vector3(20f, 0.2f, 20f));
        Scenery.Box("Wall", new Vector3(2f, 1f, 0f), new Vector3(1f, 2f, 20f));
        // No step offset, so that the sideways move cannot be turned into a step up and must end
        // at the wall.
        var runner = Scenery.Mover(Vector3.Zero, stepOffset: 0f);
        runner.Transform.Position = new Vector3(0.9f, 0f, 0f);

        Assert.Equal(CollisionFlags.Above, runner.Move(new Vector3(0f, 1f, 0f)));
        Assert.Equal(2.5f - 2f - Skin, runner.Transform.Position.Y, 0.01f);
        Assert.Equal(CollisionFlags.Below, runner.Move(new Vector3(0f, -1f, 0f)));
        // The wall's face is at x = 1.5 and the capsule's side at 1.4, so the move is cut short
        // almost at once.
        Assert.Equal(CollisionFlags.Sides, runner.Move(new Vector3(1f, 0f, 0f)));
        // Still next to the wall and the road, but a move along both presses on neither, so
        // nothing is reported.
        Assert.Equal(CollisionFlags.None, runner.Move(new Vector3(0f, 0f, 1f)));
        // Grounded tells whether the last Move touched below, not whether there is ground nearby.
        Assert.False(runner.IsGrounded);
        Assert.Equal(CollisionFlags.None, runner.Move(Vector3.Zero));
    }

    [Fact]
    public void It_passes_through_triggers_and_its_own_children_and_an_inactive_mover_stays_put()
    {
        using var t = new TestHost();
        Scenery.Box("Door", new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f), trigger: true);
        var runner = Scenery.Mover(Vector3.Zero);
        var shield = Scenery.Sphere("Shield", Vector3.Zero, 2f);
        // The shield now surrounds the mover; if its own children could block it, the move below
        // would be stopped from the start.
        shield.Transform.SetParent(runner.Transform, false);

        Assert.Equal(CollisionFlags.None, runner.Move(new Vector3(0f, 0f, 6f)));
        Assert.Equal(6f, runner.Transform.Position.Z, 1e-4f);

        runner.Enabled = false;
        // A disabled mover ignores the move altogether, so z stays at 6.
        runner.Move(new Vector3(0f, 0f, 6f));
        Assert.Equal(6f, runner.Transform.Position.Z, 1e-4f);
        Assert.Throws<InvalidOperationException>(() => runner.IsTrigger = true);
    }

    [Fact]
    public void A_position_set_directly_is_taken_as_it_is_and_the_next_move_pushes_out_of_the_ground()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var runner = Scenery.Mover(Vector3.Zero);

        runner.Transform.Position = new Vector3(0f, -0.3f, 0f);
        t.Frames(1);
        // Compared exactly, because a frame without a Move must leave the position alone, even
        // inside the road.
        Assert.Equal(-0.3f, runner.Transform.Position.Y);

        runner.Move(new Vector3(0f, -0.01f, 0.2f));
        Assert.True(runner.IsGrounded);
        StandsOn(0f, runner);
        // Being pushed up out of the road must not use up the forward part of the same move.
        Assert.Equal(0.2f, runner.Transform.Position.Z, 1e-3f);
    }

    /// <summary>Resting on a surface, the mover keeps its skin of air under it.</summary>
    private static void StandsOn(float surface, CharacterController runner) =>
        Assert.InRange(runner.Transform.Position.Y, surface, surface + Skin + 1e-3f);

    [Fact]
    public void Velocity_is_the_distance_moved_over_the_frame_time()
    {
        using var t = new TestHost();
        Scenery.Box("Road", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var runner = Scenery.Mover(Vector3.Zero);
        Scenery.Run(t, runner, Forward, 5);

        // Measured from the way really covered, 0.2 units in a sixtieth of a second. On flat
        // ground the height does not change, so Y stays 0.
        Assert.Equal(12f, runner.Velocity.Z, 1e-3f);
        Assert.Equal(0f, runner.Velocity.Y, 1e-3f);
    }
}
