/*
 * Opens a pop-up list built from scratch in Show and destroyed in Hide, so nothing of it exists
 * while the control is closed. OnPointerClick toggles between the two, and each row made by
 * AddItem closes the list and then assigns Value, which updates the caption and raises
 * OnValueChanged. The list hangs under the root canvas rather than under this control, so its
 * position is worked out from the control's corners and OnDisable has to remove it. Fill Options
 * before setting Value, because values are clamped to the options present at that moment.
 */
using System.Numerics;
using HaloHorns.Engine.Rendering;
using HaloHorns.Engine.Rendering.Sprites;
using HaloHorns.Engine.Scenes;

namespace HaloHorns.Engine.UI;

/// <summary>
/// Shows the chosen option; a click opens the list of options over everything else (below
/// the control, or above it when there is no room), scrolling when long. Choosing an option
/// or clicking outside closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;

    /// <summary>
    /// Set while the list is open. The object can also be destroyed along with the canvas it hangs
    /// under, so IsExpanded checks that it is alive as well as non-null.
    /// </summary>
    [NonSerialized]
    private GameObject? _list;

    /// <summary>
    /// Code that changes this list directly must call RefreshShownValue itself, or the caption
    /// keeps the old text.
    /// </summary>
    public List<DropdownOption> Options { get; private set; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the chosen option's picture.</summary>
    public Image? CaptionImage { get; set; }

    public UIEvent<int> OnValueChanged { get; private set; } = new();

    /// <summary>Height of one option in the list; the control's own height when 0.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Font size of the options; the caption's when 0.</summary>
    public int ItemFontSize { get; set; }

    public int MaxVisibleItems { get; set; } = 6;

    public Color ListColor { get; set; } = Color.White;

    public Color ItemTextColor { get; set; } = UIFactory.Theme.Text;

    public Color SelectedItemColor { get; set; } = UIFactory.Theme.Selection;

    public bool IsExpanded => _list is not null && EngineObject.IsAlive(_list);

    public int Value
    {
        get => _value;
        set
        {
            // With three options, 7 becomes 2 and -1 becomes 0; with none, any value becomes 0.
            // The comparison uses the clamped number, so asking for 7 while 2 is chosen raises no
            // event.
            var v = Clamp(value);
            if (v == _value)
            {
                return;
            }

            // Stored before the event, so listeners that read Value already see the new choice.
            _value = v;
            RefreshShownValue();
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        // Has no early return for an equal value, so it also redraws the caption after an option's
        // text was edited in place.
        _value = Clamp(value);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts)
        {
            Options.Add(new DropdownOption(t));
        }

        // The chosen index stays as it was; on an empty list that is 0, so the first added option
        // appears in the caption at once.
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Resets the choice without raising OnValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        // Options can shrink without _value following, so an index out of range gives an empty
        // caption instead of an exception.
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText is not null)
        {
            CaptionText.Value = option?.Text ?? string.Empty;
        }

        if (CaptionImage is not null)
        {
            CaptionImage.Sprite = option?.Image;
            // An image without a sprite draws as a plain coloured rectangle, so it is switched off
            // when the option has no picture.
            CaptionImage.Enabled = option?.Image is not null;
        }
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        var canvas = GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (IsExpanded || canvas is null || Options.Count == 0)
        {
            return;
        }

        var root = canvas.RectTransform;
        _list = new GameObject("Dropdown List", new RectTransform());
        var listRt = (RectTransform)_list.Transform;
        listRt.SetParent(root, false);
        listRt.Stretch();
        var listCanvas = _list.AddComponent<Canvas>();
        // Sorting of its own lifts the list above the other canvases, and a nested canvas like
        // this needs its own raycaster to be touched.
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = 30000;
        _list.AddComponent<GraphicRaycaster>();

        // A transparent sheet over the whole canvas that turns a click outside the panel into
        // Hide. It is created before the panel so that the panel lies on top of it.
        var blocker = UIFactory.CreateImage(listRt, "Blocker", null, Color.Clear);
        blocker.RectTransform.Stretch();
        blocker.GameObject.AddComponent<Button>().OnClick.AddListener(Hide);

        // The control's corners in the root canvas's space.
        Span<Vector3> corners = stackalloc Vector3[4];
        RectTransform.GetWorldCorners(corners);
        // Going through the root's space gives sizes in canvas units, whatever the screen scale.
        // Corner 0 is the bottom left and corner 2 the top right.
        var bottomLeft = root.InverseTransformPoint(corners[0]);
        var topRight = root.InverseTransformPoint(corners[2]);
        var width = topRight.X - bottomLeft.X;
        var itemHeight = ItemHeight > 0f ? ItemHeight : topRight.Y - bottomLeft.Y;
        const float pad = 8f;
        // Ten options of height 50 with six visible give 6 * 50 + 16 = 316. At least one row is
        // counted even if MaxVisibleItems is 0 or less.
        var height = (Math.Min(Options.Count, Math.Max(1, MaxVisibleItems)) * itemHeight) + (2f * pad);
        var below = bottomLeft.Y - height >= root.Rect.YMin;

        var panel = UIFactory.CreateImage(listRt, "Panel", UIFactory.Theme.Panel, ListColor);
        panel.Type = ImageType.Sliced;
        var panelRt = panel.RectTransform;
        // The pivot sits on the edge that touches the control: the top edge when opening
        // downwards, the bottom edge when opening upwards.
        panelRt.Pivot = new Vector2(0f, below ? 1f : 0f);
        panelRt.SizeDelta = new Vector2(width, height);
        panelRt.AnchoredPosition = new Vector2(bottomLeft.X, below ? bottomLeft.Y : topRight.Y);

        var viewport = UIFactory.CreateRect("Viewport", panelRt);
        viewport.Stretch();
        viewport.OffsetMin = new Vector2(pad);
        viewport.OffsetMax = new Vector2(-pad);
        viewport.GameObject.AddComponent<RectMask2D>();

        // Catches presses between the items, so the list scrolls from anywhere on it.
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;

        var content = UIFactory.CreateRect("Content", viewport);
        // Anchored to the viewport's top edge and as wide as the viewport, with the pivot at the
        // top, so a larger Y position moves the rows up and reveals later ones.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, Options.Count * itemHeight);
        content.AnchoredPosition = Vector2.Zero;
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        // Keeps rows at the preferred height their LayoutElement gives, which the content height
        // above is computed from.
        column.ChildForceExpandHeight = false;

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;

        var fontSize = ItemFontSize > 0 ? ItemFontSize : CaptionText?.FontSize ?? 28;
        for (var i = 0; i < Options.Count; i++)
        {
            AddItem(content, i, itemHeight, fontSize);
        }

        // Show the chosen option.
        var first = Math.Max(0, _value - (MaxVisibleItems / 2));
        // Puts about half a page of rows above the chosen one: with six visible, option 10 starts
        // the view at row 7, an offset of 350 for rows of 50. Options 0 to 3 start at the top.
        content.AnchoredPosition = new Vector2(0f, first * itemHeight);
    }

    public void Hide()
    {
        if (_list is not null)
        {
            EngineObject.Destroy(_list);
            _list = null;
        }
    }

    protected override void OnDisable()
    {
        // The list is not a child of this control, so it would stay on screen if it were not
        // closed here.
        Hide();
        base.OnDisable();
    }

    private void AddItem(RectTransform content, int index, float height, int fontSize)
    {
        var selected = index == _value;
        var item = UIFactory.CreateImage(content, "Item " + index, UISprites.Button, selected ? SelectedItemColor : Color.Clear);
        item.Type = ImageType.Sliced;
        item.PixelsPerUnitMultiplier = 2f;
        var element = item.GameObject.AddComponent<LayoutElement>();
        element.PreferredHeight = height;
        var button = item.GameObject.AddComponent<Button>();
        button.HighlightedColor = new Color(0.9f, 0.95f, 1f);
        button.OnClick.AddListener(() =>
        {
            // Closed first, so OnValueChanged listeners run with the list already gone. Picking
            // the option already chosen just closes it.
            Hide();
            Value = index;
        });

        var label = UIFactory.CreateText(item.RectTransform, "Label", Options[index].Text, fontSize, ItemTextColor, TextAnchor.MiddleLeft);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(16f, 0f);
        label.RectTransform.OffsetMax = new Vector2(-16f, 0f);
        label.FontStyle = selected ? FontStyle.Bold : FontStyle.Normal;
        label.Shadow = false;
        // Lets the press reach the row's image and button beneath the label.
        label.RaycastTarget = false;
    }

    /// <summary>
    /// The empty case is separate because Math.Clamp throws when the maximum, here -1, is below the
    /// minimum.
    /// </summary>
    private int Clamp(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
}
