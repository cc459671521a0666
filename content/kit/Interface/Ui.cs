namespace Krin.Content;

/// <summary>Screens in the kit's skin, in pixels of the 720x1280 screen. Make an element, then <see cref="Pin"/> or <see cref="Stretch"/> it.</summary>
public static class Ui
{
    /// <summary>The height at the top of the screen that the launcher's own buttons may take, in its corners.</summary>
    public const float TopBar = 120;

    // The raised face of a button lies this much above its middle.
    private const float ButtonLift = 5;

    /// <summary>A canvas over everything that takes input.</summary>
    public static Template Screen(string name, int order = 0) =>
        new Template(name).With(new Canvas { SortingOrder = order }, new CanvasScaler(), new CanvasRaycaster());

    /// <summary>A canvas in the world, of so many pixels to a unit.</summary>
    public static Template WorldCanvas(string name, Xy size, float pixelsPerUnit = 100) =>
        new Template(name)
            .With(new LayoutRect { SizeDelta = size }, new Canvas { Mode = CanvasMode.World })
            .Scaled(1 / pixelsPerUnit);

    /// <summary>An invisible holder that fills its parent.</summary>
    public static Template Group(string name, params IEnumerable<Template> children) =>
        Element(name).Stretch().WithChildren(children);

    /// <summary>A picture at its own size that lets clicks through.</summary>
    public static Template Picture(string name, Sprite? sprite, Color? tint = null) =>
        Element(name, sprite?.Rect.Size)
            .With(
                new Image
                {
                    Sprite = sprite,
                    Color = tint ?? Color.White,
                    PreserveAspect = true,
                    RaycastTarget = false,
                }
            );

    /// <summary>A flat box with round corners that lets clicks through.</summary>
    public static Template Box(string name, Color color) => Sliced(name, Skin.Rounded, color, takesClicks: false);

    public static Template Panel(string name, Color? color = null) =>
        Sliced(name, Skin.Panel, color ?? Palette.Cream, takesClicks: true);

    /// <summary>Dims what lies behind it and takes its clicks.</summary>
    public static Template Veil(string name, float alpha = 0.6f) =>
        Element(name).With(new Image { Color = Palette.Ink.WithAlpha(alpha) }).Stretch();

    /// <summary>Dark text, for panels. It wraps within its width.</summary>
    public static Template Text(
        string name,
        string text,
        int size = 32,
        Color? color = null,
        Alignment alignment = Alignment.Centre
    ) =>
        Element(name, new Vector2(640, size * 1.5f))
            .With(
                new Label
                {
                    Text = text,
                    FontSize = size,
                    Style = FontStyle.Bold,
                    Color = color ?? Palette.Navy,
                    Alignment = alignment,
                    VerticalOverflow = true,
                    RaycastTarget = false,
                }
            );

    /// <summary>Outlined text, which reads on any background.</summary>
    public static Template Title(
        string name,
        string text,
        int size = 44,
        Color? color = null,
        Alignment alignment = Alignment.Centre
    ) =>
        Text(name, text, size, color ?? Palette.White, alignment)
            .With(new OutlineEffect { Color = Palette.Ink, Distance = new Vector2(size / 20f, -size / 20f) });

    /// <summary>With a child "Text".</summary>
    public static Template Button(string name, string text, Color? color = null, int size = 38) =>
        Key(name, color ?? Palette.Green, new Vector2(300, 104)).WithChildren(KeyText(text, size));

    /// <summary>A key like <see cref="Button"/> that stays on or off, with a child "Text".</summary>
    public static Template Switch(string name, string text, Color? color = null, int size = 38)
    {
        var key = Sliced(name, Skin.Button, color ?? Palette.Green, takesClicks: true)
            .Pin(Alignment.Centre, size: new Vector2(300, 104));
        return key.With(new Toggle { TargetGraphic = key.RequireComponent<Image>() }).WithChildren(KeyText(text, size));
    }

    private static Template KeyText(string text, int size) =>
        Text("Text", text, size, Palette.White)
            .With(new ShadowEffect { Color = Palette.Ink.WithAlpha(0.35f), Distance = new Vector2(0, -3) })
            .Stretch(lift: ButtonLift);

    /// <summary>With a child "Icon".</summary>
    public static Template IconButton(string name, Sprite icon, Color? color = null) =>
        Key(name, color ?? Palette.Blue, new Vector2(96, 100))
            .WithChildren(Picture("Icon", icon).Stretch(margin: 19, lift: ButtonLift));

    /// <summary>A figure beside an icon, with the children "Icon" and "Text".</summary>
    public static Template Counter(string name, Sprite icon, string text = "0") =>
        Box(name, Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.Centre, size: (180, 60))
            .WithChildren(
                Picture("Icon", icon).Pin(Alignment.Left, (-12, 0), 72),
                Text("Text", text, 34, Palette.White).Pin(Alignment.Right, (-8, 0), (116, 60))
            );

    /// <summary>A bar with a child "Fill" whose image has a fill amount.</summary>
    public static Template Bar(string name, Color color, float amount = 1) =>
        Track(name)
            .WithChildren(
                Element("Fill")
                    .With(
                        new Image
                        {
                            Sprite = BarFill,
                            Color = color,
                            Mode = ImageMode.Filled,
                            FillAmount = amount,
                            RaycastTarget = false,
                        }
                    )
                    .Stretch(4)
            );

