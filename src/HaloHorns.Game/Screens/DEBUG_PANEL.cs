using System.Globalization;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Json;
using HaloHorns.Game.Models;
using HaloHorns.Game.Runner;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The tester's tools, living across scenes outside the panel manager: hide and show every
/// panel, jump to any level file with any character, and retune the runner's speeds while it
/// runs. Nothing of it shows until F3 or five quick taps on the level label open it.
/// </summary>
public sealed class DEBUG_PANEL : Behaviour
{
    /// <summary>The colour a speed field turns when its text is not a number.</summary>
    public static readonly Color RefusedField = Color.Html("#FFB3B3");

    private static DEBUG_PANEL? _instance;

    static DEBUG_PANEL() => GameState.OnReset(static () => _instance = null);

    /// <summary>The tools' visible part: the top buttons and, under them, the control panel.</summary>
    public GameObject? tools;

    public Button? 显示或隐藏UI;
    public Button? 打开控制面板;
    public Button? 关闭控制面板;
    public GameObject? 控制面板;

    /// <summary>Kept from the tools' layout; nothing reads it.</summary>
    public Toggle? 是否开启广告;

    public Dropdown? dropdown_Select_Scene;
    public Dropdown? dropdown_Select_Player;
    public Text? Select_Player_Text;
    public Button? goSceneButton;
    public GameDataModel? gameData;
    public PlayerModel? playerModel;

    /// <summary>The managed panels are visible.</summary>
    public bool IsShoweUI = true;

    public InputField? 角色移动速度;
    public InputField? 角色拖拽速度;
    public InputField? 角色拖拽范围;
    public InputField? 角色拖拽延迟;

    /// <summary>Kept from the tools' layout; nothing reads these three.</summary>
    public InputField? MLSpeed;
    public InputField? 角色拖拽速度2;
    public InputField? 拖拽分界线;

    public Button? 角色速度按钮;
    public int sceneIndex;
    public int roleDatasIndex;

    /// <summary>The live tools, if the game has them.</summary>
    public static DEBUG_PANEL? Instance => IsAlive(_instance) ? _instance : _instance = FindObjectOfType<DEBUG_PANEL>();

    public bool IsOpen => tools is not null && tools.ActiveSelf;

    /// <summary>Five quick taps on the object (the level label) open the tools.</summary>
    public static ContinuousClickPullUpRatingWindow OpenOnTaps(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetComponent<Graphic>() is { } picture)
        {
            picture.RaycastTarget = true;
        }

