using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>Sizes a layout group should give this element; a negative value leaves that size to the content.</summary>
public sealed class LayoutElement : Behaviour
{
    /// <summary>The groups above place and size the siblings as if this element were not there.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the room left over beyond the preferred sizes.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
