using System.Numerics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Art.Kit;

/// <summary>
/// The widget kit: every screen is put together from these, so they all look like one game. Each call
/// makes a small tree of UI objects and returns its root rectangle; pass the parts that a view needs
/// out through the <c>out</c> parameters. Nothing here is painted until it is under a canvas.
/// </summary>
public static class Kit
{
    // ---- building blocks ----------------------------------------------------------------------

    /// <summary>A bare rectangle, optionally under a parent.</summary>
    public static RectTransform Node(string name, Transform? parent = null)
    {
        var rt = (RectTransform)new SceneObject(name, parent, rectTransform: true).Transform;
        return rt;
    }

    static RectTransform Under(this RectTransform child, RectTransform parent)
    {
        child.SetParent(parent);
        return child;
    }

    static LayoutElement Preferred(RectTransform rt, float width = -1, float height = -1)
    {
        var e = rt.SceneObject.GetOrAddComponent<LayoutElement>();
        if (width >= 0) { e.PreferredWidth = width; e.MinWidth = width; }
        if (height >= 0) { e.PreferredHeight = height; e.MinHeight = height; }
        return e;
    }

    /// <summary>Lifts a rectangle out of its parent's layout and pins it to a corner of the parent.</summary>
    public static RectTransform Pin(RectTransform rt, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        rt.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        rt.Set(anchor, anchor, new Vector2(0.5f), offset, size);
        return rt;
    }

    /// <summary>Adds the view component that a layout fills in, and returns it.</summary>
    public static T Add<T>(this RectTransform rt, T component) where T : Component => rt.SceneObject.AddComponent(component);

    // ---- text ---------------------------------------------------------------------------------

    public static RectTransform Label(string text, TextStyle style, out Text label, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var rt = Node("Label");
        label = rt.SceneObject.AddComponent<Text>();
        label.Value = text;
        label.Alignment = align;
        Style(label, style);
        return rt;
    }

    public static RectTransform Label(string text, TextStyle style = TextStyle.Body) => Label(text, style, out _);

    /// <summary>Gives a text one of the kit's styles.</summary>
    public static void Style(Text t, TextStyle style)
    {
        (float size, bool light, float outline) = style switch
        {
            TextStyle.Title => (Theme.Type.Title, true, Theme.Type.OutlineThick),
            TextStyle.Heading => (Theme.Type.Heading, false, 0f),
            TextStyle.Caption => (Theme.Type.Caption, false, 0f),
            TextStyle.Button => (Theme.Type.Button, true, Theme.Type.OutlineThick),
            TextStyle.Number => (Theme.Type.Number, false, 0f),
            TextStyle.NumberOnDark => (Theme.Type.Label, true, Theme.Type.OutlineThin),
            _ => (Theme.Type.Body, false, 0f),
        };
        t.FontSize = size;
        t.Color = light ? Theme.Palette.TextOnColor : style == TextStyle.Caption ? Theme.Palette.TextSoft : Theme.Palette.Text;
        t.OutlineWidth = outline;
        t.OutlineColor = Theme.Palette.TextOutline;
        t.ShadowColor = light ? Theme.Palette.TextOutline.WithAlpha(140) : Theme.Palette.Clear;
        t.ShadowOffset = new Vector2(0, -3);
        t.BestFit = style is TextStyle.Button or TextStyle.Title or TextStyle.NumberOnDark;
        t.MinSize = Theme.Type.Minimum;
        t.MaxSize = size;
        t.HorizontalOverflow = t.BestFit ? HorizontalWrapMode.Overflow : HorizontalWrapMode.Wrap;
    }

    // ---- arrangement --------------------------------------------------------------------------

    /// <summary>Children side by side, centred, a medium gap apart.</summary>
    public static RectTransform Row(params RectTransform[] children) => Row(Theme.Spacing.Medium, children);

