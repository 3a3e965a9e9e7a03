using System.Numerics;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// "FX/MoveCloudFX" and "FX/MoveCloudFX 1": the walkable clouds, nothing but big soft puffs
/// born in a box emitter that the level file places and sizes. They carry no collider: an
/// angel-side runner walks them by its own step, and when one stops emitting under a devil-side
/// runner it thins away and the runner falls. "MoveCloudFX 1" is the golden evening variant.
/// </summary>
public static class CloudFxPrefabs
{
    public static void Register(TrackContext ctx)
    {
        ctx.Prefab(TrackFolders.Fx, TrackAssetNames.MoveCloudFX, () => Cloud("MoveCloudFX", Palette.Cloud));
        ctx.Prefab(TrackFolders.Fx, TrackAssetNames.MoveCloudFXVideo3, () => Cloud("MoveCloudFX 1", Color.Html("#FFE7B8")));
    }

    private static GameObject Cloud(string name, Color color)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.StartLifetime = new ParticleRange(2.2f, 3.2f);
        ps.StartSpeed = new ParticleRange(0.05f, 0.3f);
        ps.StartSize = new ParticleRange(2.6f, 4.2f);
        ps.StartColor = color.WithAlpha(0.9f);
        ps.RateOverTime = 19f;
        ps.MaxParticles = 60;
        ps.Shape = new ParticleShape { Kind = ParticleShapeKind.Box, Scale = new Vector3(9f, 0.5f, 7f) };
        ps.SizeOverLifetime = new FloatCurve((0f, 0.6f), (0.3f, 1f), (1f, 0.85f));
        ps.ColorOverLifetime = new Gradient((0f, Color.Clear), (0.2f, Color.White), (0.8f, Color.White), (1f, Color.Clear));
        return go;
    }
}
