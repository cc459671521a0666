using UI.UIExtend;
using static Krin.Content.Palette;

namespace Krin.Content.Launcher;

/// <summary>
/// The launcher's screen: the games by group, a level choice, the buttons over a game, the pause and result panels.
/// The scripts reach its parts through the named references of its root.
/// </summary>
internal static class LauncherScreen
{
    private const int Order = 100;
    private const float TilesWidth = 660;
    private const float LastHeight = 130;
    private const float TileGap = 12;
    private const int TileColumns = 4;
    private const int GroupColumns = 4;
    private const float MenuGroupsTop = 272;
    private const float MenuGroupsHeight = 150;

    /// <summary>Where the games begin below two rows of group keys; the scripts move them down for more rows.</summary>
    private const float MenuTilesTop = 434;
    private const float HeadingHeight = 56;
    private static readonly Vector2 TileSize = new(156, 176);
    private static readonly Vector2 GroupKeySize = new(156, 64);

    /// <summary>How far a group key's name keeps from the key's sides.</summary>
    private const float GroupKeyPadding = 12;
    private const int GroupKeyTextSize = 24;
    private const int SmallestGroupKeyText = 16;
    private const int SmallestLastTitle = 22;
    private const int LevelColumns = 6;
    private const float LevelKeyGap = 14;
    private const float LevelListHeight = 480;
    private static readonly Vector2 LevelKeySize = new(86, 86);
    private const float ChoiceWidth = 300;
    private const float ChoiceGap = 16;
    private const float ChoiceColumnHeight = 224;

    /// <summary>The row that says why a try was lost, which the scripts add above the buttons when a game says.</summary>
    private const float ReasonHeight = 96;

    private const int SmallestReason = 22;

    /// <summary>
    /// The result panel's top: the verdict's band in the middle, and the home key in the corner beside it rather
    /// than over it, however long the verdict.
    /// </summary>
    private static readonly Vector2 ResultPanelSize = new(640, 720);

    private static readonly Vector2 VerdictBandSize = new(340, 110);
    private const float VerdictBandTop = -30;
    private const int SmallestVerdict = 36;
    private const float HomeKeyInset = 16;

    public static Template Build()
    {
        var parts = new ScrollRectItem();
        var screen = Ui.Screen("Launcher", Order).With(parts);
        screen.WithChildren(
            Menu(parts),
            Loading(parts),
            Ui.Group(
                    "Hud",
                    Ui.IconButton("Pause", Icons.Pause, Navy).Pin(Alignment.TopLeft, (70, -62)).As(out var pause)
                )
                .With(new KeepsItsPresses())
                .Inactive()
                .As(out var hud),
            Levels(parts),
            Paused(parts),
            Result(parts)
        );
        Name(parts, ("hud", hud), ("pause", pause.RequireComponent<Button>()));
        return screen;
    }

    /// <summary>
    /// What shows while a level loads, in place of an empty screen. Below it, while a download that the level needs
    /// keeps failing, which file it is, why, and when it is tried again.
    /// </summary>
    private static Template Loading(ScrollRectItem parts)
    {
        var loading = Ui.Group(
                "Loading",
                Backdrop(),
                Ui.Text("Text", "Loading…", 40, Navy).Pin(Alignment.Centre, (0, 0), (600, 64)),
                Ui.Text("Waiting", "", 28, Navy)
                    .Pin(Alignment.Centre, (0, -110), (640, 130))
                    .With(new Krin.GameUp.DownloadWaitNotice())
            )
            .Inactive();
        Name(parts, ("loading", loading));
        return loading;
    }

    private static Template Backdrop() =>
        new Template("Backdrop")
            .With(
                new LayoutRect(),
                new Image { Sprite = Art.Backdrop(Sky, Grass.Lighter(0.35f)), RaycastTarget = false }
            )
            .Stretch();

