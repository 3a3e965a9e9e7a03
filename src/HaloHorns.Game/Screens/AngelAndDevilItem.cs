using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Scenes;
using HaloHorns.Engine.UI;

namespace HaloHorns.Game.Screens;

/// <summary>One wing item of the collection: its angel and devil pictures when owned, a lock when not, a green frame when in use.</summary>
public sealed class AngelAndDevilItem : Behaviour
{
    public static readonly Color SelectedColor = new(0f, 1f, 0f, 1f);
    public static readonly Color PlainColor = new(1f, 1f, 1f, 1f);

    public Button? selectItemButton;

    /// <summary>The frame: green for the item in use, white otherwise.</summary>
    public Image? selectImage;

    public Image? angelImage;

    public Image? devilImage;

    public GameObject? lockTextObjhect;

    public int _ID;

    public bool isUnlock;

    public AngelAndDevilPanel? angelAndDevilPanel;

    public void Init(int _ID, AngelAndDevilPanel panel)
    {
        selectItemButton?.OnClick.AddListener(SelectItemButton);
        angelAndDevilPanel = panel;
        this._ID = _ID;
        WingItemPicture.Show(angelImage, devilImage, _ID);
    }

    /// <summary>A tap: selects the item if it can be, and always ticks.</summary>
    public void SelectItemButton()
    {
        angelAndDevilPanel?.SelectItem(_ID);
        ScreenHaptics.Selection();
    }

    public void RefreshItem(bool isUnlock, int selected)
    {
        this.isUnlock = isUnlock;
        angelImage?.GameObject.SetActive(isUnlock);
        devilImage?.GameObject.SetActive(isUnlock);
        lockTextObjhect?.SetActive(!isUnlock);
        SetFrame(isUnlock && _ID == selected);
    }

    public void SetFrame(bool selected)
    {
        if (selectImage is not null)
        {
            selectImage.Color = selected ? SelectedColor : PlainColor;
        }
    }
}
