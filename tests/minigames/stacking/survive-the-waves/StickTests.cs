using LiveMoreLevel;
using xq;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The on-screen stick under a real finger, and the cat that it walks.</summary>
public sealed class StickTests : WavesGame
{
    private VirtualJoystick Joystick => Level.joystick!;

    private LayoutRect Ring => Joystick.background!;

    private void Press(Vector2 at)
    {
        Input.Feed.MoveMouse(at);
        Input.Feed.Press(Key.MouseLeft);
        Step();
    }

    private void MoveTo(Vector2 at)
    {
        Input.Feed.MoveMouse(at);
        Step();
    }

    [Fact]
    public void The_ring_comes_to_the_finger_and_a_half_push_walks_the_cat_at_full_speed()
    {
        Open(3);
        ChooseFirst();
        var home = Ring.LocalPosition;
        var start = ((LayoutRect)Joystick.Transform).ToScreen() + new Vector2(60, 40);
        Press(start);
        MoveTo(start + new Vector2(12, 0));
        Assert.Equal(start + new Vector2(12, 0), Ring.ToScreen(), new VectorNear(1));

        float x = Cat.Transform.Position.X;
        MoveTo(start + new Vector2(42, 0));
        Assert.Equal(Vector2.UnitX, Joystick.GetDir());
        StepSeconds(0.5f);
        Assert.Equal(Cat.MoveSpeed * 0.5f, Cat.Transform.Position.X - x, 0.1f);

        MoveTo(start + new Vector2(12 + 400, 0));
        Assert.Equal(Joystick._maxDragDist, Joystick.thumb!.LocalPosition.X, 0.5f);
        Assert.Equal(400, Joystick.GetDirAndDist().X, 1);

        Input.Feed.Release(Key.MouseLeft);
        Step();
        Assert.Equal((Vector2.Zero, home), (Joystick.GetDir(), Ring.LocalPosition));
    }

    /// <summary>A finger that never lifts steers both ways: the cat turns as soon as the thumb crosses the ring's middle.</summary>
    [Fact]
    public void A_held_finger_walks_the_cat_back_the_other_way()
    {
        Open(3);
        ChooseFirst();
        var start = ((LayoutRect)Joystick.Transform).ToScreen() + new Vector2(60, 40);
        Press(start);
        for (int step = 1; step <= 4; step++)
            MoveTo(start + new Vector2(15 * step, 0));
        float before = Cat.Transform.Position.X;
        StepSeconds(0.3f);
        float right = Cat.Transform.Position.X;
        for (int step = 1; step <= 8; step++)
            MoveTo(start + new Vector2(60 - 15 * step, 0));
        StepSeconds(0.3f);
        Assert.True(right > before + 0.5f, $"the push to the right walked the cat from {before} to {right}");
        Assert.True(
            Cat.Transform.Position.X < right - 0.5f,
            $"the push back left the cat at {Cat.Transform.Position.X}"
        );
        Assert.Equal(-1, MathF.Sign(Joystick.GetDir().X));
    }

    [Fact]
    public void A_following_stick_is_dragged_along_past_its_rim()
    {
        Open(3);
        ChooseFirst();
        Joystick.stickType = JoystickType.FollowMove;
        var start = ((LayoutRect)Joystick.Transform).ToScreen();
        Press(start);
        MoveTo(start + new Vector2(12, 0));
        var ring = Ring.LocalPosition.X;
        MoveTo(start + new Vector2(12 + Joystick._maxDragDist + 50, 0));
        Assert.Equal(ring + 50, Ring.LocalPosition.X, 1);
    }

    /// <summary>A finger that still holds the stick when the choice opens lifts without taking the card under it.</summary>
    [Fact]
    public void A_stick_drag_held_into_the_choice_chooses_nothing_when_it_lifts()
    {
        Open(2);
        ChooseFirst();
        var start = ((LayoutRect)Joystick.Transform).ToScreen() + new Vector2(60, 40);
        Press(start);
        MoveTo(start + new Vector2(40, 0));
        for (int wave = 0; wave < 5 && !ChoiceShows; wave++)
        {
            KillAll();
            Step(2);
        }
        Assert.True(ChoiceShows);
        var card = ((LayoutRect)Level.skillButtons[0].Transform).ToScreen();
        for (int step = 1; step <= 10; step++)
            MoveTo(Vector2.Lerp(start, card, step / 10f));
        Input.Feed.Release(Key.MouseLeft);
        Step(2);
        Assert.True(ChoiceShows, "the lifted finger took a skill");
    }

    /// <summary>
    /// The finger that steered lifts and presses again as the choice pops up: the card under it is not read yet, however
    /// long the finger stays before it lifts.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void A_press_on_a_card_as_the_choice_pops_up_takes_nothing_until_the_cards_have_settled(float held)
    {
        Open(2);
        // Where the bottom card stands once its panel has popped up in full.
        StepSeconds(SkillPanels.CardsWakeSeconds);
        var card = ((LayoutRect)Level.skillButtons[2].Transform).ToScreen();
        ChooseFirst();
        for (int wave = 0; wave < 5 && !ChoiceShows; wave++)
        {
            KillAll();
            Step(2);
        }
        Assert.True(ChoiceShows);

        // The panel has just popped up in full when the finger comes down.
        StepSeconds(PopSeconds);
        Press(card);
        StepSeconds(held);
        Input.Feed.Release(Key.MouseLeft);
        Step(2);
        Assert.True(ChoiceShows, "a press as the choice popped up took a skill");

        StepSeconds(SkillPanels.CardsWakeSeconds);
        Press(card);
        Input.Feed.Release(Key.MouseLeft);
        Step(2);
        Assert.False(ChoiceShows, "the settled card takes its press");
    }

    private const float PopSeconds = 0.35f;

    private sealed class VectorNear(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 value) => 0;
    }
}
