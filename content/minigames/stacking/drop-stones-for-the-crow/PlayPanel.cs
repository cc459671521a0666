using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// The play panel: three material buttons and the refresh button on a tray at the bottom, the turn labels over the
/// crows, the tube buttons under the player's vessel, the fill labels, the finger guide and the material templates.
/// </summary>
internal static class PlayPanel
{
    public const float ButtonsY = 150;
    public static readonly float[] ButtonsX = [150, 290, 430];
    public const float RefreshX = 600;
    private const float ButtonSide = 118;
    private const float Roll = 110;
    private const float TurnLabelsY = 1040;
    private const float TurnLabelsInward = 60;
    private const float TubeButtonsY = 292;
    private const float MaterialMass = 1;

    /// <summary>
    /// The note lies over the vessels' lower water: clear of the crows, which wait above the vessels, of the figures
    /// beside them and of the buttons below.
    /// </summary>
    private const float NoteBelowTop = -850;

    /// <summary>
    /// A crow on its way between the tray and its vessel still crosses the note's line, and the crows move to the end
    /// of the scene once they start; a canvas of the note's own draws it over them, under the hint layer.
    /// </summary>
    private const int NoteOrder = 20;

    /// <param name="swappedTubes">
    /// Whether the player's vessel is one whose first tube choice feeds its tube B: each tube button then stands under
    /// and names the tube that it feeds, so that the crow drops where the button shows.
    /// </param>
    /// <param name="playerVesselX">Where the player's vessel stands, under whose tubes the tube buttons go.</param>
    public static Template Make(
        float playerX,
        float rivalX,
        float playerVesselX,
        bool swappedTubes,
        out UIControls panel
    )
    {
        panel = new UIControls { imgs = [.. Pictures.Icons] };
        var buttons = ButtonsX.Select((x, index) => MaterialButton($"Material {index + 1}", x, out _)).ToArray();
        panel.btnss = [.. buttons.Select(button => button.RequireComponent<BtnScr>())];
        var refresh = Ui.IconButton("Refresh", Icons.Restart, Palette.Orange)
            .Pin(Alignment.BottomLeft, (RefreshX, ButtonsY), (ButtonSide, ButtonSide))
            .Calling(panel, nameof(UIControls.ShuaXin))
            .WithChildren(Ui.Title("Caption", "New", 24).Pin(Alignment.Bottom, (0, -26), (140, 34)));
        ((LayoutRect)refresh.Transform).Pivot = new Vector2(0.5f);
        panel.shuabtn = refresh.RequireComponent<Image>();
        var (firstLetter, secondLetter, firstX) = swappedTubes
            ? ("B", "A", playerVesselX + 56)
            : ("A", "B", playerVesselX - 56);
        var first = TubeButton("Tube " + firstLetter, firstLetter, firstX, panel, nameof(UIControls.OnsetA));
        var second = TubeButton(
            "Tube " + secondLetter,
            secondLetter,
            2 * playerVesselX - firstX,
            panel,
            nameof(UIControls.OnsetB)
        );
        (panel.btn1, panel.btn2) = (first.Transform, second.Transform);
        var playerTurn = TurnLabel("Player Turn", playerX + TurnLabelsInward);
        var rivalTurn = TurnLabel("Rival Turn", rivalX - TurnLabelsInward);
        (panel.playtex, panel.aitex) = (playerTurn.RequireComponent<Label>(), rivalTurn.RequireComponent<Label>());
        var fills = Enumerable.Range(1, 4).Select(number => FillLabel($"Fill {number}")).ToArray();
        (panel.jindu1tex, panel.jindu2tex, panel.jindu3tex, panel.jindu4tex) = (
            fills[0].RequireComponent<Label>(),
            fills[1].RequireComponent<Label>(),
            fills[2].RequireComponent<Label>(),
            fills[3].RequireComponent<Label>()
        );
        var finger = Ui.Hand("Finger")
            .Pin(Alignment.BottomLeft, (RefreshX + 10, ButtonsY - 20), 0)
            .With(new ShouZhiScr());
        panel.shouzhi = finger;
        // The holder is hidden, not the templates: a copy of one is then whole as it is made.
        var templates = new Template("Templates").With(new LayoutRect()).Pin(Alignment.BottomLeft, size: 0).Inactive();
        var (stone, screw, sponge) = (
            MaterialTemplate(
                "Stone",
                MaterialKind.Stone,
                Pictures.Stone,
                new CircleCollider2D { Radius = Pictures.StoneSide / 2f - 1 }
            ),
            MaterialTemplate(
                "Screw",
                MaterialKind.Screw,
                Pictures.Screw,
                new BoxCollider2D { Size = new(Pictures.ScrewWidth, Pictures.ScrewHeight) }
            ),
            MaterialTemplate(
                "Sponge",
                MaterialKind.Sponge,
                Pictures.Sponge,
                new BoxCollider2D { Size = new(Pictures.SpongeWidth, Pictures.SpongeHeight) }
            )
        );
        templates.WithChildren(stone, screw, sponge);
        (panel.shitou, panel.luosi, panel.haimian) = (stone, screw, sponge);
        var note = Ui.Title("Note", "", 30)
            .Pin(Alignment.Top, (0, NoteBelowTop), (660, 90))
            .With(new Canvas { OverrideSorting = true, SortingOrder = NoteOrder });
        panel.notetex = note.RequireComponent<Label>();
        var tray = Ui.Panel("Tray", Palette.Wood.Lighter(0.15f)).Pin(Alignment.Bottom, (0, 40), (700, 230));
        tray.RequireComponent<Image>().RaycastTarget = false;
        return new Template("Play Panel")
            .With(new LayoutRect(), panel)
            .Stretch()
            .WithChildren(tray)
            .WithChildren(buttons)
            .WithChildren(refresh, first, second, playerTurn, rivalTurn)
            .WithChildren(fills)
            .WithChildren(note, finger, templates);
    }

