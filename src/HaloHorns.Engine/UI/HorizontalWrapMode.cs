namespace HaloHorns.Engine.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (inside a word only when the word alone is too wide).</summary>
    Wrap,

    /// <summary>Lines break only at line breaks and may run past the rectangle.</summary>
    Overflow,
}
