/*
 * Pins down how objects are looked up by path and by component type, and how inactive objects and
 * disabled components differ in those lookups. Child builds the small hierarchies that the tests
 * search.
 */
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.Tests.Scenes;

[Collection("Runtime")]
public class LookupTests
{
    private sealed class Panel : Behaviour
    {
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        // Passing false keeps the local values instead of the world placement.
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    [Fact]
    public void Find_follows_a_path_from_any_depth_or_from_a_root_after_a_leading_slash()
    {
        using var t = new TestHost();
        var canvas = new GameObject("UIManagerCanvas");
        var loading = Child("SceneLoadingPanel", canvas);
        var clouds = Child("CloudAnimationPanel", loading);

        Assert.Same(clouds, GameObject.Find("SceneLoadingPanel/CloudAnimationPanel"));
        Assert.Same(clouds, GameObject.Find("/UIManagerCanvas/SceneLoadingPanel/CloudAnimationPanel"));
        // After a leading slash the first name must be a root, and this panel has a parent.
        Assert.Null(GameObject.Find("/SceneLoadingPanel/CloudAnimationPanel"));
        // Each step of a path must be a direct child; the clouds are a grandchild of the canvas.
        Assert.Null(GameObject.Find("UIManagerCanvas/CloudAnimationPanel"));

        clouds.SetActive(false);
        Assert.Null(GameObject.Find("SceneLoadingPanel/CloudAnimationPanel"));
    }

    [Fact]
    public void FindObjectOfType_returns_the_first_of_FindObjectsOfType_switched_off_or_not()
    {
        using var t = new TestHost();
        var canvas = new GameObject("canvas");
        var off = Child("off", canvas).AddComponent<Panel>();
        off.Enabled = false;
        var on = Child("on", canvas).AddComponent<Panel>();
        // An inactive object hides its component from the search, while a component that is merely
        // disabled, like the one on "off", is still found.
        Child("hidden", canvas).AddComponent<Panel>().GameObject.SetActive(false);

        Assert.Equal([off, on], Runtime.Current.Scenes.FindObjectsOfType<Panel>());
        Assert.Same(off, EngineObject.FindObjectOfType<Panel>());
    }
}
