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
/// hips' material — the one renderer directly under the root — lights the whole body.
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
            assets.RegisterPrefab(Folder + "/" + Prefix + body.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Build(body));
        }
    }

    public static GameObject Build(int id)
    {
        var look = RunnerLooks.For(id);
        var root = new GameObject(Prefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var skin = new Material(ShaderKind.Character, "Runner body " + id);
        skin.SetFloat(ShaderProperties.Yellow, 0f);
        var hips = FigureBuilder.AddRig(root.Transform, look, skin);
        RunnerProps.Add(hips, look);
        root.AddComponent<Animator>().Controller = RunnerController.Build(look);
        return root;
    }
}
