using System.Numerics;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Audio;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Runner;

/// <summary>
/// The player's character: runs forward by itself, is steered sideways by drags or keys inside a
/// band around the road's centre line, and carries the cameras' follow points. The movement state
/// decides every frame how it moves (road and input here, take-offs, bridge and corners in
/// PlayerController.Moves, the look that follows the balance in PlayerController.Looks, the
/// finish in PlayerController.End).
/// </summary>
public sealed partial class PlayerController : Behaviour
{
    /// <summary>The four road headings in degrees.</summary>
    public enum PlayerDirection
    {
        front = 0,
        left = 90,
        back = 180,
        right = 270,
    }

    /// <summary>Played on every balance change.</summary>
    public AudioSource? music1;

    public PlayerModel? playerModel;

    /// <summary>Kind of the take-off in progress; back to Ground on landing.</summary>
    public MoveState moveState = MoveState.Ground;

    public PlayerMoveState playerMoveState = PlayerMoveState.等待;

    /// <summary>Animator of the character model.</summary>
    public Animator? ani;

    /// <summary>The angelic run "A跑" is the chosen run.</summary>
    public bool isARun;

    /// <summary>With <see cref="isTurnACorner"/> also set, a held pointer is ignored.</summary>
    public bool isEndInputStop;

    public CharacterController? movement;

    /// <summary>The point the main camera follows; eased to the runner after every frame.</summary>
    public Transform? cameraFollowPoint;

    /// <summary>Centre point of the current road; replaced at each corner.</summary>
    public Transform? roadOrigin;

    /// <summary>The speed record in use: the shared one from the first frame on.</summary>
    public PlayerSpeed playerSpeed = new();

    public float gravity = 50f;

    /// <summary>Factor of the corner turn speed.</summary>
    public float rotateNumber = 8f;

    public float cameraSpeed = 1.2f;

    /// <summary>Mist plane kept 3 units below the runner.</summary>
    public Transform? mistTransform;

    /// <summary>Shows balance gains.</summary>
    public FloatingNumberEmitter? damageT;

    /// <summary>Shows balance losses.</summary>
    public FloatingNumberEmitter? damageE;

    /// <summary>Carried velocity of the road movement, units per second.</summary>
    public Vector3 moveDirection;

    public Vector3 nowPosition;

    public Vector3 previousPosition;

    /// <summary>Sideways input of this frame: scaled pointer travel, positive when the pointer moved left.</summary>
    public float H_Control;

    public bool isPlayGame;

    /// <summary>Half-width of the road band.</summary>
    public float limitFloat = 4.5f;

    /// <summary>Lateral limit and drag steering on (off during a corner turn).</summary>
    public bool isLimit = true;

    /// <summary>The road runs along world z (the limit acts on x); flips at each corner.</summary>
    public bool isFront = true;

    public GameDataModel? gameData;

    /// <summary>The game scene driver, found on the first frame; gives the level builder.</summary>
    public MainGameSceneScript? mainGameSceneScript;

    /// <summary>The character model, child of the runner.</summary>
    public Transform? playerTrans;

    /// <summary>The spin is playing: the run animation is left alone.</summary>
    public bool isPlayerRotate;

    public float CLAMP_DELTA_X = 50f;

    /// <summary>Walkable ground for the probes.</summary>
    public LayerMask groundLayerMask;

    public float h;

    /// <summary>Target velocity of the road movement.</summary>
    public Vector3 playerForwardPosition;

    /// <summary>Smoothed steering vector that sets the model's yaw.</summary>
    public Vector3 lookAtForwardPosition;

    public CharacterController? lookAtTransform;

    public float pCD;

    /// <summary>Euler angles held every frame while <see cref="isEndEA"/> is set.</summary>
    public Vector3 endEA;

    public bool isEndEA;

    /// <summary>Lateral limit on; cleared at the finish.</summary>
    public bool isTriggerEnd = true;

    /// <summary>A corner turn is in progress.</summary>
    public bool isTurnACorner;

    /// <summary>Target Euler angles of the corner turn.</summary>
    public Vector3 playerMoveRotation;

    /// <summary>Signed turn factor.</summary>
    public float playerRotateSpeed;

    /// <summary>Forward speed restored after turns and at the finish.</summary>
    public float flagSpeed;

    /// <summary>Start point of a take-off.</summary>
    public Vector3 move_OriginPoint;

    /// <summary>End point of a take-off.</summary>
    public Vector3 move_EndPoint;

    /// <summary>Take-off length over the speed.</summary>
    public float jumpTime;

    /// <summary>Inside a door (recorded only).</summary>
    public bool isLimits;

    public Vector3 limitsVector3;

