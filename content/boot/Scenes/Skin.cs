/*
 * Supplies the templates, images and labels from which both start-up scenes are put together. The
 * static helpers Box and Sheet place a template, either at a fixed size or stretched over its
 * parent, and the instance methods dress it with images, labels and effects. One landscape
 * texture, one rounded sprite and one font belong to each Skin and are shared by what it makes.
 * Methods with an out parameter also hand back the component they created, so that a scene can
 * wire it up. Labels start with no text, and those with a fixed message carry an I18NText with its
 * key.
 */
using Krin.GameUp;
using Krin.Script;

namespace Krin.Content.Boot;

/// <summary>The look that the two start-up scenes share, so that nothing moves when one replaces the other.</summary>
internal sealed class Skin
{
    public const float TrackHeight = 36;
    /// <summary>
    /// Leaves (36 - 19) / 2 = 8.5 free above and below a fill centred in the track.
    /// </summary>
    public const float FillHeight = 19;
    /// <summary>
    /// The texts around the track are placed from this value, so they move with it: the status line
    /// starts at 120 + 36 + 20 = 176, the wait notice at 306 and the footnote at 60.
    /// </summary>
    public const float TrackAboveBottom = 120;

    /// <summary>
    /// The radius painted into the shared sprite. Smaller corners come from scaling its border down
    /// in Rounded.
    /// </summary>
    private const int CornerRadius = 32;

    private static readonly Color Cream = Color.Hex(0xfff3dc);
    private static readonly Color Gold = Color.Hex(0xffc24b);
    private static readonly Color Night = Color.Hex(0x120f26);
    private static readonly Color Panel = Color.Hex(0x2b2552);
    private static readonly Color Quiet = Color.Hex(0x9a92c8);

    /// <summary>
    /// Painted once per Skin; both login pictures show this same texture.
    /// </summary>
    private readonly Texture landscape = Landscape.Paint();
    private readonly Sprite rounded = RoundedCorners();

    public Font Font { get; } = new() { Name = Font.DefaultFamily };

