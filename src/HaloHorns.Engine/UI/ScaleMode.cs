namespace HaloHorns.Engine.UI;

public enum ScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels whatever the screen.</summary>
    ConstantPixelSize,

    /// <summary>The canvas is scaled from its reference resolution to the screen.</summary>
    ScaleWithScreenSize,
}
