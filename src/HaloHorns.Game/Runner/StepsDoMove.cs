using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;

namespace HaloHorns.Game.Runner;

/// <summary>A stair step of the finish: glides to a target and then takes the colour of the side it arrived for.</summary>
public sealed class StepsDoMove : Behaviour
{
    /// <summary>Units a second a step glides.</summary>
    public const float GlideSpeed = 50f;

    /// <summary>Closer than this the step counts as arrived.</summary>
    private const float Arrived = 0.01f;

    /// <summary>Colour of a step that arrived on the heaven side.</summary>
    public Color LineageColor = new(0, 1, 0, 1);

    /// <summary>Colour of a step that arrived on the hell side.</summary>
    public Color InfernalColor = new(1, 0, 0, 1);

    public bool isAngelColor;

    public Vector3 movePosition;

    /// <summary>On the way to <see cref="movePosition"/>.</summary>
    public bool isMove;

    /// <summary>Sends the step to <paramref name="pos"/>; it takes the heaven colour there if <paramref name="isAngelColor"/>, else hell's.</summary>
    public void Init(Vector3 pos, bool isAngelColor)
    {
        movePosition = pos;
        this.isAngelColor = isAngelColor;
        isMove = true;
    }

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        var t = Transform;
        t.Position = MathX.MoveTowards(t.Position, movePosition, GlideSpeed * Time.DeltaTime);
        if (Vector3.Distance(t.Position, movePosition) > Arrived)
        {
            return;
        }

        isMove = false;

        // The renderer's own copy: the other steps share the material and keep their colour.
        var view = GetComponent<MeshRenderer>();
        if (view is not null)
        {
            view.Material!.Color = isAngelColor ? LineageColor : InfernalColor;
        }
    }
}
