using Krin.Content.CutThroughToTheCastle;
using Krin.Engine.UI;
using Krin.Testing.Games;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The level's own buttons and hints: what they say they do, and that they stay out of each other's way.</summary>
public sealed class CastleInterfaceTests : CastleGame
{
    [Fact]
    public void The_tapping_hand_never_covers_the_line_on_how_to_play()
    {
        Open(1);
        var hint = Element("Guide");
        var hand = Element("Hand");
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            Assert.False(Overlap(hand, hint), $"frame {frame}: the hand covers the line");
        }
    }

    /// <summary>Before the first touch the hand sweeps to and fro under the warrior, whose level a person reads then.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(16)]
    public void The_tapping_hand_never_covers_the_warriors_level(int level)
    {
        Open(level);
        var hand = Element("Hand");
        for (int frame = 0; frame < 240; frame++)
        {
            Step();
            if (frame > 0 && Manager.player?.text is { Owner.IsActiveInTree: true } own)
                Assert.False(
                    Overlap(hand, (LayoutRect)own.Transform),
                    $"frame {frame}: the hand covers the warrior's level"
                );
        }
    }

    [Fact]
    public void The_line_on_how_to_play_says_what_brushing_a_stronger_enemy_costs()
    {
        Open(1);
        Step();
        var line = string.Concat(Element("Guide").Owner.GetComponentsInChildren<Label>().Select(label => label.Text));
        Assert.Contains($"stronger one costs you {PlayerMove.LevelLoss} levels", line);
        // A warrior still at level 1, as every run starts and as a slip leaves him, dies of it instead.
        Assert.Contains("or the run at level 1", line);
    }

    /// <summary>
    /// The gap beyond a spring board is crossed only by the jump from it: the line that says so shows while the warrior
    /// comes up to the board, and goes once he has jumped. Level 1 has no board and never shows it.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(1, false)]
    public void A_spring_board_ahead_brings_the_line_that_says_to_jump_from_it(int level, bool hasBoard)
    {
        OpenRunning(level);
        var boards = Scenes.FindAll<TiaoBan>().ToList();
        Assert.Equal(hasBoard, boards.Count > 0);
        bool shownNear = false;
        bool shownAfterJump = false;
        new CastlePlayer(this, toWin: true).Play(() =>
        {
            bool shown = JumpLineShown();
            float z = Warrior.Transform.Position.Z;
            shownNear |= shown && boards.Any(board => board.Transform.Position.Z - z is > 0 and < 20);
            shownAfterJump |= shown && boards.All(board => board.isTriggerPlayer);
            return Verdict is not null
                || (
                    hasBoard
                    && boards.All(board => board.isTriggerPlayer)
                    && z > boards.Max(b => b.Transform.Position.Z) + 30
                );
        });
        Assert.Equal(hasBoard, shownNear);
        Assert.False(shownAfterJump, "the line stays after the jump");
    }

    private static bool JumpLineShown() => LineShown(RoadTip.JumpTip);

    private static bool LineShown(string tip) =>
        Scenes.FindAll<Label>().Any(label => label.Owner.IsActiveInTree && label.Text == tip);

    /// <summary>
    /// The sword and the axe cut down enemies stronger than the warrior, which nothing else on the road tells: the line
    /// that says so shows while the warrior comes up to the weapon, and not once he has passed it.
    /// </summary>
    [Theory]
    [InlineData(Items.feiFu, RoadTip.AxeTip)]
    [InlineData(Items.daJian, RoadTip.SwordTip)]
    public void A_weapon_ahead_brings_the_line_that_says_what_it_cuts_down(Items kind, string tip)
    {
        var piece = kind == Items.feiFu ? PieceKind.Axe : PieceKind.Sword;
        OpenRunning(Levels.All.First(plan => plan.Pieces.Any(thing => thing.Kind == piece)).Number);
        var places = Scenes.FindAll<Item>().Where(item => item.item == kind).Select(item => item.Transform.Position.Z);
        float first = places.Min();
        float last = places.Max();
        bool shownNear = false;
        bool shownAfter = false;
        new CastlePlayer(this, toWin: true).Play(() =>
        {
            bool shown = LineShown(tip);
            float z = Warrior.Transform.Position.Z;
            shownNear |= shown && first - z is > 0 and < 20;
            shownAfter |= shown && z > last + 1;
            return Verdict is not null || z > last + 30;
        });
        Assert.True(shownNear, "no line told of the weapon ahead");
        Assert.False(shownAfter, "the line stays after the weapon");
    }

    /// <summary>
    /// After a pause the level stands until the next touch, as the game has it; the line at the foot of the screen
    /// says so while it stands, and goes with the touch. Behind the pause panel it does not show.
    /// </summary>
    [Fact]
    public void A_level_that_stands_after_a_pause_says_that_a_touch_sets_it_going()
    {
        OpenRunning(1);
        new InputLine(0, InputAction.Up, new Vector2(360, 700)).Feed(Input.Feed);
        StepSeconds(1);
        Assert.False(LineShown(RoadTip.PressTip), "the line shows while the warrior runs");
        Entry.Pause();
        Step(3);
        Assert.False(LineShown(RoadTip.PressTip), "the line shows behind the pause panel");

        Entry.Resume();
        Step(3);
        Assert.Equal(0, Time.Scale);
        Assert.True(LineShown(RoadTip.PressTip), "nothing says why the level stands");

        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        Step();
        new InputLine(0, InputAction.Up, new Vector2(360, 700)).Feed(Input.Feed);
        Step();
        Assert.Equal(1, Time.Scale);
        Assert.False(LineShown(RoadTip.PressTip), "the line stays after the touch");
    }

    /// <summary>
    /// A pause in the two seconds between the warrior's death and the loss panel, then Resume: nothing is left to run
    /// on the road, so the loss comes without a touch that nothing on the screen asks for.
    /// </summary>
    [Fact]
    public void A_pause_between_the_death_and_its_panel_still_brings_the_loss()
    {
        OpenRunning(8);
        new InputLine(0, InputAction.Up, new Vector2(360, 700)).Feed(Input.Feed);
        StepSeconds(0.5f);
        Warrior.Death(PlayerMove.DeathKind.FireDeath);
        Step(3);
        Entry.Pause();
        Step(3);
        Entry.Resume();
        StepSeconds(GameManagerVazUza.LossReportSeconds + 1);
        Assert.False(Verdict ?? true, "no verdict came after the pause");
    }

    [Fact]
    public void The_cross_leaves_the_game()
    {
        Open(1);
        Step();
        new Pointer(this).Tap(Pointer.PixelOf(Element("buttonClose")));
        Assert.Contains(Reports, report => report.Message == "Close");
        Assert.Null(Verdict);
    }

    [Fact]
    public void After_a_loss_the_levels_buttons_make_way_for_the_result()
    {
        OpenRunning(1);
        Warrior.Death(PlayerMove.DeathKind.FailDown);
        StepUntil(() => Verdict is not null);
        Assert.False(UIManager.instance!.buttonClose!.IsActiveInTree);
        Assert.False(UIManager.instance.buttonReturn!.IsActiveInTree);
    }

    private static LayoutRect Element(string name) =>
        Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == name && rect.Owner.IsActiveInTree);

    private static bool Overlap(LayoutRect one, LayoutRect other)
    {
        var (a, b) = (one.WorldCorners, other.WorldCorners);
        return a[0].X < b[2].X && b[0].X < a[2].X && a[0].Y < b[2].Y && b[0].Y < a[2].Y;
    }
}
