/*
 * Stands up the level screen with its arm and checks what the two show from the opening of a level
 * to its end. Most tests open one small scene under a chosen level number, so a difference in the
 * outcome comes from the number or from the hazard's name. They then call EndGame with the thing
 * touched, instead of steering the arm there, and step until IsEnding is false, because the ending
 * plays out over many frames. Opening, restarting or moving on replaces the layer's gameView, so
 * it is read afresh through View.
 */
using System.Numerics;
using Krin.Engine.Rendering;
using Krin.Testing;
using Krin.Testing.Games;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// The level screen around the arm: the hint's countdown in digit pictures, the level's own tip, and what the end of
/// a level leaves on the screen.
/// </summary>
public sealed class LevelScreenTests : EngineTest
{
    /// <summary>
    /// Tests rename this spot using a with expression, which leaves the shared one unchanged.
    /// </summary>
    private static readonly ArmSpot Guard = new("guard", 500, 300, 30);
    private static readonly ArmSpot Award = new("award", 600, 1000, 30);

    /// <summary>
    /// The crate covers x 100 to 200 and y 300 to 400. The hint turns beside it at (300, 300) and
    /// ends on the prize's centre.
    /// </summary>
    private static readonly ArmLevel Scene = new()
    {
        shoulderX = 100,
        shoulderY = 100,
        boxes = [new ArmBox("crate0", 150, 350, 100, 100)],
        awards = [Award],
        enemies = [Guard],
        hint = [new ArmPoint(300, 300), new ArmPoint(600, 1000)],
    };

    private readonly HandControl hand;
    private readonly MainLayer layer;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with a screen of its own.
    /// </summary>
    public LevelScreenTests()
    {
        (layer, hand) = ThiefScreen.Stand();
    }

    private void Open(int level)
    {
        ThiefScreen.Open(layer, level, Scene);
        Step();
    }

    /// <summary>
    /// The pictures of the ten digits lie in a row in the prefab list, beginning at FirstDigit.
    /// </summary>
    private Sprite? Digit(int digit) => layer.numImagePrefabs[MainLayer.FirstDigit + digit];

    private static Vector2 At(Image? image) => ((LayoutRect)image!.Transform).AnchoredPosition;

    [Fact]
    public void The_countdown_shows_its_seconds_in_digits_and_frees_the_hint_a_fifth_of_a_second_after_zero()
    {
        // Its own colour has to be read before the level opens, because opening greys the button.
        var button = layer.hintObjs[1]!.GetComponentsInChildren<Image>()[0];
        Color own = button.Color;
        Open(12);
        Assert.NotEqual(own, button.Color);
        // Digits are stored lowest first: level 12 is 2 and then 1, and 20 seconds are 0 and then
        // 2.
        Assert.Equal([Digit(2), Digit(1)], layer.numImages.Select(image => image!.Sprite));
        Assert.Equal([Digit(0), Digit(2)], layer.hintImages.Select(image => image!.Sprite));
        Assert.True(layer.hintImages[1]!.Owner.IsActive);
        // With two digits the units stand 14 to the right of the middle; once the tens are hidden
        // they move back to it.
        Assert.Equal(new Vector2(14, 0), At(layer.hintImages[0]));

        // About 8.95 of the 20 seconds are left and 9 is shown, so a part of a second is not
        // simply cut off.
        StepSeconds(11.05f);
        Assert.Equal(Digit(9), layer.hintImages[0]!.Sprite);
        Assert.False(layer.hintImages[1]!.Owner.IsActive);
        Assert.Equal(Vector2.Zero, At(layer.hintImages[0]));

        StepSeconds(9);
        Assert.Equal(Digit(0), layer.hintImages[0]!.Sprite);
        // The digits already read 0 at about 20.05 s, but the hint is not free yet, so the click
        // must open nothing.
        layer.OnClickVideo();
        Assert.False(layer.gameView!.tutialObj!.Owner.IsActive);

        // This brings the time to about 20.3 s, past the 20.2 at which the hint is freed.
        StepSeconds(0.25f);
        Assert.True(layer.IsHintFree);
        Assert.False(layer.hintObjs[0]!.IsActive);
        Assert.Equal(own, button.Color);
    }

