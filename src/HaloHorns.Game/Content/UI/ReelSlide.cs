using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Content.UI;

/// <summary>
/// Slides a reel's strip up into place after each of its steps, so the pictures roll rather
/// than jump: a fast spin keeps the strip between two cells, a slow one shows each settle.
/// </summary>
public sealed class ReelSlide : Behaviour
{
    /// <summary>Distance between two cells.</summary>
    public float spacing = 150f;

    /// <summary>Seconds a step takes to settle.</summary>
    public float settle = 0.06f;

    [NonSerialized]
    private RollerItem? _reel;

    [NonSerialized]
    private int _steps;

    [NonSerialized]
    private float _offset;

    protected override void Awake() => _reel = GetComponent<RollerItem>();

    protected override void Update()
    {
        if (_reel is null)
        {
            return;
        }

        if (_reel.Steps != _steps)
        {
            _steps = _reel.Steps;
            _offset = -spacing * 0.5f;
        }

        _offset = MathF.Min(0f, _offset + (spacing * 0.5f * Time.DeltaTime / settle));
        var rt = (RectTransform)Transform;
        rt.AnchoredPosition = new Vector2(0f, _offset);
    }
}
