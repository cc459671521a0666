using TransRun;

namespace Krin.Content.ShiftYourShape;

/// <summary>The race's screen: title, progress with a marker per racer, retry and quit, the ready panel and the form keys.</summary>
internal static class RaceScreen
{
    private const float KeySize = 94;
    private const float KeyGap = 4;
    private const float ProgressWidth = 440;
    private const int AheadSize = 36;
    private const float AheadAbove = 160;

    // The level and then the race's progress stand just below the top bar, where the pause band leaves them in view.
    private const float TitleTop = -(Ui.TopBar + 2);
    private const float ProgressTop = TitleTop - 70;

    /// <summary>The names on the form keys, in the order of the forms from <see cref="EPlayerType.Run"/> on.</summary>
    public static readonly string[] FormNames = ["Run", "Plane", "Boat", "Glider", "Drill", "Car", "Bike"];

    private static Sprite NormalKey => Skin.Button;

    private static Sprite SelectedKey =>
        field ??= Art.Sprite(
            "FormKeySelected",
            80,
            80,
            pen =>
                pen.Box(0, 4, 80, 76, Palette.Orange, 26)
                    .Box(4, 6, 72, 68, Palette.Ink.WithAlpha(0.22f), 22)
                    .Box(4, 4, 72, 66, Palette.Yellow, 22)
                    .Box(7, 8, 66, 58, Palette.Yellow.Lighter(0.3f), 19),
            border: 36
        );

    public static Template Build()
    {
        var ui = new InGameUI { mNormalBGSprite = NormalKey, mSelectedBGSprite = SelectedKey };
        var title = Ui.Title("Title", "Level 1", 44).Pin(Alignment.Top, (0, TitleTop), (260, 54));
        var retry = Ui.IconButton("Reset", Icons.Restart, Palette.Orange).Pin(Alignment.TopRight, (-130, -24));
        var quit = Ui.IconButton("Back", Icons.Close, Palette.Red).Pin(Alignment.TopRight, (-24, -24));
        var (progress, markers) = Progress();
        var ready = Ready();
        var keys = Keys(out var buttons);
        // Above the keys, and over the ready panel too, so that the first choice is named before the start.
        var ahead = Ui.Title("Ahead", "", AheadSize, Palette.White)
            .Pin(Alignment.Bottom, (0, AheadAbove), (ProgressWidth + 240, AheadSize + 24));
        // A still hand: nothing in a hidden group should animate, and so lay the screen out again, every frame.
        var guide = new Template("Guide")
            .With(new LayoutRect(), new CanvasGroup())
            .WithChildren(Ui.Picture("Hand", Skin.Hand));
        ui.mLevelTxt = title.RequireComponent<Label>();
        (ui.mResetBtn, ui.mBackBtn) = (retry.RequireComponent<Button>(), quit.RequireComponent<Button>());
        (ui.mReadyGroup, ui.mChangeGroup, ui.mGuideGroup) = (
            ready.RequireComponent<CanvasGroup>(),
            keys.RequireComponent<CanvasGroup>(),
            guide.RequireComponent<CanvasGroup>()
        );
        (ui.mGuideGroup.Alpha, ui.mGuideGroup.Interactable, ui.mGuideGroup.BlocksRaycasts) = (0, false, false);
        ui.mChangeBtnArr = buttons;
        (ui.mPlayerTrans, ui.mAI1Trans, ui.mAI2Trans, ui.mAI3Trans) = (markers[0], markers[1], markers[2], markers[3]);
        var cue = new GroundAhead { mAheadTxt = ahead.RequireComponent<Label>() };
        return Ui.Screen("Canvas").With(ui, cue).WithChildren(title, retry, quit, progress, ready, keys, ahead, guide);
    }

    private static (Template Bar, LayoutRect[] Markers) Progress()
    {
        var bar = Ui.Box("Progress", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.Top, (0, ProgressTop), (ProgressWidth, 18));
        var flag = Ui.Picture("Flag", Icons.Flag, Palette.White).Pin(Alignment.Right, (34, 6), (44, 44));
        bar.WithChildren(flag);
        var markers = new LayoutRect[Forms.RacerColors.Length];
        // The rivals first, so that the player's marker is drawn over theirs.
        foreach (int i in new[] { 1, 2, 3, 0 })
        {
            var marker = Ui.Picture($"Marker{i}", Skin.Disc, Forms.RacerColors[i])
                .Pin(Alignment.Left, size: (i == 0 ? 40 : 30, i == 0 ? 40 : 30));
            var rect = (LayoutRect)marker.Transform;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = Vector2.Zero;
            markers[i] = rect;
            bar.WithChildren(marker);
        }
        return (bar, markers);
    }

    private static Template Ready() =>
        new Template("Ready")
            .With(new LayoutRect(), new CanvasGroup())
            .Stretch()
            .WithChildren(
                Ui.Title("Go", "Tap to start!", 56, Palette.Yellow).Pin(Alignment.Centre, (0, 120), (600, 90)),
                Ui.Hand("Hand").Pin(Alignment.Centre, (40, -40)),
                Ui.Hint(
                    "Hint",
                    "You race in gold. Tap a form to change into it: pick the one that suits the ground ahead"
                )
            );

    private static Template Keys(out Button[] buttons)
    {
        // Only the offered forms' keys show, side by side in the middle.
        var row = new Template("Row")
            .With(
                new StackLayout
                {
                    Direction = Axis.Horizontal,
                    Spacing = KeyGap,
                    ChildAlignment = Alignment.Centre,
                }
            )
            .Pin(Alignment.Bottom, (0, 40), (FormNames.Length * (KeySize + KeyGap), KeySize));
        buttons = new Button[FormNames.Length];
        foreach (var (i, name) in FormNames.Index())
        {
            var key = Ui.Button($"Form{i + 1}", name, Palette.White, 22)
                .Pin(Alignment.Centre, size: (KeySize, KeySize));
            key.Child("Text").RequireComponent<Label>().Color = Palette.Navy;
            key.RequireComponent<Image>().Sprite = NormalKey;
            buttons[i] = key.RequireComponent<Button>();
            row.WithChildren(key);
        }
        return new Template("Forms").With(new LayoutRect(), new CanvasGroup()).Stretch().WithChildren(row);
    }
}
