/*
 * Checks the interface's controls by working them as a player would. Each test places a control on
 * the Stage, steps once so that it is laid out and can be hit, then moves, presses and releases
 * through a Hand or feeds typed text, and reads the control's value, look or events. At gives
 * positions relative to the middle of the screen, where elements are placed by default.
 */
using static Krin.Engine.UI.Tests.Stage;

namespace Krin.Engine.UI.Tests;

public sealed class ControlTests : EngineTest
{
    private readonly Stage stage = new();
    private readonly Hand hand;

    /// <summary>
    /// The hand needs the running test to step its frames, and a field initialiser cannot refer to
    /// this, so it is made here.
    /// </summary>
    public ControlTests() => hand = new Hand(this);

    [Fact]
    public void A_button_under_a_disabling_group_looks_and_acts_disabled()
    {
        var group = stage.Add(new CanvasGroup { Interactable = false });
        var button = stage.AddOnImage(new Button(), parent: group);
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);
        Step();

        // This click falls while the group disables the button, so it must not count; the single
        // click expected at the end is the later press and release.
        hand.Click(At(0, 0));
        Assert.Equal(button.Colors.Disabled, button.Image!.Tint);
        group.Interactable = true;
        hand.Press(At(0, 0));
        // The wait gives the tint time to reach the pressed colour before it is compared.
        StepSeconds(0.2f);
        Assert.Equal(button.Colors.Pressed, button.Image.Tint);
        hand.Release();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on()
    {
        var group = stage.Add(new ToggleGroup());
        var first = stage.AddOnImage(new Toggle { IsOn = true, Group = group }, x: -100);
        var second = stage.AddOnImage(new Toggle { Group = group }, x: 100);
        Step();

        // The first click moves the choice to the second toggle. The next one hits the toggle that
        // is already on, which the group does not let go off.
        hand.Click(At(100, 0));
        hand.Click(At(100, 0));

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void A_toggle_that_its_listener_keeps_flipping_stops_and_reports()
    {
        var toggle = stage.Add(new Toggle());
        // The listener sets the opposite of what it is told, so each change causes another from
        // within its own event.
        toggle.Changed.AddListener(on => toggle.IsOn = !on);
        List<object> errors = [];
        (KrinUtils.OnCanUIReport, KrinUtils.OnGameEventReport) = (
            () => true,
            (_, properties) => errors.Add(properties["error"])
        );

        // The assignment has to return instead of recursing without end, and the loop is reported
        // once rather than once a round.
        toggle.IsOn = true;

        Assert.Equal(["toggle Infinite loop"], errors);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        // The slider spans -100 to 100, so a press at -42 is 58 of 200 along, or 2.9 of 10, which
        // rounds to 3. The fill then takes 3 tenths of 200, which is 60.
        var slider = stage.AddOnImage(new Slider { Max = 10, WholeNumbers = true }, width: 200);
        slider.Fill = stage.Add(new Image(), parent: slider).LayoutRect.Stretch();
        Step();

        hand.Press(At(-42, 0));
        Assert.Equal(3, slider.Value);
        Assert.Equal(60, slider.Fill.Size.X, 0.01);
        // The pointer is now far beyond the right end, and the value stops at the maximum.
        hand.MoveTo(At(300, 0));
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void A_floating_joystick_centres_on_the_press_and_reads_the_push_as_a_share_of_its_radius()
    {
        var stick = stage.AddOnImage(new VariableJoystick { Radius = 50, DeadZone = 0.2f }, width: 600, height: 600);
        stick.Ring = stage.Add(new Image(), parent: stick).LayoutRect;
        stick.Knob = stage.Add(new Image(), parent: stick.Ring).LayoutRect;
        Step();

        // The ring jumps to the press, so the push is measured from there and starts at zero.
        hand.Press(At(100, -50));
        Stage.AssertNear(new Vector2(100, -50), stick.Ring.LocalPosition.AsVector2());
        Assert.Equal(Vector2.Zero, stick.Direction);
        // 25 of a radius of 50 reads as 0.5: the dead zone of 0.2 cuts off small pushes but does
        // not rescale larger ones.
        hand.MoveTo(At(125, -50));
        Stage.AssertNear(new Vector2(0.5f, 0), stick.Direction);
        // A pull of 200 is held to the radius, so the direction has length 1 and the knob stops 50
        // from the ring's centre.
        hand.MoveTo(At(100, -50 + 200));
        Stage.AssertNear(new Vector2(0, 1), stick.Direction);
        Stage.AssertNear(new Vector2(0, 50), stick.Knob.LocalPosition.AsVector2());
        // 5 of 50 is 0.1, which lies inside the dead zone and reads as no push.
        hand.MoveTo(At(105, -50));
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The stick is pushed out again first, so that the release has something to reset.
        hand.MoveTo(At(60, -90));
        hand.Release();
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector3.Zero, stick.Knob.LocalPosition);
    }

    /// <summary>
    /// The integer field drops the letter and the point and holds -123; the decimal field drops the
    /// second point and holds 1.234. The keys then take the last character, and the one before it
    /// by stepping left and deleting, which leaves -1 and 1.2. Both refuse the X typed at the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(InputField.Content.Text, "ab😀", "Xa")]
    [InlineData(InputField.Content.Integer, "-1a2.3", "-1")]
    [InlineData(InputField.Content.Decimal, "1.2.34", "1.2")]
    public void An_input_field_takes_what_it_accepts(InputField.Content accepts, string typed, string expected)
    {
        var field = stage.AddOnImage(new InputField { Accepts = accepts }, width: 300);
        field.Label = stage.Add(new Label(), width: 300, parent: field);
        string? ended = null;
        field.EditEnded.AddListener(text => ended = text);
        Step();

        hand.Click(At(0, 0));
        Input.Feed.Type(typed);
        Step();
        // Backspace has to remove the emoji whole, though it is two chars in a C# string. Left and
        // Delete then take the b, and Home puts the caret before the a for the X.
        foreach (var key in new[] { Key.Backspace, Key.Left, Key.Delete, Key.Home })
            hand.Tap(key);
        Input.Feed.Type("X");
        Step();
        hand.Tap(Key.Enter);

        Assert.Equal((expected, expected, false), (ended, field.Label.Text, field.IsFocused));
    }

    [Fact]
    public void A_dropdown_opens_over_its_neighbours_and_closes_on_a_choice()
    {
        var dropdown = stage.AddOnImage(
            new Dropdown { Options = ["a", "b"], Caption = stage.Add(new Label(), x: 200) },
            height: 40
        );
        // This image is a later sibling and covers the place where the second option opens, so the
        // choice succeeds only if the list lies in front of it.
        stage.Add(new Image(), y: -80);
        Step();

        hand.Click(At(0, 0));
        // The list opens downwards in rows as high as the dropdown's 40, so 80 below its centre is
        // the second option.
        hand.Click(At(0, -80));

        Assert.Equal(("b", false), (dropdown.Caption!.Text, dropdown.IsOpen));
    }

    [Fact]
    public void Flung_content_coasts_and_springs_back_to_its_end()
    {
        var view = stage.AddScrollView(new ScrollView { Horizontal = false }, new(300), new(300, 900));
        Step();

        hand.Press(At(0, -100));
        // The hand goes up 240 in 8 frames of 30. The first frame is spent on starting the drag,
        // so the content has followed by 210 at the release. The sideways 50 has no effect, as
        // horizontal scrolling is off.
        hand.MoveTo(At(50, 140), frames: 8);
        float released = view.Content!.AnchoredPosition.Y;
        hand.Release();
        // Content of 900 in a view of 300 can scroll 600. Waiting until it passes that shows the
        // overshoot, and the three seconds after it let the spring bring it back to rest.
        StepUntil(() => view.Content.AnchoredPosition.Y > 600);
        StepSeconds(3);

        Assert.Equal(210, released, 0.01);
        AssertNear(new(0, 600), view.Content.AnchoredPosition);
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.Equal(0, view.NormalizedPosition.Y, 0.001);
    }

    [Theory]
    [InlineData(ScrollView.Ends.Elastic, -46.5f)]
    [InlineData(ScrollView.Ends.Clamped, 0)]
    [InlineData(ScrollView.Ends.Unlimited, -100)]
    public void Content_pulled_past_its_start_follows_as_its_movement_allows(ScrollView.Ends movement, float y)
    {
        var view = stage.AddScrollView(new ScrollView { Movement = movement }, new(300), new(300, 100));
        Step();

        hand.Press(At(0, 100));
        // Six frames of 20 downwards, less the first that starts the drag, pull by 100. Unlimited
        // content follows in full, clamped content stays, and elastic content gives way by less
        // than half.
        hand.MoveTo(At(0, -20), frames: 6);

        AssertNear(new(0, y), view.Content!.AnchoredPosition, 0.1f);
    }
}
