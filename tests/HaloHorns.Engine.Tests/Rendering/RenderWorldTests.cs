/*
 * Checks what the rendering world lists, when it runs post effects, and what a frame costs in
 * memory. The first test switches components and objects on and off and reads the lists back. The
 * second runs a whole host frame and records the camera position a post effect sees. The third
 * drives the camera and rendering steps directly, cameras first, and requires that the measured
 * frames allocate no bytes. The class belongs to the Runtime collection, so xUnit does not run it
 * in parallel with the other classes there.
 */
using System.Numerics;
using HaloHorns.Engine.Cameras;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Rendering;

[Collection("Runtime")]
public class RenderWorldTests
{
    [Fact]
    public void Only_enabled_components_on_active_objects_are_listed()
    {
        using var t = new TestHost();
        var world = t.Runtime.Rendering;
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var renderer = child.AddComponent<MeshRenderer>();
        var text = child.AddComponent<WorldText>();
        var light = parent.AddComponent<Light>();
        Assert.Equal(1, world.Renderers.Count);
        Assert.Equal(1, world.Texts.Count);
        Assert.Same(light, world.Sun);

        // Disabling takes effect on the list at once, with no frame run in between.
        renderer.Enabled = false;
        Assert.Equal(0, world.Renderers.Count);
        renderer.Enabled = true;
        // Only the parent is switched off; the child's renderer and text must drop out with it, as
        // must the parent's own light.
        parent.SetActive(false);
        Assert.Equal(0, world.Renderers.Count);
        Assert.Equal(0, world.Texts.Count);
        Assert.Null(world.Sun);

        parent.SetActive(true);
        Assert.Same(renderer, world.Renderers[0]);
        EngineObject.Destroy(text);
        // Destroy is followed by one frame before the list is read, so the test asks for removal
        // by the end of that frame, not straight after the call.
        t.Frames(1);
        Assert.Equal(0, world.Texts.Count);
    }

    [Fact]
    public void Post_effects_prepare_after_the_cameras_have_moved_in_the_same_frame()
    {
        using var t = new TestHost();
        var camera = new GameObject("main").AddComponent<Camera>();
        camera.GameObject.AddComponent<CameraBrain>();
        var rig = new GameObject("rig").AddComponent<VirtualCamera>();
        rig.Transform.Position = new Vector3(0, 5, -10);

        var seen = Vector3.Zero;
        var disabled = 0;
        // The callback stores the camera's position at the moment the effect prepares. The camera
        // itself is never placed by the test, so (0, 5, -10) can only be seen if the brain has
        // already applied the rig's position in this frame.
        var fog = new PostEffect(new Material(ShaderKind.HeightFog)) { BeforeDraw = c => seen = c.Transform.Position };
        camera.PostEffects.Add(fog);
        camera.PostEffects.Add(new PostEffect { Enabled = false, BeforeDraw = _ => disabled++ });

        t.Frames(1);
        Assert.Equal(new Vector3(0, 5, -10), seen);
        Assert.Equal(0, disabled);
    }

    [Fact]
    public void Moving_cameras_and_stepping_effects_allocate_nothing_per_frame()
    {
        using var t = new TestHost();
        var camera = new GameObject("main").AddComponent<Camera>();
        camera.GameObject.AddComponent<CameraBrain>();
        // The callback uses only its parameter and captures no local, so calling it needs no new
        // closure. Index 0 is this same effect, the only one added to the camera.
        camera.PostEffects.Add(new PostEffect(new Material(ShaderKind.HeightFog))
        {
            BeforeDraw = c => c.PostEffects[0].Material!.SetFloat(ShaderProperties.FogHeight, c.CalculateFrustumCorners(c.Far).TopLeft.Y),
        });
        var track = new GameObject("track").AddComponent<DollyTrack>();
        track.SetWaypoints([new(0, 0, 0), new(10, 2, 5), new(20, 0, 0)]);
        track.Looped = true;
        var cart = new GameObject("cart").AddComponent<DollyCart>();
        cart.Track = track;
        cart.Speed = 4f;
        var rig = new GameObject("rig").AddComponent<VirtualCamera>();
        rig.Follow = cart.Transform;
        rig.LookAt = cart.Transform;
        rig.PositionDamping = 0.3f;
        rig.AimDamping = 0.2f;
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.Duration = 0.5f;
        fx.StartLifetime = new ParticleRange(0.2f, 0.6f);
        fx.Bursts.Add(new ParticleBurst(0.1f, 20));
        fx.SizeOverLifetime = new FloatCurve((0f, 1f), (1f, 0f));
        fx.ColorOverLifetime = new Gradient((0f, Color.White), (1f, Color.Clear));
        fx.Transform.SetParent(cart.Transform);
        for (var i = 0; i < 10; i++)
        {
            // A lifetime of 100 far outlasts the 4 seconds of a 240-frame run, so the numbers do
            // not expire partway through it.
            t.Runtime.Rendering.FloatingNumbers.Show(i, Vector3.Zero, Color.White, lifetime: 100f);
        }

        var rendering = t.Runtime.Rendering;
        var cameras = t.Runtime.Cameras;
        const float dt = 1f / 60f;
        // Ten frames run before measuring, so first-use allocations such as buffers that grow are
        // not counted against the steady state.
        for (var i = 0; i < 10; i++)
        {
            cameras.RunFrame(dt);
            rendering.RunFrame(dt);
        }

        var bytes = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 240; i++)
            {
                cameras.RunFrame(dt);
                rendering.RunFrame(dt);
            }
        });

        Assert.Equal(0, bytes);
        // Guards against an empty pass: particles live at most 0.6 s, so any still alive after 4 s
        // were emitted during the measured frames, not the warm-up.
        Assert.True(fx.ParticleCount > 0);
    }
}
