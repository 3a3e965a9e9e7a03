using System.Numerics;
using HaloHorns.Engine.Hosting;
using HaloHorns.Engine.Physics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Particles;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Services;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Runner;

// The look that follows the balance, wing pickups, floating numbers, pauses, the sky and the magnet.
// Doors, deeds and characters are in PlayerController.Deeds.
public sealed partial class PlayerController
{
    /// <summary>Seconds a prop's flash stays on.</summary>
    private const float FlashSeconds = 0.5f;

    /// <summary>Seconds of the spin that follows a gained prop.</summary>
    private const float SpinSeconds = 0.5f;

    /// <summary>Pickups a full angel or demon draws in: no further away than this…</summary>
    private const float MagnetReach = 10f;

    /// <summary>…and no further off its heading, in degrees.</summary>
    private const float MagnetAngle = 100f;

    // Highest grade first; the last one catches everything below 1.
    private static readonly Grade[] Grades =
    [
        new(100, 2, -1, "#42ff00", "АНГЕЛ", "ANGEL"),
        new(80, 1, -1, "#90ff00", "ПОЛУ-АНГЕЛ", "HALF-ANGEL"),
        new(56, 0, -1, "#ffba00", "ХОРОШИЙ", "KINDNESS"),
        new(45, -1, -1, "#ff7800", "ЧЕЛОВЕК", "HUMAN"),
        new(21, -1, 0, "#ff4800", "ПЛОХОЙ", "BAD GUY"),
        new(1, -1, 1, "#ff0000", "ПОЛУ-ДЕМОН", "HALF-DEMON"),
        new(int.MinValue, -1, 2, "#e00000", "ДЕМОН", "DEMON"),
    ];

    private static readonly Color GoldFlash = Color.Html("#9F7700");
    private static readonly Color RedFlash = Color.Html("#FF0000");

    /// <summary>Bus handler (published after every balance change): props, auras, label, run and the animator's extremes.</summary>
    public void RefreshFraction(object? obj)
    {
        var balance = Balance;
        var grade = GradeOf(balance);
        var language = Runtime.Current.Saves.GetString(SaveKeys.Language);
        if (language == "Russian")
        {
            ShowProp(grade.Angel, grade.Devil, grade.Colour, grade.Russian);
        }
        else if (language == "English")
        {
            ShowProp(grade.Angel, grade.Devil, grade.Colour, grade.English);
        }

        GetPao(true);
        ani?.SetBool("Angel", balance >= 100);
        ani?.SetBool("Devil", balance <= 0);
    }

    /// <summary>
    /// Shows the props 0 … <paramref name="angelIndex"/> and 0 … <paramref name="devilIndex"/> (−1: none)
    /// and hides the others; each newly shown prop bursts and flashes. Then the auras of the extremes,
    /// the grade for the balance display ("colour|label") and the check that the take-off still fits.
    /// </summary>
    public void ShowProp(int angelIndex, int devilIndex, string colorNum, string textStr)
    {
        ShowSide(angelWingObject, angelIndex, angelFX, GoldFlash, RedFlash);
        ShowSide(devilWingObject, devilIndex, devilFX, RedFlash, GoldFlash);

        var balance = Balance;
        Aura(angelFX_Up, balance >= 100);
        Aura(devilFX_Up, balance <= 0);
        BusMessages.RefreshHearSlider.Publish(new ColourTitle(colorNum, textStr));
        UpdateRoleStatus();
    }

    /// <summary>Bus handler (a prop was shown or hidden): a gain that leaves the runner above 44 earns a spin.</summary>
    public void TextScale(object? obj)
    {
        if (Balance <= 44 || playerModel is not { isPulsNumber: true })
        {
            return;
        }

        isPlayerRotate = true;
        ani?.CrossFadeInFixedTime("A旋转", 0.2f);
        After(SpinSeconds, () =>
        {
            isPlayerRotate = false;
            GetPao(false);
        });
    }

    /// <summary>Bus handler: the floating number of a balance change, gains to the right, losses to the left.</summary>
    public void ShowDamageNumber(object? obj)
    {
        if (obj is not int value)
        {
            return;
        }

        music1?.Play();
        var at = Transform.Position + Vector3.UnitY;
        if (value > 0)
        {
            damageT?.Spawn(at + Transform.Right, value);
        }
        else if (value < 0)
        {
            damageE?.Spawn(at - Transform.Right, -value);
        }
    }

    /// <summary>Bus handler (the score columns): true stops the runner while a column sinks, false lets it run on.</summary>
    public void LockRefreshScore(object? obj)
    {
        if (obj is not bool locked)
        {
            return;
        }

        if (locked)
        {
            GetPao(false);
            playerMoveState = PlayerMoveState.等待;
        }
        else
        {
            playerMoveState = PlayerMoveState.正常路面移动;
            GetPao(false);
        }
    }

