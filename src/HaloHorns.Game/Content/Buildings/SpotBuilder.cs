using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Content.Kit;

namespace HaloHorns.Game.Content.Buildings;

/// <summary>
/// Lays out one building spot: its first child is the anchor the floating buttons hover over,
/// then the ground it stands on, then one object per decoration, each a merged mesh of solid
/// pieces and glowing ones (<see cref="Glow"/> switches the pieces added next). Decorations are
/// switched off until their upgrade is bought.
/// </summary>
public sealed class SpotBuilder
{
    /// <summary>Name of the spot's first child, where its buttons float.</summary>
    public const string AnchorName = "Button Anchor";

    public const string GroundName = "Ground";

    private readonly KitMaterials _kit;
    private readonly Transform _spot;

    public SpotBuilder(KitMaterials kit, Transform root, string name, Vector3 position, Vector3 anchor)
    {
        _kit = kit;
        _spot = Parts.Child(root, name, position).Transform;
        Parts.Child(_spot, AnchorName, anchor);
    }

    public Transform Spot => _spot;

    /// <summary>The ground of the spot, always shown.</summary>
    public SpotBuilder Ground(Action<MeshComposer> build) => Add(GroundName, build, true);

    /// <summary>A decoration an upgrade shows; hidden until bought.</summary>
    public SpotBuilder Decoration(string name, Action<MeshComposer> build) => Add(name, build, false);

    /// <summary>Pieces added from now on glow; <see cref="Solid"/> goes back.</summary>
    public static MeshComposer Glow(MeshComposer c)
    {
        c.Slot = 1;
        return c;
    }

    public static MeshComposer Solid(MeshComposer c)
    {
        c.Slot = 0;
        return c;
    }

    private SpotBuilder Add(string name, Action<MeshComposer> build, bool shown)
    {
        var c = new MeshComposer();
        build(c);
        var mesh = c.Build(_spot.Name + "/" + name);
        var go = Parts.Child(_spot, name);
        Material?[] materials = mesh.SubMeshCount > 1 ? [_kit.Solid, _kit.Glow] : [_kit.Solid];
        Parts.Show(go, mesh, materials);
        go.SetActive(shown);
        return this;
    }
}
