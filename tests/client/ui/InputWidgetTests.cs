/*
 * Drives the input widgets with a simulated hand and checks what their listeners hear and where
 * their transforms end up. A test puts widgets on the stage, steps so that they are ready, moves
 * or clicks the hand, and reads the notes that the Lua listeners left. TakeNotes joins the notes
 * with "; " in order of arrival and empties the list, so a second call returns just what came
 * after the first.
 */
using Krin.Engine.Physics;
using Krin.Engine.UI;
using Krin.UI;

namespace Krin.Client.Tests.Screens;

public sealed class InputWidgetTests : ScreenTest
{
    /// <summary>
    /// Clicks 0.1 s apart form a pair and 0.5 s apart they do not. A third quick click adds nothing
    /// to the pair, neither a single nor another double.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f, "single")]
    [InlineData(2, 0.1f, "double")]
    [InlineData(3, 0.1f, "double")]
    [InlineData(2, 0.5f, "single; single")]
    public void A_second_click_in_time_replaces_the_single_one(int clicks, float gap, string expected)
    {
        Script(
            Stage.AddOnImage(new DoubleClickButton()),
            """
            it.onClick:AddListener(function() note("single") end)
            it.onDoubleClick:AddListener(function() note("double") end)
            """
        );
        for (int i = 0; i < clicks; i++)
        {
            StepSeconds(gap);
            Hand.Click(At(0, 0));
        }
        // A single click can be reported only when no second one can follow it any more, so a held
        // one needs this time to arrive.
        StepSeconds(1);
        Assert.Equal(expected, TakeNotes());
    }

    [Fact]
    public void A_state_button_clicks_on_release_unless_its_list_was_dragged()
    {
        var view = Stage.AddScrollView(new ScrollView(), new(300), new(300));
        var button = Script(
            Stage.AddOnImage(new StateButton { blankOpacity = 0.25f }, parent: view.Content),
            "it.onClick:AddListener(function() note('click') end)"
        );
        Step();

        // Only the plain click may be noted: in the drag the list takes the press over, and its
        // release must not count.
        Hand.Click(At(0, 0));
        Hand.Drag(At(0, 0), At(0, 30));
        Assert.Equal("click", TakeNotes());

        // State 0 shows the image at blankOpacity, here 0.25, and state 1 at full alpha.
        Script(button, "it:SetState(0) note(it.Image.Alpha) it:SetState(1) note(it.Image.Alpha)");
        Assert.Equal("0.25; 1", TakeNotes());
    }

    [Fact]
    public void A_quick_tap_leaves_a_scaling_button_at_its_own_scale()
    {
        var button = Stage.AddOnImage(new ButtonScale());
        button.Transform.LocalScale = new Vector3(2, 3, 1);
        button.SetScaleRate(0.9f);
        Step();

        // Holding for 0.3 s lets the scale settle at 2 × 0.9 = 1.8, so the rate multiplies the
        // button's own scale and does not replace it.
        Hand.Press(At(0, 0));
        StepSeconds(0.3f);
        Assert.Equal(1.8f, button.Transform.LocalScale.X, 0.001);
        Hand.Release();
        // The click follows the release without a wait, so its press can begin while the button is
        // still growing back. A button that took its current scale as the base at that moment
        // would end up smaller than (2, 3, 1).
        Hand.Click(At(0, 0));
        StepSeconds(0.3f);
        Assert.Equal(new Vector3(2, 3, 1), button.Transform.LocalScale);
    }

