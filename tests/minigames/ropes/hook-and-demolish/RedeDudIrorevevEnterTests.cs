/*
 * Runs the demolition game's entry in a test host and checks its states, its reported finishes and
 * the level it builds. A test may first set builders or ropes; opening a level then requests
 * assets through the Asset override, which puts those tables into a newly built template. They
 * must therefore be set before Open or Begin. The override also records each requested path, so a
 * test can tell which building part was loaded. The pause and drag tests go further and work on
 * the live level objects, stepping the game frame by frame.
 */
using Krin.Content.HookAndDemolish;
using Krin.Testing.Games;
using RedeDudIrorevev;
using xq;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>The entry against its level template, its tables and its parts, without the launcher.</summary>
public sealed class RedeDudIrorevevEnterTests : HostedGameTest<RedeDudIrorevevEnter>
{
    /// <summary>
    /// Paths in the order requested, repeats and unanswered ones included.
    /// </summary>
    private readonly List<string> asked = [];
    /// <summary>
    /// Null keeps the table that the level template already carries; the same holds for ropes.
    /// </summary>
    private string? builders;
    private string? ropes;

    /// <summary>
    /// The first suspend comes before any result and must report none. After the reset, Success
    /// reports once, and the second suspend must not add another finish.
    /// </summary>
    [Fact]
    public void A_suspend_only_changes_the_state_before_and_after_a_win()
    {
        Open(1);
        Entry.Suspend();
        Assert.Empty(Finishes);
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());

        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Entry.Success();
        Entry.Suspend();
        Assert.Equal([true, 51], Assert.Single(Finishes));
        Assert.Equal(GAME_STATE.SUSPEND, Entry.State());
    }

    /// <summary>
    /// In order: level 14 with the template's own tables, a builder line one value short, a value
    /// that is no number, a rope table with a header alone, and a well-formed line asking for a d
    /// of 7 that the parts do not have.
    /// </summary>
    [Theory]
    [InlineData(null, null, 14)]
    [InlineData("level,b,d,r,g,p\n1,2,1,0.2,0.5\n", null, 1)]
    [InlineData("level,b,d,r,g,p\n1,2,x,0.2,0.5,0.1\n", null, 1)]
    [InlineData(null, "level,length\n", 1)]
    [InlineData("level,b,d,r,g,p\n1,2,7,0.2,0.5,0.1\n", null, 1)]
    public void A_level_that_its_tables_or_parts_lack_is_lost(string? builderTable, string? ropeTable, int level)
    {
        (builders, ropes) = (builderTable, ropeTable);
        Begin(level);
        // Waits for either verdict, so a level that was won by mistake fails at the assertion
        // below.
        StepUntil(() => Verdict is not null);
        Assert.False(Verdict);
    }

    [Fact]
    public void Levels_take_table_lines_by_position_and_builders_pick_their_part()
    {
        // Blank lines are skipped and the level column is ignored. Level 1 takes the first data
        // line of each table: 7,6,1 gives Level_Build6_1 from the part build5_6, and 9,8 gives a
        // rope length of 8, although later lines carry the number 1.
        builders = "level,b,d,r,g,p\n\n7,6,1,0.2,0.5,0.1\n1,1,1,0.2,0.5,0.1\n";
        ropes = "level,length\n9,8\n\n1,6\n";
        Open(1);
        Assert.Contains(RedeDudIrorevevEnter.BuildingPrefix + "build5_6.prefab", asked);
        var level = Scenes.Find<LevelBehaviour>()!;
        Assert.Equal("Level_Build6_1", level.Name.Replace("(Clone)", ""));
        Assert.Equal(8, level._hookController!.overLength);
    }

    /// <summary>
    /// Both ends of a range belong to it, and the last part spans four builders where the others
    /// span two.
    /// </summary>
    [Theory]
    [InlineData(1, "build1_2")]
    [InlineData(2, "build1_2")]
    [InlineData(4, "build3_4")]
    [InlineData(6, "build5_6")]
    [InlineData(9, "build7_10")]
    public void A_builder_is_found_in_the_part_of_its_range(int builder, string part) =>
        Assert.Equal(
            RedeDudIrorevevEnter.BuildingPrefix + part + ".prefab",
            RedeDudIrorevevEnter.BuildingPartPath(builder)
        );

    [Fact]
    public void A_reset_replaces_the_level_object_and_reports_nothing()
    {
        Open(2);
        // Held from before the reset, so that the old object can be checked for destruction and
        // told apart from its replacement.
        var first = Entry.gameObj!;
        Entry.Reset();
        StepUntil(() => Entry.State() == GAME_STATE.PLAYING);
        Assert.False(first.IsAlive);
        Assert.NotSame(first, Entry.gameObj);
        Assert.Empty(Finishes);
    }

    [Fact]
    public void The_how_to_play_box_stays_on_the_screen_through_the_whole_pulse_of_the_tap_caption()
    {
        Open(2);
        var caption = (LayoutRect)UIManager.Instance!.tapToStartText!.Transform;
        var screen = (LayoutRect)caption.Parent!;
        var box = (LayoutRect)caption.Find("HowToPlay")!;
        var widest = 0f;
        for (var frame = 0; frame < 2 * 60; frame++)
        {
            Step(1);
            // Measured in the screen's space, so the caption's current scale counts; box.Rect
            // below is the size without it.
            var rect = box.RectIn(screen);
            widest = MathF.Max(widest, rect.Width);
            Assert.InRange(rect.X, screen.Rect.X, screen.Rect.XMax);
            Assert.InRange(rect.XMax, screen.Rect.X, screen.Rect.XMax);
        }
        // Guards the range checks above: they would prove little if the caption had stayed at
        // rest, so the box must have grown by more than half of the pulse.
        Assert.True(widest > box.Rect.Width * (1 + UIManager.PulseGrowth / 2), "the caption did not pulse");
    }

    /// <summary>The winning countdown, or the time limit, ending while the game is paused is heard on resuming.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_end_that_comes_while_paused_is_reported_on_resume(bool won)
    {
        Open(1);
        var level = Scenes.Find<LevelBehaviour>()!;
        Step(2);
        // The debris building is switched on by hand, without a hook hitting it, and stepped so
        // that its builder is running before the pause.
        level.Build_Debris!.SetActive(true);
        Step(2);
        var builder = level.Build_Debris.GetComponent<Builder>()!;
        Entry.Pause();
        if (won)
        {
            // Counts every piece as broken, which is past the half that starts the winning
            // countdown. The countdown has to start and run out during the pause.
            builder.completeNumber = builder.builderBroken!.fragmentNumber;
            Step(1);
            Assert.True(GameManager.Instance!.hadStartGoSuccess);
            StepSeconds(Builder.WinningCountdown + 1);
        }
        else
            GameManager.Instance!.GameOver(false);
        Assert.Empty(Finishes);

        Entry.Resume();
        Assert.Equal([won, 51], Assert.Single(Finishes));
        // The opposite result, arriving after the report, must be ignored: the first one stands.
        GameManager.Instance!.GameOver(!won);
        Assert.Single(Finishes);
    }

    /// <summary>
    /// The same drag at the same finger speed, up and to the right, turns the hook by the same yaw and pitch whatever
    /// the frame rate: at 60 frames a second, each pixel turns it by its rotate speed over a sixtieth of a second.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(20)]
    public void A_drag_turns_the_hook_alike_at_any_frame_rate(int framesASecond)
    {
        var frame = 1f / framesASecond;
        var from = new Vector2(360, 760);
        var drag = new Vector2(60, -30);
        Open(1);
        var manager = GameManager.Instance!;
        StepUntil(() => manager.currentGameState == GameState.Ready);
        // A press and release in one place starts the hooking state, so the drag measured below
        // begins from a fresh press.
        Feed(InputAction.Down, from, frame);
        Feed(InputAction.Up, from, frame);
        StepUntil(() => manager.currentGameState == GameState.MoveHooking);
        var hook = Scenes.Find<HookController>()!;
        var (yaw, pitch) = Heading(hook);

        Feed(InputAction.Down, from, frame);
        var frames = (int)MathF.Round(DragSeconds / frame);
        // Each position is worked out from the starting point, not added to the last one, so the
        // whole drag is 60 by -30 pixels however many frames it is cut into.
        for (var moved = 1; moved <= frames; moved++)
            Feed(InputAction.Move, from + drag * moved / frames, frame);
        Assert.Equal(GameState.MoveHooking, manager.currentGameState);

        var (yawAfter, pitchAfter) = Heading(hook);
        // With a sixtieth of a second per frame, 60 pixels should turn the hook by exactly its
        // horizontal speed in degrees. DeltaAngle keeps the comparison right if the yaw passes
        // 180.
        Assert.Equal(drag.X * hook.horizontalRotateSpeed * FrameTime, Maths.DeltaAngle(yaw, yawAfter), 0.1f);
        // Pixel Y grows downwards, so the drag's -30 is upward and is negated to give a rising
        // pitch.
        Assert.Equal(-drag.Y * hook.verticalRotateSpeed * FrameTime, pitchAfter - pitch, 0.1f);
    }

    /// <summary>
    /// Divides into whole frames at each tested rate: 18 at 60 frames a second, 9 at 30 and 6 at
    /// 20.
    /// </summary>
    private const float DragSeconds = 0.3f;

    /// <summary>
    /// Gives one pointer event and then one step of the given length, so every event gets a frame
    /// of its own.
    /// </summary>
    private void Feed(InputAction action, Vector2 pixel, float frame)
    {
        new InputLine(0, action, pixel).Feed(Input.Feed);
        Runtime.Step(frame);
    }

    /// <summary>Where the hook points: degrees to the right of straight ahead, and above level.</summary>
    private static (float Yaw, float Pitch) Heading(HookController hook)
    {
        // Yaw is zero along positive Z and 90 along positive X. The clamp matters because rounding
        // can push Y slightly past 1, where Asin returns NaN.
        var forward = hook.Transform.Forward;
        return (
            MathF.Atan2(forward.X, forward.Z) * Maths.RadiansToDegrees,
            MathF.Asin(Math.Clamp(forward.Y, -1, 1)) * Maths.RadiansToDegrees
        );
    }

    protected override EngineObject? Asset(string path)
    {
        asked.Add(path);
        if (path == RedeDudIrorevevEnter.LevelTemplatePath)
            return LevelWithTables();
        if (path == RedeDudIrorevevEnter.PartsTemplatePath)
            return Parts.All();
        // The first builder of a range is enough to get the path of the whole part.
        foreach (var (first, last) in new[] { (1, 2), (3, 4), (5, 6), (7, 10) })
            if (path == RedeDudIrorevevEnter.BuildingPartPath(first))
                return HookAndDemolishContent.BuildingPart(first, last);
        return null;
    }

    /// <summary>
    /// Replaces only the tables that the test has set, on a template built anew for each request.
    /// </summary>
    private Template LevelWithTables()
    {
        var template = LevelTemplate.Build();
        var enter = template.GetComponent<RedeDudIrorevev.LevelEnter>()!;
        if (builders is not null)
            enter.levelBuilderConfig = new TextAsset(builders);
        if (ropes is not null)
            enter.ropeLengthConfig = new TextAsset(ropes);
        return template;
    }
}