    /// <summary>
    /// The games: the last one played on top, a key for each group, and every game's picture tile under its group. A
    /// group's key scrolls to its tiles, so that any game is two taps away.
    /// </summary>
    private static Template Menu(ScrollRectItem parts)
    {
        var menu = Ui.Group(
            "Menu",
            Backdrop(),
            Ui.Title("Title", "KRIN", 72, Yellow).Pin(Alignment.Top, (0, -24), (640, 96)),
            Ui.Text("Pick", "Pick a group, then a game", 32, Navy)
                .Pin(Alignment.Top, (0, -166), (640, 50))
                .As(out var pick),
            LastPlayed(parts),
            GroupKeys().As(out var groups),
            GameTiles(out var tiles).As(out var view)
        );
        Name(
            parts,
            ("menu", menu),
            ("pick", pick),
            ("groups", groups),
            ("groupGrid", groups.RequireComponent<GridLayout>()),
            ("gameView", view.RequireComponent<LayoutRect>()),
            ("gameTiles", tiles),
            ("gameGrid", tiles.RequireComponent<GridLayout>())
        );
        return menu;
    }

    /// <summary>The game played last, which one tap takes back to its levels; hidden until a game has been played.</summary>
    private static Template LastPlayed(ScrollRectItem parts)
    {
        var last = Ui.Panel("Last")
            .Pin(Alignment.Top, (0, -126), (TilesWidth, LastHeight))
            .With(new Button())
            .WithChildren(
                Ui.Box("Frame", Navy.WithAlpha(0.15f)).Pin(Alignment.Left, (18, 0), (180, 114)),
                Ui.Picture("Picture", null).Pin(Alignment.Left, (22, 0), (172, 106)).As(out var picture),
                Ui.Text("Label", "PLAYED LAST", 22, Orange, Alignment.Left)
                    .Pin(Alignment.TopLeft, (222, -12), (300, 34)),
                Ui.Text("Title", "Title", 34, Navy, Alignment.Left)
                    .Pin(Alignment.TopLeft, (222, -42), (320, 50))
                    .Fitting(SmallestLastTitle)
                    .As(out var title),
                Ui.Text("Group", "Group", 22, Slate, Alignment.Left)
                    .Pin(Alignment.TopLeft, (222, -86), (300, 30))
                    .As(out var group),
                Ui.Picture("Play", Icons.Play, Green).Pin(Alignment.Right, (-26, 0), 84)
            )
            .Inactive();
        last.RequireComponent<Button>().TargetGraphic = last.RequireComponent<Image>();
        Name(
            parts,
            ("last", last),
            ("lastOpen", last.RequireComponent<Button>()),
            ("lastPicture", picture.RequireComponent<Image>()),
            ("lastTitle", title.RequireComponent<Label>()),
            ("lastGroup", group.RequireComponent<Label>())
        );
        return last;
    }

    /// <summary>A key for each group, four to a row; the chosen one is lit and underlined.</summary>
    private static Template GroupKeys()
    {
        var key = Ui.Button("Group", "Group", Navy, GroupKeyTextSize)
            .Pin(Alignment.TopLeft, size: GroupKeySize)
            .WithChildren(Ui.Box("Chosen", Yellow).Pin(Alignment.Bottom, (0, -12), (GroupKeySize.X - 30, 8)).Inactive())
            .Inactive();
        var name = key.Child("Text").Fitting(SmallestGroupKeyText, oneLine: true).RequireComponent<LayoutRect>();
        (name.OffsetMin, name.OffsetMax) = (
            name.OffsetMin + new Vector2(GroupKeyPadding, 0),
            name.OffsetMax - new Vector2(GroupKeyPadding, 0)
        );
        return new Template("Groups")
            .With(
                new GridLayout
                {
                    CellSize = GroupKeySize,
                    Spacing = new Vector2(TileGap, 20),
                    Columns = GroupColumns,
                    ChildAlignment = Alignment.Top,
                }
            )
            .Pin(Alignment.Top, (0, -MenuGroupsTop), (TilesWidth, MenuGroupsHeight))
            .WithChildren(key);
    }

