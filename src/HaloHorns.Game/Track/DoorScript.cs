using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Level;
using HaloHorns.Game.Platform;

namespace HaloHorns.Game.Track;

/// <summary>
/// One gate of a deed door pair: its label, picture and level record. It tells its pair once
/// that the runner came in and once that it went out.
/// </summary>
public sealed class DoorScript : Behaviour
{
    // Labels as the level files write them; only these exact forms are translated (two end in a
    // line break, "EAT 1" in the control character U+0003, as the shipped levels spell them).
    private static readonly Dictionary<string, string> russianLabels = new(StringComparer.Ordinal)
    {
        ["SMOKE"] = "КУРИТЬ",
        ["NO SMOKE"] = "НЕ КУРИТЬ",
        ["WINE"] = "ВИНО",
        ["MILK"] = "МОЛОКО",
        ["$100 MILLION"] = "$100 МИЛЛИОНОВ",
        ["$1000"] = "$1000",
        ["LOVE"] = "ЛЮБОВЬ",
        ["LOVE\n"] = "ЛЮБОВЬ",
        ["DONUT"] = "ПОНЧИК",
        ["APPLE"] = "ЯБЛОКО",
        ["HEALTH FOOD"] = "ЗДОРОВОЕ ПИТАНИЕ",
        ["FAST FOOD"] = "БЫСТРОЕ ПИТАНИЕ",
        ["EAT 1\u0003"] = "СЪЕШЬТЕ 1",
        ["EAT 10"] = "СЪЕШЬТЕ 10",
        ["ANGEL"] = "АНГЕЛ",
        ["DEVIL"] = "ДЕМОН",
        ["SATAN"] = "САТАНА",
        ["BIBLE"] = "БИБЛИЯ",
        ["ANGER"] = "ГНЕВ",
        ["Keep Calm"] = "Сохранять Спокойствие",
        ["DILIGENT"] = "ПРИЛЕЖНЫЙ",
        ["LAZY"] = "ЛЕНИВЫЙ",
        ["STUDY"] = "УЧЕБА",
        ["VIDEO GAME"] = "ИГРЫ",
        ["SPORT\n"] = "СПОРТ",
        ["PARTY"] = "ВЕЧЕРИНКИ",
        ["FLIRTING"] = "ФЛИРТОВАТЬ",
        ["DIRTY"] = "ГРЯЗНЫЙ",
        ["CLEAN"] = "ЧИСТЫЙ",
        ["WAR"] = "ВОЙНА",
        ["PEACE"] = "МИР",
    };

    /// <summary>This gate's index in its pair (0 or 1).</summary>
    public int _ID;

    public DoorData? doorData;

    public DoorBase? doorBase;

    /// <summary>The deed label on the gate.</summary>
    public WorldText? titleText;

    /// <summary>The gate's picture.</summary>
    public SpriteRenderer? RewardsSprite;

    private bool isTriggerEnter;

    private bool isTriggerExit;

    /// <summary>The English labels the gates translate, for the level tool.</summary>
    public static IReadOnlyCollection<string> TranslatedLabels => russianLabels.Keys;

    /// <summary>Takes the gate's record: the label (in Russian when that is the saved language) and the picture "Sprite/" + its name.</summary>
    public void SetDoorData(int _ID, DoorData data, DoorBase doorBase)
    {
        this._ID = _ID;
        doorData = data;
        this.doorBase = doorBase;

        var label = data.titleText ?? string.Empty;
        if (Runtime.Current.Saves.GetString(SaveKeys.Language) == "Russian" && russianLabels.TryGetValue(label, out var russian))
        {
            label = russian;
        }

        if (titleText)
        {
            titleText!.Text = label;
        }

        // A picture the folders do not hold leaves the gate's plain one (the level builder says which).
        if (RewardsSprite && !string.IsNullOrEmpty(data.spriteName) && ResourcesManager.Load<Sprite>(ResourcesType.Sprite, data.spriteName) is { } picture)
        {
            RewardsSprite!.Sprite = picture;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isTriggerEnter || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTriggerEnter = true;
        doorBase?.DoorOnTriggerEnter(_ID);
        VibrateClassScript.GetInstancee?.Haptic(HapticKind.LightImpact);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isTriggerExit || !other.GameObject.CompareTag("Player"))
        {
            return;
        }

        isTriggerExit = true;
        doorBase?.DoorOnTriggerExit(_ID);
    }
}
