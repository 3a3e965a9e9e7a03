using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Fades, disables or makes click-through a whole branch of the interface at once. Nested
/// groups multiply their alpha and combine their switches, unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and other controls below do not react (they still block the pointer).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
