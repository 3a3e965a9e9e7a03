/*
 * Checks when props that keep still are gathered into batches and when they leave them again. The
 * constructor starts a headless runtime with an empty scene, Prop adds renderers to it, and Frames
 * plays the renderer's part by feeding the live renderers to StillBatches. The tests then read
 * IsBatched, Batches and Retired. Since the batching counts frames, the number passed to Frames
 * decides what each assertion should see.
 */
using System.Numerics;
using HaloHorns.Desktop.Rendering;
using HaloHorns.Desktop.Tests.Support;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Storage;

namespace HaloHorns.Desktop.Tests.Rendering;

[Collection(RuntimeCollection.Name)]
public sealed class StillBatchesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each has its own folder, host and
    /// batches.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hh-batches-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly StillBatches _batches = new();
    private readonly Material _plain = new(ShaderKind.Lit);
    private readonly Material _stone = new(ShaderKind.Lit, "Stone");
    /// <summary>
    /// A unit box reaching 0.5 from its centre each way; the expected bounds below are worked out
    /// from that.
    /// </summary>
    private readonly Mesh _box = MeshFactory.Box(Vector3.One);

    public StillBatchesTests()
    {
        Log.EchoToConsole = false;
        _host = new HeadlessHost(new AppFolders(_folder, Path.Combine(_folder, "persistent")), rethrowExceptions: true);
        _host.Runtime.Scenes.Register("Props", static () => { });
        _host.Runtime.Scenes.LoadScene("Props");
        // LoadScene only asks for the scene. Applying the load here has it in place before a test
        // creates its props.
        _host.Runtime.ApplyPendingSceneLoad();
    }

    [Fact]
    public void A_prop_kept_still_joins_the_batch_of_its_material_and_cell_and_leaves_when_it_moves()
    {
        var a = Prop(new Vector3(1f, 0f, 1f));
        var b = Prop(new Vector3(3f, 0f, 2f));
        // Four cells away, so it cannot share a batch with the other two although the material is
        // the same; hence two batches below.
        var far = Prop(new Vector3(StillBatches.CellSize * 4f, 0f, 0f));

        // One frame short of the threshold, to pin the exact frame on which a prop joins.
        Frames(StillBatches.StillFrames - 1);
        Assert.False(_batches.IsBatched(a));

        Frames(1);
        Assert.True(_batches.IsBatched(a) && _batches.IsBatched(b) && _batches.IsBatched(far));
        Assert.Equal(2, _batches.Batches.Count);

        a.Transform.Position += Vector3.UnitY;
        Frames(1);
        Assert.False(_batches.IsBatched(a));
        Assert.True(_batches.IsBatched(b));
        Assert.Contains(_batches.Batches, static batch => batch.IsDirty);
    }

    // Until it is merged, a batch is drawn member by member, and culled by the box round them.
    [Fact]
    public void A_batch_not_yet_merged_holds_its_members_and_the_box_round_them()
    {
        var a = Prop(new Vector3(1f, 0f, 1f));
        var b = Prop(new Vector3(3f, 2f, 2f));
        Frames(StillBatches.StillFrames);

        var batch = Assert.Single(_batches.Batches);
        Assert.True(batch.IsDirty);
        Assert.Equal(2, batch.MemberCount);
        Assert.Equal(b.Transform.LocalToWorldMatrix, batch.Member(1).World);
        // The first box spans 0.5 to 1.5 in x and the second 2.5 to 3.5, so the union runs from
        // 0.5 to 3.5. In y it runs from -0.5 to 2.5, and in z from 0.5 to 2.5.
        Assert.Equal(new Vector3(0.5f, -0.5f, 0.5f), batch.Bounds.Min);
        Assert.Equal(new Vector3(3.5f, 2.5f, 2.5f), batch.Bounds.Max);
        Assert.Same(_box, batch.Member(0).Mesh);
        Assert.True(_batches.IsBatched(a));
    }

    [Fact]
    public void A_prop_switched_off_drops_out_and_its_emptied_batch_is_retired()
    {
        var a = Prop(Vector3.Zero);
        Frames(StillBatches.StillFrames);

        a.GameObject.SetActive(false);
        Frames(1);

        // The prop was the only member, so its batch has to move from Batches to Retired within
        // that one frame.
        Assert.Empty(_batches.Batches);
        Assert.Single(_batches.Retired);
    }

    [Fact]
    public void A_new_material_in_its_slot_takes_a_prop_out_until_it_has_kept_still_again()
    {
        var a = Prop(Vector3.Zero);
        Frames(StillBatches.StillFrames);

        a.SharedMaterial = new Material(ShaderKind.Lit, "Gold");
        Frames(1);
        Assert.False(_batches.IsBatched(a));

        // The prop has not moved, yet it needs the full count again: a change of material restarts
        // it just as a move does.
        Frames(StillBatches.StillFrames);
        Assert.True(_batches.IsBatched(a));
        Assert.Equal("Gold", Assert.Single(_batches.Batches).Material.Name);
    }

    // Props the batches must leave alone: they need their own bounds, sorting, picture or moving parts.
    [Theory]
    [InlineData("shadow")]
    [InlineData("transparent")]
    [InlineData("textured")]
    [InlineData("two-sided")]
    [InlineData("limb")]
    public void Props_that_need_drawing_on_their_own_are_never_batched(string kind)
    {
        // Each kind changes one thing about a prop that would otherwise be batched, so a failing
        // row names the rule that broke.
        var material = new Material(ShaderKind.Lit)
        {
            Transparent = kind == "transparent",
            DoubleSided = kind == "two-sided",
            MainTexture = kind == "textured" ? new Texture(2, 2) : null,
        };
        var prop = Prop(Vector3.Zero, material);
        prop.CastsShadowBlob = kind == "shadow";
        prop.IsSkinnedPart = kind == "limb";

        // Twice the threshold, so that a prop which merely joins late is caught as well.
        Frames(StillBatches.StillFrames * 2);

        Assert.False(_batches.IsBatched(prop));
        Assert.Empty(_batches.Batches);
    }

    public void Dispose()
    {
        // The host is shut down before its folder is deleted. A folder that cannot be removed is
        // left behind and does not fail the test.
        _host.Dispose();
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Props share one mesh and, unless told otherwise, one material, so by default only their
    /// position decides which batch they fall into.
    /// </summary>
    private MeshRenderer Prop(Vector3 position, Material? material = null)
    {
        var go = new GameObject("Prop");
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = _box;
        renderer.SharedMaterial = material ?? _stone;
        return renderer;
    }

    /// <summary>What the renderer does with its live renderers each frame.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The order matters: BeginFrame opens the frame, Track reports each live renderer, and
            // Refresh closes it once all have been seen.
            _batches.BeginFrame();
            foreach (var renderer in _host.Runtime.Rendering.Renderers)
            {
                var world = renderer.Transform.LocalToWorldMatrix;
                // The bounds are passed in world space, so they are worked out anew from the
                // current matrix each frame.
                _batches.Track(renderer, renderer.Mesh!, world, renderer.Mesh!.Bounds.Transformed(world), _plain);
            }

            _batches.Refresh();
        }
    }
}
