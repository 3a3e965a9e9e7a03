using System.Numerics;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Scenes;

[Collection("Runtime")]
public class CopyAndSceneTests
{
    private sealed class Holder : Behaviour
    {
        public int Count = 3;
        public string Label = "row";
        public Transform? Target;
        public Holder? Other;
        public List<Transform> Items = new();
        public int[] Numbers = [1, 2];
        public bool AwakeSawTarget;

        protected override void Awake() => AwakeSawTarget = Target is not null;
    }

    private sealed class Survivor : Behaviour
    {
        public static int Destroyed;

        protected override void OnDestroy() => Destroyed++;
    }

    [Fact]
    public void A_copy_gets_its_own_components_with_references_remapped_inside_the_hierarchy()
    {
        using var t = new TestHost();
        var outside = new GameObject("outside").Transform;
        var template = new GameObject("row");
        var icon = new GameObject("icon");
        icon.Transform.SetParent(template.Transform, false);
        icon.Transform.LocalPosition = new Vector3(1, 2, 3);
        icon.Tag = "angel";
        icon.Layer = 5;
        var holder = template.AddComponent<Holder>();
        holder.Count = 7;
        holder.Label = "first";
        holder.Target = icon.Transform;
        holder.Other = holder;
        holder.Items.Add(icon.Transform);
        holder.Items.Add(outside);

        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holder>()!;
        Assert.NotSame(holder, h);
        Assert.Equal(7, h.Count);
        Assert.Equal("first", h.Label);
        var copiedIcon = copy.Transform.Find("icon")!;
        Assert.Same(copiedIcon, h.Target);
        Assert.Same(h, h.Other);
        Assert.Equal([copiedIcon, outside], h.Items);
        Assert.NotSame(holder.Items, h.Items);
        Assert.NotSame(holder.Numbers, h.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copiedIcon.LocalPosition);
        Assert.Equal(("angel", 5), (copiedIcon.GameObject.Tag, copiedIcon.GameObject.Layer));
        Assert.True(h.AwakeSawTarget);
    }

    [Fact]
    public void A_prefab_built_as_an_asset_never_wakes_and_its_copies_do()
    {
        using var t = new TestHost();
        var prefab = t.Runtime.Scenes.BuildAsset(() =>
        {
            var go = new GameObject("Door");
            go.AddComponent<Holder>();
            return go;
        });
        Assert.Null(prefab.Scene);
        Assert.False(prefab.GetComponent<Holder>()!.IsActiveAndEnabled);
        var copy = EngineObject.Instantiate(prefab);
        Assert.True(copy.GetComponent<Holder>()!.IsActiveAndEnabled);
        Assert.Same(t.Runtime.Scenes.ActiveScene, copy.Scene);
    }

    [Fact]
    public void Loading_a_scene_replaces_every_object_except_those_marked_to_survive()
    {
        using var t = new TestHost();
        t.Runtime.Scenes.Register("Next", () => new GameObject("fresh"));
        var keep = new GameObject("keep");
        keep.AddComponent<Survivor>();
        EngineObject.DontDestroyOnLoad(keep);
        var gone = new GameObject("gone");
        gone.AddComponent<Survivor>();
        Survivor.Destroyed = 0;
        t.Runtime.Scenes.LoadScene("Next");
        Assert.True(gone); // at the end of the frame, not at once
        t.Frames(1);
        Assert.Equal("Next", t.Runtime.Scenes.ActiveScene.Name);
        Assert.True(keep);
        Assert.False(gone);
        Assert.Equal(1, Survivor.Destroyed);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.NotNull(GameObject.Find("keep"));
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var t = new TestHost();
        t.Runtime.Scenes.Register("Big", () => new GameObject("big"));
        var op = t.Runtime.Scenes.LoadSceneAsync("Big");
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            t.Frames(1);
            seen.Add(op.Progress);
        }

        Assert.Equal(0.9f, seen[^1]);
        Assert.Equal(seen.Order(), seen);
        Assert.False(op.IsDone);
        Assert.Equal("Test", t.Runtime.Scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Big", t.Runtime.Scenes.ActiveScene.Name);
    }
}
