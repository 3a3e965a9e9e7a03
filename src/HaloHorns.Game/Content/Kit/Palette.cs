/*
 * Holds the kit's shared colours as static read-only values, each parsed once by Color.Html from a
 * red, green, blue hex string when the class is initialised. Builders pass them as piece colours
 * to MeshComposer, where the white kit materials let them show, or straight to things like label
 * text. An edit here changes each prop that reads the entry, and an exception from any one string
 * would make the whole class unusable.
 */
using HaloHorns.Engine.Rendering;

namespace HaloHorns.Game.Content.Kit;

/// <summary>The colours of the game's look, so every prop is painted from one box.</summary>
public static class Palette
{
    // Heaven.
    public static readonly Color HeavenSkyTop = Color.Html("#7EC8FF");
    public static readonly Color HeavenSkyHorizon = Color.Html("#F2FAFF");
    public static readonly Color Gold = Color.Html("#FFD54A");
    /// <summary>
    /// Darker partner of Gold in all three channels: red 255 to 201, green 213 to 150, blue 74 to
    /// 42. Keep it below Gold when retuning either.
    /// </summary>
    public static readonly Color GoldShade = Color.Html("#C9962A");
    public static readonly Color Marble = Color.Html("#F4F1EA");
    public static readonly Color MarbleShade = Color.Html("#D9D4C7");
    public static readonly Color Cloud = Color.Html("#FFFFFF");
    public static readonly Color CloudShade = Color.Html("#C6D8EF");
    public static readonly Color HeavenWater = Color.Html("#8FD8FF");

    // Hell.
    public static readonly Color HellSkyTop = Color.Html("#1A0505");
    public static readonly Color HellSkyHorizon = Color.Html("#FF5A1F");
    public static readonly Color Basalt = Color.Html("#2B2626");
    /// <summary>
    /// The lighter partner here, unlike the Shade entries: Basalt itself is the dark tone.
    /// </summary>
    public static readonly Color BasaltLight = Color.Html("#4A403E");
    public static readonly Color Lava = Color.Html("#FF4800");
    /// <summary>
    /// Keeps Lava's full red and zero blue and raises only green, from 72 to 176, so it shifts
    /// towards yellow rather than white.
    /// </summary>
    public static readonly Color LavaBright = Color.Html("#FFB000");
    public static readonly Color Ember = Color.Html("#FF7A1A");
    public static readonly Color HellWater = Color.Html("#8E1A24");

    // The neutral road.
    public static readonly Color Stone = Color.Html("#DADDE2");
    public static readonly Color StoneDark = Color.Html("#8D929C");
    /// <summary>
    /// Lighter than both Stone and StoneDark, so it stands out on either.
    /// </summary>
    public static readonly Color StoneLine = Color.Html("#F7F8FA");

    // Doors.
    public static readonly Color GoodFrame = Color.Html("#4FC3F7");
    public static readonly Color GoodPanel = Color.Html("#E3F6FF");
    public static readonly Color BadFrame = Color.Html("#EF5350");
    public static readonly Color BadPanel = Color.Html("#FFE3E3");
    /// <summary>
    /// Parts.Label falls back to this when its outline argument is null; a read-only field cannot
    /// be a default parameter value, as that needs a constant.
    /// </summary>
    public static readonly Color LabelOutline = Color.Html("#2A2238");

    // Fixed colours of the game.
    public static readonly Color DestinyHeaven = Color.Html("#51BBFF");
    public static readonly Color LevelLabel = Color.Html("#695C77");

    // Characters and props.
    public static readonly Color DevilRed = Color.Html("#D8342E");
    public static readonly Color DevilDark = Color.Html("#7A1414");
    public static readonly Color AngelWhite = Color.Html("#FBFBFF");
    public static readonly Color AngelBlue = Color.Html("#BFE3FF");
    public static readonly Color QuestionPurple = Color.Html("#8E5BD6");
    public static readonly Color QuestionLight = Color.Html("#C7A6F2");
    public static readonly Color Skin = Color.Html("#F3C9A5");
    public static readonly Color Eye = Color.Html("#2B2233");
    public static readonly Color Blush = Color.Html("#F29A9A");
    public static readonly Color Wood = Color.Html("#B07A48");
    public static readonly Color WoodDark = Color.Html("#7A5030");
    public static readonly Color Grass = Color.Html("#9BD67E");
    public static readonly Color GrassDark = Color.Html("#6DB85A");
    public static readonly Color Leaf = Color.Html("#5DBB63");
    public static readonly Color Earth = Color.Html("#9C7A56");
    public static readonly Color Crystal = Color.Html("#9FE8FF");
    public static readonly Color Bone = Color.Html("#EFE6D2");
    public static readonly Color Charcoal = Color.Html("#2E2A33");
    /// <summary>
    /// Close to BadFrame and DevilRed but independent of them: changing one leaves the others as
    /// they are.
    /// </summary>
    public static readonly Color Red = Color.Html("#E53935");
    public static readonly Color Green = Color.Html("#43C463");
    public static readonly Color Blue = Color.Html("#3FA7F5");
    public static readonly Color Pink = Color.Html("#FF8FB8");
    public static readonly Color Brown = Color.Html("#8A5A34");
    public static readonly Color Cream = Color.Html("#FFF3D6");
}