    /// <summary>A rectangle of this size at a place of its parent.</summary>
    public static Template Box(string name, Alignment place, float width, float height, float x = 0, float y = 0)
    {
        var box = new Template(name);
        // The offset counts from the chosen place with y pointing up, so things hung from the top,
        // such as the tagline, need a negative y.
        box.LayoutRect.Pin(place, new Vector2(width, height), new Vector2(x, y));
        return box;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static Template Sheet(string name)
    {
        var sheet = new Template(name);
        sheet.LayoutRect.Stretch();
        return sheet;
    }

    /// <summary>The canvas with picture and title. It lies below every canvas that the scripts open.</summary>
    public Template StartupCanvas() =>
        Box("StartupCanvas", Alignment.Centre, Screen.Width, Screen.Height)
            .With(new Canvas { SortingOrder = -1000 }, new CanvasScaler(), new CanvasRaycaster())
            .WithChildren(
                Sheet("Bg")
                    .WithChildren(
                        Sheet("Model")
                            .WithChildren(
                                Sheet("UILoginBg")
                                    .WithChildren(Picture("imgLoginBg"), Picture("imgLoginBgTablet").Inactive())
                            )
                    ),
                Box("Tagline", Alignment.Top, 680, 56, y: -345)
                    .With(Text("", 36, Gold), Shadow(3), Translated("tagline"))
            );

    /// <summary>
    /// A radius of half the height, 18, turns the short sides into half circles.
    /// </summary>
    public Template Track(string name) =>
        Box(name, Alignment.Bottom, 704, TrackHeight, y: TrackAboveBottom).With(Rounded(Panel, TrackHeight / 2));

    /// <summary>
    /// Half of the fill's own height, 9.5, gives it round ends like those of the track.
    /// </summary>
    public Image Fill() => Rounded(Gold, FillHeight / 2);

    /// <summary>A line or two of text that grows upward from just above the track.</summary>
    public Template StatusLine(string name, out Label label)
    {
        label = Text("", 28, Cream);
        // Replaces the centring set by Text; otherwise a second line would also spread downward,
        // towards the track.
        label.Alignment = Alignment.Bottom;
        return Box(name, Alignment.Bottom, 680, 120, y: TrackAboveBottom + TrackHeight + 20).With(label, Shadow(2));
    }

    /// <summary>A line above the status line that tells why a download waits, empty while none does.</summary>
    public Template WaitNotice(string name) =>
        Box(name, Alignment.Bottom, 680, 80, y: TrackAboveBottom + TrackHeight + 150)
            .With(Text("", 24, Cream), Shadow(2), new DownloadWaitNotice());

    /// <summary>A quiet line below the track.</summary>
    public Template Footnote(string name, out Label label) =>
        Box(name, Alignment.Bottom, 680, 44, y: TrackAboveBottom - 60).With(Text("", 24, Quiet), out label);

    /// <summary>A hidden box over a dimmed screen, whose child "btns" holds the buttons.</summary>
    public Template Dialog(string name, string titleKey, string textKey, params Template[] buttons) =>
        Sheet(name)
            .With(new Image { Color = Night.WithAlpha(0.7f) })
            .WithChildren(
                Box("rim", Alignment.Centre, 608, 428).With(Rounded(Gold, CornerRadius)),
                Box("panel", Alignment.Centre, 600, 420).With(Rounded(Panel, CornerRadius - 4)),
                Box("title", Alignment.Centre, 540, 70, y: 145)
                    .With(Text("", 44, Gold, FontStyle.Bold), Translated(titleKey)),
                Box("text", Alignment.Centre, 520, 150, y: 25).With(Text("", 30, Cream), Translated(textKey)),
                Box("btns", Alignment.Centre, 540, 88, y: -128).WithChildren(buttons)
            )
            .Inactive();

    /// <summary>
    /// The face is created first because the button needs it as its target graphic. Two buttons at
    /// x -140 and 140 leave 280 - 252 = 28 between them and fit the 540 wide "btns" box.
    /// </summary>
    public Template Button(string name, string textKey, out Button button, float x = 0, bool isMain = true) =>
        Box(name, Alignment.Centre, 252, 88, x)
            .With(Rounded(isMain ? Gold : Quiet, 24), out var face)
            .With(new Button { TargetGraphic = face }, out button)
            .WithChildren(Sheet("label").With(Text("", 32, Night, FontStyle.Bold), Translated(textKey)));

    /// <summary>Its first child tells that the bundles cannot be loaded; the asset layer shows it.</summary>
    public Template ConfirmRoot()
    {
        // Must stay the first child of the root, so further dialogs are to be added after it, as
        // the update scene does with its install dialog.
        var notice = Dialog(
            "NoResources",
            "no_resources_title",
            "no_resources_text",
            Button("wait", "wait", out var wait)
        );
        // Bound only now because the button is made as an argument of the very dialog that it
        // hides.
        wait.Clicked.Bind(notice, nameof(SceneObject.SetActive), false);
        return Sheet("ConfirmRoot").WithChildren(notice);
    }

    private static I18NText Translated(string key) => new() { i18nKey = key };

    private static ShadowEffect Shadow(float depth) =>
        new() { Color = Night.WithAlpha(0.55f), Distance = new Vector2(0, -depth) };

    private static Sprite RoundedCorners()
    {
        // Two corners of 32 and a middle of 2 pixels, 66 in all; the middle is what stretches when
        // the sprite is sliced.
        const int Size = 2 * CornerRadius + 2;
        var texture = Texture.Paint(
            Size,
            Size,
            (x, y) =>
            {
                // Distance from the centre of the 2 pixel middle's edge, per axis. In column 0 it
                // is |0.5 - 33| - 1 = 31.5; in the middle columns it is negative and counts as
                // zero below.
                var fromMiddle = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - new Vector2(Size / 2)) - Vector2.One;
                // Alpha falls from 1 to 0 over one pixel around the radius, which smooths the
                // edge. Pixel (0, 32) gets 32.5 - 31.5 = 1, pixel (9, 9) about 32.5 - 31.8 = 0.7,
                // and the corner pixel (0, 0) gets 0.
                return Color.White.WithAlpha(
                    Maths.Clamp01(CornerRadius + 0.5f - Vector2.Max(fromMiddle, Vector2.Zero).Length())
                );
            }
        );
        return new Sprite(texture) { Border = new Vector4(CornerRadius) };
    }

    private Template Picture(string name) =>
        Sheet(name).With(new RawImage { Texture = landscape, RaycastTarget = false });

    /// <summary>
    /// Slices the shared sprite and scales its border to the wanted radius: 18 / 32 = 0.5625 for
    /// the track, 28 / 32 = 0.875 for a dialog's panel.
    /// </summary>
    private Image Rounded(Color color, float radius) =>
        new()
        {
            Sprite = rounded,
            Mode = ImageMode.Sliced,
            Color = color,
            BorderScale = radius / CornerRadius,
        };

    /// <summary>
    /// Labels ignore raycasts, so the one that covers a button does not take the clicks meant for
    /// the button's face.
    /// </summary>
    private Label Text(string text, int size, Color color, FontStyle style = FontStyle.Normal) =>
        new()
        {
            Text = text,
            Font = Font,
            FontSize = size,
            Color = color,
            Style = style,
            Alignment = Alignment.Centre,
            VerticalOverflow = true,
            RaycastTarget = false,
        };
}