    /// <summary>
    /// Every game as a picture tile with its title, group by group under the group's name. The grid only measures:
    /// the scripts lay the headings and tiles out in its cells, and a group's key scrolls its heading to the top.
    /// </summary>
    private static Template GameTiles(out Template tiles)
    {
        var tile = new ScrollRectItem();
        var face = Ui.Panel("Tile")
            .Pin(Alignment.TopLeft, size: TileSize)
            .With(new Button(), tile)
            .WithChildren(
                Ui.Box("Frame", Navy.WithAlpha(0.15f)).Pin(Alignment.Top, (0, -8), (TileSize.X - 12, 96)),
                Ui.Picture("Picture", null).Pin(Alignment.Top, (0, -10), (TileSize.X - 16, 92)).As(out var picture),
                Ui.Text("Title", "Title", 20, Navy)
                    .Pin(Alignment.Bottom, (0, 12), (TileSize.X - 16, 60))
                    .As(out var title)
            )
            .Inactive();
        face.RequireComponent<Button>().TargetGraphic = face.RequireComponent<Image>();
        Name(
            tile,
            ("open", face.RequireComponent<Button>()),
            ("picture", picture.RequireComponent<Image>()),
            ("title", title.RequireComponent<Label>())
        );
        var heading = Ui.Title("Heading", "GROUP", 34, White, Alignment.Left)
            .Pin(Alignment.TopLeft, size: (TilesWidth, HeadingHeight))
            .Inactive();
        tiles = new Template("Tiles")
            .With(
                new LayoutRect
                {
                    AnchorMin = Vector2.UnitY,
                    AnchorMax = Vector2.One,
                    Pivot = new Vector2(0.5f, 1),
                    SizeDelta = new Vector2(0, TileSize.Y),
                },
                new GridLayout
                {
                    CellSize = TileSize,
                    Spacing = new Vector2(TileGap, TileGap),
                    Columns = TileColumns,
                    Enabled = false,
                }
            )
            .WithChildren(heading, face);
        var view = new Template("Games").With(
            new LayoutRect(),
            new Image { Color = White.WithAlpha(0) },
            new ClipArea()
        );
        var layout = view.RequireComponent<LayoutRect>();
        (layout.AnchorMin, layout.AnchorMax) = (Vector2.Zero, Vector2.One);
        (layout.OffsetMin, layout.OffsetMax) = (new Vector2(30, 0), new Vector2(-30, -MenuTilesTop));
        return view.WithChildren(tiles)
            .With(new ScrollView { Content = tiles.RequireComponent<LayoutRect>(), Horizontal = false });
    }

