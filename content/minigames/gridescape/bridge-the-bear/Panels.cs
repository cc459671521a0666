/*
 * Builds the bear game's screen and its hint card as templates, and wires their parts to the
 * GamePanel and TipPanel components. Game makes the panel and calls Tip, then nests the hint card
 * in the screen; As hands out the children that the panels need, and their components are stored
 * in the panels' fields once the tree stands. The caller gets the screen, the game panel and the
 * hint card's template. Hint stands apart from this: it draws the solved level from a LevelPlan as
 * a picture.
 */
using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>The game panel with the start and hint buttons, the clock and the results, and the hint panel.</summary>
internal static class Panels
{
    /// <summary>
    /// Both texts are shown in the same 640 by 96 hint box, so a longer wording is shrunk to fit
    /// rather than given more room.
    /// </summary>
    public const string HowToPlay =
        "Each block is a little narrower than the gap it fits. Drag it just above that gap, drop spares down a hole, then press Go.";

    /// <summary>The line on a level with a stone slab, where the stone first matters: still how to play, and the stone.</summary>
    public const string StoneHowToPlay =
        "Each block is a little narrower than its gap: drag it above, drop spares down a hole, press Go. The grey stone crushes the bear!";
    /// <summary>
    /// Negative because offsets from a top anchor run downwards: a bar of 100 would put the badge,
    /// clock and time at -120. Being a const, it needs Ui.TopBar to be a constant too.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 20);

