using System.Globalization;
using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Input;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;
using HaloHorns.Game.Platform;
using HaloHorns.Game.Runner;
using HaloHorns.Game.Screens;

namespace HaloHorns.Game.Track;

/// <summary>
/// The character card before the run: destiny, name, age and story of the character played,
/// the card coloured by the destiny. The run's start (the tap, click or key that sets the runner
/// off), a press outside the interface or the first steering key turns it into the end card,
/// which keeps the destiny and the name in a corner, off the runner.
/// </summary>
public sealed class RoleDescriptionPanel : UIBase
{
    public const float CardSeconds = 0.3f;

    public static readonly Color HeavenCard = Color.Html("#51BBFF");

    public static readonly Color HellCard = Color.Html("#FF5157");

    /// <summary>The destiny line.</summary>
    public Text? flagText;

    public Text? nameText;

    public Text? ageText;

    /// <summary>The character's story.</summary>
    public Text? refText;

    /// <summary>The character card.</summary>
    public RectTransform? roleDescriptionBase;

    /// <summary>The card that replaces it.</summary>
    public RectTransform? endDescriptionBase;

    /// <summary>The card's background, coloured by the destiny.</summary>
    public Image? baseImage;

    /// <summary>The destiny picture.</summary>
    public Image? bqImage;

    /// <summary>The destiny pictures by destiny: heaven, hell.</summary>
    public Sprite?[] bp = new Sprite?[2];

    /// <summary>The end card's destiny line, name and picture, filled as the card's.</summary>
    public Text? endFlagText;

    public Text? endNameText;

    public Image? endImage;

    public GameDataModel? gameData;

    /// <summary>The card has been dismissed.</summary>
    public bool isMouseDown;

    public override void Init()
    {
        base.Init();
        gameData = ModelManager.GetModel<GameDataModel>();
    }

    public override void Show()
    {
        base.Show();
        if (roleDescriptionBase is not null && endDescriptionBase is not null)
        {
            roleDescriptionBase.LocalScale = Vector3.Zero;
            endDescriptionBase.LocalScale = Vector3.Zero;
        }

        roleDescriptionBase?.DoScale(1f, CardSeconds).SetLink(GameObject);

        var role = gameData?.playerRoleModel.GetRoleDtat;
        var hell = role?.levelTargetType == LevelTargetType.Hell;
        foreach (var line in new[] { flagText, endFlagText })
        {
            if (hell)
            {
                ScreenTexts.Set(line, "СУДЬБА: <color=red>АД</color>", "DESTINY: <color=red>HELL</color>");
            }
            else
            {
                ScreenTexts.Set(line, "СУДЬБА: <color=#55FF00>РАЙ</color>", "DESTINY: <color=#55FF00>HEAVEN</color>");
            }
        }

        var picture = bp[hell ? 1 : 0];
        foreach (var image in new[] { bqImage, endImage })
        {
            if (image is not null)
            {
                image.Sprite = picture;
            }
        }

        foreach (var name in new[] { nameText, endNameText })
        {
            if (name is not null)
            {
                name.Value = role?.roleName ?? string.Empty;
            }
        }

        if (ageText is not null)
        {
            ageText.Value = (role?.roleAge ?? 0).ToString(CultureInfo.InvariantCulture);
        }

        if (refText is not null)
        {
            refText.Value = Story(role);
        }

        isMouseDown = false;
        if (baseImage is not null)
        {
            baseImage.Color = hell ? HellCard : HeavenCard;
        }
    }

    // The table's second-language story is Chinese and never shown; Russian players get the Russian one where the table has it.
    private static string Story(PlayerRoleData? role)
    {
        if (role is null)
        {
            return string.Empty;
        }

        var russian = Runtime.Current.Saves.GetString(SaveKeys.Language) == LanguageRule.Russian;
        return russian && role.roleRef_Russian.Length > 0 ? role.roleRef_Russian : role.roleRef;
    }

    protected override void Update()
    {
        if (isMouseDown || !(RunStarted() || PressedOutsideTheInterface() || SteeringKeyDown()))
        {
            return;
        }

        isMouseDown = true;
        var turn = Sequence.Create();
        if (roleDescriptionBase is not null)
        {
            turn.Append(roleDescriptionBase.DoScale(0f, CardSeconds));
        }

        if (endDescriptionBase is not null)
        {
            turn.Append(endDescriptionBase.DoScale(1f, CardSeconds));
        }

        turn.SetLink(GameObject);
    }

    // The start is pressed on the menu's own button, which is interface: the run setting off is that first tap.
    private static bool RunStarted() => PlayerController.Instance is { isPlayGame: true };

    private static bool PressedOutsideTheInterface() => GameInput.PointerPressed && !ManagementTool.IsPointerOverGameObject();

    // The keys steer as a drag does, so the first of them is the first press of a keyboard player.
    private static bool SteeringKeyDown() =>
        GameInput.GetKeyDown(KeyCode.LeftArrow) || GameInput.GetKeyDown(KeyCode.RightArrow)
        || GameInput.GetKeyDown(KeyCode.A) || GameInput.GetKeyDown(KeyCode.D);
}
