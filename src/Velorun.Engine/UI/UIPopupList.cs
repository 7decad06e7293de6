using System.Numerics;

namespace Velorun.Engine.UI;

/// <summary>
/// A button that opens a list of <see cref="items"/> over everything; choosing one sets <see cref="value"/>. A press
/// outside the list or Escape closes it. <see cref="onChange"/> runs whenever the value changes, whether the player
/// chose an item or code set the value.
/// </summary>
public sealed class UIPopupList : Behaviour, IUIEventReceiver
{
    private static UIPopupList? open;
    private GameObject? listObject;
    private string selected = "";

    /// <summary>The popup list whose change handlers are running.</summary>
    public static UIPopupList? current { get; private set; }

    static UIPopupList() => StaticState.Register(() => open = current = null);

    /// <summary>True while some popup list shows its items.</summary>
    public static bool isOpen => open != null && open.listObject != null;

    public readonly List<string> items = new();
    public readonly List<Action> onChange = new();

    /// <summary>Optional label that shows the value as it is (screens usually show a localised text instead).</summary>
    public UILabel? textLabel;

    /// <summary>Shown text of an item in the open list (a localised name); null shows the item itself.</summary>
    public Func<string, string>? itemText;

    /// <summary>Type size of the items (the look's body size).</summary>
    public int fontSize = 28;

    /// <summary>Height of one item row in UI units (buttons are at least 64 units tall).</summary>
    public int itemHeight = 64;

    /// <summary>Depth of the list's panel: above every screen panel.</summary>
    public int listDepth = 1000;

    public Color backgroundColor = new(0.13f, 0.16f, 0.22f, 0.96f);
    public Color itemColor = Color.white;
    public Color highlightColor = new(1f, 0.702f, 0f, 1f);

    public string value
    {
        get => selected;
        set
        {
            value ??= "";
            if (value == selected) return;
            selected = value;
            if (textLabel != null) textLabel.text = value;
            var saved = current;
            current = this;
            EventDelegate.Execute(onChange);
            current = saved;
        }
    }

    public void AddItem(string item) => items.Add(item);

    protected override void Awake()
    {
        if (GetComponent<UICollider>() == null && GetComponent<UIWidget>() != null) gameObject.AddComponent<UICollider>();
    }

    protected override void OnDisable() => Close();

    public void OnClick()
    {
        if (listObject != null) Close();
        else Open();
    }

    /// <summary>Closes whichever list is open.</summary>
    public static void CloseOpen() => open?.Close();

    public void Close()
    {
        if (listObject != null) Destroy(listObject);
        listObject = null;
        if (open == this) open = null;
    }

    /// <summary>Shows the items under the widget (above it when there is no room below).</summary>
    public void Open()
    {
        CloseOpen();
        var root = GetComponentInParent<UIRoot>();
        var w = GetComponent<UIWidget>();
        if (root == null || items.Count == 0) return;
        open = this;
        listObject = new GameObject("Drop-down List", root.transform);
        var panel = listObject.AddComponent<UIPanel>();
        panel.depth = listDepth;

        var blocker = UIRoot.AddChild<UIInputBlocker>(listObject.transform, "Blocker");
        blocker.onClick = Close;

        // Place below the widget in root units.
        float rowW = w != null ? MathF.Max(w.width, 160) : 240;
        Vector2 anchor = Vector2.Zero;
        if (w != null && w.panel != null)
        {
            var r = w.localRect;
            anchor = Vector2.Transform(new Vector2(r.X, r.Y), w.transform.LocalToWorldMatrix * w.panel.rootInverse);
        }
        float total = items.Count * itemHeight + 16;
        float top = anchor.Y - 4;
        if (top - total < -UIDrawList.VirtualHeight * 0.5f && w != null) top = anchor.Y + w.height + 4 + total;

        var bg = UIRoot.AddChild<UISprite>(listObject.transform, "Background", anchor.X + rowW * 0.5f, top - total * 0.5f);
        bg.spriteName = "PanelWhite"; // opaque: the list must hide what lies under it
        bg.type = UISprite.Type.Sliced;
        bg.SetDimensions((int)rowW, (int)total);
        bg.color = backgroundColor;
        bg.depth = 1;

        for (int i = 0; i < items.Count; i++)
        {
            float y = top - 8 - itemHeight * (i + 0.5f);
            // The row is a plain widget (alpha 1) so its label does not inherit the faint hover plate's alpha.
            var row = UIRoot.AddChild<UIWidget>(listObject.transform, "Item " + i, anchor.X + rowW * 0.5f, y);
            row.SetDimensions((int)rowW - 12, itemHeight - 4);
            row.depth = 2;
            var plate = UIRoot.AddChild<UISprite>(listObject.transform, "Plate " + i, anchor.X + rowW * 0.5f, y);
            plate.spriteName = "white";
            plate.SetDimensions((int)rowW - 12, itemHeight - 4);
            plate.color = items[i] == selected ? new Color(1f, 1f, 1f, 0.12f) : new Color(1f, 1f, 1f, 0.02f);
            plate.depth = 2;
            row.gameObject.AddComponent<UICollider>();
            var item = row.gameObject.AddComponent<PopupItem>();
            item.owner = this;
            item.item = items[i];
            item.plate = plate;
            var label = UIRoot.AddChild<UILabel>(row.transform, "Label");
            label.text = itemText != null ? itemText(items[i]) : items[i];
            label.fontSize = fontSize;
            label.color = items[i] == selected ? highlightColor : itemColor;
            label.depth = 3;
        }
    }

    private void Choose(string item)
    {
        Close();
        value = item;
    }

    /// <summary>One row of an open list.</summary>
    private sealed class PopupItem : Behaviour, IUIEventReceiver
    {
        public UIPopupList? owner;
        public UISprite? plate;
        public string item = "";

        public void OnClick() { if (owner != null) owner.Choose(item); }

        public void OnHover(bool over)
        {
            var s = plate;
            if (s != null) s.alpha = over ? 0.2f : (owner != null && owner.selected == item ? 0.12f : 0.02f);
        }
    }
}
