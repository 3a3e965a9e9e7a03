namespace HaloHorns.Game.Tests;

/// <summary>Tests of the game share its process-wide state (bus, models, current runtime) and run one after another.</summary>
[CollectionDefinition("Game", DisableParallelization = true)]
public class GameCollection
{
}
