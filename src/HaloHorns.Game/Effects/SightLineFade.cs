using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Effects;

/// <summary>
/// Sits on the main camera and keeps the runner in sight: whatever solid stands between the
/// camera and the runner's chest or head (a column, a slot machine's stand, a character, a gate
/// being run through) fades quickly to a dithered ghost, and comes back slowly once clear.
/// </summary>
public sealed class SightLineFade : Behaviour
{
    /// <summary>How far a prop in the way fades: enough to see the runner through, a hint of it left.</summary>
    public const float Ghost = 0.75f;

    private const float FadeInPerSecond = Ghost / 0.08f;
    private const float FadeOutPerSecond = Ghost / 0.3f;

    /// <summary>Heights on the runner watched from the camera.</summary>
    private static readonly Vector3 Chest = new(0f, 1.3f, 0f);
    private static readonly Vector3 Head = new(0f, 2.2f, 0f);

    // The line is tested every few frames: props move little in between, and the triangle walk
    // over every prop the line's box meets was a fifth of a headless frame.
    private const int TestEveryFrames = 3;

    private readonly List<MeshRenderer> _faded = new();
    private readonly HashSet<MeshRenderer> _inTheWay = new(ReferenceEqualityComparer.Instance);
    private int _frame;

    public Transform? target;

    protected override void LateUpdate()
    {
        var step = Time.UnscaledDeltaTime;
        var aim = target;
        var seeing = IsAlive(aim) && aim!.GameObject.ActiveInHierarchy;
        var eye = Transform.Position;
        var chest = seeing ? aim!.Position + Chest : default;
        var head = seeing ? aim!.Position + Head : default;
        if (_frame++ % TestEveryFrames == 0)
        {
            FindInTheWay(seeing, aim, eye, chest, head);
        }

        foreach (var renderer in _inTheWay)
        {
            if (!IsAlive(renderer))
            {
                continue;
            }

            if (renderer.Fade == 0f)
            {
                _faded.Add(renderer);
            }

            renderer.Fade = MathF.Min(Ghost, renderer.Fade + (FadeInPerSecond * step));
        }

        for (var i = _faded.Count - 1; i >= 0; i--)
        {
            var renderer = _faded[i];
            if (!IsAlive(renderer))
            {
                _faded.RemoveAt(i);
                continue;
            }

            if (!_inTheWay.Contains(renderer))
            {
                renderer.Fade = MathF.Max(0f, renderer.Fade - (FadeOutPerSecond * step));
                if (renderer.Fade == 0f)
                {
                    _faded.RemoveAt(i);
                }
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var renderer in _faded)
        {
            if (IsAlive(renderer))
            {
                renderer.Fade = 0f;
            }
        }

        _faded.Clear();
        _inTheWay.Clear();
    }

    private void FindInTheWay(bool seeing, Transform? aim, Vector3 eye, Vector3 chest, Vector3 head)
    {
        _inTheWay.Clear();
        var renderers = Runtime.Current.Rendering.Renderers;
        for (var i = 0; seeing && i < renderers.Count; i++)
        {
            // The line test asks the prop's box first: most props are nowhere near the line.
            var renderer = renderers[i];
            if (SightLine.Crosses(renderer, eye, chest, head) && !renderer.Transform.IsChildOf(aim!))
            {
                _inTheWay.Add(renderer);
            }
        }
    }
}