    [Fact]
    public void A_switch_only_asks_until_it_is_set()
    {
        var toggle = Stage.AddOnImage(
            new PreHeatToggle { switchImage = Stage.Add(new Image()), graphic = Stage.Add(new Image()) }
        );
        Script(toggle, "it.onValueWillChanged:AddListener(note)");
        Step();

        // The click only announces the wanted value, "true", and isOn stays false until the
        // listener's side sets it.
        Hand.Click(At(0, 0));
        Assert.Equal(("true", false), (TakeNotes(), toggle.isOn));
        // Setting the value twice must lead to the same end as setting it once; the 0.2 s let the
        // switch slide and the graphic fade in.
        Script(toggle, "it:Set(true) it.isOn = true");
        StepSeconds(0.2f);
        Assert.Equal((37, 1), (toggle.switchImage!.Transform.LocalPosition.X, toggle.graphic!.Tint.A));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dropped_element_moves_into_the_zone_that_accepts_it(bool accepts)
    {
        var home = Stage.Add(new Image(), x: -200);
        // The data that the zone receives is what the element's getUserData returns. It is noted
        // before the answer, so both cases expect "sword".
        var zone = Script(
            Stage.AddOnImage(new DropZone(), x: 200),
            $"it.onAccept = function(data) note(data) return {(accepts ? "true" : "false")} end"
        );
        var element = Script(
            Stage.AddOnImage(new Draggable(), parent: home),
            "it.getUserData = function() return 'sword' end"
        );
        Step();

        // The drop is 20 to the right of the zone's centre and 10 above it. A local position of
        // zero afterwards therefore shows that the element was snapped to its parent, be it the
        // new one or the old.
        Hand.Drag(At(-200, 0), At(220, 10));

        Assert.Equal("sword", TakeNotes());
        Assert.Same(accepts ? zone.Transform : home.Transform, element.Transform.Parent);
        Assert.Equal((Vector3.Zero, null), (element.Transform.LocalPosition, Draggable.curDraggable));
    }

    [Fact]
    public void Two_elements_swap_and_can_be_dragged_again()
    {
        var (left, right) = (Stage.Add(new Image(), x: -200), Stage.Add(new Image(), x: 200));
        var first = Stage.AddOnImage(new Draggable(), parent: left);
        // Only the second element accepts drops. Both drags carry the first one onto it, so the
        // swap works in each direction without a handler on the first.
        var second = Stage.AddOnImage(new Draggable { onAccept = _ => true }, parent: right);
        Step();

        Hand.Drag(At(-200, 0), At(200, 0));
        Assert.Equal((right.Transform, left.Transform), (first.Transform.Parent, second.Transform.Parent));
        // The first element now lies at x = 200, and dragging it back proves that the swap left
        // both in a state to be dragged and dropped on again.
        Hand.Drag(At(200, 0), At(-200, 0));
        Assert.Equal((left.Transform, right.Transform), (first.Transform.Parent, second.Transform.Parent));
    }

    [Fact]
    public void A_draggable_image_sends_a_copy_and_stays()
    {
        var element = Stage.AddOnImage(new DraggableImage());
        Step();

        Hand.Press(At(0, 0));
        Hand.MoveTo(At(90, 90));
        // While the hand is down, the copy is a direct child of the canvas under this name and
        // sits right at the pointer.
        Assert.Equal(At(90, 90), Stage.Canvas.Transform.Require("Image_drag_replace").Position.AsVector2());
        Hand.Release();

        // One child left on the canvas means that the copy is gone and the element itself remains,
        // unmoved.
        Assert.Equal((1, Vector3.Zero), (Stage.Canvas.Transform.ChildCount, element.Transform.LocalPosition));
    }

    [Fact]
    public void A_floating_thumb_stays_with_its_first_finger()
    {
        var thumb = Stage.AddOnImage(new DragOnScreen { radius = 0.05f }, width: 300, height: 300);
        Step();
        Hand.Press(At(0, 0));
        Hand.MoveTo(At(200, 0));

        // A second finger lands, moves and lifts while the first still holds the thumb. It may
        // neither pull the thumb upwards nor reset it when it goes.
        Input.Feed.Touch(1, At(0, 0));
        Step();
        Input.Feed.Touch(1, At(0, 50));
        Input.Feed.Lift(1);
        Step(2);

        // The hand went 200 to the right, but radius limits the thumb to 36.
        Assert.Equal(new Vector3(36, 0, 0), thumb.Transform.LocalPosition);
    }

    [Fact]
    public void The_stick_walks_then_runs_and_locks_until_it_is_tapped()
    {
        var stick = Stage.AddOnImage(
            new Joystick
            {
                lockTime = 0.5f,
                walkRadiusBase = 0.4f,
                runRadiusBase = 1,
            },
            width: 200,
            height: 200
        );
        (stick.walkImage, stick.thumbImage, stick.progressImage) = (
            stick.GetComponent<Image>()!,
            Stage.Add(new Image(), parent: stick),
            Stage.Add(new Image(), y: 400)
        );
        // The listeners overwrite one global instead of adding notes, because moves are reported
        // again and again and only the latest matters. The format to one decimal keeps the
        // comparison free of rounding noise.
        Script(
            stick,
            """
            it.onWalk:AddListener(function(way) last = ("walk %.1f %.1f"):format(way.X, way.Y) end)
            it.onRun:AddListener(function(way) last = ("run %.1f %.1f"):format(way.X, way.Y) end)
            it.onEndMove:AddListener(function() last = "end" end)
            """
        );
        Step();
        string Last() => Lua.Globals.Get<string>("last")!;

        Hand.Press(At(0, 0));
        // A pull of 11 already counts as walking, but its direction is still zero.
        Hand.MoveTo(At(11, 0));
        Assert.Equal("walk 0.0 0.0", Last());
        Hand.MoveTo(At(300, 0));
        // The hand has jumped to 300, yet the stick reports a walk before any run, and the thumb
        // is held at 80.
        Assert.Equal(("walk 1.0 0.0", 80), (Last(), stick.thumbImage.Transform.LocalPosition.X));

        Hand.MoveTo(At(0, 300), frames: 10);
        // Staying out at running distance for 0.6 s outlasts the lockTime of 0.5 s, so the release
        // that follows does not end the move.
        StepSeconds(0.6f);
        Hand.Release();
        Step(5);
        Assert.Equal(("run 0.0 1.0", true), (Last(), stick.m_Lock));

        // A tap on the locked stick is what ends the run.
        Hand.Click(At(0, 0));
        Assert.Equal(("end", false), (Last(), stick.m_IsDrag));
    }

    [Fact]
    public void A_click_goes_through_the_hole_and_nowhere_else()
    {
        // The button reaches 300 to either side, so it lies below both clicked points and only the
        // overlay decides which click arrives.
        Script(Stage.AddOnImage(new Button(), width: 600), "it.Clicked:AddListener(function() note('hit') end)");
        var overlay = Stage.Add(new UIMakeHole(), width: 720, height: 1280);
        overlay.SetArrow(Stage.Add(new CanvasGroup(), x: 200, parent: overlay).Owner.LayoutRect);
        Step();

        Hand.Click(At(200, 0));
        Hand.Click(At(0, 0));
        // The hole reaches 50 to each side of x = 200, so this corner is at 200 - 50 = 150.
        Assert.Equal(new Vector3(150, 50, 0), overlay.Mesh.GetVertex(4).Position);
        overlay.RemoveArrow();
        // The same point that let the first click through is closed once the arrow is removed, so
        // there is still just one hit.
        Hand.Click(At(200, 0));

        Assert.Equal("hit", TakeNotes());
    }

    [Fact]
    public void Odd_shapes_take_hits_only_where_they_should()
    {
        // The image is wider than the mask around it, so at (100, 300) it is hit outside the hole,
        // while the middle of the hole takes nothing.
        Stage.Add(new Image(), width: 300, parent: Stage.Add(new HoleMask(), y: 300));
        Stage
            .Add(new IrregularImage())
            .Owner.AddComponent(new PolygonCollider2D { Points = [new(-50, -50), new(50, -50), new(-50, 50)] });
        Step();

        Vector2[] points = [At(0, 300), At(100, 300), At(-20, -20), At(20, 20)];
        Assert.Equal([false, true, true, false], points.Select(ClickIsOverUI.Instance.IsPointerOverUIObject));
    }

    [Fact]
    public void Passed_clicks_reach_what_lies_below_unless_everything_is_blocked()
    {
        Script(Stage.Add(new ClickedOnUI(), x: 10), "it.onMouseClick = function(point) note(point.X) end");
        Stage.Add(new Image(), parent: Stage.AddOnImage(new UIEventPass()));
        Script(Stage.Add(new ClickedOnScreen()), "it.onClick:AddListener(function() note('screen') end)");
        Step();

        // The first click passes through the covering image to ClickedOnUI, which sits at x = 10
        // and so gets the local point -10. The screen listener keeps quiet, as the click met the
        // UI.
        Hand.Click(At(0, 0));
        // With everything blocked no UI takes the second click, and it is the screen listener that
        // hears it.
        GRaycaster.BlockAll = true;
        Hand.Click(At(0, 0));

        Assert.Equal("-10; screen", TakeNotes());
    }

    /// <summary>
    /// A start at x = 216 is still in the band and 217 is just clear of it, while (360, 640) begins
    /// on the UI.
    /// </summary>
    [Theory]
    [InlineData(216, 100, "")]
    [InlineData(360, 640, "")]
    [InlineData(217, 100, "0.5; 0")]
    public void A_swipe_must_start_clear_of_the_band_and_the_ui(float x, float y, string expected)
    {
        Script(
            Stage.AddOnImage(new SwipeOnScreen()),
            "local function y(v) note(v.Y) end it.onMove:AddListener(y) it.onMoveEnd:AddListener(y)"
        );
        Step();
        // The whole rise of 36 happens in one frame, so there is a single move, reported as 0.5,
        // and then the end with 0.
        Hand.Drag(new(x, y), new(x, y + 36), frames: 1);
        Assert.Equal(expected, TakeNotes());
    }
}