    /// <summary>The bars ride on the shown scene's background, and come home before a scene goes, so none goes with it.</summary>
    [Fact]
    public void The_give_up_button_asks_first_and_playing_on_gives_the_arm_back()
    {
        int fails = 0;
        // Init is called directly here because the test needs its own Fail callback to count the
        // calls.
        layer.Init(1, Scene, ThiefScreen.View(1, Scene), new() { ["Fail"] = () => fails++ }, 1, 1);
        Step(2);
        var pointer = new Pointer(this);
        // Taps the button's place on the screen instead of calling its handler, so the press goes
        // through the same input as a player's.
        void Press(string name)
        {
            var button = Scenes.FindAll<Button>().First(b => b.Owner.Name == name);
            pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
            pointer.Wait(2);
        }
        Assert.True(layer.howTo!.IsActiveInTree);
        // The same press that asks about giving up also takes the opening instructions away.
        Press("Back");
        Assert.False(layer.howTo.IsActiveInTree);
        Assert.True(layer.giveUp!.IsActiveInTree);
        Assert.False(hand.isEnable);
        Press("KeepPlaying");
        Assert.False(layer.giveUp.IsActiveInTree);
        Assert.True(hand.isEnable);
        // Asking and then playing on must not report a loss; only the second round, ending in
        // GiveUp, does.
        Assert.Equal(0, fails);
        Press("Back");
        Press("GiveUp");
        Assert.Equal(1, fails);
        Assert.False(layer.giveUp.IsActiveInTree);
    }

    [Fact]
    public void The_countdown_stands_clear_of_the_hint_buttons_question_mark()
    {
        Open(1);
        var (countdown, hint) = (Box(layer.hintImages[1]!.Transform.Parent!), Box(layer.hintObjs[1]!.Transform));
        // Being apart sideways is enough, whichever of the two stands on the left.
        Assert.True(countdown.Max.X < hint.Min.X || countdown.Min.X > hint.Max.X, $"{countdown} and {hint} overlap.");
    }

    /// <summary>The word and the number read as one label: a word's space apart, with one digit or two.</summary>
    [Theory]
    [InlineData(7)]
    [InlineData(17)]
    public void The_levels_word_stands_a_space_from_its_number(int level)
    {
        Open(level);
        var number = layer.numImages[0]!.Transform.Parent!;
        var word = number.Parent!.Find("Level")!.Owner.RequireComponent<Label>();
        var box = Box(word.Transform);
        // The label's box can be wider than its text. Right-aligned text ends at the box's edge;
        // otherwise it is taken as centred and ends half its width past the middle: in a box from
        // 0 to 100, text 40 wide ends at (0 + 100 + 40) / 2 = 70.
        float wordEnd = word.Alignment switch
        {
            Alignment.Right => box.Max.X,
            _ => (box.Min.X + box.Max.X + word.PreferredWidth) / 2,
        };
        // A one-digit number hides its second picture, whose place must not count as the number's
        // start.
        float numberStart = layer
            .numImages.Where(digit => digit!.Owner.IsActive)
            .Min(digit => Box(digit!.Transform).Min.X);
        float gap = numberStart - wordEnd;
        Assert.InRange(gap, 6, 20);
    }

