using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;

namespace HaloHorns.Game.Content.Track;

/// <summary>
/// Pools on the road and the volumes over them.
/// <list type="bullet">
/// <item>"AllPool", "AngelPool_1", "AngelPool_2", "DevilPool_1", "DevilPool_2": a low rim round
/// a 10 × 12 basin centred on the root. The children, first in order, are the water slabs the
/// level file places and sizes: unit slabs (the level's scale is their size) tagged "angel" or
/// "devil" on the pool layer. Each shows its water on its top face and carries a unit-footprint
/// box just under its bottom, where the runner's downward probe finds it but the runner itself
/// never touches it (the road under the pool stays the ground). "AllPool" holds an angel and a
/// devil slab side by side, the "_1" pools one slab across the road, the "_2" pools two.</item>
/// <item>"AngelPoolTrigger", "DevilPoolTrigger": a unit trigger box sized by the level over a
/// pool, with nothing listening to it.</item>
/// </list>
/// </summary>
public static class PoolPrefabs
{
    public const string AngelTag = "angel";
    public const string DevilTag = "devil";

    private const float Length = TrackLayout.PoolLength;

    public static void Register(TrackContext ctx)
    {
        Pool(ctx, nameof(PoolType.AllPool), (AngelTag, -2.5f, 4.8f), (DevilTag, 2.5f, 4.8f));
        Pool(ctx, nameof(PoolType.AngelPool_1), (AngelTag, 0f, 9.8f));
        Pool(ctx, nameof(PoolType.AngelPool_2), (AngelTag, -3f, 4f), (AngelTag, 3f, 4f));
        Pool(ctx, nameof(PoolType.DevilPool_1), (DevilTag, 0f, 9.8f));
        Pool(ctx, nameof(PoolType.DevilPool_2), (DevilTag, -3f, 4f), (DevilTag, 3f, 4f));
        foreach (var name in Enum.GetNames<PoolTriggerType>())
        {
            var n = name;
            ctx.Prefab(TrackFolders.Else, n, () =>
            {
                var go = new GameObject(n);
                Parts.Trigger(go, Vector3.One);
                return go;
            });
        }
    }

    private static void Pool(TrackContext ctx, string name, params (string Tag, float X, float Width)[] waters) =>
        ctx.Prefab(TrackFolders.Else, name, () =>
        {
            var root = new GameObject(name);
            foreach (var (tag, x, width) in waters)
            {
                Water(ctx, root.Transform, tag, new Vector3(x, 0.05f, 0f), new Vector3(width, 0.1f, Length));
            }

            Parts.Visual(root.Transform, "Rim", RimMesh(waters[0].Tag == AngelTag && waters[^1].Tag == AngelTag), ctx.Kit.Solid);
            return root;
        });

    private static void Water(TrackContext ctx, Transform parent, string tag, Vector3 at, Vector3 size)
    {
        var go = Parts.Child(parent, tag == AngelTag ? "AngelWater" : "DevilWater", at);
        go.Tag = tag;
        go.Layer = GameLayers.Pool;
        go.Transform.LocalScale = size;
        Parts.Show(go, WaterMesh(tag == AngelTag), ctx.Kit.Glow);
        Parts.Box(go, new Vector3(1f, 1f, 1f), new Vector3(0f, -3f, 0f));
    }

    // A unit slab: the water's surface on top, with round pads (lilies or bubbles) squashed flat.
    private static Mesh WaterMesh(bool angel)
    {
        var water = angel ? Palette.HeavenWater : Palette.HellWater;
        var c = new MeshComposer().Tile(Vector2.One, new Vector3(0f, 0.5f, 0f), water);
        var random = new Random(angel ? 13 : 31);
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3(random.Jitter(0.4f), 0.5f, random.Jitter(0.42f));
            var pad = angel ? (i % 3 == 0 ? Palette.Pink : Palette.Leaf) : (i % 2 == 0 ? Palette.LavaBright : Color.Lerp(water, Color.White, 0.4f));
            c.Ball(new Vector3(0.1f, 0.6f, 0.08f), at, pad);
        }

        return c.Build(angel ? "Angel water" : "Devil water");
    }

    private static Mesh RimMesh(bool heaven)
    {
        var stone = heaven ? Palette.Marble : Palette.BasaltLight;
        var trim = heaven ? Palette.Gold : Palette.Lava;
        const float w = TrackLayout.RoadWidth;
        return new MeshComposer()
            .SoftBox(new Vector3(w + 0.6f, 0.3f, 0.6f), new Vector3(0f, 0.15f, -Length / 2f), stone)
            .SoftBox(new Vector3(w + 0.6f, 0.3f, 0.6f), new Vector3(0f, 0.15f, Length / 2f), stone)
            .SoftBox(new Vector3(0.6f, 0.34f, Length + 0.6f), new Vector3(-w / 2f, 0.17f, 0f), stone)
            .SoftBox(new Vector3(0.6f, 0.34f, Length + 0.6f), new Vector3(w / 2f, 0.17f, 0f), stone)
            .Box(new Vector3(0.66f, 0.08f, Length + 0.66f), new Vector3(-w / 2f, 0.36f, 0f), trim)
            .Box(new Vector3(0.66f, 0.08f, Length + 0.66f), new Vector3(w / 2f, 0.36f, 0f), trim)
            .Build(heaven ? "Heaven pool rim" : "Pool rim");
    }
}
