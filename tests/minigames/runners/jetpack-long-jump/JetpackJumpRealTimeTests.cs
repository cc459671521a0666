using JetpackJump;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// At real time the scenery arrives a frame or more after the runner, the first frames after a load are long and
/// every frame differs: the runner still stands on the pad, and the first level is still won.
/// </summary>
public sealed class JetpackJumpRealTimeTests : HostedGameTest<JetpackJumpEnter>
{
    /// <summary>Each load takes this many of the longest frames that the clock counts.</summary>
    private const int FramesALoad = 2;

    /// <summary>What the contacts may settle a runner on the pad by.</summary>
    private const float Settled = 0.05f;

    /// <summary>How long a person reads a lesson before tapping.</summary>
    private const int ReadingSeconds = 2;

    private readonly Queue<Action> loads = new();

    protected override void Load(string path, Action<EngineObject?> loaded) => loads.Enqueue(() => loaded(Asset(path)));

    [Fact]
    public void With_slow_loads_and_uneven_frames_the_runner_stands_on_the_pad_and_wins_the_first_level()
    {
        FrameLengths = FrameTimes.Uneven(1);
        Begin(1);
        StepUntil(() => AnswerOneLoad() && JetpackJumpGameManager.Ins?._Player is not null);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var placed = runner.Transform.Position;
        while (!Stands)
        {
            for (int frame = 0; frame < FramesALoad; frame++)
                Runtime.Step(Time.MaxDelta);
            AnswerOneLoad();
        }
        StepSeconds(1);
        Assert.True(
            Vector3.Distance(placed, runner.Transform.Position) < Settled,
            $"{placed} -> {runner.Transform.Position}"
        );

        new JetpackJumpPlayer(new Pointer(this), () => Verdict is not null).Win();
        Assert.True(Verdict);
    }

    /// <summary>
    /// A lesson stops the runner as it comes down onto the ground; a long frame may carry it from above the probe onto
    /// the ground in one go, and a stronger jump lands faster.
    /// </summary>
    [Theory]
    [InlineData(1, 33)]
    [InlineData(3, 33)]
    [InlineData(3, 45)]
    [InlineData(6, 40)]
    public void A_person_who_reads_each_lesson_and_taps_only_when_told_wins(int jumpLevel, int frameMilliseconds)
    {
        FrameLengths = FrameTimes.Every(frameMilliseconds / 1000f);
        Begin(1);
        StepUntil(() =>
        {
            while (AnswerOneLoad()) { }
            return Stands;
        });
        JetpackJumpGameManager.Ins!.jumpLevel = jumpLevel;
        var reading = ReadingSeconds * 1000 / frameMilliseconds;
        new JetpackJumpPlayer(
            new Pointer(this),
            () => Verdict is not null,
            readingFrames: reading,
            onlyWhenTold: true
        ).Win();
        var runner = JetpackJumpGameManager.Ins?._Player;
        Assert.False(runner?.IsTripped, $"the runner tripped at {runner?.Distance} m");
        Assert.True(Verdict, $"lost at {runner?.Distance} m");
    }

    /// <summary>Answers the oldest load still waiting; false when none waits.</summary>
    private bool AnswerOneLoad()
    {
        if (!loads.TryDequeue(out var answer))
            return false;
        answer();
        return true;
    }

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
