namespace HaloHorns.Desktop.Rendering;

/// <summary>
/// When the edge smoothing pass has room: it is on while frames are comfortably inside the 60 Hz
/// budget with it, goes off at once after a frame that came near the budget, and comes back only
/// after a run of calm frames without it, so a busy stretch of track does not flicker in and out.
/// </summary>
internal sealed class SmoothingBudget
{
    /// <summary>A frame that took longer than this, with the pass, turns it off.</summary>
    public const double OffAboveMs = 14.5;

    /// <summary>Frames without the pass must take less than this to count as calm: with it they stay under <see cref="OffAboveMs"/>.</summary>
    public const double CalmBelowMs = 12.5;

    /// <summary>Calm frames in a row before the pass comes back (three quarters of a second).</summary>
    public const int CalmFrames = 45;

    private int _calm;

    /// <summary>Off until the first frames have shown there is room.</summary>
    public bool On { get; private set; }

    /// <summary>Takes the work time of the frame just drawn.</summary>
    public void Judge(double frameMs)
    {
        if (On)
        {
            if (frameMs > OffAboveMs)
            {
                On = false;
                _calm = 0;
            }

            return;
        }

        _calm = frameMs < CalmBelowMs ? _calm + 1 : 0;
        On = _calm >= CalmFrames;
    }
}