    /// <summary>Bus handler: a gift box opened its screen; the runner waits.</summary>
    public void ShowGiftBoxPanelType(object? obj)
    {
        ani?.CrossFadeInFixedTime("A等待1", 0.2f);
        playerMoveState = PlayerMoveState.等待;
    }

    /// <summary>Bus handler: the gift box screen closed; the runner runs on.</summary>
    public void DestroyGiftBox(object? obj)
    {
        playerMoveState = PlayerMoveState.正常路面移动;
        GetPao(false);
    }

    /// <summary>Bus handler: the mist under the track belongs to heaven's sky (true) only.</summary>
    public void ChangeSky(object? obj)
    {
        if (obj is bool heaven)
        {
            mistTransform?.GameObject.SetActive(heaven);
        }
    }

    /// <summary>A full angel draws in the angel pickups ahead and near, a full demon the devil ones.</summary>
    public void MagnetWings()
    {
        var balance = Balance;
        string tag;
        if (balance >= 100)
        {
            tag = "angel";
        }
        else if (balance <= 0)
        {
            tag = "devil";
        }
        else
        {
            return;
        }

        var wings = mainGameSceneScript?.gsdManager?.wings;
        if (wings is null)
        {
            return;
        }

        var at = Transform.Position;
        var forward = Transform.Forward;
        for (var i = wings.Count - 1; i >= 0; i--)
        {
            var wing = wings[i];
            if (!IsAlive(wing))
            {
                wings.RemoveAt(i);
                continue;
            }

            var toWing = wing.Transform.Position - at;
            if (!wing.CompareTag(tag) || toWing.Length() > MagnetReach || MathX.Angle(forward, toWing) > MagnetAngle)
            {
                continue;
            }

            wing.AddComponent<AttractiveForce>().Init(Transform.GameObject);
            wings.RemoveAt(i);
        }
    }

    // Wing pickups on the track; the pickup goes once it has counted.
    protected override void OnTriggerEnter(Collider other)
    {
        if (isPlayerStop || playerModel is null)
        {
            return;
        }

        var pickup = other.GameObject;
        switch (pickup.Tag)
        {
            case "angel":
                PickUp(pickup, PlayerModel.FractionType.LittleAngelWings, playerModel.LittleAngelWings);
                break;
            case "d_angel":
                PickUp(pickup, PlayerModel.FractionType.BigAngelWings, playerModel.BigAngelWings);
                break;
            case "devil":
                PickUp(pickup, PlayerModel.FractionType.LittleDevilWings, playerModel.LittleDevilWings);
                break;
            case "d_devil":
                PickUp(pickup, PlayerModel.FractionType.BigDevilWings, playerModel.BigDevilWings);
                break;
            case "GameOver":
                TouchGameOver();
                break;
        }
    }

    private static Grade GradeOf(int balance)
    {
        foreach (var grade in Grades)
        {
            if (balance >= grade.From)
            {
                return grade;
            }
        }

        return Grades[^1];
    }

    private void PickUp(GameObject pickup, PlayerModel.FractionType type, int number)
    {
        playerModel!.SetFraction(type, number, 0);
        Destroy(pickup);
        Haptic(HapticKind.LightImpact);
    }

    // Props past the index shrink away; each one newly shown grows with a burst and its own flash.
    private void ShowSide(List<PlayerWingObject> props, int index, ParticleSystem? burst, Color flash, Color after)
    {
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            if (i > index)
            {
                prop.SetActive(false, true);
                continue;
            }

            if (prop.IsActive)
            {
                continue;
            }

            prop.SetActive(true, true);
            if (burst is not null)
            {
                burst.GameObject.SetActive(true);
                burst.Play();
            }

            Flash(flash, 1f);
            After(FlashSeconds, () => Flash(after, 0f));
        }
    }

    // The model's own material copies stay the same once made, so the flash's end finds the ones it lit.
    private void Flash(Color color, float yellow)
    {
        foreach (var renderer in playerMtr)
        {
            if (!IsAlive(renderer))
            {
                continue;
            }

            foreach (var material in renderer.Materials)
            {
                material.SetColor(ShaderProperties.Color, color);
                material.SetFloat(ShaderProperties.Yellow, yellow);
            }
        }
    }

    private static void Aura(ParticleSystem? aura, bool on)
    {
        if (aura is null)
        {
            return;
        }

        if (on)
        {
            aura.GameObject.SetActive(true);
            aura.Play();
        }
        else
        {
            aura.Stop();
        }
    }

    /// <summary>One grade of the look: from this balance up, the last prop shown on each side (−1 none), the colour and the labels.</summary>
    private readonly record struct Grade(int From, int Angel, int Devil, string Colour, string Russian, string English);
}
