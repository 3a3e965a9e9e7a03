using System.Globalization;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Assets;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// "Roles/player0" … "Roles/player9", the bodies the runner wears: a jointed figure facing +z with
/// its feet at the origin, built small (the runner scales it by 2.8), its animator on the root and
/// the six props inside. Every bone draws with one character material, so a flash set on the
/// hips' material — the one renderer directly under the root — lights the whole body (also when
/// the hips are given a copy of their own: <see cref="RunnerSkin"/>).
/// </summary>
public static class RunnerBodies
{
    public const string Folder = "Roles";
    public const string Prefix = "player";

    public static void Register(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        for (var id = 0; id < RunnerLooks.Count; id++)
        {
            var body = id;
            assets.RegisterPrefab(Folder + "/" + Prefix + body.ToString(CultureInfo.InvariantCulture), () => Build(body));
        }
    }

    public static GameObject Build(int id)
    {
        var look = RunnerLooks.For(id);
        var root = new GameObject(Prefix + id.ToString(CultureInfo.InvariantCulture));
        var skin = new Material(ShaderKind.Character, "Runner body " + id);
        skin.SetFloat(ShaderProperties.Yellow, 0f);
        var hips = FigureBuilder.AddRig(root.Transform, look, skin);
        var follow = root.AddComponent<RunnerSkin>();
        follow.hips = hips.GameObject.GetComponent<MeshRenderer>();
        foreach (var bone in hips.GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            if (bone != follow.hips)
            {
                follow.bones.Add(bone);
            }
        }

        RunnerProps.Add(hips, look);
        root.AddComponent<Animator>().Controller = RunnerController.Build(look);
        return root;
    }
}
