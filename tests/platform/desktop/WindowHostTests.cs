namespace Krin.Desktop.Tests;

public sealed class WindowHostTests() : WindowTest(repeatable: false)
{
    private static string Window => Display.Do("search", "--name", Title)[0];

    /// <summary>The display's steps that take the pointer to a place in the window, in its pixels.</summary>
    private static string[] PointerTo(int x, int y) => ["mousemove", "--window", Window, $"{x}", $"{y}"];

    [Fact]
    public void A_quick_click_in_a_resized_window_lands_on_the_letterboxed_screen()
    {
        Display.Do("windowsize", Window, "1000", "640");
        WaitUntil(() => Screen.PixelScale == 0.5f);

        // Both the press and the release arrive before the next frame.
        Display.Do("mousemove", "--window", Window, "370", "40", "click", "1");
        WaitUntil(() => Input.PointerPressed, realSeconds: 20);
        Assert.Equal(new Vector2(100, 1200), Input.MousePosition);
        WaitUntil(() => Input.PointerReleased, realSeconds: 20);

        Host.SaveScreenshot(Path.Combine(Folder, "shot.png"));
        var shot = new Texture();
        Assert.True(shot.LoadImage(File.ReadAllBytes(Path.Combine(Folder, "shot.png"))));
        Assert.Equal(Screen.Size, shot.Size);
    }

    [Fact]
    public void A_press_stays_where_the_button_went_down_when_the_pointer_moves_on_before_the_next_frame()
    {
        Display.Do("windowsize", Window, "1000", "640");
        WaitUntil(() => Screen.PixelScale == 0.5f);

        Display.Do([.. PointerTo(370, 40), "mousedown", "1", .. PointerTo(420, 140)]);
        WaitUntil(() => Input.PointerPressed, realSeconds: 20);
        Assert.Equal(new Vector2(100, 1200), Input.MousePosition);
        WaitUntil(() => Input.MousePosition != new Vector2(100, 1200), realSeconds: 20);
        Assert.Equal((new Vector2(200, 1000), true), (Input.MousePosition, Input.PointerHeld));

        Display.Do("mouseup", "1");
        WaitUntil(() => Input.PointerReleased, realSeconds: 20);
    }

    [Fact]
    public void A_lift_and_a_tap_elsewhere_before_the_next_frame_are_both_heard()
    {
        var held = new Vector2(100, 1200);
        var tapped = new Vector2(200, 1000);
        Display.Do("windowsize", Window, "1000", "640");
        WaitUntil(() => Screen.PixelScale == 0.5f);
        Display.Do("mousemove", "--window", Window, "370", "40", "mousedown", "1");
        WaitUntil(() => Input.PointerPressed, realSeconds: 20);

        // As a finger lifted from a drag and a quick tap on a button: the tap must be a tap, not the drag going on.
        Display.Do("mouseup", "1", "mousemove", "--window", Window, "420", "140", "click", "1");
        WaitUntil(() => Input.PointerReleased, realSeconds: 20);
        Assert.True(
            Input.MousePosition == held,
            $"The finger was lifted at {Input.MousePosition}, not where it was held"
        );
        WaitUntil(() => Input.PointerPressed, realSeconds: 20);
        Assert.Equal(tapped, Input.MousePosition);
        WaitUntil(() => Input.PointerReleased, realSeconds: 20);
        Assert.Equal((tapped, false), (Input.MousePosition, Input.PointerHeld));
    }

    [Fact]
    public void A_lift_and_a_move_on_before_the_next_frame_end_the_drag_where_the_button_came_up()
    {
        var lifted = new Vector2(200, 1200);
        var movedOn = new Vector2(300, 1000);
        Display.Do("windowsize", Window, "1000", "640");
        WaitUntil(() => Screen.PixelScale == 0.5f);
        Display.Do("mousemove", "--window", Window, "370", "40", "mousedown", "1");
        WaitUntil(() => Input.PointerPressed, realSeconds: 20);
        Display.Do("mousemove", "--window", Window, "420", "40");
        WaitUntil(() => Input.MousePosition == lifted, realSeconds: 20);

        // As a finger lifted at the end of a slide and the mouse taken on towards a key: the slide ends where it lifted.
        Display.Do("mouseup", "1", "mousemove", "--window", Window, "470", "140");
        ExpectTheLiftWhereTheButtonCameUp(lifted, movedOn);
    }

    [Fact]
    public void A_flick_pressed_and_lifted_before_the_next_frame_ends_where_the_button_came_up()
    {
        var pressed = new Vector2(100, 1200);
        var lifted = new Vector2(200, 1200);
        var movedOn = new Vector2(300, 1000);
        Display.Do("windowsize", Window, "1000", "640");
        WaitUntil(() => Screen.PixelScale == 0.5f);

        // A whole swipe within one slow frame, and the mouse taken on at once: the swipe still ends where it lifted.
        Display.Do([
            .. PointerTo(370, 40),
            "mousedown",
            "1",
            .. PointerTo(420, 40),
            "mouseup",
            "1",
            .. PointerTo(470, 140),
        ]);
        WaitUntil(() => Input.PointerPressed, realSeconds: 20);
        Assert.Equal(pressed, Input.MousePosition);
        ExpectTheLiftWhereTheButtonCameUp(lifted, movedOn);
    }

    /// <summary>
    /// The engine hears the lift where the button came up, holding nothing while the pointer stands where it moved on
    /// to after the lift, and then the pointer there.
    /// </summary>
    private void ExpectTheLiftWhereTheButtonCameUp(Vector2 lifted, Vector2 movedOn)
    {
        bool draggedOn = false;
        WaitUntil(
            () =>
            {
                draggedOn |= Input.PointerHeld && Input.MousePosition == movedOn;
                return Input.PointerReleased;
            },
            realSeconds: 20
        );
        Assert.False(draggedOn, "The drag went on to where the pointer moved after the lift");
        Assert.Equal(lifted, Input.MousePosition);
        WaitUntil(() => Input.MousePosition == movedOn, realSeconds: 20);
        Assert.False(Input.PointerHeld);
    }

    [Fact]
    public void Focus_keys_and_text_reach_the_engine_and_escape_does_not_quit()
    {
        Display.Do("windowfocus", Window);
        WaitUntil(() => Application.IsFocused);
        Display.Do("key", "Escape");
        WaitUntil(() => Input.WasPressed(Key.Escape), realSeconds: 20);
        Display.Do("type", "a");
        WaitUntil(() => Input.TypedText == "a", realSeconds: 20);
        WaitUntil(() => !Input.AnyKeyHeld, realSeconds: 20);
        Assert.Null(Application.ExitCode);

        Display.Do("windowunmap", Window);
        WaitUntil(() => !Application.IsFocused, realSeconds: 20);
    }
}
