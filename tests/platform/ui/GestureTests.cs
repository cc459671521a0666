/*
 * Checks that the shared Gestures instance tells taps from swipes, and when it leaves a touch to
 * the interface. The constructor subscribes to both of its events and writes them to one list as
 * text in whole pixels, so a test can compare kinds, places and order at once.
 */
using static Krin.Engine.UI.Tests.Stage;

namespace Krin.Engine.UI.Tests;

public sealed class GestureTests : EngineTest
{
    private readonly Stage stage = new();
    private readonly Hand hand;
    private readonly List<string> heard = [];

    public GestureTests()
    {
        hand = new Hand(this);
        Gestures.Instance.Tapped += point => heard.Add($"tap {point.X:0} {point.Y:0}");
        Gestures.Instance.Swiped += (from, to) => heard.Add($"swipe {to.X - from.X:0}");
    }

    [Fact]
    public void A_quick_touch_in_place_taps_a_long_travel_swipes_and_a_short_wander_does_neither()
    {
        hand.Click(new Vector2(100, 200));
        hand.Drag(new Vector2(100, 200), new Vector2(300, 200));
        // A travel of 40 is too far for a tap and too short for a swipe, so it adds nothing to the
        // list.
        hand.Drag(new Vector2(100, 200), new Vector2(140, 200));
        Assert.Equal(["tap 100 200", "swipe 200"], heard);
    }

    [Fact]
    public void With_interface_compatibility_a_touch_over_the_interface_is_left_to_it()
    {
        stage.AddOnImage(new Button());
        Step();
        hand.Click(At(0, 0));
        Gestures.Instance.UICompatibility = true;
        // The same click on the button was heard before the switch was set. Now it is left out,
        // while the next one, well outside the button, is heard.
        hand.Click(At(0, 0));
        hand.Click(At(300, 300));
        Assert.Equal([$"tap {At(0, 0).X:0} {At(0, 0).Y:0}", $"tap {At(300, 300).X:0} {At(300, 300).Y:0}"], heard);
    }
}
