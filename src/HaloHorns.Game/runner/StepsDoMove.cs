using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Runner;

/// <summary>A stair step of the finish: glides to a target and then takes the colour of the side it arrived for.</summary>
public sealed class StepsDoMove : Behaviour
{
    /// <summary>Colour of a step that arrived on the heaven side.</summary>
    public Color LineageColor = new(0, 1, 0, 1);

    /// <summary>Colour of a step that arrived on the hell side.</summary>
    public Color InfernalColor = new(1, 0, 0, 1);

    public bool isAngelColor;

    public Vector3 movePosition;

    /// <summary>On the way to <see cref="movePosition"/>.</summary>
    public bool isMove;
}
