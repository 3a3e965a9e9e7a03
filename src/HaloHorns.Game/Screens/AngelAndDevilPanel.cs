using System.Numerics;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.Timing;
using HaloHorns.Engine.UI;
using HaloHorns.Game.Core;
using HaloHorns.Game.Models;

namespace HaloHorns.Game.Screens;

/// <summary>
/// The wing collection as a grid on a sheet that rises from the bottom: tapping an owned item
/// puts it in use, and the track's small wing pickups take its look at once. Closing lowers the
/// sheet and brings back the side buttons of the menu.
/// </summary>
public sealed class AngelAndDevilPanel : UIBase
{
    /// <summary>The sheet's offset below the screen (closed) and in place (open).</summary>
    public const float SheetOffset = 583.5f;

    /// <summary>Canvas units a second the sheet moves.</summary>
    public const float SheetSpeed = 5000f;

    public CanvasGroup? _canvasGroup;

    /// <summary>The sliding sheet that carries the grid.</summary>
    public RectTransform? baseImage;

    public Button? closeButton;

    public RectTransform? itemParent;

    /// <summary>The first item, and the template of the others.</summary>
    public GameObject? itemObject;

    public GameDataModel? gameData;

    public List<AngelAndDevilItem> angelAndDevilItems = new();

    public float upMoveNumber = -SheetOffset;

    public float toMoveNumber = SheetOffset;

    public bool isUpMove;

    public bool isClosePanel;

    private AngelAndDevilData? Wings => gameData?.angelAndDevilData;

    public override void Init()
    {
        gameData = ModelManager.GetModel<GameDataModel>();
        closeButton?.OnClick.AddListener(CloseButton);
        var first = itemObject?.GetComponent<AngelAndDevilItem>();
        if (first is null || itemParent is null)
        {
            return;
        }

        angelAndDevilItems.Add(first);
        var count = Wings?.unlockItems.Count ?? 0;
        for (var i = 1; i < count; i++)
        {
            angelAndDevilItems.Add(Instantiate(first, itemParent));
        }

        for (var i = 0; i < angelAndDevilItems.Count; i++)
        {
            angelAndDevilItems[i].Init(i, this);
        }
    }

    public override void Show()
    {
        GameObject.SetActive(true);
        var wings = Wings;
        for (var i = 0; i < angelAndDevilItems.Count && wings is not null; i++)
        {
            angelAndDevilItems[i].RefreshItem(i < wings.unlockItems.Count && wings.unlockItems[i], wings.selectItemIndex);
        }

        if (itemParent is not null)
        {
            itemParent.AnchoredPosition = Vector2.Zero;
        }

        upMoveNumber = -SheetOffset;
        toMoveNumber = SheetOffset;
        PlaceSheet();
        isUpMove = true;
        isClosePanel = false;
        SetInteractable(true);
    }

    /// <summary>Lowers the sheet with input off; the menu's side buttons come back once it is down.</summary>
    public void CloseButton()
    {
        SetInteractable(false);
        toMoveNumber = -SheetOffset;
        isUpMove = true;
        isClosePanel = true;
        ScreenHaptics.Selection();
    }

    /// <summary>Puts an owned item in use; a locked item or the one in use already changes nothing.</summary>
    public void SelectItem(int index)
    {
        var wings = Wings;
        if (wings is null || index == wings.selectItemIndex || index < 0 || index >= angelAndDevilItems.Count || !angelAndDevilItems[index].isUnlock)
        {
            return;
        }

        if (wings.selectItemIndex >= 0 && wings.selectItemIndex < angelAndDevilItems.Count)
        {
            angelAndDevilItems[wings.selectItemIndex].SetFrame(false);
        }

        wings.selectItemIndex = index;
        angelAndDevilItems[index].SetFrame(true);
        MsgManager.Invoke(MsgManagerType.RefreshWingsItem);
        wings.SaveData();
    }

    protected override void Update()
    {
        if (!isUpMove)
        {
            return;
        }

        upMoveNumber = MathX.MoveTowards(upMoveNumber, toMoveNumber, SheetSpeed * Time.DeltaTime);
        PlaceSheet();
        if (upMoveNumber != toMoveNumber)
        {
            return;
        }

        isUpMove = false;
        if (isClosePanel)
        {
            isClosePanel = false;
            UIManager.Instance.OpenUI(PanelName.MainScenePanel);
            UIManager.Instance.CloseUI(PanelName.AngelAndDevilPanel);
        }
    }

    private void PlaceSheet()
    {
        if (baseImage is not null)
        {
            baseImage.AnchoredPosition = new Vector2(0f, upMoveNumber);
        }
    }

    private void SetInteractable(bool value)
    {
        if (_canvasGroup is not null)
        {
            _canvasGroup.Interactable = value;
        }
    }
}
