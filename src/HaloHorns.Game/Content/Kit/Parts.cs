using System.Numerics;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Content.Kit;

/// <summary>Small steps of prefab building: children, renderers, volumes, labels.</summary>
public static class Parts
{
    /// <summary>An empty child at a local position (and turn), or a root when there is no parent.</summary>
    public static GameObject Child(Transform? parent, string name, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalEulerAngles = localEuler;
        return go;
    }

    /// <summary>Puts a mesh on the object with its materials in slot order.</summary>
    public static MeshRenderer Show(GameObject go, Mesh mesh, params Material?[] materials)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SetSharedMaterials(materials);
        return r;
    }

    /// <summary>A child that only shows a mesh.</summary>
    public static MeshRenderer Visual(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition = default, Vector3 localEuler = default) =>
        Show(Child(parent, name, localPosition, localEuler), mesh, material);

    /// <summary>A box trigger volume in the object's own space.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 size, Vector3 center = default)
    {
        var box = Box(go, size, center);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A solid box in the object's own space.</summary>
    public static BoxCollider Box(GameObject go, Vector3 size, Vector3 center = default)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return box;
    }

    /// <summary>A solid walkable box: on the ground layer, where the runner's probes find it.</summary>
    public static BoxCollider Ground(GameObject go, Vector3 size, Vector3 center = default)
    {
        go.Layer = GameLayers.Ground;
        return Box(go, size, center);
    }

    /// <summary>Makes the object a moving body, so the trigger volumes of its children report to its behaviours.</summary>
    public static Rigidbody Body(GameObject go) => go.GetComponent<Rigidbody>() ?? go.AddComponent<Rigidbody>();

    /// <summary>Bold white world text with a dark rim, read from the object's −z side.</summary>
    public static WorldText Label(Transform parent, string name, string text, Vector3 localPosition, float size, Color? color = null, Color? outline = null, bool faceCamera = false)
    {
        var go = Child(parent, name, localPosition);
        var label = go.AddComponent<WorldText>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = true;
        label.Color = color ?? Color.White;
        label.OutlineColor = outline ?? Palette.LabelOutline;
        label.OutlineWidth = 0.14f;
        label.FaceCamera = faceCamera;
        return label;
    }
}
