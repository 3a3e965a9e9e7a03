using HaloHorns.Engine.Hosting;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Track;

/// <summary>Opens the screen a bonus stand leads to; without that screen the stand says so and the run goes on.</summary>
public static class BonusScreen
{
    /// <summary>Opens <paramref name="panel"/>; false, with a log line naming the stand, when the game has no such screen.</summary>
    public static bool Open(PanelName panel, Engine.Scenes.GameObject stand)
    {
        var ui = UIManager.Instance;
        ui.OpenUI(panel);
        if (ui.dicUI.ContainsKey(panel))
        {
            return true;
        }

        Log.Info($"\"{stand.Name}\" at {stand.Transform.Position}: the {panel} screen is missing; the run goes on");
        return false;
    }
}
