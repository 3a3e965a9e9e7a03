using HaloHorns.Engine.Scenes;

namespace HaloHorns.Game.Runner;

/// <summary>Keeps its object under the runner: the runner's x and z, its own height.</summary>
public sealed class YanJiangGenSuo : Behaviour
{
    /// <summary>The runner's object, found at run time.</summary>
    public GameObject? player;

    protected override void Update()
    {
        // A destroyed runner counts as none: the next one is looked for.
        if (IsAlive(player))
        {
            var at = player!.Transform.Position;
            var t = Transform;
            t.Position = t.Position with { X = at.X, Z = at.Z };
            return;
        }

        // Following starts on the frame after the runner is found.
        player = PlayerController.Instance?.GameObject;
    }
}
