namespace HaloHorns.Game.Core;

/// <summary>The names the scenes are registered and loaded under.</summary>
public static class SceneNames
{
    public const string StartScene = "StartScene";
    public const string LoadingScene = "LoadingScene";
    public const string PlayerGameScene = "Player Game Scene";
    public const string HeavenGameScene = "Heaven Game Scene";
    public const string HellGameScene = "Hell Game Scene";
}
