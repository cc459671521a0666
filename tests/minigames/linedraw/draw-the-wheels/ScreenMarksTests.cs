/*
 * Checks what the screen shows over a running level: the lesson's words and hand, the ink counter,
 * the press ring and the tag over the cart. Each test opens a level, acts through the pointer or
 * sets the ink count directly, steps some frames and then reads labels and rectangles. Step counts
 * matter, since several effects are caught in the middle of their animation and again once they
 * have settled. Positions are compared only after both are brought into one space, either the
 * canvas root or screen pixels.
 */
using Krin.Testing;
using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The ink counter, the ring where a press lands, and the tag over the player's cart, in a real level.</summary>
public sealed class ScreenMarksTests : PlayTest
{
    [Fact]
    public void The_first_lesson_s_words_stand_clear_of_the_Race_button_that_comes_up_under_them()
    {
        StartPlaying("draw-the-wheels", 1);
        Step(2);
        var guide = Scenes.Find<FingerGuide>()!;
        var race = (LayoutRect)UIGame.instance!.btnRace!.Transform;
        var screen = race.Root;
        foreach (var words in new[] { guide.text!, guide.text1! })
        {
            // A label's box can be taller than its words, so the overlap is tested on the height
            // the text needs, centred in the box. A box centred at 100 with words 60 high gives 70
            // to 130.
            var box = ((LayoutRect)words.Transform).RectIn(screen);
            var drawn = new Rect(box.X, box.Center.Y - words.PreferredHeight / 2, box.Width, words.PreferredHeight);
            Assert.False(drawn.Overlaps(race.RectIn(screen)), $"The Race button covers \"{words.Text}\".");
        }
    }

    /// <summary>
    /// What waits for Race, the lesson's words on holding the screen and the rival's cart, shows in no frame drawn
    /// while the level comes up on a person's machine, whose loading frames are long.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void No_frame_of_a_level_s_opening_shows_what_waits_for_Race(int level)
    {
        const float watchedSeconds = 1;
        StartProgram();
        // Set before the level opens, so that the uneven frame lengths cover the loading too; they
        // last until the seat has started.
        FrameLengths = FrameTimes.AsAPersonsMachine(UnevenSeed, () => !Seat.HasStarted);
        Seat.Open(Catalog.Find("draw-the-wheels")!, level);
        var early = new List<string>();
        // One clock runs from the opening and dates the findings; the other runs only once the
        // seat has started, and ends the loop after a second of it.
        float since = 0,
            standing = 0;
        while (standing < watchedSeconds)
        {
            float frame = StepFrame();
            since += frame;
            standing += Seat.HasStarted ? frame : 0;
            // Both objects are looked up again in each frame, because they may not exist yet while
            // the level loads.
            if (Scenes.Find<FingerGuide>() is { text1: { } words } && words.Owner.IsActiveInTree)
                early.Add($"\"{words.Text}\" at {since:0.00} s");
            if (Scenes.Find<EnemyCtrl>() is { } rival && rival.Owner.IsActiveInTree)
                early.Add($"the rival at {since:0.00} s");
        }
        Assert.True(early.Count == 0, $"Before Race the screen shows {string.Join(", ", early)}.");
    }

    [Fact]
    public void Once_both_wheels_are_drawn_and_the_hand_points_at_Race_the_lesson_s_words_say_to_press_it()
    {
        StartPlaying("draw-the-wheels", 1);
        var guide = Scenes.Find<FingerGuide>()!;
        new WheelsPlayer(Pointer, () => IsDecided).DrawWheels(WheelShape.Round);
        Pointer.Wait(5);
        Assert.Equal(2, guide.step);

        // Either label may carry the words, so only those on show are searched.
        var shown = new[] { guide.text!, guide.text1! }.Where(words => words.Owner.IsActiveInTree);
        Assert.Contains(shown, words => words.Text.Contains("Race"));
    }

