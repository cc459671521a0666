using DorArIra;

namespace Krin.Content.DragTheCarsOut;

/// <summary>
/// The display, with the parts that the display manager finds by name: the title, the move counter and the clock in
/// a column at the top, the reward line under them, the information line and the penalty tip, and the drag hint.
/// </summary>
internal static class Hud
{
    public const string HowToPlay = "Drag each car along its length to drive it out of the car park.";
    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 6);
    private const int ScreenWidth = 720;

    // The exit road climbs the left of the screen behind the column: the counters stand to the right of it, so that
    // the cars that leave are seen passing them.
    private const float RoadSide = 180;

    // Where the rows end on the right, as when they stood in the column's middle.
    private const float ColumnRightMargin = 20;

    // What is left right of the exit road at the reward line's height, less a little air beside the kerb.
    private const float RewardWidth = 390;

    // The penalty tip stands just above the information line, over the road below the car park: higher up, it hid
    // the lowest rows of parked cars while the player chose the next one.
    private const float PenaltyTipLift = 160;

    public static Template Build()
    {
        var manager = new UIManager { StandardWidth = ScreenWidth };
        var level = Ui.Box("objLevel", Palette.Navy)
            .Pin(Alignment.Centre, size: (300, 64))
            .WithChildren(Ui.Title("DesLevel", "", 40).Stretch());
        var step = Counter("objStep", "Des", Icons.Flag, 230);
        var time = Counter("objTime", "DesTime", Icons.Clock, 160);
        // The reward line stands under the counters, right of the exit road like them: at its height the barrier
        // crosses the road, and a wider line hid it.
        var reward = Ui.Box("objReward", Palette.Green.Darker(0.3f).WithAlpha(0.8f))
            .Pin(Alignment.Centre, size: (RewardWidth, 64))
            .WithChildren(Ui.Text("DesReward", "", 26, Palette.White).Stretch(6).Fitting(18))
            .Inactive();
        var row = new Template("UIParent")
            .Pin(Alignment.Centre, size: (560, 70))
            .With(
                new StackLayout
                {
                    Direction = Axis.Horizontal,
                    Spacing = 12,
                    ChildAlignment = Alignment.Centre,
                    Padding = new Insets(RoadSide, 0, 0, 0),
                }
            );
        // The column's rows stand to its right, the title too, clear of the exit road that climbs behind its left.
        var column = new Template("UiVertLay")
            .Pin(Alignment.Top, (0, BelowTopBar), (600, 220))
            .With(
                new StackLayout
                {
                    Spacing = 10,
                    ChildAlignment = Alignment.TopRight,
                    Padding = new Insets(0, 0, ColumnRightMargin, 0),
                }
            );
        return Ui.Screen("Hud", Order)
            .With(manager)
            .WithChildren(
                column,
                row,
                level,
                step,
                time,
                reward,
                Line("objInfo", Palette.Ink.WithAlpha(0.6f), (0, 60)),
                Line("objNpcTip", Palette.Red.Darker(0.2f).WithAlpha(0.85f), (0, PenaltyTipLift)).Inactive(),
                Hint()
            );
    }

    // The cars leave up the road under the title and the counters, their faces over them: the boxes are opaque, so
    // that nothing shows through what they say.
    private static Template Counter(string name, string text, Sprite icon, float width) =>
        Ui.Box(name, Palette.Ink)
            .Pin(Alignment.Centre, size: (width, 64))
            .WithChildren(
                Ui.Picture("Icon", icon).Pin(Alignment.Left, (8, 0), 52),
                Ui.Text(text, "", 32, Palette.White).Pin(Alignment.Right, (-10, 0), (width - 70, 60))
            )
            .Inactive();

    /// <summary>A line of text in a box, at the bottom: the level's information, or the penalty tip above it.</summary>
    private static Template Line(string name, Color color, Xy at) =>
        new Template(name)
            .Pin(Alignment.Bottom, at, (660, 84))
            .WithChildren(
                Ui.Box("objInfoDes", color)
                    .Stretch()
                    .WithChildren(Ui.Text("DesTip", "", 28, Palette.White).Stretch(10).Fitting(18))
            );

    /// <summary>The hint of the first level: a hand that glides along a car, and a line that says what to do.</summary>
    private static Template Hint()
    {
        var hand = Ui.Picture("Hand", Skin.Hand).Pin(Alignment.Centre, size: (120, 120));
        ((LayoutRect)hand.Transform).Pivot = Skin.Hand.Pivot;
        return new Template("objTip")
            .Stretch()
            .WithChildren(
                new Template("hand1").Pin(Alignment.Centre, size: (10, 10)).WithChildren(hand),
                Ui.Box("objDes", Palette.Ink.WithAlpha(0.6f))
                    .Pin(Alignment.Bottom, (0, 60), (600, 70))
                    .WithChildren(Ui.Text("Text", "", 28, Palette.White).Stretch(8))
            )
            .Inactive();
    }
}
