using HaloHorns.Engine.Animation;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Tweening;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Track;

/// <summary>
/// The destiny gate at the start of a level: it shows whether the character is bound for heaven
/// or hell in that side's look, opens when the run starts, and once the runner is through turns
/// the sky and the level label to that destiny, then goes.
/// </summary>
public sealed class BigDoorScript : Behaviour
{
    public const string OpenHeaven = "Yes Up";
    public const string OpenHell = "Yes Down";
    public const string LevelImageName = "LEVELIMAGE";
    public const string LevelTextName = "LEVELTEXT";

    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.3f;
    private const float GoneAfter = 0.5f;

    private static readonly Color HeavenColour = Color.Html("#51BBFF");
    private static readonly Color HellColour = Color.Html("#FF5157");

    private static BigDoorScript? _instance;

    /// <summary>Heaven look: the gate's material and the decoration whose first child opens the gate.</summary>
    public Material? aMaterial;

    public GameObject? aObject;

    /// <summary>Hell look, the same roles.</summary>
    public Material? dMaterial;

    public GameObject? dObject;

    /// <summary>The gate's mesh.</summary>
    public MeshRenderer? doorMR;

    /// <summary>The destiny text on the gate.</summary>
    public WorldText? showText;

    private GameDataModel? gameData;

    private bool isTrigger;

    static BigDoorScript() => GameState.OnReset(static () => _instance = null);

    /// <summary>The scene's destiny gate, remembered once found.</summary>
    public static BigDoorScript? Instance
    {
        get
        {
            if (!IsAlive(_instance))
            {
                _instance = FindObjectOfType<BigDoorScript>();
            }

            return _instance;
        }
    }

    private bool Heaven => (gameData?.playerRoleModel.GetRoleDtat.levelTargetType ?? LevelTargetType.Heaven) == LevelTargetType.Heaven;

    /// <summary>The run starts: the gate of the character's side opens.</summary>
    public void StartGames()
    {
        var side = Heaven ? aObject : dObject;
        if (side is not null && side.Transform.ChildCount > 0)
        {
            side.Transform.GetChild(0).GameObject.GetComponent<Animator>()?.SetTrigger(Heaven ? OpenHeaven : OpenHell);
        }
    }

    protected override void Awake() => gameData = ModelManager.GetModel<GameDataModel>();

    // Before the first frame, once the scene's driver has read the saved character.
    protected override void Start()
    {
        var heaven = Heaven;
        if (showText)
        {
            showText!.Text = InLanguage(showText.Text, heaven ? "СУДЬБА НА НЕБЕСАХ" : "СУДЬБА В АДУ", heaven ? "DESTINY TO HEAVEN" : "DESTINY TO HELL");
        }

        if (doorMR && (heaven ? aMaterial : dMaterial) is { } material)
        {
            doorMR!.SharedMaterial = material;
        }

        aObject?.SetActive(heaven);
        dObject?.SetActive(!heaven);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTrigger || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTrigger = true;
        var heaven = Heaven;
        BusMessages.ChangeSky.Publish(heaven);
        var image = GameObject.Find(LevelImageName);
        if (image?.GetComponent<Image>() is { } picture)
        {
            picture.Color = heaven ? HeavenColour : HellColour;
        }

        if (GameObject.Find(LevelTextName)?.GetComponent<Text>() is { } label)
        {
            label.Value = InLanguage(label.Value, heaven ? "РАЙ" : "АД", heaven ? "HEAVEN" : "HELL");
        }

        if (image?.Transform.Parent is { } frame)
        {
            Sequence.Create()
                .Append(frame.DoScale(PulseScale, PulseSeconds))
                .Append(frame.DoScale(1f, PulseSeconds))
                .SetLink(frame.GameObject);
        }

        Destroy(GameObject, GoneAfter);
    }

    // Russian or English by the saved language; any other value keeps what is shown.
    private static string InLanguage(string shown, string russian, string english) =>
        Runtime.Current.Saves.GetString(SaveKeys.Language) switch
        {
            "Russian" => russian,
            "English" => english,
            _ => shown,
        };
}
