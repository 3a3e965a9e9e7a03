using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// A screen-space overlay drawn over the 3D image. A root canvas (no canvas above it) covers the
/// screen, scaled by its <see cref="CanvasScaler"/>; a nested canvas with
/// <see cref="OverrideSorting"/> is drawn as a canvas of its own at its sorting order. Canvases
/// are drawn by sorting order (ties in the order they were switched on); inside a canvas,
/// elements are drawn in hierarchy order. Needs a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw it at its own sorting order, above or below the rest.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit, set from the root canvas's scaler every frame.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs a RectTransform: create its object with new GameObject(name, new RectTransform()).");

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The top-most canvas this one sits in (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var c = FindParentCanvas(); c is not null; c = c.FindParentCanvas())
            {
                root = c;
            }

            return root;
        }
    }

    /// <summary>Draws separately: a root canvas, or a nested one that overrides sorting.</summary>
    internal bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    protected override void OnEnable() => Runtime.Current.UI.Register(this);

    protected override void OnDisable() => Runtime.Current.UI.Unregister(this);

    internal Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.Enabled)
            {
                return c;
            }
        }

        return null;
    }
}