    public bool is暴食;

    public bool is色欲;

    public bool is贪念;

    public float downSpeed = 5f;

    /// <summary>Follow camera rig, live during the run.</summary>
    public GameObject? CM_Vcam1;

    /// <summary>Finish camera rig.</summary>
    public GameObject? CM_Vcam2;

    /// <summary>Menu camera rig, switched off at the start.</summary>
    public GameObject? CM_Vcam3;

    /// <summary>Fall and cloud camera rig.</summary>
    public GameObject? CM_Vcam4;

    /// <summary>Followed by camera 1; turned with the runner at corners; its directions steer the road movement.</summary>
    public Transform? CM_Vcam1_Follow;

    public Vector3 upStairsPosition;

    public Vector3 downStairsPosition;

    public Vector3 endPosition;

    public bool isMakeMisstep;

    public Vector3 DLAC_3;

    public float DL_CD;

    public float DL_CD_Temp;

    /// <summary>The runner does nothing per frame and ignores trigger volumes.</summary>
    public bool isPlayerStop;

    /// <summary>Layers of pools.</summary>
    public LayerMask poolLM;

    /// <summary>Seconds over a pool since the last balance step.</summary>
    public float poolCD;

    /// <summary>The forward speed is divided for a pool.</summary>
    public bool isPoolSlowDown;

    /// <summary>The scene light, turned with the runner.</summary>
    public Transform? lightT;

    /// <summary>Follow point and light take the runner's rotation after every frame.</summary>
    public bool isCameraMove = true;

    public ParticleSystem? angelFX;

    public ParticleSystem? devilFX;

    /// <summary>Aura of a full angel.</summary>
    public ParticleSystem? angelFX_Up;

    /// <summary>Aura of a full demon.</summary>
    public ParticleSystem? devilFX_Up;

    /// <summary>Upper wings, lower wings, halo.</summary>
    public List<PlayerWingObject> angelWingObject = new();

    /// <summary>Wings, tail, horns.</summary>
    public List<PlayerWingObject> devilWingObject = new();

    /// <summary>Renderers of the model that the flashes recolour.</summary>
    public List<MeshRenderer> playerMtr = new();

    /// <summary>The cloud under the runner is about to give way.</summary>
    public bool isTriggerDownMove;

    public float downMoveCD;

    private static PlayerController? _instance;

    private (MsgManagerType Message, Action<object?> Handler)[] _subscriptions = [];