    /// <summary>A material button: its icon rolls in a window, with two icons queued behind it and its count below.</summary>
    private static Template MaterialButton(string name, float x, out BtnScr button)
    {
        var front = Icon("Front", Vector2.Zero, 1);
        var next = Icon("Next", new Vector2(0, Roll), 1);
        var strip = new Template("Strip")
            .With(new LayoutRect())
            .Pin(Alignment.Centre, size: 0)
            .WithChildren(front, next);
        var animator = new BtnAni
        {
            obg = strip.Transform,
            obg1 = front.RequireComponent<Image>(),
            obg2 = next.RequireComponent<Image>(),
        };
        var window = new Template("Window")
            .With(new LayoutRect(), new ClipArea(), animator)
            .Pin(Alignment.Centre, (0, 6), (92, 92))
            .WithChildren(strip);
        var queuedFirst = Icon("Queued 1", new Vector2(40, 40), 0.45f);
        var queuedSecond = Icon("Queued 2", new Vector2(56, 56), 0.35f);
        var count = Ui.Title("Count", "X1", 30).Pin(Alignment.BottomRight, (4, -6), (70, 40));
        button = new BtnScr
        {
            obg1 = front.RequireComponent<Image>(),
            obg2 = queuedFirst.RequireComponent<Image>(),
            obg3 = queuedSecond.RequireComponent<Image>(),
            shutex = count.RequireComponent<Label>(),
            bntcai = animator,
        };
        var key = Ui.IconButton(name, Pictures.Icons[0], Palette.Sky).With(button);
        key.Transform.Find("Icon")!.Owner.SetActive(false);
        key.Pin(Alignment.BottomLeft, (x, ButtonsY), (ButtonSide, ButtonSide))
            .Calling(button, nameof(BtnScr.OnClickThis));
        ((LayoutRect)key.Transform).Pivot = new Vector2(0.5f);
        return key.WithChildren(queuedSecond, queuedFirst, window, count);
    }

    private static Template Icon(string name, Vector2 at, float size)
    {
        var icon = Ui.Picture(name, Pictures.Icons[0]).Pin(Alignment.Centre, (at.X, at.Y), 84 * size);
        if (size < 1)
            icon.RequireComponent<Image>().Color = Color.White.WithAlpha(0.6f);
        return icon;
    }

    private static Template TubeButton(string name, string letter, float x, UIControls panel, string method)
    {
        var button = Ui.IconButton(name, Icons.Drop, Palette.Teal)
            .Pin(Alignment.BottomLeft, (x, TubeButtonsY), (84, 84))
            .Calling(panel, method)
            .WithChildren(Ui.Title("Letter", letter, 30).Pin(Alignment.BottomRight, (6, -6), (40, 40)));
        ((LayoutRect)button.Transform).Pivot = new Vector2(0.5f);
        return button;
    }

    private static Template TurnLabel(string name, float x) =>
        Ui.Title(name, "", 34).Pin(Alignment.BottomLeft, (x - 150, TurnLabelsY), (300, 50));

    private static Template FillLabel(string name)
    {
        var label = Ui.Title(name, "", 26).Pin(Alignment.Centre, size: (124, 40));
        label.RequireComponent<Label>().RichText = true;
        return label.Inactive();
    }

    /// <summary>A piece of material: a body of the 2D world, carried first, then falling into a vessel.</summary>
    private static Template MaterialTemplate(string name, int kind, Sprite sprite, Collider2D collider)
    {
        var material = Ui.Picture(name, sprite)
            .Pin(Alignment.Centre, size: (sprite.Rect.Width, sprite.Rect.Height))
            .With(
                new Body2D
                {
                    Mass = MaterialMass,
                    Continuous = true,
                    GravityScale = 0,
                },
                collider,
                new CaiLiao { numtype = kind }
            );
        return material;
    }
}