    /// <summary>Once Race is pressed the lesson's words stay through the race, and then they speak of holding alone.</summary>
    [Fact]
    public void Once_Race_is_pressed_the_lesson_s_words_say_to_hold_the_screen_and_no_more_to_press_Race()
    {
        StartPlaying("draw-the-wheels", 1);
        var guide = Scenes.Find<FingerGuide>()!;
        new WheelsPlayer(Pointer, () => IsDecided).DrawAndStart(WheelShape.Round);
        Assert.Equal(3, guide.step);

        var shown = new[] { guide.text!, guide.text1! }.Where(words => words.Owner.IsActiveInTree).ToList();
        // Needed because the check on all labels below would pass on an empty list.
        Assert.NotEmpty(shown);
        Assert.All(shown, words => Assert.DoesNotContain("Press Race", words.Text, StringComparison.OrdinalIgnoreCase));
        Assert.Contains(shown, words => words.Text.Contains("hold", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The hand that points at Race hangs below the button, where the line on how to play stands: while the hand is
    /// there the line gives way to it, and it comes back once the hand has gone.
    /// </summary>
    [Fact]
    public void The_hand_that_points_at_Race_covers_no_words_of_the_line_on_how_to_play()
    {
        StartPlaying("draw-the-wheels", 1);
        var guide = Scenes.Find<FingerGuide>()!;
        var player = new WheelsPlayer(Pointer, () => IsDecided);
        player.DrawWheels(WheelShape.Round);
        Pointer.Wait(5);
        Assert.Equal(2, guide.step);
        AssertHandCoversNoHint(guide, "while the hand points at Race");

        Pointer.Tap(Pointer.PixelOf((LayoutRect)UIGame.instance!.btnRace!.Transform));
        Pointer.Wait(5);
        Assert.Equal(3, guide.step);
        AssertHandCoversNoHint(guide, "once Race is pressed");

        player.Hold(4 * 60);
        Assert.False(guide.Owner.IsActiveInTree, "The hand has gone once the screen is held.");
        // The helper accepts a hidden line, so its return has to be checked here on its own.
        Assert.True(HowToPlay().Owner.IsActiveInTree, "The line on how to play is back once the hand has gone.");
    }

    private static Label HowToPlay() => UIGame.instance!.Transform.Find("Hint/Text")!.Owner.GetComponent<Label>()!;

    private void AssertHandCoversNoHint(FingerGuide guide, string when)
    {
        // Both rectangles are taken in the hand's root, since rectangles in different parents
        // cannot be compared.
        var hand = (LayoutRect)guide.finger!.Transform.Find("Hand")!;
        var screen = hand.Root;
        var words = HowToPlay();
        // A hidden line cannot be covered, so this counts as a pass.
        if (!words.Owner.IsActiveInTree)
            return;
        var box = ((LayoutRect)words.Transform).RectIn(screen);
        Assert.False(hand.RectIn(screen).Overlaps(box), $"The hand covers the line on how to play {when}.");
    }

    [Fact]
    public void The_ink_counter_shows_the_ink_left_and_pops_up_as_it_grows_and_dips_as_it_is_spent()
    {
        StartPlaying("draw-the-wheels", 3);
        Step(2);
        var manager = GameManager.instance!;
        var counter = UIGame.instance!.inkCount!;
        var text = counter.text!;
        Assert.Equal((manager.MaxCount, manager.MaxCount.ToString()), (counter.Count, text.Text));

        // Setting the count directly tests the counter without drawing. Two frames later the text
        // has its thousands separator and is still enlarged; thirty more bring the scale back to
        // 1.
        manager.CarCount = 12345;
        Step(2);
        Assert.Equal("12,345", text.Text);
        Assert.True(text.Transform.LocalScale.X > 1.1f, "A growing count pops up.");
        Step(30);
        Assert.Equal(1, text.Transform.LocalScale.X, 0.01f);

        // A count below zero is shown as 0, while the drop from 12345 still makes the text dip.
        manager.CarCount = -3;
        Step(2);
        Assert.Equal("0", text.Text);
        Assert.True(text.Transform.LocalScale.X < 0.95f, "A shrinking count dips.");
    }

    [Fact]
    public void Two_quick_presses_start_the_same_ring_again_at_the_second_and_the_drawing_still_gets_them()
    {
        StartPlaying("draw-the-wheels", 3);
        var manager = GameManager.instance!;
        var ring = Scenes.Find<UIClickCircle>()!;
        // The drawing must accept strokes before the ink is read, or the drag would spend none.
        Pointer.Wait(80);
        var ink = manager.CarCount;

        Pointer.Drag(new Vector2(150, 300), new Vector2(550, 300), frames: 20);
        Assert.True(manager.CarCount < ink, "A stroke drawn through the ring's area is still drawn.");

        Pointer.Tap(new Vector2(200, 500));
        Pointer.Wait(3);
        var first = ring.Transform.LocalPosition;
        Pointer.Tap(new Vector2(520, 900));
        // Read straight after the second tap, before the ring has had time to grow again.
        var restarted = ring.Transform.LocalScale.X;
        Pointer.Wait(3);
        Assert.True(ring.Owner.IsActive && restarted < 0.5f, $"The ring starts again small; it was {restarted}.");
        // The taps are 520 - 200 = 320 pixels apart across. Down the screen they are 900 - 500 =
        // 400 apart, which is -400 here because the ring's y grows upward and the pixels' y
        // downward.
        Assert.Equal(320, ring.Transform.LocalPosition.X - first.X, 1);
        Assert.Equal(-400, ring.Transform.LocalPosition.Y - first.Y, 1);
        // The second press must reuse the ring and not add another.
        Assert.Single(Scenes.FindAll<UIClickCircle>());

        Pointer.Wait(40);
        Assert.False(ring.Owner.IsActive, "The ring fades away.");
    }

    [Fact]
    public void The_tag_keeps_over_the_players_seat_in_the_drawing_view_and_in_the_race_view()
    {
        StartPlaying("draw-the-wheels", 3);
        var anchor = Scenes.Find<UISceneAnchor>()!;
        var seat = GameManager.instance!.charactor!.Transform.Find("Chair/chair_Player")!;
        Step(2);
        // The scene offset is added in the world before the projection, the other offset on the
        // canvas after it; swapping them would mix units.
        var expected = UIGame.instance!.WorldToCanvas(seat.Position + anchor.sceneOffset) + anchor.uiOffset;
        Assert.True(Vector2.Distance(expected, anchor.uiPos) < 0.5f, $"At {anchor.uiPos}, not {expected}.");
        AssertOverSeat();

        // In the race the camera follows the cart after the tag has moved, so the tag trails it by a frame.
        new WheelsPlayer(Pointer, () => IsDecided).DrawAndStart(WheelShape.Round);
        new WheelsPlayer(Pointer, () => IsDecided).Hold(60);
        AssertOverSeat();

        void AssertOverSeat()
        {
            // The position the anchor worked out must be the one its rectangle really has.
            Assert.Equal(anchor.uiPos, ((LayoutRect)anchor.Transform).AnchoredPosition);
            var onScreen = Pointer.PixelOf(Camera.Main!, seat.Position);
            var tag = Pointer.PixelOf((LayoutRect)anchor.Transform);
            // This check goes by pixels alone and is loose enough for a tag one frame behind:
            // within 40 pixels sideways, and above the seat, which in pixels means a smaller y.
            Assert.True(
                MathF.Abs(onScreen.X - tag.X) < 40 && tag.Y < onScreen.Y,
                $"The tag at {tag}, the seat at {onScreen}."
            );
        }
    }
}
