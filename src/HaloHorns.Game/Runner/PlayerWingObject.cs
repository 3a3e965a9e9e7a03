using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;

namespace HaloHorns.Game.Runner;

/// <summary>One prop inside the character model: shown or hidden, growing or shrinking when animated.</summary>
public sealed class PlayerWingObject
{
    /// <summary>The angel props in index order: upper wings, lower wings, halo.</summary>
    public static readonly string[] AngelProps = ["天使翅膀上", "天使翅膀下", "天使环"];

    /// <summary>The devil props in index order: wings, tail, horns.</summary>
    public static readonly string[] DevilProps = ["恶魔翅膀", "恶魔尾巴", "角"];

    private const float GrowSeconds = 0.5f;

    public GameObject wingObject;

    /// <summary>The shown state last announced with <c>TextScale</c>.</summary>
    public bool jilu;

    private bool _isActive;

    public PlayerWingObject(GameObject wingObject) => this.wingObject = wingObject;

    public bool IsActive => _isActive;

    /// <summary>Shows or hides the prop, growing from or shrinking to nothing when <paramref name="isAni"/> is set.</summary>
    public void SetActive(bool value, bool isAni)
    {
        _isActive = value;
        var t = wingObject.Transform;
        if (!isAni)
        {
            wingObject.SetActive(value);
        }
        else if (value)
        {
            wingObject.SetActive(true);
            t.LocalScale = Vector3.Zero;
            t.DoScale(Vector3.One, GrowSeconds);
        }
        else
        {
            // Shown again during the shrink, it stays on.
            t.DoScale(Vector3.Zero, GrowSeconds).OnComplete(() => wingObject.SetActive(_isActive));
        }

        if (jilu != _isActive)
        {
            MsgManager.Invoke(MsgManagerType.TextScale);
            jilu = _isActive;
        }
    }
}
