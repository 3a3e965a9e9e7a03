using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Rendering;

/// <summary>
/// Draws a mesh with one material per submesh slot, placed by the object's
/// <see cref="Transform.LocalToWorldMatrix"/>. The host draws it while it is enabled on an
/// active object. A slot without a material (or beyond the list) is drawn with the host's
/// plain white lit material; a submesh without a slot is drawn with the last material.
/// <para>
/// Materials are shared: <see cref="SharedMaterial"/> and <see cref="SharedMaterials"/> are the
/// very objects in the slots, and changing one changes every renderer that holds it.
/// <see cref="Material"/> and <see cref="Materials"/> first replace the slot with a copy
/// owned by this renderer (once), so changes stay on this object.
/// </para>
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    private const int MaxSlots = 64;

    private readonly List<Material?> _slots = new();

    [NonSerialized]
    private readonly List<Material> _ownView = new();

    // Bit i set: slot i holds this renderer's own copy. Copies of the object start with none.
    [NonSerialized]
    private ulong _owned;

    // The world box as last worked out, and what it was worked out from; a copy works out its own.
    [NonSerialized]
    private MeshBounds _worldBounds;
    [NonSerialized]
    private Mesh? _boundsOf;
    [NonSerialized]
    private int _boundsMeshVersion;
    [NonSerialized]
    private int _boundsPlacement;

    public Mesh? Mesh { get; set; }

    /// <summary>A limb of an animated figure: it moves every frame, so the host should not batch it with still geometry.</summary>
    public bool IsSkinnedPart { get; set; }

    /// <summary>The host draws a soft dark disc of <see cref="ShadowBlobRadius"/> on the ground under the bottom of the world bounds.</summary>
    public bool CastsShadowBlob { get; set; }

    public float ShadowBlobRadius { get; set; } = 0.5f;

    /// <summary>Share of the surface the host dithers away, 0 to 1: a prop standing between the camera and what it watches.</summary>
    public float Fade { get; set; }

    public int MaterialCount => _slots.Count;

    /// <summary>The materials in the slots, in slot order; what the host draws with.</summary>
    public IReadOnlyList<Material?> SharedMaterials => _slots;

    public Material? SharedMaterial
    {
        get => _slots.Count > 0 ? _slots[0] : null;
        set => SetSlot(0, value, owned: false);
    }

    /// <summary>This renderer's own material of slot 0, copied from the shared one on first use (a plain lit one if the slot is empty). Setting it takes the material as this renderer's own.</summary>
    public Material? Material
    {
        get => GetMaterial(0);
        set => SetSlot(0, value, owned: value is not null);
    }

    /// <summary>This renderer's own copies of every slot (see <see cref="Material"/>); the list is refilled by the next call.</summary>
    public IReadOnlyList<Material> Materials
    {
        get
        {
            _ownView.Clear();
            for (var i = 0; i < _slots.Count; i++)
            {
                _ownView.Add(GetMaterial(i));
            }

            return _ownView;
        }
    }

    /// <summary>The world box around the mesh; empty at the object's position without a mesh. Kept while neither the mesh nor the placement changes.</summary>
    public MeshBounds WorldBounds
    {
        get
        {
            var transform = Transform;
            if (Mesh is not { } mesh)
            {
                return new MeshBounds(transform.Position, transform.Position);
            }

            var placed = transform.Version;
            if (!ReferenceEquals(mesh, _boundsOf) || mesh.Version != _boundsMeshVersion || placed != _boundsPlacement)
            {
                _worldBounds = mesh.Bounds.Transformed(transform.LocalToWorldMatrix);
                (_boundsOf, _boundsMeshVersion, _boundsPlacement) = (mesh, mesh.Version, placed);
            }

            return _worldBounds;
        }
    }

    /// <summary>Puts these materials in the slots, in order, shared; an empty list leaves no materials.</summary>
    public void SetSharedMaterials(ReadOnlySpan<Material?> materials)
    {
        if (materials.Length > MaxSlots)
        {
            throw new ArgumentException($"A renderer has at most {MaxSlots} material slots.", nameof(materials));
        }

        _slots.Clear();
        foreach (var m in materials)
        {
            _slots.Add(m);
        }

        _owned = 0;
    }

    /// <summary>This renderer's own material of a slot, copied from the shared one on first use.</summary>
    public Material GetMaterial(int slot)
    {
        if ((uint)slot >= MaxSlots)
        {
            throw new ArgumentOutOfRangeException(nameof(slot), slot, $"A renderer has at most {MaxSlots} material slots.");
        }

        var bit = 1UL << slot;
        var current = slot < _slots.Count ? _slots[slot] : null;
        if (current is not null && (_owned & bit) != 0)
        {
            return current;
        }

        var own = current is null ? new Material(ShaderKind.Lit) : new Material(current) { Name = current.Name + " (Instance)" };
        SetSlot(slot, own, owned: true);
        return own;
    }

    protected override void OnEnable() => Runtime.Current.Rendering.Renderers.Add(this);

    protected override void OnDisable() => Runtime.Current.Rendering.Renderers.Remove(this);

    private void SetSlot(int slot, Material? material, bool owned)
    {
        while (_slots.Count <= slot)
        {
            _slots.Add(null);
        }

        _slots[slot] = material;
        var bit = 1UL << slot;
        _owned = owned ? _owned | bit : _owned & ~bit;
    }
}
