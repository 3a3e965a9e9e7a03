using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Track;

/// <summary>
/// A score column: a number from 20 to 60 sets its height and colour, with an angel and a devil
/// figure standing on top. The runner pushes it into the ground, stopping until it is gone; while
/// one column sinks every other ignores the runner.
/// </summary>
public sealed class ColumnScript : Behaviour
{
    public const string AnglePig = "AnglePig";
    public const string DevilPig = "DevilPig";

    /// <summary>Units of number a second the column sinks while pushed.</summary>
    public const float SinkSpeed = 50f;

    private const int Lowest = 20;
    private const int Highest = 60;

    // The label's texts, made once: a sinking column shows a new one most frames.
    private static readonly string[] Numbers = MakeNumbers();

    /// <summary>Four body colours: entry 0 for 50 and up, 1 for the forties, 2 for the thirties, 3 below 30.</summary>
    public List<Color> showColor = new();

    /// <summary>The number label.</summary>
    public WorldText? showNumberText;

    private MeshRenderer? mr;

    private float _number;

    private int _tempNumber;

    private GameObject? tsPag;

    private GameObject? emPag;

    private PlayerModel? playerModel;

    private bool isLockScore;

    private Vector3 tempPos;

    private float scaleNumber;

    private bool isDown;

    /// <summary>The column's number now.</summary>
    public float Number => _number;

    /// <summary>The body colour entry for a number.</summary>
    public static int ColourIndex(float number) => number < 30f ? 3 : number < 40f ? 2 : number < 50f ? 1 : 0;

    /// <summary>Bus handler (every balance change): the figures show the devil, unless a column is sinking.</summary>
    public void RefreshScore(object? obj)
    {
        if (isLockScore)
        {
            return;
        }

        tsPag?.SetActive(false);
        emPag?.SetActive(true);
    }

    /// <summary>Bus handler: true while some column sinks.</summary>
    public void LockRefreshScore(object? obj)
    {
        if (BusMessages.LockRefreshScore.TryRead(obj, out var locked))
        {
            isLockScore = locked;
        }
    }

    protected override void Awake()
    {
        if (Runtime.Current.Scenes.ActiveScene.Name == DevilRoleController.AuthoringScene)
        {
            Enabled = false;
            return;
        }

        playerModel = ModelManager.GetModel<PlayerModel>();
        MsgManager.Add(MsgManagerType.RefreshScore, RefreshScore);
        MsgManager.Add(MsgManagerType.LockRefreshScore, LockRefreshScore);
    }

    protected override void OnDestroy()
    {
        MsgManager.Remove(MsgManagerType.RefreshScore, RefreshScore);
        MsgManager.Remove(MsgManagerType.LockRefreshScore, LockRefreshScore);
    }

    protected override void Start()
    {
        var t = Transform;
        tempPos = t.Position;
        mr = t.ChildCount > 0 ? t.GetChild(0).GameObject.GetComponent<MeshRenderer>() : null;
        _number = Runtime.Current.Random.Range(Lowest, Highest + 1);
        var index = ColourIndex(_number);
        if (mr is not null)
        {
            if (index < showColor.Count)
            {
                mr.Material!.SetColor(ShaderProperties.Color, showColor[index]);
            }

            scaleNumber = mr.Transform.LocalScale.Y / Highest;
        }

        _tempNumber = (int)_number;
        tsPag = Figure(AnglePig);
        emPag = Figure(DevilPig);
        RefreshScore(50);
        LayOut();
    }

    protected override void Update()
    {
        if (isDown)
        {
            _number = MathX.MoveTowards(_number, 0f, SinkSpeed * Time.DeltaTime);
            _tempNumber = (int)_number;
            LayOut();
            if (_number <= 0f)
            {
                isDown = false;
                BusMessages.LockRefreshScore.Publish(false);
                Destroy(tsPag);
                Destroy(emPag);
                Destroy(GameObject);
            }
        }

        if (showNumberText)
        {
            showNumberText!.Text = Numbers[Math.Clamp((int)_number, 0, Highest)];
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isLockScore || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isDown = true;
        BusMessages.LockRefreshScore.Publish(true);
    }

    // A sinking column goes on after the runner has left it.
    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag("Player") && (!isLockScore || !isDown))
        {
            isDown = false;
        }
    }

    private GameObject? Figure(string name)
    {
        var asset = ResourcesManager.Load<GameObject>(ResourcesType.ElseFolder, name);
        return asset is null ? null : Instantiate(asset, Transform.Position + new Vector3(0f, 1.8f, 0f), Transform.Rotation);
    }

    private void LayOut()
    {
        if (mr is not null)
        {
            mr.Transform.LocalScale = new Vector3(1f, scaleNumber * _number, 1f);
        }

        var top = tempPos + new Vector3(0f, (-0.11f * (Highest - _number)) + 0.85f + 6.6f, 0f);
        if (tsPag is not null)
        {
            tsPag.Transform.Position = top;
        }

        if (emPag is not null)
        {
            emPag.Transform.Position = top;
        }

        if (showNumberText)
        {
            showNumberText!.Transform.Position = top + (2.5f * Transform.Forward) + new Vector3(0f, -0.7f, 0f);
        }
    }

    private static string[] MakeNumbers()
    {
        var numbers = new string[Highest + 1];
        for (var i = 0; i < numbers.Length; i++)
        {
            numbers[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
