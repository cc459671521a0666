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
    private const float ListTop = 300;
    private const float TileWidth = 660;
    private const float TileHeight = 282;
    private const float ChoiceWidth = 300;
    private const float ChoiceGap = 16;
    private const float ChoiceColumnHeight = 224;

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
                .Inactive()
                .As(out var hud),
            Levels(parts),
            Paused(parts),
            Result(parts)
        );
        Name(parts, ("hud", hud), ("pause", pause.RequireComponent<Button>()));
        return screen;
    }

    /// <summary>What shows while a level loads, in place of an empty screen.</summary>
    private static Template Loading(ScrollRectItem parts)
    {
        var loading = Ui.Group(
                "Loading",
                Backdrop(),
                Ui.Text("Text", "Loading…", 40, Navy).Pin(Alignment.Centre, (0, 0), (600, 64))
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

    private static Template Menu(ScrollRectItem parts)
    {
        var menu = Ui.Group(
            "Menu",
            Backdrop(),
            Ui.Title("Title", "KRIN", 110, Yellow).Pin(Alignment.Top, (0, -60), (640, 150)),
            Ui.Text("Subtitle", "Pick a game and a level", 34, Navy).Pin(Alignment.Top, (0, -200), (640, 52)),
            GameList().As(out var list)
        );
        Name(parts, ("menu", menu), ("games", list.Child("Content").RequireComponent<ScrollRectTable>()));
        return menu;
    }

    /// <summary>A scroll view of one column of cards, which the table fills from the scripts' records.</summary>
    private static Template GameList()
    {
        var content = new Template("Content")
            .With(
                new LayoutRect
                {
                    AnchorMin = Vector2.UnitY,
                    AnchorMax = Vector2.UnitY,
                    Pivot = Vector2.UnitY,
                    SizeDelta = new Vector2(TileWidth, TileHeight),
                }
            )
            .With(
                new ScrollRectTable
                {
                    columns = 1,
                    renderPerFrames = 4,
                    padding = new Vector2(0, 18),
                }
            )
            .WithChildren(Tile());
        var view = new Template("Games")
            .With(new LayoutRect(), new Image { Color = White.WithAlpha(0) }, new ClipArea())
            .WithChildren(content);
        var layout = view.RequireComponent<LayoutRect>();
        (layout.AnchorMin, layout.AnchorMax) = (Vector2.Zero, Vector2.One);
        (layout.OffsetMin, layout.OffsetMax) = (new Vector2(30, 30), new Vector2(-30, -ListTop));
        view.With(new ScrollView { Content = content.RequireComponent<LayoutRect>(), Horizontal = false });
        return view;
    }

    /// <summary>One game: its group above the first of the group, then its picture, title, how to play and levels.</summary>
    private static Template Tile()
    {
        var tile = new ScrollRectItem();
        var template = new Template("Card")
            .With(
                new LayoutRect
                {
                    AnchorMin = Vector2.UnitY,
                    AnchorMax = Vector2.UnitY,
                    SizeDelta = new Vector2(TileWidth, TileHeight),
                },
                tile
            )
            .WithChildren(
                Ui.Title("Group", "GROUP", 30, White, Alignment.Left)
                    .Pin(Alignment.TopLeft, (12, -4), (500, 44))
                    .As(out var group),
                Ui.Panel("Face")
                    .Pin(Alignment.Bottom, (0, 0), (TileWidth, 226))
                    .With(new Button())
                    .WithChildren(
                        Ui.Box("Frame", Navy.WithAlpha(0.15f)).Pin(Alignment.Left, (22, 2), (232, 150)),
                        Ui.Picture("Picture", null).Pin(Alignment.Left, (26, 2), (224, 140)).As(out var picture),
                        Ui.Text("Title", "Title", 34, Navy, Alignment.Left)
                            .Pin(Alignment.TopLeft, (276, -20), (360, 50))
                            .As(out var title),
                        Ui.Text("HowTo", "How to play", 21, Slate, Alignment.Left)
                            .Pin(Alignment.TopLeft, (276, -68), (356, 96))
                            .As(out var howTo),
                        Ui.Box("Tag", Green)
                            .Pin(Alignment.BottomLeft, (276, 18), (140, 36))
                            .WithChildren(Ui.Text("Levels", "10 levels", 20, White).Stretch(3).As(out var levels))
                    )
                    .As(out var face)
            );
        face.RequireComponent<Button>().TargetGraphic = face.RequireComponent<Image>();
        Name(
            tile,
            ("group", group.RequireComponent<Label>()),
            ("open", face.RequireComponent<Button>()),
            ("picture", picture.RequireComponent<Image>()),
            ("title", title.RequireComponent<Label>()),
            ("howTo", howTo.RequireComponent<Label>()),
            ("levels", levels.RequireComponent<Label>())
        );
        return template;
    }

    /// <summary>
    /// The level choice: the game's picture and how to play, and a key for each level. It is built for the most rows
    /// that it shows; the scripts shorten it for a game with fewer levels.
    /// </summary>
    private static Template Levels(ScrollRectItem parts)
    {
        var levels = Ui.Group(
                "Levels",
                Ui.Veil("Veil"),
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, (0, 0), (660, 980))
                    .As(out var panel)
                    .WithChildren(
                        Ui.Picture("Picture", null).Pin(Alignment.Top, (0, -40), (384, 240)).As(out var picture),
                        Ui.Text("Title", "Title", 46, Navy).Pin(Alignment.Top, (0, -296), (600, 64)).As(out var title),
                        Ui.Text("HowTo", "How to play", 26, Slate)
                            .Pin(Alignment.Top, (0, -366), (580, 90))
                            .As(out var howTo),
                        Ui.Text("Choose", "Choose a level", 28, Orange).Pin(Alignment.Top, (0, -466), (580, 44)),
                        KeyList(out var keys).As(out var keyList),
                        Ui.IconButton("Close", Icons.Close, Red).Pin(Alignment.TopRight, (20, 20)).As(out var close)
                    )
            )
            .Inactive();
        Name(
            parts,
            ("levels", levels),
            ("levelsPicture", picture.RequireComponent<Image>()),
            ("levelsTitle", title.RequireComponent<Label>()),
            ("levelsHowTo", howTo.RequireComponent<Label>()),
            ("levelsPanel", panel.RequireComponent<LayoutRect>()),
            ("levelList", keyList.RequireComponent<LayoutRect>()),
            ("levelGrid", keys.RequireComponent<GridLayout>()),
            ("levelKeys", keys),
            ("levelsClose", close.RequireComponent<Button>())
        );
        return levels;
    }

    /// <summary>The level keys in rows of five, which scroll when a game has more levels than the panel shows.</summary>
    private static Template KeyList(out Template keys)
    {
        var grid = new GridLayout
        {
            CellSize = new Vector2(104, 104),
            Spacing = new Vector2(18, 18),
            Columns = 5,
            ChildAlignment = Alignment.Top,
        };
        keys = new Template("Keys")
            .With(
                new LayoutRect
                {
                    AnchorMin = Vector2.UnitY,
                    AnchorMax = Vector2.One,
                    Pivot = new Vector2(0.5f, 1),
                    SizeDelta = new Vector2(0, 420),
                },
                grid,
                new SizeFitter { FitHeight = true }
            )
            .WithChildren(
                Ui.Button("Level", "1", Blue, 40)
                    .Pin(Alignment.TopLeft, size: (104, 104))
                    // Shown on a level already won.
                    .WithChildren(
                        Ui.Box("Won", Green)
                            .Pin(Alignment.TopRight, (-4, -4), (36, 36))
                            .WithChildren(Ui.Picture("Icon", Icons.Check).Stretch(margin: 4))
                            .Inactive()
                    )
                    .Inactive()
            );
        var view = new Template("KeyList")
            .With(new LayoutRect(), new Image { Color = White.WithAlpha(0) }, new ClipArea())
            .Pin(Alignment.Top, (0, -526), (600, 420))
            .WithChildren(keys);
        return view.With(new ScrollView { Content = keys.RequireComponent<LayoutRect>(), Horizontal = false });
    }

    private static Template Paused(ScrollRectItem parts)
    {
        var paused = Ui.Group(
                "Paused",
                Ui.Veil("Veil"),
                Ui.Panel("Panel")
                    .Pin(Alignment.Centre, (0, 0), (520, 600))
                    .WithChildren(
                        Ui.Title("Title", "Paused", 60, Yellow).Pin(Alignment.Top, (0, -50), (480, 90)),
                        Ui.Button("Resume", "Resume", Green).Pin(Alignment.Top, (0, -180)).As(out var resume),
                        Ui.Button("Restart", "Restart", Orange).Pin(Alignment.Top, (0, -310)).As(out var restart),
                        Ui.Button("Leave", "Leave", Red).Pin(Alignment.Top, (0, -440)).As(out var leave)
                    )
            )
            .Inactive();
        Name(
            parts,
            ("paused", paused),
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
                    .Pin(Alignment.Centre, (0, 0), (560, 720))
                    .As(out var panel)
                    .WithChildren(
                        Ui.Box("Band", Green).Pin(Alignment.Top, (0, -30), (500, 110)).As(out var band),
                        Ui.Title("Verdict", "Well done!", 56)
                            .Pin(Alignment.Top, (0, -44), (500, 80))
                            .As(out var verdict),
                        Ui.Picture("Icon", Icons.Star, Gold).Pin(Alignment.Top, (0, -160), 150).As(out var icon),
                        Ui.Text("Where", "Game, level 1", 30, Slate)
                            .Pin(Alignment.Top, (0, -324), (500, 48))
                            .As(out var where),
                        Choices(
                                Ui.Button("Next", "Next level", Green).As(out var next),
                                Ui.Button("Again", "Play again", Orange).As(out var again)
                            )
                            .As(out var choices),
                        Ui.IconButton("Menu", Icons.Home, Blue).Pin(Alignment.TopRight, (20, 20)).As(out var menu)
                    )
            )
            .Inactive();
        Name(
            parts,
            ("result", result),
            ("resultPanel", panel.RequireComponent<LayoutRect>()),
            ("choices", choices.RequireComponent<StackLayout>()),
            ("resultBand", band.RequireComponent<Image>()),
            ("verdict", verdict.RequireComponent<Label>()),
            ("resultIcon", icon.RequireComponent<Image>()),
            ("where", where.RequireComponent<Label>()),
            ("next", next.RequireComponent<Button>()),
            ("again", again.RequireComponent<Button>()),
            ("toMenu", menu.RequireComponent<Button>()),
            ("star", Icons.Star),
            ("skull", Icons.Skull)
        );
        return result;
    }

    /// <summary>
    /// The result's buttons in a column, so that "Play again" moves up when there is no next level; the scripts then
    /// shorten the panel by that row.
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