    /// <summary>
    /// The level choice: the game's picture and how to play, and a key for each level. It is built for the most rows
    /// that it shows; the scripts shorten it for a game with fewer levels.
    /// </summary>
    private static Template Levels(ScrollRectItem parts)
    {
        const float HowToHeight = 92;
        const int HowToSmallestSize = 18;
        var levels = Ui.Group(
                "Levels",
                Ui.Veil("Veil"),
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, (0, 0), (660, 880))
                    .As(out var panel)
                    .WithChildren(
                        Ui.Box("Frame", Navy.WithAlpha(0.15f)).Pin(Alignment.TopLeft, (30, -36), (248, 158)),
                        Ui.Picture("Picture", null).Pin(Alignment.TopLeft, (34, -40), (240, 150)).As(out var picture),
                        Ui.Text("Title", "Title", 36, Navy, Alignment.Left)
                            .Pin(Alignment.TopLeft, (300, -40), (290, 100))
                            .As(out var title),
                        Ui.Text("HowTo", "How to play", 24, Slate)
                            .Pin(Alignment.Top, (0, -200), (600, HowToHeight))
                            .As(out var howTo),
                        Ui.Text("Choose", "Choose a level", 28, Orange)
                            .Pin(Alignment.Top, (0, -300), (580, 44))
                            .As(out var choose),
                        KeyList(out var keys).As(out var keyList),
                        Ui.IconButton("Close", Icons.Close, Red).Pin(Alignment.TopRight, (20, 20)).As(out var close)
                    )
            )
            .Inactive();
        // The longest how-tos take a smaller size rather than run into the heading under them.
        var howToLabel = howTo.RequireComponent<Label>();
        (howToLabel.BestFit, howToLabel.MinFontSize) = (true, HowToSmallestSize);
        Name(
            parts,
            ("levels", levels),
            ("levelsPicture", picture.RequireComponent<Image>()),
            ("levelsTitle", title.RequireComponent<Label>()),
            ("levelsHowTo", howTo.RequireComponent<Label>()),
            ("levelsChoose", choose.RequireComponent<Label>()),
            ("levelScroll", keyList.RequireComponent<ScrollView>()),
            ("levelsPanel", panel.RequireComponent<LayoutRect>()),
            ("levelList", keyList.RequireComponent<LayoutRect>()),
            ("levelGrid", keys.RequireComponent<GridLayout>()),
            ("levelKeys", keys),
            ("levelsClose", close.RequireComponent<Button>())
        );
        return levels;
    }

    /// <summary>
    /// The level keys in rows of six, which scroll when a game has more levels than the panel shows. A key is a button
    /// with its number as the child "Text".
    /// </summary>
    private static Template KeyList(out Template keys)
    {
        var grid = new GridLayout
        {
            CellSize = LevelKeySize,
            Spacing = new Vector2(LevelKeyGap, LevelKeyGap),
            Columns = LevelColumns,
            ChildAlignment = Alignment.Top,
        };
        keys = new Template("Keys")
            .With(
                new LayoutRect
                {
                    AnchorMin = Vector2.UnitY,
                    AnchorMax = Vector2.One,
                    Pivot = new Vector2(0.5f, 1),
                    SizeDelta = new Vector2(0, LevelListHeight),
                },
                grid,
                new SizeFitter { FitHeight = true }
            )
            .WithChildren(
                Ui.Button("Level", "1", Blue, 34)
                    .Pin(Alignment.TopLeft, size: LevelKeySize)
                    // Shown on a level already won.
                    .WithChildren(
                        Ui.Box("Won", Green)
                            .Pin(Alignment.TopRight, (-3, -3), (30, 30))
                            .WithChildren(Ui.Picture("Icon", Icons.Check).Stretch(margin: 3))
                            .Inactive()
                    )
                    .Inactive()
            );
        var view = new Template("KeyList")
            .With(new LayoutRect(), new Image { Color = White.WithAlpha(0) }, new ClipArea())
            .Pin(Alignment.Top, (0, -356), (600, LevelListHeight))
            .WithChildren(keys);
        return view.With(new ScrollView { Content = keys.RequireComponent<LayoutRect>(), Horizontal = false });
    }

    /// <summary>
    /// The pause panel: a band in the top bar, over the pause button, with its title and keys in one row. A person
    /// pauses to look at the game; a panel in the middle hid what he paused for, and a deeper band the level, score or
    /// time that the games show just below the bar. The band says the level itself, which some games show within the
    /// bar.
    /// </summary>
    private static Template Paused(ScrollRectItem parts)
    {
        const float Top = 8;
        const float KeyGap = 12;
        const int KeyTextSize = 32;
        var band = new Vector2(704, Ui.TopBar - 2 * Top);
        var key = new Vector2(164, band.Y - 24);
        float keyStep = key.X + KeyGap;
        float lastKey = (band.X - key.X) / 2 - KeyGap;
        float titleWidth = band.X - 3 * keyStep - 2 * KeyGap;
        var paused = Ui.Group(
                "Paused",
                Ui.Veil("Veil").As(out var veil),
                Ui.Panel("Panel")
                    .Pin(Alignment.Top, (0, -Top), band)
                    .As(out var panel)
                    .WithChildren(
                        Ui.Title("Title", "Paused", 36, Yellow)
                            .Pin(Alignment.Left, (KeyGap, 16), (titleWidth, 48))
                            .Fitting(24, oneLine: true),
                        Ui.Text("Level", "Level 1", 26, Navy)
                            .Pin(Alignment.Left, (KeyGap, -24), (titleWidth, 34))
                            .Fitting(18, oneLine: true)
                            .As(out var level),
                        Ui.Button("Resume", "Resume", Green, KeyTextSize)
                            .Pin(Alignment.Centre, (lastKey - 2 * keyStep, 0), key)
                            .As(out var resume),
                        Ui.Button("Restart", "Restart", Orange, KeyTextSize)
                            .Pin(Alignment.Centre, (lastKey - keyStep, 0), key)
                            .As(out var restart),
                        Ui.Button("Leave", "Leave", Red, KeyTextSize)
                            .Pin(Alignment.Centre, (lastKey, 0), key)
                            .As(out var leave)
                    )
            )
            .With(new KeepsItsPresses())
            .Inactive();
        Name(
            parts,
            ("paused", paused),
            ("pausedPanel", panel.RequireComponent<LayoutRect>()),
            ("pausedLevel", level.RequireComponent<Label>()),
            ("pausedVeil", veil),
            ("resume", resume.RequireComponent<Button>()),
            ("restart", restart.RequireComponent<Button>()),
            ("leave", leave.RequireComponent<Button>())
        );
        return paused;
    }

    private static Template Result(ScrollRectItem parts)
    {
        var result = Ui.Group(
                "Result",
                Ui.Veil("Veil", 0.45f),
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, (0, 0), ResultPanelSize)
                    .As(out var panel)
                    .WithChildren(
                        Ui.Box("Band", Green).Pin(Alignment.Top, (0, VerdictBandTop), VerdictBandSize).As(out var band),
                        Ui.Title("Verdict", "Well done!", 56)
                            .Pin(Alignment.Top, (0, VerdictBandTop - 14), (VerdictBandSize.X - 44, 80))
                            .Fitting(SmallestVerdict, oneLine: true)
                            .As(out var verdict),
                        Ui.Picture("Icon", Icons.Star, Gold).Pin(Alignment.Top, (0, -160), 150).As(out var icon),
                        Ui.Text("Where", "Game, level 1", 30, Slate)
                            .Pin(Alignment.Top, (0, -324), (500, 48))
                            .As(out var where),
                        Ui.Text("Reason", "", 32, Navy)
                            .Pin(Alignment.Top, (0, -384), (500, ReasonHeight))
                            .Fitting(SmallestReason)
                            .Inactive()
                            .As(out var reason),
                        Choices(
                                Ui.Button("Next", "Next level", Green).As(out var next),
                                Ui.Button("WayBack", "", Green).Inactive().As(out var wayBack),
                                Ui.Button("Again", "Play again", Orange).As(out var again)
                            )
                            .With(new CanvasGroup())
                            .As(out var choices),
                        Ui.IconButton("Menu", Icons.Home, Blue)
                            .Pin(Alignment.TopRight, (-HomeKeyInset, VerdictBandTop - 5))
                            .With(new CanvasGroup())
                            .As(out var menu)
                    )
            )
            .With(new KeepsItsPresses())
            .Inactive();
        Name(
            parts,
            ("result", result),
            ("resultPanel", panel.RequireComponent<LayoutRect>()),
            ("choices", choices.RequireComponent<StackLayout>()),
            ("choicesGroup", choices.RequireComponent<CanvasGroup>()),
            ("homeGroup", menu.RequireComponent<CanvasGroup>()),
            ("resultBand", band.RequireComponent<Image>()),
            ("verdict", verdict.RequireComponent<Label>()),
            ("resultIcon", icon.RequireComponent<Image>()),
            ("where", where.RequireComponent<Label>()),
            ("reason", reason.RequireComponent<Label>()),
            ("next", next.RequireComponent<Button>()),
            ("wayBack", wayBack.RequireComponent<Button>()),
            ("wayBackText", wayBack.Child("Text").RequireComponent<Label>()),
            ("again", again.RequireComponent<Button>()),
            ("toMenu", menu.RequireComponent<Button>()),
            ("star", Icons.Star),
            ("skull", Icons.Skull)
        );
        return result;
    }

    /// <summary>
    /// The result's buttons in a column, so that "Play again" moves up when there is no next level; the scripts then
    /// shorten the panel by that row. A loss of a game that offers a way back into the level shows that in the row.
    /// </summary>
    private static Template Choices(params IEnumerable<Template> buttons) =>
        new Template("Choices")
            .With(new StackLayout { Spacing = ChoiceGap, ChildAlignment = Alignment.Top })
            .Pin(Alignment.Top, (0, -400), (ChoiceWidth, ChoiceColumnHeight))
            .WithChildren(buttons);

    private static void Name(ScrollRectItem parts, params (string Name, EngineObject Reference)[] references)
    {
        foreach (var (name, reference) in references)
            parts.Add(name, reference);
    }
}