        var taps = target.GetComponent<ContinuousClickPullUpRatingWindow>() ?? target.AddComponent<ContinuousClickPullUpRatingWindow>();
        taps.SeriesCompleted += static () => Instance?.Open();
        return taps;
    }

    /// <summary>Shows the tools' top buttons.</summary>
    public void Open() => tools?.SetActive(true);

    /// <summary>Hides the tools, control panel included.</summary>
    public void Close()
    {
        CloseControlPanel();
        tools?.SetActive(false);
    }

    protected override void Awake() => _instance = this;

    protected override void Start()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        playerModel = ModelManager.GetModel<PlayerModel>();
        显示或隐藏UI?.OnClick.AddListener(ShowOrHideUI);
        打开控制面板?.OnClick.AddListener(OpenControlPanel);
        关闭控制面板?.OnClick.AddListener(CloseControlPanel);

        if (dropdown_Select_Scene is not null && gameData is not null)
        {
            dropdown_Select_Scene.ClearOptions();
            dropdown_Select_Scene.AddOptions(gameData.sceneNames);
            dropdown_Select_Scene.OnValueChanged.AddListener(index => sceneIndex = index);
        }

        if (dropdown_Select_Player is not null)
        {
            dropdown_Select_Player.ClearOptions();
            foreach (var role in Roles)
            {
                dropdown_Select_Player.Options.Add(new DropdownOption(role.roleName));
            }

            dropdown_Select_Player.RefreshShownValue();
            dropdown_Select_Player.OnValueChanged.AddListener(SelectRole);
        }

        goSceneButton?.OnClick.AddListener(GoSceneButton);
        角色速度按钮?.OnClick.AddListener(ApplySpeeds);
    }

    protected override void Update()
    {
        if (Runtime.Current.Input.GetKeyDown(KeyCode.F3))
        {
            if (IsOpen)
            {
                Close();
            }
            else
            {
                Open();
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    private static IReadOnlyList<PlayerRoleData> Roles =>
        ModelManager.GetModel<GameDataModel>()?.playerRoleModel.playerRoleDatas ?? (IReadOnlyList<PlayerRoleData>)[];

    /// <summary>Flips every managed panel between fully shown and fully faded.</summary>
    public void ShowOrHideUI()
    {
        IsShoweUI = !IsShoweUI;
        UIManager.Instance.ShowAndHide(IsShoweUI ? 1f : 0f);
    }

    public void OpenControlPanel()
    {
        if (控制面板 is null)
        {
            return;
        }

        控制面板.SetActive(true);
        sceneIndex = gameData?.sceneIndex ?? 0;
        roleDatasIndex = 0;
        dropdown_Select_Scene?.SetValueWithoutNotify(sceneIndex);
        dropdown_Select_Player?.SetValueWithoutNotify(0);
        ShowRole(0);
        var speed = PlayerSpeed._this;
        Write(角色移动速度, speed.speed);
        Write(角色拖拽速度, speed.mSpeed);
        Write(角色拖拽范围, speed.mSpeed_Min);
        Write(角色拖拽延迟, speed.mSpeed_Max);
    }

    public void CloseControlPanel() => 控制面板?.SetActive(false);

    /// <summary>Starts the game scene with the chosen level file and character; the level number stays.</summary>
    public void GoSceneButton()
    {
        if (gameData is null)
        {
            return;
        }

        gameData.sceneIndex = sceneIndex;
        var roles = Roles;
        if (roleDatasIndex >= 0 && roleDatasIndex < roles.Count)
        {
            gameData.playerRoleModel.roleDatasIndex = roles[roleDatasIndex]._ID;
        }

        CloseControlPanel();
        SceneLevelManager.Loading(SceneNames.PlayerGameScene);
    }

    /// <summary>
    /// Reads the four speed fields into the shared speed record in order and hands it to the
    /// runner; a field that is not a number stops there, marked, the fields before it applied.
    /// </summary>
    public void ApplySpeeds()
    {
        var speed = PlayerSpeed._this;
        _ = Apply(角色移动速度, ref speed.speed) && Apply(角色拖拽速度, ref speed.mSpeed)
            && Apply(角色拖拽范围, ref speed.mSpeed_Min) && Apply(角色拖拽延迟, ref speed.mSpeed_Max);
        if (PlayerController.Instance is { } runner)
        {
            runner.playerSpeed = speed;
        }
    }

    private void SelectRole(int index)
    {
        roleDatasIndex = index;
        ShowRole(index);
    }

    private void ShowRole(int index)
    {
        var roles = Roles;
        if (Select_Player_Text is not null && index >= 0 && index < roles.Count)
        {
            Select_Player_Text.Value = GameJson.Serialize(roles[index], indented: true);
        }
    }

    private static void Write(InputField? field, float value)
    {
        if (field is null)
        {
            return;
        }

        field.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        Mark(field, refused: false);
    }

    // A refused field leaves its value in the record as it was.
    private static bool Apply(InputField? field, ref float target)
    {
        if (field is null)
        {
            return false;
        }

        if (float.TryParse(field.Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            target = value;
            Mark(field, refused: false);
            return true;
        }

        Mark(field, refused: true);
        Log.Info($"Debug panel: \"{field.Text}\" in {field.Name} is not a decimal number; the speeds from here on are not applied.");
        return false;
    }

    private static void Mark(InputField field, bool refused)
    {
        if (field.TargetGraphic is { } graphic)
        {
            graphic.Color = refused ? RefusedField : Color.White;
        }
    }
}
