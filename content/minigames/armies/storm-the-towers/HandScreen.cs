using CardLanes;
using SkiaSharp;
using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

/// <summary>The screen: the hand of cards at the bottom, the level's number, the start overlay and the hints.</summary>
internal static class HandScreen
{
    public const string HowToPlay =
        "Drag cards onto your half of the board to send soldiers, or onto the enemy to cast spells. Ram every enemy tower down.";

    /// <summary>
    /// What the start overlay adds for a first battle: how cards come, and what the Upgrade card is for: it raises
    /// every unit of the kind it lands on, and waits in the hand while none stands.
    /// </summary>
    public const string CardsLine =
        "Cards cost nothing: when the yellow bar runs out, the next card joins your hand. An Upgrade dropped on your units raises all of their kind, so send units, then raise them.";

    /// <summary>
    /// What the start overlay says about the towers: units fight every enemy unit before they go for a tower, and a
    /// soldier that reaches one takes off little, where a Wizard or a Giant takes off much.
    /// </summary>
    public const string TowersLine =
        "Units fight the enemy's units first, then ram a tower: a Wizard knocks off 15, a Giant 10, Soldiers and Shooters 1 each.";

    /// <summary>
    /// What the start overlay says about ranks: the enemy's units rise on their own as they march, their bars turning
    /// gold just before, while the player's rise only when an Upgrade lands on them; and a rising soldier or shooter,
    /// of either side, calls more of its kind, so that five enemy soldiers left to rise twice stand ten strong.
    /// </summary>
    public const string RanksLine =
        "Enemy units grow stronger by themselves when their bar turns gold. Yours grow only when an Upgrade lands on them. Soldiers and Shooters that grow bring more of their kind.";

    public const string NextCardLine = "Next card";

    /// <summary>What the bar says while the hand is full: no card comes until one is played.</summary>
    public const string HandFullLine = "Hand full: play a card to get the next";

    private const float CardWidth = 116;

    /// <summary>The card under the start overlay's words, from the top of the first line to the foot of the last.</summary>
    private const float WordsBackingMiddle = 32;

    private const float WordsBackingHeight = 500;
    private const float WordsBackingAlpha = 0.75f;
    private const float CardHeight = 156;
    private const float CardScale = 0.8f;

    /// <summary>From the middle of the first card of a full row to the middle of the last.</summary>
    private const float FullRowWidth = 499.2f;
    private const float ReachWidth = FullRowWidth + CardWidth * CardScale;
    private const float RowLift = 150;

    // The row's newest card stands this far right of the middle, so that the glow that bursts from a played card, at
    // its full size, stays on the screen at either end of a full row.
    private const float RowRight = 255;
    private const float BurstScale = 1.5f;

    // The hint's box stands above the player's tower, clear of the path of the hint's hand, which slides from the
    // hinted card, the third of the opening hand, up onto the board.
    private const float HintLift = 520;
    private const float HandLift = 150;
    private const float HandSlide = 250;

    // The note on a card that sprang back stands in the band of sky between the level's number and the enemy's
    // towers, so that it covers none of the board, down the middle of which the enemy comes.
    private const float NoteDrop = 190;
    private const float LevelRowTop = -(Ui.TopBar + 2);
    private const float LevelRowHeight = 56;
    private const float LevelCaptionX = -28;
    private const float LevelNumberX = 40;
    private const float NoteHeight = 64;
    private const int NoteFont = 24;

    // A card dragged lower than this, in pixels from the foot of the screen, is held at it: units dropped there stand
    // just in front of the player's towers, whose tops reach up to about 380, and not behind them out of sight.
    private const float NearestDrop = 392;

    // The first lesson's lines stand on the enemy's half, which is empty while the lesson lasts, so that they hide none
    // of the player's half, where the soldiers go down and wait for the Upgrade.
    private const float LessonHintLift = 760;

