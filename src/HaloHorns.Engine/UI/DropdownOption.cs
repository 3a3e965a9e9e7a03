using HaloHorns.Engine.Rendering.Sprites;

namespace HaloHorns.Engine.UI;

/// <summary>One choice of a drop-down: a text and an optional picture.</summary>
[Serializable]
public sealed class DropdownOption
{
    public string Text = string.Empty;

    public Sprite? Image;

    public DropdownOption()
    {
    }

    public DropdownOption(string text, Sprite? image = null)
    {
        Text = text;
        Image = image;
    }
}
