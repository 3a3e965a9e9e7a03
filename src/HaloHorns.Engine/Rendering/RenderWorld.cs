using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering.Particles;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// What the host draws each frame: the live (enabled, on active objects) renderers, texts,
/// particle systems, lights and cameras, the floating numbers and the scene's settings. The
/// lists allocate nothing to walk. Per camera, in <see cref="Camera.Depth"/> order: clear (sky
/// or colour), meshes by material queue (opaque near to far, then transparent far to near),
/// particles, sprites and world texts, floating numbers, then the post effects.
/// </summary>
public sealed class RenderWorld
{
    private uint _seeds;

    internal RenderWorld()
    {
    }

    public RenderSettings Settings { get; } = new();

    public FloatingNumbers FloatingNumbers { get; } = new();

    public LiveList<MeshRenderer> Renderers { get; } = new();

    public LiveList<WorldText> Texts { get; } = new();

    public LiveList<SpriteRenderer> Sprites { get; } = new();

    public LiveList<ParticleSystem> ParticleSystems { get; } = new();

    public LiveList<Light> Lights { get; } = new();

    public LiveList<Camera> Cameras { get; } = new();

    /// <summary>The first live camera on an object tagged "MainCamera".</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The sun: the first live light, if any.</summary>
    public Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>After the cameras have moved: particles and floating numbers step, then post effects update their materials.</summary>
    internal void RunFrame(float deltaTime)
    {
        foreach (var ps in ParticleSystems)
        {
            ps.Simulate(deltaTime);
        }

        FloatingNumbers.Step(deltaTime);

        // Game code runs here: index loops, so it may add or remove effects as it goes.
        for (var c = 0; c < Cameras.Count; c++)
        {
            var camera = Cameras[c];
            var effects = camera.PostEffects;
            for (var i = 0; i < effects.Count; i++)
            {
                var effect = effects[i];
                if (effect.Enabled && effect.BeforeDraw is { } prepare)
                {
                    try
                    {
                        prepare(camera);
                    }
                    catch (Exception e) when (Runtime.Current.ReportException(camera, e))
                    {
                    }
                }
            }
        }
    }

    // Each particle system gets its own random stream; numbered per runtime so runs repeat.
    internal uint NextSeed() => unchecked((++_seeds * 0x9E3779B9u) | 1u);
}
