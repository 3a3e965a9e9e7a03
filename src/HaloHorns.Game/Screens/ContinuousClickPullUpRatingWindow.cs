using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Screens;

/// <summary>
/// Counts quick taps on its object: a series is taps no more than 0.3 s apart, and the fifth
/// tap of a series ends it and says so (the level label opens the tester's tools with it).
/// </summary>
public sealed class ContinuousClickPullUpRatingWindow : Behaviour, IPointerClickHandler
{
    public const int SeriesLength = 5;
    public const float MaxGapSeconds = 0.3f;

    /// <summary>A tap series is running.</summary>
    public bool isClick;

    /// <summary>Seconds since the last tap of the series.</summary>
    public float CD;

    /// <summary>Taps in the series.</summary>
    public int clickCount;

    /// <summary>Heard when a series reaches five taps.</summary>
    public event Action? SeriesCompleted;

    public void OnPointerClick(PointerEventData data)
    {
        isClick = true;
        CD = 0f;
        clickCount++;
        if (clickCount >= SeriesLength)
        {
            clickCount = 0;
            isClick = false;
            SeriesCompleted?.Invoke();
        }
    }

    protected override void Update()
    {
        if (!isClick)
        {
            return;
        }

        // Real time: the menu's label is tapped while the run may be paused.
        CD += Time.UnscaledDeltaTime;
        if (CD >= MaxGapSeconds)
        {
            isClick = false;
            CD = 0f;
            clickCount = 0;
        }
    }
}