    private static readonly (string Name, Color Colour, Action<Pen> Symbol)[] Cards =
    [
        ("Soldiers", Blue, pen => People(pen, 5)),
        ("Shooters", Teal, pen => People(pen, 2).Line(4, Bark, (44, 40), (76, 80))),
        ("Giant", Navy, pen => pen.Circle((60, 44), 16, Palette.Skin).Box(36, 60, 48, 44, Navy.Darker(0.2f), 10)),
        (
            "Wizard",
            Purple,
            pen => pen.Polygon(Purple.Darker(0.3f), (60, 20), (40, 70), (80, 70)).Circle((60, 84), 14, Palette.Skin)
        ),
        ("Log", Wood, pen => pen.Box(18, 48, 84, 26, Bark, 12).Circle((22, 61), 13, Wood.Lighter(0.3f))),
        ("Arrow Rain", Orange, pen => Arrows(pen)),
        ("Fireball", Red, pen => pen.Circle((60, 62), 28, Orange).Circle((60, 66), 16, Yellow)),
        (
            "Upgrade",
            Gold,
            pen => pen.Polygon(White, (60, 22), (88, 58), (72, 58), (72, 96), (48, 96), (48, 58), (32, 58))
        ),
    ];

    private static Pen People(Pen pen, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float x = 60 + (i - (count - 1) / 2f) * 18;
            pen.Circle((x, 46), 8, Palette.Skin).Box(x - 7, 56, 14, 30, Navy, 4);
        }
        return pen;
    }

    private static Pen Arrows(Pen pen)
    {
        foreach (float x in new[] { 36f, 60, 84 })
            pen.Line(4, Ink, (x, 24), (x, 80)).Polygon(Ink, (x - 8, 74), (x + 8, 74), (x, 92));
        return pen;
    }

    /// <summary>The card faces, by card kind.</summary>
    public static Sprite[] Faces { get; } = [.. Cards.Select(Face)];

    private static Sprite Face((string Name, Color Colour, Action<Pen> Symbol) card) =>
        Art.Sprite(
            card.Name,
            120,
            160,
            pen =>
            {
                pen.Box(2, 2, 116, 156, Brush.Shaded(card.Colour, 6), 14);
                pen.Box(10, 10, 100, 100, new Brush(card.Colour.Lighter(0.35f), card.Colour.Lighter(0.15f)), 10);
                card.Symbol(pen);
                using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 19);
                using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
                pen.Canvas.DrawText(card.Name, 60, 140, SKTextAlign.Center, font, ink);
            }
        );

    /// <summary>The hand's template: the row, the timer bar with the next card, and the card that flies in.</summary>
    public static Template Hand()
    {
        var triangle = Ui.Picture("Pointer", Icons.Arrow, Yellow)
            .Pin(Alignment.Top, (0, 70), (60, 60))
            .Turned(0, 0, 180)
            .With(new SanJiaoScr());
        var glow = Ui.Box("Glow", Yellow.WithAlpha(0.5f)).Stretch(-8).With(CardGlow());
        var card = CardTemplate(triangle, glow);
        var location = new KaLocation { kaclick = card.RequireComponent<KaClick>() };
        var row = Ui.Group("Row")
            .Pin(Alignment.Bottom, (RowRight, RowLift), (10, 10))
            .With(location)
            .WithChildren(Reach(location), card.At(0, 0, 0));
        var caption = Ui.Text("Next Card Caption", NextCardLine, 20, Ink).Stretch();
        var slider = Ui.Bar("Refill", Yellow, 1).Pin(Alignment.Bottom, (30, 40), (560, 24)).WithChildren(caption);
        var timer = new KaSlider
        {
            caption = caption.RequireComponent<Label>(),
            comingText = NextCardLine,
            fullText = HandFullLine,
            cardNames = [.. Cards.Select(card => card.Name)],
        };
        slider.Child("Fill").With(timer);
        var next = Ui.Picture("Next Card", Faces[0]).Pin(Alignment.BottomLeft, (40, 40), (45, 60));
        var flying = Ui.Picture("Flying Card", Faces[0])
            .Pin(Alignment.BottomLeft, (40, 40), (213, 212))
            .Scaled(0.4f, 0.4f, 1)
            .Inactive();
        var control = new KaControl
        {
            kaslider = timer,
            kalocation = location,
            moveka = flying.Transform,
            shuaka = next.RequireComponent<Image>(),
            spritss = Faces,
        };
        return Ui.Group("Card Hand")
            .With(control, new LessonCoach(), new UpgradeAdvice())
            .WithChildren(row, slider, next, flying);
    }

    /// <summary>An unseen strip behind the cards of a full row, which catches a press between two of them.</summary>
    private static Template Reach(KaLocation row) =>
        new Template("Reach")
            .With(
                new LayoutRect { SizeDelta = new Vector2(ReachWidth, CardHeight * CardScale) },
                new Image { Color = Yellow.WithAlpha(0), RaycastTarget = true },
                new RowReach { row = row }
            )
            .At(-FullRowWidth / 2, 0, 0);

    private static Template CardTemplate(Template triangle, Template glow)
    {
        var click = new KaClick { sanjiao = triangle.Transform };
        var card = new Template("Card")
            .With(
                new LayoutRect { SizeDelta = new Vector2(CardWidth, CardHeight) },
                new Image { Sprite = Faces[0], RaycastTarget = true },
                click
            )
            .Scaled(CardScale, CardScale, 1);
        return card.WithChildren(glow, triangle.Inactive());
    }

    /// <summary>The press and play animations of the card's glow.</summary>
    private static ClipPlayer CardGlow() =>
        new()
        {
            Clips =
            {
                new AnimationClip(KaClick.Pressed)
                {
                    Length = 0.3f,
                    Channels = { Channel.Scale("", (0, 0.9f), (0.3f, 1.05f)) },
                },
                new AnimationClip(KaClick.Played)
                {
                    Length = 0.35f,
                    Channels = { Channel.Scale("", (0, 1), (0.35f, BurstScale)) },
                },
            },
        };

    /// <summary>The screen's root, under which the entry puts the hand: the label, the start overlay and the hints.</summary>
    public static Template Hud(out Template low, out Template high, out TishiScr hint)
    {
        low = Ui.Group("Track Low").Pin(Alignment.BottomLeft, (20, NearestDrop), (4, 4));
        high = Ui.Group("Track High").Pin(Alignment.TopRight, (-20, -150), (4, 4));
        // The level's caption and number stand side by side just below the top bar, where the pause band leaves them
        // in view, and above the band of sky where the notes come.
        var label = Ui.Title("Level", "1", 44).Pin(Alignment.Top, (LevelNumberX, LevelRowTop), (80, LevelRowHeight));
        var level = new LeveUIScr { tex = label.RequireComponent<Label>() };
        var caption = Ui.Title("Level Caption", "Level", 30)
            .Pin(Alignment.Top, (LevelCaptionX, LevelRowTop), (120, LevelRowHeight));
        // The veil leaves the board in view; the words stand on a darker card of their own, since the half line runs
        // across the middle of the screen and would read as a stroke through them.
        var start = Ui.Veil("Start", 0.45f)
            .With(new Starbg())
            .WithChildren(
                Ui.Box("Words Backing", Ink.WithAlpha(WordsBackingAlpha))
                    .Pin(Alignment.Centre, (0, WordsBackingMiddle), (680, WordsBackingHeight)),
                Ui.Title("Tap", "Tap to start", 64).Pin(Alignment.Centre, (0, 300), (640, 90)),
                Ui.Text("How", HowToPlay, 30, White).Pin(Alignment.Centre, (0, 205), (600, 130)),
                Ui.Text("Cards", CardsLine, 28, Yellow).Pin(Alignment.Centre, (0, 62), (600, 150)),
                Ui.Text("Towers", TowersLine, 26, White).Pin(Alignment.Centre, (0, -70), (600, 100)),
                Ui.Text("Ranks", RanksLine, 22, Yellow).Pin(Alignment.Centre, (0, -160), (640, 84))
            );
        hint = new TishiScr();
        var hints = HintNodes();
        hint.anis = [.. hints.Select(node => node.Transform)];
        var hintRoot = Ui.Group("Hint").With(hint).WithChildren(hints);
        return Ui.Screen("Hud", 10).With(level).WithChildren(low, high, caption, label, hintRoot, Note(), start);
    }

    /// <summary>The line that says why a card sprang back, by card kind.</summary>
    private static Template Note()
    {
        var text = Ui.Title("Text", "", NoteFont).Stretch(2);
        var note = new RefusalNote
        {
            text = text.RequireComponent<Label>(),
            notDragged = "Drag the card out of your hand onto the board!",
            atTopRank = "These are at the top rank already: drop the Upgrade on new units!",
            reasons =
            [
                "Soldiers go on your half of the board, below the line!",
                "Shooters go on your half of the board, below the line!",
                "The giant goes on your half of the board, below the line!",
                "The wizard goes on your half of the board, below the line!",
                "The log missed: roll it across enemy soldiers!",
                "The arrows missed: drop them onto enemy soldiers!",
                "The fireball missed: aim it along a column with enemies!",
                "The Upgrade missed: drop it onto your own units!",
            ],
        };
        return Ui.Box("Refusal", Red.Darker(0.3f).WithAlpha(0.85f))
            .Pin(Alignment.Top, (0, -NoteDrop), (660, NoteHeight))
            .With(note)
            .WithChildren(text);
    }

    /// <summary>
    /// Arrow rain, fireball, log, soldiers and upgrade, in the order in which the hint picks them; then the lines of the
    /// first level after its lesson, in the coach's order, the lines on Upgrades that wait, and the lesson's line for a
    /// second card of the kind just played.
    /// </summary>
    private static Template[] HintNodes() =>
        [
            HintText("Arrows", "Drag the arrow rain onto the enemy soldiers!"),
            HintText("Fire", "Drag the fireball along the enemy's column!"),
            HintText("Log", "Drag the log across the enemy soldiers!"),
            HintText("Soldiers", "Drag the soldiers onto your half of the board!", lift: LessonHintLift),
            HintText(
                "Upgrade",
                "Now drag the Upgrade onto your soldiers to make them stronger!",
                withHand: false,
                lift: LessonHintLift
            ),
            SkyLine("Clear Way", "The way is clear: send soldiers at the enemy tower!"),
            SkyLine("Upgrade Soon", "Upgrade your soldiers before they meet the enemy!"),
            SkyLine("Meet", "Send soldiers to stop the enemy!"),
            SkyLine("Upgrades Wait", UpgradesWaitLine),
            SkyLine("Make Room", MakeRoomLine),
            HintText(
                "Soldiers Again",
                "Now drag the other soldiers too: your first ones wait for them!",
                lift: LessonHintLift
            ),
        ];

    /// <summary>What the band of sky says while Upgrades clog the hand and none of the player's units can take one.</summary>
    public const string UpgradesWaitLine =
        "Upgrades need your own units: send some, then drop Upgrades on them at once!";

    /// <summary>The same, while the hand is full and holds no unit card: a new card comes only once one is played.</summary>
    public const string MakeRoomLine = "Your hand is full: cast a spell to make room for units, then raise them!";

    /// <summary>A line in the band of sky where the note on a card stands, so that it covers none of the battle.</summary>
    private static Template SkyLine(string name, string text) =>
        Ui.Group(
                name,
                Ui.Box("Box", Ink.WithAlpha(0.6f))
                    .Pin(Alignment.Top, (0, -NoteDrop), (660, NoteHeight))
                    .WithChildren(Ui.Title("Text", text, NoteFont).Stretch(2))
            )
            .Inactive();

    private static Template HintText(string name, string text, bool withHand = true, float lift = HintLift)
    {
        var box = Ui.Box("Box", Ink.WithAlpha(0.6f))
            .Pin(Alignment.Bottom, (0, lift), (640, 90))
            .WithChildren(Ui.Title("Text", text, 30).Stretch(8));
        var hint = Ui.Group(name, box);
        if (withHand)
            hint = hint.WithChildren(
                Ui.Hand("Hand", (0, HandSlide)).Pin(Alignment.Bottom, (RowRight, HandLift), (90, 90))
            );
        return hint.Inactive();
    }
}
