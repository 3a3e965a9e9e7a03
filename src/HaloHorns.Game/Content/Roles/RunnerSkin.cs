using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Content.Roles;

/// <summary>
/// Dresses every bone of a runner body in one material of its own: the hips' own copy, made
/// when the body enters the scene. The runner flashes the renderers directly under the model,
/// and only the hips is one; lighting the hips' material then lights the whole figure, and
/// the prefab's material is never touched.
/// </summary>
public sealed class RunnerSkin : Behaviour
{
    /// <summary>The renderer whose material the body wears.</summary>
    public MeshRenderer? hips;

    /// <summary>The other bones' renderers.</summary>
    public List<MeshRenderer> bones = new();

    protected override void Awake()
    {
        var skin = hips?.Material;
        foreach (var bone in bones)
        {
            bone.SharedMaterial = skin;
        }
    }
}