    /// <summary>The single runner, searched for in the scene when none is remembered.</summary>
    public static PlayerController? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = FindObjectOfType<PlayerController>();
            }

            return _instance;
        }
    }

    protected override void Awake()
    {
        _instance = this;
        _subscriptions =
        [
            (MsgManagerType.RefreshFraction, RefreshFraction),
            (MsgManagerType.TriggerTurnACorner, TriggerTurnACorner),
            (MsgManagerType.TriggerJumpState, TriggerJumpState),
            (MsgManagerType.TriggerAngelSkyState, TriggerAngelSkyState),
            (MsgManagerType.TriggerFallState, TriggerFallState),
            (MsgManagerType.DoorTriggerEnter, DoorTriggerEnter),
            (MsgManagerType.DoorTriggerExit, DoorTriggerExit),
            (MsgManagerType.TriggerEnterBridge, TriggerEnterBridge),
            (MsgManagerType.TriggerDownBridge, TriggerExitBridge),
            (MsgManagerType.ShowDamageNumber, ShowDamageNumber),
            (MsgManagerType.TriggerDevilRole, TriggerDevilRole),
            (MsgManagerType.TriggerAngelRole, TriggerAngelRole),
            (MsgManagerType.TriggerQuestionRole, TriggerQuestionRole),
            (MsgManagerType.ChangeSky, ChangeSky),
            (MsgManagerType.LockRefreshScore, LockRefreshScore),
            (MsgManagerType.ShowGiftBoxPanelType, ShowGiftBoxPanelType),
            (MsgManagerType.DestroyGiftBox, DestroyGiftBox),
            (MsgManagerType.SetPlayerMove, SetPlayerMove),
            (MsgManagerType.TextScale, TextScale),
        ];
        foreach (var (message, handler) in _subscriptions)
        {
            MsgManager.Add(message, handler);
        }

        playerModel = ModelManager.GetModel<PlayerModel>();
        gameData = ModelManager.GetModel<GameDataModel>();
    }

    protected override void Start()
    {
        flagSpeed = playerSpeed.speed;
        mainGameSceneScript = FindObjectOfType<MainGameSceneScript>();
        foreach (var fx in new[] { angelFX, devilFX, angelFX_Up, devilFX_Up })
        {
            fx?.GameObject.SetActive(false);
        }

        InitPlayer();
        playerSpeed = PlayerSpeed._this;
    }

    protected override void Update()
    {
        if (isPlayerStop)
        {
            return;
        }

        InputController();
        switch (playerMoveState)
        {
            case PlayerMoveState.等待:
                movement?.Move(Vector3.Zero);
                break;
            case PlayerMoveState.正常路面移动:
                正常路面移动();
                break;
            case PlayerMoveState.跳过悬崖:
                跳过悬崖();
                break;
            case PlayerMoveState.行走云朵:
                行走云朵();
                break;
            case PlayerMoveState.必然下落:
                必然下落();
                break;
            case PlayerMoveState.独木桥:
                独木桥();
                break;
            case PlayerMoveState.上楼:
                上楼();
                break;
            case PlayerMoveState.下楼:
                下楼();
                break;
            case PlayerMoveState.楼梯踩空:
                楼梯踩空();
                break;
        }

        if (isEndEA)
        {
            Transform.EulerAngles = endEA;
            if (CM_Vcam1_Follow is not null)
            {
                CM_Vcam1_Follow.EulerAngles = endEA;
            }
        }

        TurnACornerUpdate();
        ChuFaXiaLuo();
        ScopeLimitation();
        RayPool();
        if (CM_Vcam1_Follow is not null)
        {
            var at = CM_Vcam1_Follow.Position;
            CM_Vcam1_Follow.Position = at + ((Transform.Position - at) * Math.Clamp(Time.DeltaTime * 10f, 0f, 1f));
        }
    }

    protected override void LateUpdate()
    {
        if (cameraFollowPoint is not null)
        {
            var at = cameraFollowPoint.Position;
            cameraFollowPoint.Position = at + ((Transform.Position - at) * Math.Clamp(Time.DeltaTime * playerSpeed.speed, 0f, 1f));
        }

        if (isCameraMove)
        {
            var rotation = Transform.Rotation;
            if (cameraFollowPoint is not null)
            {
                cameraFollowPoint.Rotation = rotation;
            }

            if (lightT is not null)
            {
                lightT.Rotation = rotation;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (message, handler) in _subscriptions)
        {
            MsgManager.Remove(message, handler);
        }

        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    /// <summary>Builds the character model of the current character and gives it its start balance and look.</summary>
    public void InitPlayer()
    {
        var role = gameData?.playerRoleModel.GetRoleDtat;
        var id = role?._ID ?? 0;
        var prefab = ResourcesManager.Load<GameObject>(ResourcesType.Roles, "player" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (prefab is not null)
        {
            var model = Instantiate(prefab, Transform);
            model.Name = "Player Game Object";
            model.Transform.LocalPosition = Vector3.Zero;
            model.Transform.LocalEulerAngles = Vector3.Zero;
            model.Transform.LocalScale = new Vector3(2.8f);
            playerTrans = model.Transform;
            ani = model.GetComponent<Animator>() ?? model.GetComponentInChildren<Animator>();
            CollectProps(model.Transform);
        }

        if (playerModel is not null)
        {
            playerModel.InitFraction = role?.startNumber ?? 50;
        }

        RefreshFraction(null);
        if (playerModel is not null)
        {
            playerModel.LittleAngelWings = 1;
            playerModel.LittleDevilWings = -1;
        }
    }

    // The model holds its props by name; they start hidden, and its direct children's renderers take the flashes.
    private void CollectProps(Transform model)
    {
        angelWingObject.Clear();
        devilWingObject.Clear();
        foreach (var name in PlayerWingObject.AngelProps)
        {
            AddProp(angelWingObject, name);
        }

        foreach (var name in PlayerWingObject.DevilProps)
        {
            AddProp(devilWingObject, name);
        }

        playerMtr.Clear();
        for (var i = 0; i < model.ChildCount; i++)
        {
            var renderer = model.GetChild(i).GameObject.GetComponent<MeshRenderer>();
            if (renderer is not null && renderer.IsSkinnedPart)
            {
                playerMtr.Add(renderer);
            }
        }
    }

    private static void AddProp(List<PlayerWingObject> props, string name)
    {
        var prop = GameObject.Find(name);
        if (prop is not null)
        {
            var wing = new PlayerWingObject(prop);
            wing.SetActive(false, false);
            props.Add(wing);
        }
    }

    // A timed step: an interval, then the action, on the main loop. It dies with the runner, so a
    // scene that ends within the interval leaves no step behind to act on destroyed objects.
    private void After(float seconds, Action action) =>
        Sequence.Create().AppendInterval(seconds).AppendCallback(action).SetLink(GameObject);
}
