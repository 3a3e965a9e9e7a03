namespace HaloHorns.Game.Models;

/// <summary>Which building scene's table is current.</summary>
public enum LoadBuildSceneType
{
    Hell = 0,
    Heaven = 1,
}
