/*
 * Checks where rectangles end up: anchoring, canvas scaling, and the stack, grid and size-fitting
 * layouts. The tests build elements on a Stage whose canvas measures 720 by 1280, let a Step or an
 * explicit rebuild run the layout, and compare sizes and positions with values worked out by hand.
 * Elements are 100 by 100 unless a test gives another size.
 */
using static Krin.Engine.UI.Tests.Stage;

namespace Krin.Engine.UI.Tests;

public sealed class LayoutTests : EngineTest
{
    private readonly Stage stage = new();

    [Fact]
    public void A_template_takes_its_size_and_place_from_the_parent_it_is_instantiated_under()
    {
        var template = new Template("Panel")
            .With(new LayoutRect().Stretch(new Insets(10)))
            .WithChildren(
                new Template("Corner").With(new LayoutRect().Pin(Alignment.TopRight, new(40, 20), new(-5, -5)))
            );

        // Insets of 10 leave 700 by 1260 of the canvas, with the panel's top right corner at (710,
        // 1270). The child is pinned there with an offset of -5 each way, which gives (705, 1265).
        var panel = template.Instantiate(stage.Canvas.Transform).LayoutRect;

        Assert.Equal(new Vector2(700, 1260), panel.Size);
        Assert.Equal(new Vector3(705, 1265, 0), panel.GetChild(0).Position);
    }

    [Fact]
    public void Position_and_anchored_position_stay_one_thing_across_parents()
    {
        var rect = stage.Add(new Image()).LayoutRect.Pin(Alignment.BottomLeft, new(10));
        rect.Position = new Vector3(30, 40, 0);
        Assert.Equal(new Vector2(30, 40), rect.AnchoredPosition);

        // The new parent, 100 by 100 in the middle of the canvas, has its lower left corner at
        // (310, 590). The place on the screen stays, so the anchored position has to change by
        // that much.
        rect.Parent = stage.Add(new Image()).Transform;
        AssertNear(new(30, 40), rect.Position.AsVector2());
        AssertNear(new(30 - 310, 40 - 590), rect.AnchoredPosition);
    }

    /// <summary>
    /// The screen is 2 times the reference in width and 4 times in height. Match goes by the width
    /// here and Expand takes the smaller factor, so both divide by 2; Shrink takes the larger and
    /// divides by 4.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaler.Rule.Match, 360, 640)]
    [InlineData(CanvasScaler.Rule.Expand, 360, 640)]
    [InlineData(CanvasScaler.Rule.Shrink, 180, 320)]
    public void A_scaler_sizes_the_canvas_from_its_reference(CanvasScaler.Rule rule, float width, float height)
    {
        stage.Canvas.Owner.AddComponent(new CanvasScaler { ReferenceResolution = new(360, 320), Mode = rule });
        AssertNear(new(width, height), stage.Canvas.LayoutRect.Size);
        // Whatever the canvas measures in its own units, its upper right corner must still fall on
        // that of the screen.
        AssertNear(Screen.Size, stage.Canvas.LayoutRect.WorldCorners[2].AsVector2());
    }

    [Fact]
    public void A_fitted_column_grows_with_its_wrapped_text_and_closes_over_hidden_children()
    {
        var column = stage.Add(
            new StackLayout
            {
                Spacing = 5,
                Padding = new(10),
                ControlWidth = true,
                ControlHeight = true,
                ExpandWidth = true,
            },
            width: 120
        );
        column.Owner.AddComponent(new SizeFitter { FitHeight = true });
        var label = stage.Add(new Label { Text = "one" }, parent: column);
        var below = stage.Add(new LayoutSize { Preferred = new(-1, 30) }, parent: column);
        Step();
        float line = label.LayoutRect.Size.Y;
        // The height is one line, the spacing of 5, the 30 of the lower child and two paddings of
        // 10, so line + 55.
        AssertNear(new(120, line + 55), column.LayoutRect.Size);

        label.Text = "several words wrap";
        Step();
        // The column's 120 less its paddings leaves 100 for the text, which wraps into three
        // lines.
        AssertNear(new(100, 3 * line), label.LayoutRect.Size);
        Assert.Equal(3, label.Layout.LineCount);
        // The lower child must have moved down with the taller text, so that its lower edge is
        // still one padding above the column's.
        Assert.Equal(column.LayoutRect.Rect.Y + 10, below.LayoutRect.RectIn(column.Transform).Y, 0.01);

        label.Owner.SetActive(false);
        Step();
        // With the label hidden its spacing goes as well, leaving 30 + 2 * 10.
        Assert.Equal(50, column.LayoutRect.Size.Y);
    }

    [Fact]
    public void A_row_closes_over_a_plain_child_that_is_hidden()
    {
        var row = stage.Add(new StackLayout { Direction = Axis.Horizontal }, width: 300);
        // This child has no layout component of its own, so the row has to notice its hiding by
        // other means than a component's change.
        var first = LayoutRect.Create("Gap", row.Transform);
        var second = stage.Add(new Image(), parent: row);
        Step();
        first.Owner.SetActive(false);
        Step();
        // The image takes the first place in a row that spans -150 to 150, so its centre is at
        // -150 + 50.
        Assert.Equal(-100, second.Transform.LocalPosition.X);
    }

    /// <summary>
    /// In 400, both get their preferred 100 and the 200 left over go to the flexible child. In 150,
    /// the minimums take 100 and the other 50 are shared by equal wishes, 75 each. In 60, the
    /// minimums are kept although they overflow the row.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 300)]
    [InlineData(150, 75, 75)]
    [InlineData(60, 50, 50)]
    public void A_row_gives_minimums_first_then_preferences_then_the_rest_to_the_flexible(
        float room,
        float first,
        float second
    )
    {
        var row = stage.Add(new StackLayout { Direction = Axis.Horizontal, ControlWidth = true }, width: room);
        var rigid = stage.Add(new LayoutSize { Min = new(50), Preferred = new(100) }, parent: row);
        var flexible = stage.Add(
            new LayoutSize
            {
                Min = new(50),
                Preferred = new(100),
                Flexible = new(1),
            },
            parent: row
        );

        Layouts.RebuildNow(row.LayoutRect);

        Assert.Equal((first, second), (rigid.LayoutRect.Size.X, flexible.LayoutRect.Size.X));
    }

    [Fact]
    public void A_grid_wraps_at_its_width()
    {
        // Three cells of 50 with two gaps of 10 fill 170 exactly, so rounding must not push the
        // third to the next row. Five cells make two rows, 2 * 20 + 10 = 50 high.
        var grid = stage.Add(new GridLayout { CellSize = new(50, 20), Spacing = new(10) }, width: 170);
        grid.Owner.AddComponent(new SizeFitter { FitHeight = true });
        var cells = Enumerable.Range(0, 5).Select(_ => stage.Add(new Image(), parent: grid)).ToList();
        Step();

        Assert.Equal(50, grid.LayoutRect.Size.Y);
        // The fifth cell is second in the second row. Measured from the grid's upper left corner,
        // its centre lies at 50 + 10 + 25 = 85 across and 20 + 10 + 10 = 40 down.
        Assert.Equal(new Vector2(85, -40), cells[4].LayoutRect.AnchoredPosition);
    }
}