    /// <summary>A bar that is a <see cref="Slider"/> and takes no input.</summary>
    public static Template SliderBar(string name, Color color, float value = 0) =>
        Track(name)
            .WithChildren(
                Element("Fill Area")
                    .Stretch(4)
                    .WithChildren(Sliced("Fill", Skin.Bar, color, takesClicks: false).Stretch().As(out var fill))
            )
            .With(
                new Slider
                {
                    Fill = (LayoutRect)fill.Transform,
                    Value = value,
                    Interactable = false,
                    TintsGraphic = false,
                }
            );

    /// <summary>A line on how to play, with a child "Text", at the bottom of the screen.</summary>
    public static Template Hint(string name, string text) =>
        Box(name, Palette.Ink.WithAlpha(0.6f))
            .Pin(Alignment.Bottom, (0, 50), (640, 96))
            .WithChildren(Text("Text", text, 28, Palette.White).Stretch(14));

    /// <summary>
    /// A hand whose fingertip is at the element's position, or as far from it as <paramref name="tip"/> says. It taps,
    /// or slides over the given way, again and again.
    /// </summary>
    public static Template Hand(string name, Xy? slide = null, Xy? tip = null)
    {
        var hand = Picture("Hand", Skin.Hand);
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        var rest = tip?.Value ?? Vector2.Zero;
        ((LayoutRect)hand.Transform).AnchoredPosition = rest;
        var way = slide?.Value ?? Vector2.Zero;
        var clip = new AnimationClip("Point")
        {
            Loops = true,
            Channels =
            {
                Channel.Scale(
                    "Hand",
                    (0, 1),
                    (0.3f, 0.82f),
                    (slide is null ? 0.4f : 1.1f, 0.82f),
                    (slide is null ? 0.8f : 1.5f, 1)
                ),
                Channel.Member<LayoutRect>(
                    "Hand",
                    nameof(LayoutRect.AnchoredPosition),
                    slide is null ? [(0, rest)] : [(0.3f, rest), (1.1f, rest + way)]
                ),
            },
        };
        return Element(name, Vector2.Zero)
            .With(
                new ClipPlayer
                {
                    Clips = { clip },
                    PlayOnEnable = true,
                    UpdateMode = UpdateMode.Unscaled,
                }
            )
            .WithChildren(hand);
    }

    /// <summary>Makes a panel spring up from smaller than its size each time it shows.</summary>
    public static ClipPlayer PopIn() =>
        new()
        {
            PlayOnEnable = true,
            Clips =
            {
                new AnimationClip("Pop") { Channels = { Channel.Scale("", (0, 0.4f), (0.2f, 1.1f), (0.32f, 1)) } },
            },
        };

    /// <summary>Text in the world, so many units high.</summary>
    public static Template Sign(string name, string text, float height, Color? color = null) =>
        new Template(name).With(
            new Text3D
            {
                Text = text,
                Height = height,
                Style = FontStyle.Bold,
                Color = color ?? Palette.White,
            }
        );

    /// <summary>Sets the element against a side, a corner or the middle of its parent. Offsets run right and up.</summary>
    public static Template Pin(this Template element, Alignment place, Xy offset = default, Xy? size = null)
    {
        var rect = element.GetOrAddComponent<LayoutRect>();
        rect.Pin(place, size ?? rect.SizeDelta, offset);
        return element;
    }

    /// <summary>Makes the element fill its parent.</summary>
    public static Template Stretch(this Template element, float margin = 0, float lift = 0)
    {
        var rect = element.GetOrAddComponent<LayoutRect>().Stretch();
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(margin, margin + lift), new Vector2(-margin, lift - margin));
        return element;
    }

    /// <summary>
    /// Its label's text shrinks, down to the smallest size, until it fits the label's box without splitting a word,
    /// so that a long text keeps to its place rather than running over what lies beside it. On one line, it never
    /// wraps.
    /// </summary>
    public static Template Fitting(this Template element, int smallest, bool oneLine = false)
    {
        var label = element.RequireComponent<Label>();
        (label.BestFit, label.MinFontSize, label.MaxFontSize) = (true, smallest, label.FontSize);
        (label.VerticalOverflow, label.HorizontalOverflow) = (false, oneLine);
        return element;
    }

    /// <summary>Binds the button to a method by name.</summary>
    public static Template Calling(this Template button, Component target, string method)
    {
        button.RequireComponent<Button>().Clicked.Bind(target, method);
        return button;
    }

    private static Sprite BarFill =>
        field ??= Art.Sprite(
            "Bar Fill",
            256,
            24,
            pen => pen.Box(0, 0, 256, 24, new Brush(Color.White, Palette.Snow.Darker(0.15f)), 7)
        );

    private static Template Element(string name, Vector2? size = null) =>
        new Template(name).With(new LayoutRect { SizeDelta = size ?? new Vector2(100) });

    private static Template Track(string name) =>
        Sliced(name, Skin.Bar, Palette.Ink.WithAlpha(0.7f), takesClicks: false).Pin(Alignment.Centre, size: (320, 32));

    private static Template Sliced(string name, Sprite sprite, Color color, bool takesClicks) =>
        Element(name)
            .With(
                new Image
                {
                    Sprite = sprite,
                    Color = color,
                    Mode = ImageMode.Sliced,
                    RaycastTarget = takesClicks,
                }
            );

    private static Template Key(string name, Color color, Vector2 size)
    {
        var key = Sliced(name, Skin.Button, color, takesClicks: true).Pin(Alignment.Centre, size: size);
        return key.With(new Button { TargetGraphic = key.RequireComponent<Image>() });
    }
}
