using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The canvas with the drag input and the pages: the info page of a run, and the start page it never shows.</summary>
internal static class PageParts
{
    private static readonly string[] Praise = ["cool", "great", "perfect", "amazing", "fantastic", "epic"];

    public static (Template Canvas, Template Pages) Canvas()
    {
        var pages = Ui.Group("Pages").With(new ViewMgr()).WithChildren(Start(), Info(), Result(), LevelList());
        var canvas = Ui.Screen("Canvas").With(new KeyBoard()).WithChildren(pages);
        return (canvas, pages);
    }

    private static Template Start() => Ui.Group("start").With(new StartPage()).Inactive();

    private static Template Info()
    {
        var page = new InfoPage();
        // The rows ahead come into view at the top of the screen, over the middle: the title keeps to the top
        // right corner, just below the top bar, where the pause band leaves it in view, and clear of the track.
        var title = Ui.Title("Title", "Level 1", 40, alignment: Alignment.Right)
            .Pin(Alignment.TopRight, (-24, -(Ui.TopBar + 2)), (140, 64))
            .Fitting(24, oneLine: true);
        page.text = title.RequireComponent<Label>();
        var life = BarWithIcon("BossLife", Palette.Red, Icons.Skull, -Ui.TopBar - 120, out page.lifeBar);
        var time = BarWithIcon("BossTime", Palette.Gold, Icons.Clock, -Ui.TopBar - 175, out page.timeBar);
        (page.bossLife, page.bossTime) = (life.RequireComponent<LayoutRect>(), time.RequireComponent<LayoutRect>());
        var startTip = Ui.Hint("StartTip", "Drag to steer").Inactive();
        // One line in the band between the start tip and the sliding finger, whose picture reaches down to 214 above the foot.
        var narrowTip = Ui.Box("NarrowTip", Palette.Ink.WithAlpha(0.6f))
            .Pin(Alignment.Bottom, (0, 154), (640, 56))
            .WithChildren(
                Ui.Text("Text", OutrankContent.NarrowFloors, 26, Palette.White).Stretch(8).Fitting(18, oneLine: true)
            )
            .Inactive();
        var attackTip = Ui.Hint("AttackTip", "Tap fast!").Pin(Alignment.Bottom, (0, 200), (640, 96)).Inactive();
        var finger = Ui.Hand("Finger").Pin(Alignment.Centre, (-70, -276), 0).Inactive();
        var praise = Ui.Group("Evaluations")
            .Pin(Alignment.Centre, (0, 190), (400, 90))
            .Inactive()
            .WithChildren([.. Praise.Select(PraiseBadge)]);
        // The page lifts a praise from 190 to 280 over the point it stands on: from this point low on the screen it
        // rises over the empty road behind the hero, and covers no number on the track ahead.
        var praiseSpot = Ui.Group("PraiseSpot").Pin(Alignment.Centre, (0, -650), (0, 0)).WithChildren(praise);
        (page.startTip, page.attackTip, page.narrowTip) = (startTip, attackTip, narrowTip);
        (page.finger, page.evaluations) = (
            finger.RequireComponent<LayoutRect>(),
            praise.RequireComponent<LayoutRect>()
        );
        return Ui.Group("info")
            .With(page)
            .Inactive()
            .WithChildren(title, life, time, praiseSpot, startTip, narrowTip, attackTip, finger);
    }

    private static Template Result()
    {
        var page = new ResultPage();
        var win = Ui.Title("Win", "Level cleared!", 64, Palette.Yellow).Pin(Alignment.Centre, (0, 200), (640, 100));
        var defeat = Ui.Title("Defeat", "Knocked out!", 64, Palette.Red).Pin(Alignment.Centre, (0, 200), (640, 100));
        var restart = Ui.Button("Restart", "Again").Pin(Alignment.Centre, (0, -60));
        var next = Ui.Button("Next", "Next").Pin(Alignment.Centre, (0, -60));
        var back = Ui.Button("Back", "Back", Palette.Blue).Pin(Alignment.Centre, (0, -190));
        (page.winTitle, page.defeatTitle, page.restartBtn, page.nextBtn, page.backBtn) = (
            win,
            defeat,
            restart,
            next,
            back
        );
        return Ui.Group("result").With(page).Inactive().WithChildren(Ui.Veil("Veil"), win, defeat, restart, next, back);
    }

    private static Template LevelList()
    {
        var page = new LevelPage();
        var item = Ui.Button("Item", "1", Palette.Teal, 30)
            .Pin(Alignment.Centre, size: (80, 70))
            .WithChildren(
                Ui.Picture("Pass", Icons.Check).Pin(Alignment.TopRight, (8, 8), 30).Inactive(),
                Ui.Picture("Boss", Icons.Skull).Pin(Alignment.TopLeft, (-8, 8), 30).Inactive()
            );
        var layout = Ui.Group("Layout")
            .With(
                new GridLayout
                {
                    CellSize = new(80, 70),
                    Spacing = new(6, 6),
                    Columns = 8,
                }
            );
        var sword = Ui.Picture("Sword", Icons.Sword).Pin(Alignment.Centre, size: 48);
        var back = Ui.Button("Back", "Back", Palette.Blue).Pin(Alignment.Bottom, (0, 60));
        (page.item, page.layout, page.sword, page.backBtn) = (item, layout.Transform, sword.Transform, back);
        return Ui.Group("level")
            .With(page)
            .Inactive()
            .WithChildren(Ui.Panel("Panel").Stretch(20), layout.WithChildren(item), sword, back);
    }

    private static Template BarWithIcon(string name, Color color, Sprite icon, float y, out Image? fill)
    {
        var bar = Ui.Bar("Bar", color);
        fill = bar.Child("Fill").RequireComponent<Image>();
        return Ui.Group(name)
            .Pin(Alignment.Top, (0, y), (420, 48))
            .Inactive()
            .WithChildren(
                bar.Pin(Alignment.Right, (0, 0), (360, 32)),
                Ui.Picture("Icon", icon).Pin(Alignment.Left, (0, 0), 48)
            );
    }

    // The page tints a praise white as it shows it, so the badge's colour is drawn into its picture, not tinted.
    private static Sprite PraiseBack =>
        field ??= Art.Sprite(
            "PraiseBack",
            64,
            64,
            pen => pen.Box(1, 1, 62, 62, Palette.Purple.WithAlpha(0.85f), 22),
            border: 26
        );

    private static Template PraiseBadge(string name)
    {
        var badge = Ui.Box(name, Color.White).Stretch();
        badge.RequireComponent<Image>().Sprite = PraiseBack;
        return badge.WithChildren(Ui.Title("Text", name.ToUpperInvariant() + "!", 52, Palette.Yellow).Stretch());
    }
}