    /// <summary>
    /// The tip template handed out is already a child of the returned screen, so it comes along
    /// with the screen and needs no parent of its own.
    /// </summary>
    public static Template Game(out GamePanel panel, out Template tip)
    {
        // The panel is attached while its fields are still empty; they are filled below, after the
        // tree is built, because the children they point to are only handed out during the
        // building.
        panel = new GamePanel();
        // Made before the screen, since it goes in as the screen's last child.
        tip = Tip(out var tipPanel);
        var screen = Ui.Screen("Game Panel", order: 10)
            .With(panel)
            .WithChildren(
                Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Top, (0, BelowTopBar), (170, 64))
                    .WithChildren(
                        Ui.Text("Caption", "LEVEL", 22, Sand).Pin(Alignment.Left, (14, 0), (80, 40)),
                        Ui.Title("Number", "1", 36).Pin(Alignment.Right, (-14, 0), (64, 56)).As(out var level)
                    ),
                // The caption is the clock's child, so it shows and shakes with the clock.
                Ui.Picture("Clock", Icons.Clock, Yellow)
                    .Pin(Alignment.TopRight, (-170, BelowTopBar), 72)
                    .WithChildren(
                        Ui.Box("Caption Badge", Ink.WithAlpha(0.55f))
                            .Pin(Alignment.Bottom, (35, -36), (180, 32))
                            .WithChildren(Ui.Text("Caption", "SECONDS LEFT", 22, Sand).Stretch())
                    )
                    .Inactive()
                    .As(out var clock),
                Ui.Title("Time", "8", 40)
                    .Pin(Alignment.TopRight, (-100, BelowTopBar), (70, 64))
                    .Inactive()
                    .As(out var time),
                Ui.IconButton("Tip", Icons.Question, Purple)
                    .Pin(Alignment.TopRight, (-70, BelowTopBar - 110))
                    .As(out var tipButton),
                Ui.Hint("Hint", HowToPlay).Pin(Alignment.Bottom, (0, 40), (640, 96)).As(out var hint),
                Ui.Button("Start", "GO!", Green, 48).Pin(Alignment.Bottom, (0, 170), (260, 110)).As(out var start),
                Result("Success", "Yum, honey!", Icons.Heart, Green, iconTint: White).As(out var success),
                Result("Fail", "Poor bear!", Icons.Skull, Red).As(out var fail),
                tip
            );
        // Sets 20 as the smallest size the text may shrink to, which the longer stone wording has
        // to share with the usual one.
        hint.Child("Text").Fitting(smallest: 20);
        (panel.hint, panel.stoneHint) = (hint.Child("Text").RequireComponent<Label>(), StoneHowToPlay);
        // RequireComponent takes the label out of the child that As handed over. A child built
        // here without that component would break the wiring at this point, so keep the Ui call
        // and the type asked for in step.
        panel.txtLevel = level.RequireComponent<Label>();
        // The number is the clock's sibling, not its child, so hiding or showing the clock leaves
        // it as it was. Both start inactive and have to be switched on separately.
        panel.time = time.RequireComponent<Label>();
        // The whole template is kept here, not a component of it, so that its caption follows
        // whatever is done to the clock.
        panel.clock = clock;
        panel.btnTip = tipButton.RequireComponent<Button>();
        panel.btnStart = start.RequireComponent<Button>();
        (panel.Success, panel.Fail) = (success, fail);
        return screen;
    }

    /// <summary>
    /// Builds the hint card in its waiting state: the clock, its caption and the countdown are on,
    /// and the picture is off. The picture and the clock share the middle of the card, so only one
    /// of them should show at a time.
    /// </summary>
    private static Template Tip(out TipPanel panel)
    {
        panel = new TipPanel();
        var tip = Ui.Veil("Tip Panel")
            .With(panel)
            .WithChildren(
                Ui.Panel("Card")
                    .Pin(Alignment.Centre, (0, 60), (600, 560))
                    .WithChildren(
                        Ui.Title("Title", "HINT", 44).Pin(Alignment.Top, (0, -26), (400, 64)),
                        Ui.Picture("Picture", null)
                            .Pin(Alignment.Centre, (0, -10), (540, 300))
                            .Inactive()
                            .As(out var picture),
                        // The caption is the clock's child, so it goes with the clock when the hint shows.
                        Ui.Picture("Clock", Icons.Clock, Yellow)
                            .Pin(Alignment.Centre, (0, 30), 140)
                            .WithChildren(
                                Ui.Text("Caption", "The hint opens in", 34, Ink).Pin(Alignment.Top, (0, 60), (520, 50))
                            )
                            .As(out var clock),
                        Ui.Text("Countdown", "30s", 40, Ink)
                            .Pin(Alignment.Centre, (0, -90), (300, 60))
                            .As(out var countdown),
                        Ui.Button("Close", "OK", Blue).Pin(Alignment.Bottom, (0, 30), (200, 84)).As(out var close1),
                        Ui.IconButton("Back", Icons.Close, Red).Pin(Alignment.TopRight, (-10, -10)).As(out var close2)
                    )
            );
        // The image has no sprite yet and its object is inactive; showing the hint takes both a
        // sprite and switching it on.
        panel.imgTip = picture.RequireComponent<Image>();
        // As on the game panel, the countdown is not a child of the clock, so it has to be hidden
        // by itself when the clock goes.
        panel.imgclock = clock;
        panel.txtTime = countdown.RequireComponent<Label>();
        // The OK button and the cross in the corner are two ways to close the card, and the panel
        // holds both so it can listen to either.
        panel.btnClose1 = close1.RequireComponent<Button>();
        panel.btnClose2 = close2.RequireComponent<Button>();
        return tip;
    }

    /// <summary>
    /// A result grows from nothing when the play reaches it. Its picture takes the band's colour unless it is drawn in
    /// colours of its own, which a tint would darken.
    /// </summary>
    private static Template Result(string name, string text, Sprite icon, Color color, Color? iconTint = null) =>
        Ui.Panel(name)
            .Pin(Alignment.Centre, (0, 120), (520, 220))
            .Scaled(0)
            .WithChildren(
                Ui.Box("Band", color).Pin(Alignment.Top, (0, -24), (472, 84)),
                Ui.Title("Text", text, 40).Pin(Alignment.Top, (0, -34), (472, 64)),
                Ui.Picture("Icon", icon, iconTint ?? color).Pin(Alignment.Bottom, (0, 22), 90)
            );

    /// <summary>The level as it is solved: every block in the slot that fits it.</summary>
    public static Sprite Hint(int number, LevelPlan plan) =>
        Art.Sprite(
            $"Hint {number}",
            540,
            300,
            pen =>
            {
                // Pixels per unit, the x of the level's 0, and the y of the ground's surface. At
                // 75 a unit the 540 pixels show the level from -3.6 to 3.6; whatever lies beyond
                // is cut off.
                const float Scale = 75,
                    Mid = 270,
                    Ground = 190;
                // Painted from back to front: sky, earth, grass, then the holes over the earth,
                // the blocks over the holes, and the bear and honey last.
                pen.Fill(new Brush(Sky.Lighter(0.3f), Sky));
                pen.Box(0, Ground, 540, 110, new Brush(Earth, Bark));
                pen.Box(0, Ground, 540, 14, Grass);
                foreach (var (index, gap) in plan.Gaps.Index())
                {
                    // A gap with Left -1 and Width 1.2 starts at 270 - 75 = 195 and is 90 wide.
                    float left = Mid + gap.Left * Scale,
                        width = gap.Width * Scale;
                    // The hole is painted 10 pixels narrower on either side than the gap, so the
                    // block drawn next rests its ends on earth. The same gap gives a hole from 205
                    // to 275 under a block from 195 to 285.
                    pen.Box(left + 10, Ground, width - 20, 110, Sky.Darker(0.2f));
                    // Starting at Ground puts the block's top level with the grass, which is the
                    // finished bridge.
                    pen.Box(left, Ground, width, Levels.BlockHeight * Scale, Brush.Shaded(Wood, 3), 6);
                    // A thin green bar 40 pixels above the ground, as wide as the gap, marks the
                    // slot from above.
                    pen.Box(left, Ground - 40, width, 8, Green, 4);
                }
                // Plain discs stand for the bear and the honey. Their centres are raised a little
                // more than their radius, so their lower edges end at y 186 and 188, just above
                // the ground at 190.
                pen.Circle((Mid + Levels.BearStart * Scale, Ground - 34), 30, Brush.Shaded(Earth, 3));
                pen.Circle((Mid + Levels.HoneyAt * Scale, Ground - 28), 26, Brush.Shaded(Gold, 3));
            }
        );
}