    public static RectTransform Row(float spacing, params RectTransform[] children)
    {
        var rt = Node("Row");
        var g = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        g.Spacing = spacing;
        g.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var c in children) c.Under(rt);
        return rt;
    }

    /// <summary>Children stacked, stretched to the column's width.</summary>
    public static RectTransform Column(params RectTransform[] children)
    {
        var rt = Node("Column");
        var g = rt.SceneObject.AddComponent<VerticalLayoutGroup>();
        g.Spacing = Theme.Spacing.Small;
        g.ChildForceExpandWidth = true;
        g.ChildAlignment = TextAnchor.UpperCenter;
        foreach (var c in children) c.Under(rt);
        return rt;
    }

    /// <summary>
    /// A sunken text box the player types or pastes into, with a soft hint while it is empty.
    /// <paramref name="limit"/> caps how many characters it holds.
    /// </summary>
    public static RectTransform TextField(string hint, out InputField field, int limit, float width = Theme.Size.DialogWidth - 2 * Theme.Spacing.Huge)
    {
        var rt = Node($"Field {hint}");
        Surface(rt, KitArt.Inset);
        Preferred(rt, width, 112);
        var textRect = Label("", TextStyle.Body, out var text, TextAnchor.MiddleLeft).Under(rt);
        textRect.Stretch(new Edges(Theme.Spacing.Large, Theme.Spacing.Large, 10, 14));
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var hintRect = Label(hint, TextStyle.Body, out var hintText, TextAnchor.MiddleLeft).Under(rt);
        hintRect.Stretch(new Edges(Theme.Spacing.Large, Theme.Spacing.Large, 10, 14));
        hintText.Color = Theme.Palette.TextSoft;
        hintText.RaycastTarget = false;
        field = rt.SceneObject.AddComponent(new InputField { TextComponent = text, CharacterLimit = limit });
        field.Placeholder = hintText;
        return rt;
    }

    /// <summary>A picture at its place in a layout, kept in proportion.</summary>
    public static RectTransform Picture(Sprite sprite, float size = Theme.Size.Picture)
    {
        var rt = Node($"Picture {sprite.Name}");
        var img = rt.SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        Preferred(rt, size, size);
        return rt;
    }

    static Image Surface(RectTransform rt, Sprite sprite, bool takesTaps = true)
    {
        var img = rt.SceneObject.AddComponent<Image>();
        img.Sprite = sprite;
        img.Type = ImageType.Sliced;
        img.RaycastTarget = takesTaps;
        return img;
    }

    // ---- buttons ------------------------------------------------------------------------------

    /// <summary>A raised button with a label (and an icon before it), in its tone's colour.</summary>
    public static RectTransform Button(string label, Tone tone, out Button button, Sprite? icon = null, float width = Theme.Size.ButtonWidth)
    {
        var rt = Node($"Button {label}");
        var face = Surface(rt, KitArt.ButtonFace(KitTones.Of(tone), false));
        Preferred(rt, Math.Max(width, Theme.Size.MinTarget), Theme.Size.ButtonHeight);
        var content = Node("Content", rt);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Tiny;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Padding = new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 0, 0);
        if (icon != null)
        {
            var pic = Picture(icon, Theme.Size.IconSmall).Under(content);
            pic.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(Theme.Size.IconSmall));
        }
        var text = Label(label, TextStyle.Button, out var labelText).Under(content);
        var textWidth = width - Theme.Spacing.Medium * 2 - (icon != null ? Theme.Size.IconSmall + Theme.Spacing.Tiny : 0);
        Preferred(text, textWidth, Theme.Size.ButtonHeight - Theme.Size.ButtonDepth - 20);
        button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Visual = new KitButtonVisual(face, content, labelText, tone);
        return rt;
    }

    public static RectTransform Button(string label, Tone tone) => Button(label, tone, out _);

    /// <summary>The blue button that plays an ad, with the video icon.</summary>
    public static RectTransform AdButton(string label, out Button button, float width = Theme.Size.ButtonWidth) =>
        Button(label, Tone.Ad, out button, Icons.Ad, width);

    /// <summary>A round button showing only an icon (close, info).</summary>
    public static RectTransform IconButton(Sprite icon, Tone tone, out Button button, float size = Theme.Size.CloseButton)
    {
        var rt = Node($"Icon button {icon.Name}");
        rt.SizeDelta = new Vector2(size);
        var face = rt.SceneObject.AddComponent<Image>();
        face.Sprite = KitArt.RoundFace(KitTones.Of(tone), false);
        Preferred(rt, size, size);
        var content = Node("Content", rt);
        var pic = Node("Icon", content);
        pic.Stretch(new Edges(size * 0.2f));
        var img = pic.SceneObject.AddComponent<Image>();
        img.Sprite = icon;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        button = rt.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Visual = new KitButtonVisual(face, content, null, tone, round: true);
        return rt;
    }

    // ---- panels -------------------------------------------------------------------------------

    /// <summary>
    /// A dialog over a dimmed screen: a cream panel with the title on a ribbon, a close button on its
    /// corner and the body stacked inside. The panel grows to fit the body.
    /// </summary>
    public static RectTransform Dialog(string title, out Button close, params RectTransform[] body)
    {
        var root = Node($"Dialog {title}");
        root.Stretch();
        var backdrop = Node("Backdrop", root);
        backdrop.Stretch();
        var dim = backdrop.SceneObject.AddComponent<Image>();
        dim.Color = Theme.Palette.Backdrop;

        var frame = Node("Frame", root);
        frame.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, -20), new Vector2(Theme.Size.DialogWidth, 600));
        Surface(frame, KitArt.Panel);
        var column = frame.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Edges(Theme.Spacing.Huge, Theme.Spacing.Huge, 110, Theme.Spacing.Huge + 10);
        column.Spacing = Theme.Spacing.Medium;
        column.ChildForceExpandWidth = true;
        column.ChildAlignment = TextAnchor.UpperCenter;
        frame.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        foreach (var part in body) part.Under(frame);

        var ribbon = Pin(Node("Ribbon", frame), new Vector2(0.5f, 1), new Vector2(0, 8), new Vector2(560, 120));
        Surface(ribbon, KitArt.Ribbon, takesTaps: false);
        var titleRect = Label(title, TextStyle.Title, out _).Under(ribbon);
        titleRect.Stretch(new Edges(84, 84, 8, 36));

        var closeRect = IconButton(Icons.Close, Tone.Danger, out close).Under(frame);
        Pin(closeRect, new Vector2(1, 1), new Vector2(-22, -22), new Vector2(Theme.Size.CloseButton));
        return root;
    }

    /// <summary>A sunken box showing an amount with its currency icon.</summary>
    public static RectTransform Amount(Sprite icon, out Text amount, string initial = "0")
    {
        var rt = Node("Amount");
        Surface(rt, KitArt.Inset, takesTaps: false);
        Preferred(rt, -1, 120);
        var row = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Spacing.Small;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.Padding = new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 10, 14);
        Picture(icon, Theme.Size.IconMedium).Under(rt);
        Label(initial, TextStyle.Number, out amount).Under(rt);
        amount.HorizontalOverflow = HorizontalWrapMode.Overflow;
        amount.Alignment = TextAnchor.MiddleLeft;
        return rt;
    }

    /// <summary>The dark pill at the top of the screen that shows how much of a currency the player has.</summary>
    public static RectTransform CurrencyPill(Sprite icon, out Text amount, string initial = "0", float width = 300)
    {
        var rt = Node($"Pill {icon.Name}");
        rt.SizeDelta = new Vector2(width, 72);
        Surface(rt, KitArt.Pill, takesTaps: false);
        Preferred(rt, width, 72);
        var pic = Node("Icon", rt);
        pic.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(16, 0), new Vector2(Theme.Size.IconMedium));
        var img = pic.SceneObject.AddComponent<Image>();
        img.Sprite = icon;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        var text = Label(initial, TextStyle.NumberOnDark, out amount).Under(rt);
        text.Stretch(new Edges(70, 24, 6, 6));
        amount.Alignment = TextAnchor.MiddleCenter;
        return rt;
    }

    /// <summary>A progress bar with a centred label.</summary>
    public static RectTransform Bar(out KitBar bar, Tone tone = Tone.Buy, float width = 600)
    {
        var rt = Node("Bar");
        rt.SizeDelta = new Vector2(width, Theme.Size.BarHeight);
        Surface(rt, KitArt.BarTrack, takesTaps: false);
        Preferred(rt, width, Theme.Size.BarHeight);
        var fill = Node("Fill", rt);
        var fillImage = Surface(fill, KitArt.BarFill(tone == Tone.Neutral ? Theme.Palette.Neutral : KitTones.Of(tone)), takesTaps: false);
        fillImage.Type = ImageType.Sliced;
        var text = Label("", TextStyle.NumberOnDark, out var label).Under(rt);
        text.Stretch(new Edges(0, 0, 0, 2));
        label.FontSize = Theme.Type.Caption;
        label.MaxSize = Theme.Type.Caption;
        bar = rt.Add(new KitBar { Fill = fill, Label = label });
        bar.Value = 0;
        return rt;
    }

    /// <summary>A small red counter, to pin on a corner.</summary>
    public static RectTransform Badge(string text, out Text count)
    {
        var rt = Node("Badge");
        rt.SizeDelta = new Vector2(56);
        Surface(rt, KitArt.Badge, takesTaps: false);
        var t = Label(text, TextStyle.NumberOnDark, out count).Under(rt);
        t.Stretch(new Edges(6, 6, 2, 6));
        count.FontSize = Theme.Type.Caption;
        count.MaxSize = Theme.Type.Caption;
        return rt;
    }

    /// <summary>The red dot for something new, pinned to the top-right corner of its parent.</summary>
    public static RectTransform RedPoint(RectTransform on)
    {
        var rt = Node("RedPoint", on);
        var img = rt.SceneObject.AddComponent<Image>();
        img.Sprite = KitArt.RedPoint;
        img.RaycastTarget = false;
        return Pin(rt, Vector2.One, new Vector2(-10, -10), new Vector2(Theme.Size.RedPoint));
    }

    /// <summary>A tab with a label; put tabs in <see cref="Tabs"/> so one is chosen at a time.</summary>
    public static RectTransform Tab(string label, out Toggle tab, float width = 220)
    {
        var rt = Node($"Tab {label}");
        var face = Surface(rt, KitArt.Tab(false));
        Preferred(rt, width, Theme.Size.TabHeight);
        var text = Label(label, TextStyle.Heading, out var labelText).Under(rt);
        text.Stretch(new Edges(12, 12, 8, 4));
        tab = rt.SceneObject.AddComponent<Toggle>();
        tab.TargetGraphic = face;
        tab.Visual = null;
        rt.Add(new KitTab { Toggle = tab, Face = face, Label = labelText });
        return rt;
    }

    /// <summary>A row of tabs of which exactly one is chosen, the first to begin with.</summary>
    public static RectTransform Tabs(out ToggleGroup group, params RectTransform[] tabs)
    {
        var rt = Row(Theme.Spacing.Tiny, tabs);
        group = rt.SceneObject.AddComponent<ToggleGroup>();
        var first = true;
        foreach (var t in tabs)
        {
            var toggle = t.SceneObject.GetComponent<Toggle>();
            if (toggle == null) continue;
            toggle.Group = group;
            if (first) toggle.IsOn = true;
            first = false;
        }
        return rt;
    }

    /// <summary>A card in its rarity's frame: picture on top, name below.</summary>
    public static RectTransform Card(CardRarity rarity, Sprite picture, string name, out Text nameText, float width = 220)
    {
        var height = width * 1.32f;
        var rt = Node($"Card {name}");
        rt.SizeDelta = new Vector2(width, height);
        Surface(rt, KitArt.CardFrame(KitTones.Of(rarity)));
        Preferred(rt, width, height);
        var pic = Node("Picture", rt);
        pic.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(-52, height - 120));
        var img = pic.SceneObject.AddComponent<Image>();
        img.Sprite = picture;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        var label = Label(name, TextStyle.NumberOnDark, out nameText).Under(rt);
        label.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(-24, 64));
        nameText.FontSize = Theme.Type.Body;
        nameText.MaxSize = Theme.Type.Body;
        return rt;
    }

    /// <summary>A list row: picture, title over a detail line, and something on the right (usually a button).</summary>
    public static RectTransform ListRow(Sprite picture, string title, string detail, out Text titleText, out Text detailText, RectTransform? trailing = null)
    {
        var rt = Node($"Row {title}");
        Surface(rt, KitArt.Row, takesTaps: false);
        Preferred(rt, -1, Theme.Size.RowHeight);
        var row = rt.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new Edges(Theme.Spacing.Medium, Theme.Spacing.Medium, 14, 20);
        row.Spacing = Theme.Spacing.Medium;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        Picture(picture, 120).Under(rt);
        var words = Column(Label(title, TextStyle.Heading, out titleText, TextAnchor.MiddleLeft), Label(detail, TextStyle.Caption, out detailText, TextAnchor.MiddleLeft)).Under(rt);
        words.SceneObject.GetComponent<VerticalLayoutGroup>()!.Spacing = 2;
        words.SceneObject.GetComponent<VerticalLayoutGroup>()!.ChildAlignment = TextAnchor.MiddleLeft;
        var grow = words.SceneObject.AddComponent<LayoutElement>();
        grow.FlexibleWidth = 1;
        grow.MinWidth = 120;
        grow.PreferredWidth = 120;
        trailing?.Under(rt);
        return rt;
    }

    /// <summary>Empty room of a given height between parts of a column.</summary>
    public static RectTransform Gap(float height)
    {
        var rt = Node("Gap");
        Preferred(rt, -1, height);
        return rt;
    }
}