    /// <summary>While the hint button is greyed, words beside the countdown say what it counts down to.</summary>
    [Fact]
    public void The_countdown_says_that_it_counts_to_the_hint()
    {
        Open(1);
        // SingleOrDefault gives null when there is no label and throws when there are several, so
        // exactly one passes.
        var label = layer.hintObjs[0]!.GetComponentsInChildren<Label>().SingleOrDefault();
        Assert.NotNull(label);
        Assert.True(label.Owner.IsActiveInTree);
        Assert.Contains("Hint", label.Text, StringComparison.Ordinal);
        var words = Box(label.Transform);
        var back = Box(Scenes.FindAll<Button>().First(button => button.Owner.Name == "Back").Transform);
        foreach (
            var (other, name) in new[]
            {
                (Box(layer.hintImages[1]!.Transform.Parent!), "the digits"),
                (back, "the give-up button"),
            }
        )
            Assert.True(
                words.Max.X < other.Min.X || words.Min.X > other.Max.X,
                $"The words {words} overlap {name} {other}."
            );
        Assert.True(
            label.PreferredWidth <= ((LayoutRect)label.Transform).Rect.Width,
            "The words do not fit their place."
        );
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, and taking the smaller and larger of each
    /// coordinate gives the box whichever way round they come.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        return (Vector2.Min(corners[0].XY, corners[2].XY), Vector2.Max(corners[0].XY, corners[2].XY));
    }

    [Fact]
    public void The_bars_lie_on_the_scenes_background_in_play_and_outlive_a_restart()
    {
        Open(1);
        var bars = new[] { layer.top!, layer.butom! };
        // Kept because View gives the new scene after the restart.
        var first = View;
        Assert.All(bars, bar => Assert.Same(first.Child("Bg")!.Transform, bar.Transform.Parent));

        layer.OnClickRefresh1();
        Assert.True(hand.isStart);
        Assert.NotSame(first, View);
        // The old scene is checked only after a step, when its removal has taken effect. Bars
        // still hanging under its background would have gone with it.
        Step();
        Assert.False(first.Owner.IsAlive);
        Assert.All(bars, bar => Assert.True(bar.IsAlive));
        Assert.All(bars, bar => Assert.Same(View.Child("Bg")!.Transform, bar.Transform.Parent));
    }

