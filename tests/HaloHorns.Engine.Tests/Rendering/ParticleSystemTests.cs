/*
 * Runs particle systems inside a test host and checks how many particles live, where they are and
 * how they look. Make builds a system with long-lived, motionless particles, and each test then
 * changes just the settings it is about. Time moves only through the host's Frames, with 60 frames
 * to the second, so expected counts follow from rate, duration and lifetime. Tests that need exact
 * births set the rate to zero and call Emit or use bursts.
 */
using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class ParticleSystemTests
{
    /// <summary>
    /// With a ten-second life and no speed, a count in a short test changes only through births and
    /// explicit clearing. The setup runs last, so it can override both values, but it also runs
    /// after the component was added to an active object.
    /// </summary>
    private static ParticleSystem Make(Action<ParticleSystem>? setup = null)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.StartLifetime = 10f;
        ps.StartSpeed = 0f;
        setup?.Invoke(ps);
        return ps;
    }

    [Fact]
    public void Rate_over_time_emits_that_many_per_second()
    {
        using var t = new TestHost();
        var ps = Make(p => p.RateOverTime = 10f);

        t.Frames(60);
        Assert.Equal(10, ps.ParticleCount);
        t.Frames(60);
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void Bursts_fire_once_per_cycle_and_one_shots_end()
    {
        using var t = new TestHost();
        var looping = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Duration = 1f;
            p.Bursts.Add(new ParticleBurst(0f, 30));
            // Gives 5 particles at 0.5 s and 5 more at 0.75 s, so one full cycle of this system
            // yields 30 + 5 + 5 = 40.
            p.Bursts.Add(new ParticleBurst(0.5f, 5, Cycles: 2, Interval: 0.25f));
        });
        var once = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Duration = 1f;
            p.Looping = false;
            p.StartLifetime = 0.5f;
            p.Bursts.Add(new ParticleBurst(0f, 12));
        });

        t.Frames(1);
        Assert.Equal(30, looping.ParticleCount);
        Assert.Equal(12, once.ParticleCount);
        // Now 59 frames in, just short of the one-second duration. The one-shot's particles died
        // at 0.5 s, yet it still counts as playing because its duration has not run out.
        t.Frames(58);
        Assert.Equal(40, looping.ParticleCount);
        Assert.Equal(0, once.ParticleCount);
        Assert.True(once.IsPlaying);
        // At 62 frames the looping system has begun its second cycle and fired the burst at time
        // zero again, giving 40 + 30. The one-shot has passed its end with nothing alive.
        t.Frames(3);
        Assert.Equal(70, looping.ParticleCount);
        Assert.False(once.IsPlaying);

        // Playing a finished one-shot again starts a new cycle.
        once.Play();
        t.Frames(1);
        Assert.Equal(12, once.ParticleCount);
    }

    [Fact]
    public void Stopping_and_switching_emission_off_stop_births_but_not_the_living()
    {
        using var t = new TestHost();
        // One birth per frame, so the counts below equal the number of emitting frames.
        var ps = Make(p => p.RateOverTime = 60f);
        t.Frames(10);
        Assert.Equal(10, ps.ParticleCount);

        // Switching emission off keeps the system playing, unlike Stop, which ends playing while
        // the ten particles live on.
        ps.EmissionEnabled = false;
        t.Frames(10);
        Assert.Equal(10, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
        Assert.False(ps.IsEmitting);

        ps.EmissionEnabled = true;
        ps.Stop();
        t.Frames(10);
        Assert.Equal(10, ps.ParticleCount);
        Assert.False(ps.IsPlaying);

        ps.Stop(behavior: ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);

        ps.Play();
        t.Frames(10);
        Assert.Equal(10, ps.ParticleCount);
        // Deactivating the object both clears the particles and stops the system; no frame is
        // needed for it.
        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Max_particles_caps_the_living_and_lifetime_retires_them()
    {
        using var t = new TestHost();
        var ps = Make(p =>
        {
            // Ten births per frame would reach 30 in the third frame, so the cap of 25 takes
            // effect there.
            p.RateOverTime = 600f;
            p.MaxParticles = 25;
            p.StartLifetime = 0.5f;
        });

        t.Frames(10);
        Assert.Equal(25, ps.ParticleCount);
        ps.Stop();
        // Half a second is 30 frames, so 31 outlast even the youngest particle. Without the Stop
        // before it, new births would keep filling the freed places.
        t.Frames(31);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Play_on_awake_can_be_turned_off_and_play_reaches_child_systems()
    {
        using var t = new TestHost();
        var root = new GameObject("fx");
        // Deactivated before the components are added, so PlayOnAwake can be cleared before they
        // wake. The spark is placed under this root before it gets its system, for the same
        // reason.
        root.SetActive(false);
        var parent = root.AddComponent<ParticleSystem>();
        parent.PlayOnAwake = false;
        var spark = new GameObject("spark");
        spark.Transform.SetParent(root.Transform);
        var child = spark.AddComponent<ParticleSystem>();
        child.PlayOnAwake = false;
        root.SetActive(true);
        Assert.False(parent.IsPlaying);
        Assert.False(child.IsPlaying);

        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop();
        Assert.False(child.IsPlaying);
        // The child was stopped together with its parent just before, so it stays silent only if
        // this call leaves it out.
        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void Shapes_place_and_aim_births_within_their_bounds()
    {
        using var t = new TestHost();
        var sphere = Make(p =>
        {
            p.RateOverTime = 0f;
            p.StartSpeed = 1f;
            p.Shape = new ParticleShape { Kind = ParticleShapeKind.Sphere, Radius = 2f, Position = new Vector3(0, 10, 0) };
        });
        var box = Make(p =>
        {
            p.RateOverTime = 0f;
            p.StartSpeed = 1f;
            p.Shape = new ParticleShape { Kind = ParticleShapeKind.Box, Scale = new Vector3(4, 0, 2), Rotation = new Vector3(0, 90, 0) };
        });
        var cone = Make(p =>
        {
            p.RateOverTime = 0f;
            p.StartSpeed = 1f;
            p.Shape = new ParticleShape { Kind = ParticleShapeKind.Cone, Radius = 0.5f, Angle = 30f };
        });
        // No frame runs after these calls, so the loops below see positions and velocities as they
        // were at birth.
        sphere.Emit(200);
        box.Emit(200);
        cone.Emit(200);

        foreach (var p in sphere.Particles)
        {
            var offset = p.Position - new Vector3(0, 10, 0);
            Assert.True(offset.Length() <= 2.001f);
            // Zero is allowed because a particle born exactly at the centre has no outward
            // direction to compare with.
            Assert.True(Vector3.Dot(offset, p.Velocity) >= 0f, "sphere births move outwards");
        }

        foreach (var p in box.Particles)
        {
            // Rotated a quarter turn: the box's 4-wide x runs along −z, its 2-deep z along x.
            Assert.InRange(p.Position.Z, -2.001f, 2.001f);
            Assert.InRange(p.Position.X, -1.001f, 1.001f);
            // The box has no height, so its births stay in one plane.
            Assert.Equal(0f, p.Position.Y, 3);
            // Box births leave along the shape's own z axis, which the quarter turn carries to +x,
            // at the start speed of 1.
            Approx.Near(Vector3.UnitX, p.Velocity);
        }

        foreach (var p in cone.Particles)
        {
            Assert.True(new Vector2(p.Position.X, p.Position.Y).Length() <= 0.501f);
            // The 30 degrees are measured from the cone's axis, +z, to its side, so the full
            // opening is 60 degrees.
            Assert.True(MathX.Angle(Vector3.UnitZ, p.Velocity) <= 30.01f);
        }
    }

    [Fact]
    public void Local_particles_ride_with_the_emitter_and_world_ones_stay_behind()
    {
        using var t = new TestHost();
        var local = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Shape = new ParticleShape { Radius = 0f };
        });
        var world = Make(p =>
        {
            p.RateOverTime = 0f;
            p.Shape = new ParticleShape { Radius = 0f };
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        local.Emit(1);
        world.Emit(1);

        // Both emitters move after the birth at the origin. With a radius and speed of zero, any
        // change in position comes from the simulation space. Position is read in world terms for
        // both systems.
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        t.Frames(1);

        Approx.Near(new Vector3(5, 0, 0), local.Particles[0].Position);
        Approx.Near(Vector3.Zero, world.Particles[0].Position);
    }

    [Fact]
    public void Gravity_size_and_colour_change_over_life()
    {
        using var t = new TestHost();
        var ps = Make(p =>
        {
            p.RateOverTime = 0f;
            p.GravityModifier = 1f;
            p.StartLifetime = 2f;
            p.StartSize = 2f;
            p.Shape = new ParticleShape { Radius = 0f };
            p.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0f));
            p.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.Clear));
        });
        ps.Transform.LocalScale = new Vector3(3, 3, 3);
        ps.Emit(1);

        // One second is half of the two-second life, so both curves are read at 0.5.
        t.Frames(60);
        var p = ps.Particles[0];
        // Free fall over one second is ½ × 9.81 ≈ 4.9 units; the tolerance covers the error of
        // adding it up in frame steps. The emitter's scale of 3 does not enlarge the fall.
        Approx.Near(-9.81f * 0.5f, p.Position.Y, 0.2f);
        // Start size 2 × emitter scale 3 × curve value 0.5 gives 3.
        Approx.Near(2f * 3f * 0.5f, p.Size, 0.05f);
        Approx.Near(0.5f, p.Color.A, 0.02f);
    }
}
