using System.Numerics;
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// Still geometry in few draws. On the software rasteriser each draw costs tens of microseconds
/// of the main thread whatever its size, and a track is hundreds of props that never move. A
/// renderer that has kept its place, mesh and materials for half a second joins the batch of its
/// material and ground cell, merged in world space; as soon as anything about it changes it leaves
/// again and is drawn on its own. Batches keep their members' layer, so cameras' culling masks hold. Limbs of figures, shadow casters and surfaces that are blended,
/// cut out or two-sided are never batched, nor one fading out of the camera's way while it fades. Allocates only when membership changes. Keeps no GPU state: the renderer rebuilds
/// dirty batches and unloads retired ones.
/// </summary>
internal sealed class StillBatches
{
    /// <summary>Frames a renderer must keep still before it joins a batch.</summary>
    public const int StillFrames = 30;

    public const float CellSize = 24f;

    private readonly Dictionary<MeshRenderer, Member> _members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, StillBatch> _batches = new();
    private readonly List<StillBatch> _live = new();
    private readonly List<MeshRenderer> _gone = new();
    private readonly List<StillBatch> _retired = new();
    private int _frame;

    /// <summary>The batches with members, after <see cref="Refresh"/>; those marked dirty need rebuilding before they are drawn.</summary>
    public List<StillBatch> Batches => _live;

    /// <summary>Batches left without members, whose GPU meshes the caller unloads (then clears the list).</summary>
    public List<StillBatch> Retired => _retired;

    public void BeginFrame() => _frame++;

    /// <summary>Notes a live renderer for this frame; true when a batch draws it, so it is not drawn on its own.</summary>
    public bool Track(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, in MeshBounds bounds, Material plain)
    {
        if (!_members.TryGetValue(renderer, out var member))
        {
            member = new Member();
            _members.Add(renderer, member);
            member.Take(renderer, mesh, world, plain);
        }

        member.Seen = _frame;
        if (renderer.Fade > 0f || !member.IsSame(renderer, mesh, world, plain))
        {
            Leave(renderer, member);
            member.Take(renderer, mesh, world, plain);
            return false;
        }

        if (member.Batches is not null)
        {
            return true;
        }

        if (!member.Eligible || ++member.Still < StillFrames)
        {
            return false;
        }

        Join(renderer, member, bounds.Center);
        return true;
    }

    /// <summary>Drops renderers not seen this frame and retires batches left empty.</summary>
    public void Refresh()
    {
        foreach (var (renderer, member) in _members)
        {
            if (member.Seen != _frame)
            {
                _gone.Add(renderer);
            }
        }

        foreach (var renderer in _gone)
        {
            Leave(renderer, _members[renderer]);
            _members.Remove(renderer);
        }

        _gone.Clear();
        for (var i = _live.Count - 1; i >= 0; i--)
        {
            var batch = _live[i];
            if (batch.IsEmpty)
            {
                _batches.Remove(batch.Key);
                _live.RemoveAt(i);
                _retired.Add(batch);
            }
        }
    }

    /// <summary>True while a batch draws the renderer.</summary>
    public bool IsBatched(MeshRenderer renderer) => _members.TryGetValue(renderer, out var member) && member.Batches is not null;

    /// <summary>Forgets every batch, handing all of them to <see cref="Retired"/>.</summary>
    public void Clear()
    {
        _retired.AddRange(_live);
        _live.Clear();
        _batches.Clear();
        _members.Clear();
    }

    private void Join(MeshRenderer renderer, Member member, Vector3 center)
    {
        var cellX = (int)MathF.Floor(center.X / CellSize);
        var cellZ = (int)MathF.Floor(center.Z / CellSize);
        var batches = new StillBatch[member.Materials.Length];
        for (var s = 0; s < batches.Length; s++)
        {
            var key = new BatchKey(member.Materials[s], member.Layer, cellX, cellZ);
            if (!_batches.TryGetValue(key, out var batch))
            {
                batch = new StillBatch(key);
                _batches.Add(key, batch);
                _live.Add(batch);
            }

            batch.Add(renderer, member.Mesh!, s, member.World);
            batches[s] = batch;
        }

        member.Batches = batches;
    }

    private static void Leave(MeshRenderer renderer, Member member)
    {
        if (member.Batches is null)
        {
            return;
        }

        foreach (var batch in member.Batches)
        {
            batch.Remove(renderer);
        }

        member.Batches = null;
    }

    /// <summary>What a renderer looked like when last seen, to tell whether it has stayed still.</summary>
    private sealed class Member
    {
        public Matrix4x4 World;
        public Mesh? Mesh;
        public int MeshVersion;
        public int Layer;
        public Material[] Materials = [];
        public bool Eligible;
        public int Still;
        public int Seen;
        public StillBatch[]? Batches;

        public void Take(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, Material plain)
        {
            World = world;
            Mesh = mesh;
            MeshVersion = mesh.Version;
            Layer = renderer.GameObject.Layer;
            Still = 0;
            if (Materials.Length != mesh.SubMeshCount)
            {
                Materials = new Material[mesh.SubMeshCount];
            }

            Eligible = !renderer.IsSkinnedPart && !renderer.CastsShadowBlob;
            for (var s = 0; s < Materials.Length; s++)
            {
                var material = SlotMaterials.For(renderer.SharedMaterials, s, plain);
                Materials[s] = material;
                Eligible &= material.Shader is ShaderKind.Lit or ShaderKind.Unlit or ShaderKind.Character
                    && material.RenderQueue < RenderQueue.AlphaTest && !material.DoubleSided && !LitShader.NeedsCutout(material);
            }
        }

        public bool IsSame(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, Material plain)
        {
            if (!ReferenceEquals(mesh, Mesh) || mesh.Version != MeshVersion || world != World || mesh.SubMeshCount != Materials.Length
                || renderer.GameObject.Layer != Layer)
            {
                return false;
            }

            var slots = renderer.SharedMaterials;
            for (var s = 0; s < Materials.Length; s++)
            {
                if (!ReferenceEquals(SlotMaterials.For(slots, s, plain), Materials[s]))
                {
                    return false;
                }
            }

            return true;
        }
    }
}
