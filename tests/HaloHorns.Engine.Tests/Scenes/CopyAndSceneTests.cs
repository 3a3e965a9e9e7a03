/*
 * Checks copying of object hierarchies and the loading of scenes. The small behaviours at the top
 * carry one kind of field or hook each, and the tests read from them what a copy received and when
 * it woke. Scene tests register a builder under a name, ask for that scene and then run frames,
 * because a load takes effect only as frames pass. Two behaviours record into static members,
 * which outlive a test and are therefore reset before use.
 */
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
        /// <summary>
        /// On the template this stays false, since Awake runs when the component is added and
        /// Target is still null. A true value on a copy must therefore come from the copy's own
        /// Awake, after its fields were filled.
        /// </summary>
        public bool AwakeSawTarget;

        protected override void Awake() => AwakeSawTarget = Target is not null;
    }

    private sealed class Survivor : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so it counts hooks across objects and must be set to zero
        /// before a test relies on it.
        /// </summary>
        public static int Destroyed;

        protected override void OnDestroy() => Destroyed++;
    }

    [Serializable]
    public struct Lane
    {
        public Transform? Door;
        public int Coins;
    }

    private sealed class Track : Behaviour
    {
        /// <summary>
        /// The field cannot be assigned again in normal code, so a copy is expected to carry over
        /// the elements and not just the reference.
        /// </summary>
        public readonly float[] Weights = new float[2];
        public Lane Left;
        public Lane[] Lanes = new Lane[1];
    }

    private sealed class Placed : Behaviour
    {
        /// <summary>
        /// Keeps the order of waking as well as the position seen at that moment.
        /// </summary>
        public static readonly List<string> Woken = new();

        protected override void Awake() => Woken.Add($"{Name} at {Transform.Position}");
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
        // This transform is not part of the copied hierarchy, so the copy must keep pointing at
        // the very same one, while the icon beside it is swapped for the copied icon.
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
        // Sharing the list or the array would let a change on the copy reach the template.
        Assert.NotSame(holder.Items, h.Items);
        Assert.NotSame(holder.Numbers, h.Numbers);
        Assert.Equal(new Vector3(1, 2, 3), copiedIcon.LocalPosition);
        Assert.Equal(("angel", 5), (copiedIcon.GameObject.Tag, copiedIcon.GameObject.Layer));
        Assert.True(h.AwakeSawTarget);
    }

    [Fact]
    public void A_copy_remaps_references_inside_structs_and_fills_readonly_arrays()
    {
        using var t = new TestHost();
        var piece = new GameObject("piece");
        var door = new GameObject("door").Transform;
        door.SetParent(piece.Transform, false);
        var track = piece.AddComponent<Track>();
        track.Weights[1] = 0.5f;
        track.Left = new Lane { Door = door, Coins = 2 };
        track.Lanes[0] = new Lane { Door = door, Coins = 3 };

        var copy = EngineObject.Instantiate(piece).GetComponent<Track>()!;
        var copiedDoor = copy.Transform.Find("door");
        Assert.Equal([0f, 0.5f], copy.Weights);
        // Door must lead to the copy's own door even though the reference sits inside a struct,
        // here in a plain field and below in an array element, while the coins next to it are
        // carried over unchanged.
        Assert.Equal((copiedDoor, 2), (copy.Left.Door, copy.Left.Coins));
        Assert.Equal((copiedDoor, 3), (copy.Lanes[0].Door, copy.Lanes[0].Coins));
    }

    [Fact]
    public void A_copy_wakes_parents_first_and_already_where_it_was_placed()
    {
        using var t = new TestHost();
        var prefab = t.Runtime.Scenes.BuildAsset(() =>
        {
            var root = new GameObject("Wing");
            root.AddComponent<Placed>();
            var tip = new GameObject("Tip");
            tip.AddComponent<Placed>();
            tip.Transform.SetParent(root.Transform, false);
            tip.Transform.LocalPosition = Vector3.UnitX;
            return root;
        });
        // Drops entries left by other tests, so the list holds only what the copy adds.
        Placed.Woken.Clear();
        EngineObject.Instantiate(prefab, new Vector3(0, 5, 0), Quaternion.Identity);
        // Tip is one unit along x from Wing, so it wakes at (1, 5, 0). Had the copy been moved
        // only after waking, the entries would show the prefab's own place instead.
        Assert.Equal([$"Wing at {new Vector3(0, 5, 0)}", $"Tip at {new Vector3(1, 5, 0)}"], Placed.Woken);
    }

    [Fact]
    public void A_copy_of_a_child_stands_where_its_original_stands_unless_it_keeps_local_values_under_a_parent()
    {
        using var t = new TestHost();
        var track = new GameObject("track").Transform;
        track.Position = new Vector3(10, 0, 0);
        track.LocalScale = new Vector3(2, 2, 2);
        var piece = new GameObject("piece").Transform;
        piece.SetParent(track, false);
        // With the track at x = 10 and a scale of 2, the piece stands at (10, 0, 0) + 2 × (0, 0,
        // 1) = (10, 0, 2) in the world.
        piece.LocalPosition = new Vector3(0, 0, 1);
        var elsewhere = new GameObject("elsewhere").Transform;
        elsewhere.Position = new Vector3(0, 0, 50);

        // Without a parent there is no track to supply offset and scale, so the copy must take
        // over the world position itself.
        var loose = EngineObject.Instantiate(piece.GameObject).Transform;
        Assert.Null(loose.Parent);
        Assert.Equal(new Vector3(10, 0, 2), loose.Position);

        // Under the same parent, keeping the world position gives back the original's local
        // position and scale, which shows that the track's scale is not applied twice.
        var sibling = EngineObject.Instantiate(piece.GameObject, track, worldPositionStays: true).Transform;
        Assert.Equal((new Vector3(10, 0, 2), new Vector3(0, 0, 1), Vector3.One), (sibling.Position, sibling.LocalPosition, sibling.LocalScale));

        // By default the local values are kept, so the copy lands at 50 + 1 = 51 along z, away
        // from the original.
        var moved = EngineObject.Instantiate(piece.GameObject, elsewhere).Transform;
        Assert.Equal((new Vector3(0, 0, 51), new Vector3(0, 0, 1)), (moved.Position, moved.LocalPosition));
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
        // An asset belongs to no scene, which keeps its components inactive. Its copy joins the
        // active scene and wakes there.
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
        // Reset after both components exist and before the load, so only destructions caused by
        // the load are counted.
        Survivor.Destroyed = 0;
        t.Runtime.Scenes.LoadScene("Next");
        // An engine object converts to true while it lives and to false once destroyed, so the
        // variable itself can be tested.
        Assert.True(gone); // at the end of the frame, not at once
        t.Frames(1);
        Assert.Equal("Next", t.Runtime.Scenes.ActiveScene.Name);
        Assert.True(keep);
        Assert.False(gone);
        // Exactly one: the component on the replaced object got its hook, the one on the kept
        // object did not.
        Assert.Equal(1, Survivor.Destroyed);
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.NotNull(GameObject.Find("keep"));
    }

    [Fact]
    public void An_object_its_scene_marks_to_survive_while_being_built_wakes_with_the_scene()
    {
        using var t = new TestHost();
        // Filled by the builder, which runs only when the scene is loaded, hence the captured
        // variable.
        Survivor? manager = null;
        t.Runtime.Scenes.Register("Start", () =>
        {
            var go = new GameObject("manager");
            manager = go.AddComponent<Survivor>();
            // Called while the scene is still being built, so the object leaves for the persistent
            // scene before it has been woken. It must not miss its waking because of that.
            EngineObject.DontDestroyOnLoad(go);
        });
        t.Runtime.Scenes.LoadScene("Start");
        t.Frames(1);
        Assert.True(manager!.IsActiveAndEnabled);
        Assert.Same(t.Runtime.Scenes.PersistentScene, manager.GameObject.Scene);
        Assert.Same(manager.GameObject, GameObject.Find("manager"));
    }

    [Fact]
    public void A_background_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var t = new TestHost();
        t.Runtime.Scenes.Register("Big", () => new GameObject("big"));
        var op = t.Runtime.Scenes.LoadSceneAsync("Big");
        // Set before the first frame, so the load cannot activate the scene before the hold is in
        // place.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            t.Frames(1);
            seen.Add(op.Progress);
        }

        Assert.Equal(0.9f, seen[^1]);
        // Comparing the list with its sorted self shows that progress never went back; equal
        // values in a row are fine.
        Assert.Equal(seen.Order(), seen);
        Assert.False(op.IsDone);
        // The host's starting scene stays active for as long as the load is held back.
        Assert.Equal("Test", t.Runtime.Scenes.ActiveScene.Name);

        op.AllowSceneActivation = true;
        t.Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Big", t.Runtime.Scenes.ActiveScene.Name);
    }
}
