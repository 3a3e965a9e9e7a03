using HaloHorns.Engine.Rendering;

namespace HaloHorns.Engine.Cameras;

/// <summary>
/// Moves the cameras once per frame, after the late updates: dolly carts first, then every live
/// virtual camera, then each brain puts its camera on the live rig of highest priority.
/// </summary>
public sealed class CameraSystem
{
    internal CameraSystem()
    {
    }

    /// <summary>The live virtual cameras, in the order they were switched on.</summary>
    public LiveList<VirtualCamera> VirtualCameras { get; } = new();

    public LiveList<CameraBrain> Brains { get; } = new();

    public LiveList<DollyCart> Carts { get; } = new();

    /// <summary>The live rig of highest priority; among equals the one switched on last.</summary>
    public VirtualCamera? HighestPriority
    {
        get
        {
            VirtualCamera? best = null;
            for (var i = 0; i < VirtualCameras.Count; i++)
            {
                var v = VirtualCameras[i];
                if (best is null || v.Priority >= best.Priority)
                {
                    best = v;
                }
            }

            return best;
        }
    }

    internal void RunFrame(float deltaTime)
    {
        for (var i = 0; i < Carts.Count; i++)
        {
            Carts[i].Step(deltaTime);
        }

        for (var i = 0; i < VirtualCameras.Count; i++)
        {
            VirtualCameras[i].UpdateState(deltaTime);
        }

        var best = HighestPriority;
        for (var i = 0; i < Brains.Count; i++)
        {
            Brains[i].Step(best, deltaTime);
        }
    }
}
