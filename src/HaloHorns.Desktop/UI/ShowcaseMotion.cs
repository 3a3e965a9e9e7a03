using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;

namespace HaloHorns.Desktop.UI;

/// <summary>Keeps the showcase panel moving: it pops in, and its clock and vertical gauge fill round and round.</summary>
internal sealed class ShowcaseMotion : Behaviour
{
    public Image? Clock;

    public Image? Gauge;

    protected override void Start()
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        Transform.DoScale(1f, 0.3f).SetEase(Ease.OutBack);
    }

    protected override void Update()
    {
        var t = Runtime.Current.Clock.Time;
        if (Clock is not null)
        {
            Clock.FillAmount = t * 0.25f % 1f;
        }

        if (Gauge is not null)
        {
            Gauge.FillAmount = 0.5f + (0.5f * MathF.Sin(t * 1.7f));
        }
    }
}
