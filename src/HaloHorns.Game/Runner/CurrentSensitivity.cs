using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Runner;

/// <summary>The steering-sensitivity slider of the settings: shows the saved value when it first shows, saves every change.</summary>
public sealed class CurrentSensitivity : Behaviour
{
    /// <summary>The slider; its range is the layout's.</summary>
    public Slider? сurrentSensitivity;

    /// <summary>Saves the sensitivity the runner reads at every steer.</summary>
    public void SetSensitivity(float vol) => Runtime.Current.Saves.SetFloat(SaveKeys.CurrentSensitivity, vol);

    protected override void Start()
    {
        if (сurrentSensitivity is null)
        {
            return;
        }

        // Showing the saved value is not a change: nothing is written back.
        сurrentSensitivity.SetValueWithoutNotify(Runtime.Current.Saves.GetFloat(SaveKeys.CurrentSensitivity));
        сurrentSensitivity.OnValueChanged.AddListener(SetSensitivity);
    }
}
