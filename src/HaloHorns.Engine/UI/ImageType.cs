namespace HaloHorns.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (the sprite's border).</summary>
    Sliced,

    /// <summary>Only part of the sprite is shown, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