    /// <summary>Past the last level the last scene is shown again, under its own number.</summary>
    [Fact]
    public void Moving_on_from_the_last_level_plays_it_again_in_a_new_scene()
    {
        Open(48);
        var last = View;
        layer.NextLevel();
        // The level number stays at 48 instead of rising to 49, so the digits below still read 4
        // and 8.
        Assert.Equal(48, layer._lev);
        Assert.NotSame(last, View);
        Assert.True(hand.isStart);
        Assert.Same(View.Child("Bg")!.Transform, layer.top!.Transform.Parent);
        Assert.Equal(Digit(4), layer.numImages[1]!.Sprite);
        Assert.Equal(Digit(8), layer.numImages[0]!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_that_ends_takes_its_stopped_countdown_off_the_screen(bool isWin)
    {
        Open(1);
        // Ends the level with about 17 seconds still to count, so the countdown has to be stopped,
        // not merely run out.
        StepSeconds(3);
        hand.EndGame(isWin, isWin ? Award : Guard);
        StepUntil(() => !hand.IsEnding);
        Assert.False(layer.hintObjs[0]!.IsActive);
        Assert.False(layer.IsHintFree);
    }

    /// <summary>A hint freed during play goes dark with the level's end, so the end picture offers no tip to call over it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hint_freed_before_the_end_goes_dark_when_the_level_ends(bool isWin)
    {
        var pictures = layer.hintObjs[1]!.GetComponentsInChildren<Image>(includeInactive: true).Take(2).ToList();
        Color own = pictures[0].Color;
        Open(1);
        // The extra second covers the fifth of a second between zero and the freeing of the hint.
        StepSeconds(layer.hintResetTime + 1);
        Assert.True(layer.IsHintFree);
        hand.EndGame(isWin, isWin ? Award : Guard);
        StepUntil(() => !hand.IsEnding);
        // Time runs on after the ending so that a countdown still at work would have a chance to
        // light the button again.
        StepSeconds(3);
        Assert.False(layer.IsHintFree);
        Assert.NotEqual(own, pictures[0].Color);
        layer.OnClickVideo();
        Assert.False(layer.gameView!.tutialObj!.Owner.IsActive);
    }

    [Fact]
    public void The_tip_draws_the_levels_own_way_to_the_prize_and_goes_when_the_level_ends()
    {
        Open(1);
        StepSeconds(20.5f);
        layer.OnClickVideo();
        var tip = layer.gameView!.tutialObj!;
        Assert.True(tip.Owner.IsActive);
        var marks = tip.Children.Select(mark => ((LayoutRect)mark).AnchoredPosition).ToList();
        Assert.True(marks.Count > 20, $"The tip has {marks.Count} marks.");
        // Shown turns a point of the level into a place on the screen, so the last mark must lie
        // exactly on the prize's centre.
        Assert.Equal(HandControl.Shown(Award.Centre), marks[^1]);
        // The way turns at its first point, beside the crate.
        Assert.Contains(marks, mark => Vector2.Distance(mark, HandControl.Shown(new(300, 300))) < 20);

        hand.EndGame(isSuccess: false, Guard);
        Assert.False(tip.Owner.IsActive);
    }

    private GameView View => layer.gameView!;

    private void OpenWith(int number, ArmLevel level)
    {
        ThiefScreen.Open(layer, number, level);
        Step();
    }

    /// <summary>
    /// Replaces the hazards only; the crate, the prize and the hint stay as in Scene.
    /// </summary>
    private static ArmLevel With(params ArmSpot[] hazards) => Scene with { enemies = [.. hazards] };

    /// <summary>
    /// Some levels drop the arm at once on a win, one hides its prize, one its crates, one takes the partner away, and
    /// every one sends the hand off with the loot.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(7, false, true, true)]
    [InlineData(19, true, false, false)]
    [InlineData(21, false, false, true)]
    [InlineData(27, true, false, true)]
    public void A_won_level_ends_as_its_number_says(int level, bool dropsAtOnce, bool hidesCrates, bool showsPrize)
    {
        Open(level);
        // The hand stops at about (560, 900), some 108 from the prize's centre, so the arm is out
        // but the level is still on when EndGame is called.
        new ThiefPlayer(new Pointer(this), () => !hand.isStart).Reach([new(300, 300), new(560, 900)]);
        Assert.True(hand.isStart);
        Assert.True(View.hintObj!.IsActive);

        hand.EndGame(isSuccess: true, Award);
        Assert.False(View.hintObj.IsActive);
        // Taken partway through the ending: some levels have no arm left by now, while the others
        // still show it.
        StepSeconds(0.75f);
        Assert.Equal(dropsAtOnce, !hand.Cells.Any());
        StepUntil(() => !hand.IsEnding);

        Assert.False(View.roleObj!.Owner.IsActive);
        // Only some scenes have this child; a scene without it counts as having it hidden.
        Assert.False(View.Child("Role1")?.IsActive ?? false);
        Assert.False(View.enemyObj!.IsActive);
        Assert.True(View.vicObj!.IsActive);
        var prize = hand.ThingView(Award.name)!;
        Assert.Equal(showsPrize, prize.Owner.IsActive);
        // The prize becomes a child of the hand, so it leaves the screen with it.
        Assert.Same(hand.handObj!.Transform, prize.Transform.Parent);
        Assert.Equal(View.endPos!.AnchoredPosition, At(prize));
        Assert.Equal(hidesCrates, !View.Child("Obs")!.IsActive);
        // The hand ends parked far off to the left, out of sight.
        Assert.Equal(new Vector2(-4000, 0), At(hand.handObj));
    }

    /// <summary>Each screen plays its own arm and hears its own end, whichever of them was made last.</summary>
    [Fact]
    public void A_screen_starts_and_ends_its_own_arm_beside_another()
    {
        // The second screen is made after the one under test, so anything that reached for the
        // latest arm would start the wrong one.
        var (_, other) = ThiefScreen.Stand();
        Open(1);
        Assert.True(hand.isStart);
        Assert.False(other.isStart);
        Assert.Single(hand.Cells);
        Assert.Empty(other.Cells);

        hand.EndGame(isSuccess: false, Guard);
        StepUntil(() => !hand.IsEnding);
        Assert.True(View.failObj!.IsActive);
        Assert.False(layer.hintObjs[0]!.IsActive);
    }

    [Fact]
    public void The_hand_starts_where_the_thief_of_the_scene_says_and_the_arm_at_his_shoulder()
    {
        Open(1);
        // The figure is moved in the view while the level data stay the same, so the start must
        // follow the view: hand and shoulder both shift by the same (40, -20).
        var moved = new Vector2(40, -20);
        View.roleObj!.AnchoredPosition += moved;
        hand.StartGame(View, Scene, 1);
        Assert.Equal(HandControl.StartOf(Scene) + moved, hand.HandPos);
        Assert.Equal(Scene.Shoulder + moved, hand.Cells.Single().startPos);
    }

    /// <summary>A loss sounds as the level's scene says; the splashing water of one level has a sound of its own.</summary>
    [Theory]
    [InlineData(1, "guard", false)]
    [InlineData(8, "Water", true)]
    public void A_loss_sounds_as_the_level_and_its_hazard_say(int number, string name, bool hasOwnSound)
    {
        var hazard = Guard with { name = name };
        OpenWith(number, With(hazard));
        // Before the loss the sound slot holds the scene's usual clip; the ending may swap in the
        // other one.
        Assert.Same(View.failClip, SoundManager.Instance!.ClipOf(SoundId.Lv1));
        hand.EndGame(isSuccess: false, hazard);
        StepUntil(() => !hand.IsEnding);
        Assert.Same(hasOwnSound ? View.failClip1 : View.failClip, SoundManager.Instance!.ClipOf(SoundId.Lv1));
        // If both clips were the same object, the check above would prove nothing.
        Assert.NotSame(View.failClip, View.failClip1);
    }

    /// <summary>The hazards that move when they catch the arm move before it turns red, then the loss shows its picture.</summary>
    [Theory]
    [InlineData(10, "quantou", "Enemys/quantou", "FailObj1")]
    [InlineData(17, "hu", "Enemys1/Claw", "FailObj")]
    [InlineData(31, "bing", "Enemys1/bingImg", "FailObj1")]
    [InlineData(35, "guard", "Enemys1/Claw", "FailObj")]
    [InlineData(48, "water", "Enemys/w", "FailObj1")]
    public void A_hazard_with_a_move_of_its_own_makes_it_before_the_arm_turns_red(
        int number,
        string name,
        string mover,
        string picture
    )
    {
        var hazard = Guard with { name = name };
        OpenWith(number, With(hazard));
        var moving = View.Child(mover)!.Transform;
        float before = moving.LocalScale.X;
        hand.EndGame(isSuccess: false, hazard);
        // A tenth of a second in, the hazard has already changed its size while the arm is still
        // white, which fixes the order of the two.
        StepSeconds(0.1f);
        Assert.NotEqual(before, moving.LocalScale.X, 0.05f);
        Assert.Equal(Color.White, hand.Cells.First().obj.Color);
        StepUntil(() => !hand.IsEnding);
        Assert.True(View.Child(picture)!.IsActive);
        Assert.Single(View.Pictures, shown => shown.IsActive);
        Assert.False(View.enemyObj!.IsActive);
    }

    /// <summary>The wheel rolls in place; whichever way the level ends, the end picture's wheel stands as it stopped.</summary>
    [Theory]
    [InlineData(true, "VicObj")]
    [InlineData(false, "FailObj1")]
    public void The_wheels_end_picture_shows_the_wheel_as_it_stopped(bool isWin, string picture)
    {
        var wheel = Guard with { name = "lunzi" };
        OpenWith(11, With(wheel));
        StepSeconds(0.5f);
        var rolling = View.Child("Enemys/lunzi")!.Transform;
        // The wheel must have turned by now; otherwise the comparison with the end picture would
        // hold for a wheel that never moved.
        Assert.NotEqual(Quaternion.Identity, rolling.LocalRotation);

        hand.EndGame(isWin, isWin ? Award : wheel);
        StepUntil(() => !hand.IsEnding);
        var shown = View.Child($"{picture}/lunzi")!.Transform;
        Assert.True(shown.Owner.IsActiveInTree);
        // The picture has a wheel object of its own, so the turn and place have to be carried over
        // from the rolling one.
        Assert.Equal(rolling.LocalRotation, shown.LocalRotation);
        Assert.Equal(rolling.LocalPosition, shown.LocalPosition);
        // The level keeps its loot out of its end pictures, except where the wheel ran the thief over.
        Assert.True(isWin ? At(hand.handObj) == new Vector2(-4000, 0) : View.awardObj!.IsActive);
    }

    /// <summary>On the level of two prizes, each wins with its own picture.</summary>
    [Theory]
    [InlineData("award", "VicObj")]
    [InlineData("wuLeft", "VicObj1")]
    public void Each_prize_of_the_two_prize_level_wins_with_its_own_picture(string name, string picture)
    {
        // The name chooses the picture; the position plays no part, as EndGame is given the spot
        // directly.
        var vase = new ArmSpot("wuLeft", 150, 900, 30);
        OpenWith(32, Scene with { awards = [Award, vase] });
        hand.EndGame(isSuccess: true, name == vase.name ? vase : Award);
        StepUntil(() => !hand.IsEnding);
        Assert.True(View.Child(picture)!.IsActive);
        Assert.Single(View.Pictures, shown => shown.IsActive);
    }

    [Fact]
    public void On_the_level_of_numbered_bags_a_wrong_bag_comes_home_with_those_below_it_and_loses()
    {
        var bags = Enumerable.Range(1, 4).Select(n => new ArmSpot($"award{n}", 140 * n, 1000, 30)).ToList();
        // Only the fourth bag wins, so the second, taken below, is a wrong one.
        var level = Scene with { awards = bags, winningAward = "award4" };
        ThiefScreen.Open(layer, LevelEnds.BagsLevel, level);
        Step();
        hand.TakeWrongAward(bags[1]);
        StepUntil(() => !hand.IsEnding);
        bool InHand(string bag) => hand.ThingView(bag)!.Transform.Parent == hand.handObj!.Transform;
        // Taking bag 2 brings bags 1 and 2 into the hand and leaves 3 and 4 where they were.
        Assert.Equal([true, true, false, false], bags.Select(bag => InHand(bag.name)));
        Assert.True(layer.gameView!.failObj!.IsActive);
        Assert.False(layer.gameView!.vicObj!.IsActive);
    }

    /// <summary>A loss shows the level's own fail picture only where its level and the hazard's exact name say so.</summary>
    [Theory]
    [InlineData(8, "Water", true)]
    [InlineData(8, "Waterb", false)]
    [InlineData(48, "water", true)]
    [InlineData(10, "quantou", true)]
    [InlineData(32, "qiu1", true)]
    [InlineData(27, "qiu", false)]
    [InlineData(19, "dog", false)]
    [InlineData(45, "dog", true)]
    [InlineData(1, "guard", false)]
    public void A_loss_shows_the_fail_picture_that_its_level_and_hazard_choose(int number, string name, bool isOwn)
    {
        var hazard = Guard with { name = name };
        var level = Scene with { enemies = [hazard] };
        ThiefScreen.Open(layer, number, level);
        Step();
        var ends = layer.gameView!;
        // The scene has this picture only for a pair of level and hazard that uses it: Water on
        // level 8 does, Waterb does not.
        Assert.Equal(isOwn, ends.Child("FailObj1") is not null);

        hand.EndGame(isSuccess: false, hazard);
        StepUntil(() => !hand.IsEnding);
        // A missing picture counts as not shown, so one line serves both kinds of row.
        Assert.Equal(isOwn, ends.Child("FailObj1")?.IsActive ?? false);
        Assert.Equal(!isOwn, ends.failObj!.IsActive);
        Assert.False(ends.vicObj!.IsActive);
    }
}
