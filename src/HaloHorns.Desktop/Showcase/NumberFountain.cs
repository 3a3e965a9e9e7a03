using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Desktop.Showcase;

/// <summary>Now and then a good or a bad deed's number rises from one side of the road, as in a run.</summary>
internal sealed class NumberFountain : Behaviour
{
    private static readonly Color Good = Color.Html("#55FF00");
    private static readonly Color Bad = Color.Html("#FF0000");

    private float _wait = 0.6f;
    private bool _good = true;

    public Vector3 GoodSpot { get; set; }

    public Vector3 BadSpot { get; set; }

    public float Interval { get; set; } = 1.3f;

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait > 0f)
        {
            return;
        }

        _wait += Interval;
        var numbers = Runtime.Current.Rendering.FloatingNumbers;
        if (_good)
        {
            numbers.Show(5, GoodSpot, Good, "+", 0.9f, 1.4f);
        }
        else
        {
            numbers.Show(5, BadSpot, Bad, "-", 0.9f, 1.4f);
        }

        _good = !_good;
    }
}
