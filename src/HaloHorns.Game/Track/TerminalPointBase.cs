using System.Diagnostics.CodeAnalysis;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Track;

/// <summary>
/// The shared part of every finish (on the child "end" of "End Game Object"): sky and scenery
/// between heaven and hell, the end scenery after the last corner, the end roads and end wings
/// of the runner's side, and the goddesses.
/// </summary>
[SuppressMessage("Naming", "CA1708", Justification = "The finish kind enumeration and its field carry the game's own names.")]
public abstract class TerminalPointBase : Behaviour
{
    /// <summary>How the stairs finish lets a devil-side runner down.</summary>
    public enum TerminalPointStart
    {
        UpAndFront = 0,
        UpAndDown = 1,
    }

    public TerminalPointStart terminalPointStart;

    /// <summary>Fog colour of heaven.</summary>
    public Color lineageColor;

    /// <summary>Fog colour of hell.</summary>
    public Color infernalColor;

    /// <summary>The sky dome; found at start as "Main/SkyBox".</summary>
    public MeshRenderer? skyBox;

    /// <summary>Heaven scenery.</summary>
    public List<GameObject> lineageOBJ = new();

    /// <summary>Hell scenery.</summary>
    public List<GameObject> infernalOBJ = new();

    /// <summary>The angel-side end road.</summary>
    public List<GameObject> allOBJ_A = new();

    /// <summary>The devil-side end road.</summary>
    public List<GameObject> allOBJ_D = new();

    /// <summary>End clouds, shown with the end scenery.</summary>
    public GameObject? yun;

    /// <summary>Carrier of the end wings; the level builder sets it.</summary>
    public GameObject? wingsObject;

    /// <summary>Goddess offering a pardon to a devil-side runner destined for heaven.</summary>
    public GameObject? godObj_1;

    /// <summary>Goddess offering punishment to an angel-side runner destined for hell.</summary>
    public GameObject? godObj_2;

    /// <summary>The runner has met a goddess; the goddesses are no longer switched.</summary>
    public bool isTriggerGod;

    public PlayerModel? playerModel;

    /// <summary>The level's authoring scene, where the finish only turns the sky.</summary>
    public const string AuthoringScene = "temp Player Game Scene";

    /// <summary>The sky material's blend from heaven (0) to hell (1).</summary>
    public const string SkyBlend = "_Invert";

    /// <summary>Sky blend units a second: a full turn takes a third of a second.</summary>
    private const float SkyBlendSpeed = 3f;

    private GameDataModel? gameData;

    private readonly MsgSubscriptions _subscriptions = new();

    private bool isShowEnd;

    private float jlcj = -1f;

    private float skyNum;

    private bool isSkyMove;

    private float skyNumMove;

    /// <summary>Balance of the run; the middle when no model is registered.</summary>
    protected int Balance => playerModel?.GetFraction ?? ModelManager.GetModel<PlayerModel>()?.GetFraction ?? 50;

    protected GameDataModel? GameData => gameData;

    /// <summary>Turns the fog and the scenery to heaven (true) or hell at once and starts the sky's blend.</summary>
    public void ChangeSky(bool b)
    {
        skyNum = b ? 0f : 1f;
        isSkyMove = true;
        Runtime.Current.Rendering.Settings.FogColor = b ? lineageColor : infernalColor;
        SetAll(lineageOBJ, b);
        SetAll(infernalOBJ, !b);
    }

    /// <summary>Shows the end scenery (true) or hides it, with the end road and wings of the runner's side.</summary>
    public void AllEndObject(bool b)
    {
        isShowEnd = b;
        yun?.SetActive(b);
        wingsObject?.SetActive(b);
        ShowEndRoads(null);
    }

    /// <summary>
    /// While the end scenery shows: the goddess the balance calls for (until one was met), the
    /// end road of the balance's side, and the end wings of that side once the balance changed.
    /// </summary>
    public void ShowEndRoads(object? obj)
    {
        if (!isShowEnd)
        {
            return;
        }

        var balance = Balance;
        var angel = balance >= 50;
        if (!isTriggerGod)
        {
            var destiny = gameData?.playerRoleModel.GetRoleDtat?.levelTargetType;
            godObj_1?.SetActive(!angel && destiny == LevelTargetType.Heaven);
            godObj_2?.SetActive(angel && destiny == LevelTargetType.Hell);
        }

        SetAll(allOBJ_A, angel);
        SetAll(allOBJ_D, !angel);
        if (balance == jlcj || wingsObject is null)
        {
            return;
        }

        jlcj = balance;
        var wings = wingsObject.Transform;
        for (var i = 0; i < wings.ChildCount; i++)
        {
            var child = wings.GetChild(i);
            child.GameObject.SetActive(GetTransformCross(child) != angel);
        }
    }

    /// <summary>Which side of the finish's forward line the object stands on: true on the right or on the line.</summary>
    public bool GetTransformCross(Transform other)
    {
        var forward = Transform.Forward;
        var d = other.Position - Transform.Position;
        return (forward.Z * d.X) - (forward.X * d.Z) >= 0f;
    }

    protected override void Awake()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        _subscriptions
            .Add(BusMessages.ChangeSky, ChangeSky)
            .Add(MsgManagerType.RefreshHearSlider, ShowEndRoads)
            .Add(BusMessages.AllEndObject, AllEndObject);
        Subscribe(_subscriptions);
    }

    /// <summary>A finish's own handlers beside the shared ones; they leave with them.</summary>
    protected virtual void Subscribe(MsgSubscriptions subscriptions)
    {
    }

    protected override void Start()
    {
        playerModel = ModelManager.GetModel<PlayerModel>();

        // A run that meets no multiplier door is paid its coins once, not the last level's multiple or nothing.
        if (gameData is not null)
        {
            gameData.CoinCountMultiple = 1;
        }

        Sequence.Create().AppendInterval(1f).AppendCallback(() => ChangeSky(true)).SetLink(GameObject);
        skyBox = GameObject.Find("Main/SkyBox")?.GetComponent<MeshRenderer>();
        if (GameObject.Scene?.Name == AuthoringScene)
        {
            return;
        }

        AllEndObject(FindObjectOfType<TurnACorner>() is null);
        SetAll(allOBJ_A, false);
        SetAll(allOBJ_D, false);
    }

    protected override void Update()
    {
        if (!isSkyMove)
        {
            return;
        }

        skyNumMove = MathX.MoveTowards(skyNumMove, skyNum, SkyBlendSpeed * Time.DeltaTime);
        skyBox?.Material?.SetFloat(SkyBlend, skyNumMove);
        isSkyMove = skyNumMove != skyNum;
    }

    protected override void OnDestroy() => _subscriptions.RemoveAll();

    /// <summary>The runner, if the object entering is it.</summary>
    protected static PlayerController? RunnerOf(Collider other) =>
        other.GameObject.CompareTag("Player") ? other.GameObject.GetComponent<PlayerController>() ?? PlayerController.Instance : null;

    private static void SetAll(List<GameObject> objects, bool active)
    {
        foreach (var go in objects)
        {
            go.SetActive(active);
        }
    }
}
