using HaloHorns.Engine.Physics;

namespace HaloHorns.Game.Core;

/// <summary>The game's physics layers: walkable surfaces, pool water and the runner.</summary>
public static class GameLayers
{
    public const int Ground = 8;

    public const int Pool = 9;

    public const int Player = 10;

    /// <summary>Names the game's layers in a runtime, at start-up.</summary>
    public static void Register(LayerNames layers)
    {
        layers.Name(Ground, "Ground");
        layers.Name(Pool, "Pool");
        layers.Name(Player, "Player");
    }
}
