using Krin.Engine.UI;
using Krin.Testing;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>
/// The cue tells a person what to do now: a form it names on planks, a stair or containers may be taken at once
/// without a loss of speed, and it does not flicker back to a line it has just left.
/// </summary>
public sealed class CueTimingTests : PlayTest
{
    /// <summary>A reader who taps the named key as soon as a person could at all.</summary>
    private const float PromptReactionSeconds = 0.3f;

    /// <summary>How long a line that the cue has left must stay away.</summary>
    private const float LeastSecondsPerLine = 1f;

    /// <summary>How long after a change of form the racer's speed is watched.</summary>
    private const float WatchSeconds = 1f;

    /// <summary>The share of its speed a racer may lose after a change made on the cue's word.</summary>
    private const float LeastKeptSpeed = 0.5f;

    /// <summary>Narrow planks, a stair and containers: ground where the wrong new form loses its speed.</summary>
    private static bool CostsAChange(ERoadType road) =>
        road is ERoadType.SinglePlank or ERoadType.Elevator or ERoadType.ElevatorTop or ERoadType.Container;

    /// <summary>The levels whose tracks hold narrow planks or containers.</summary>
    public static TheoryData<int> PlanksAndContainers => [3, 5, 8, 9, 11, 12];

    [Theory]
    [MemberData(nameof(PlanksAndContainers))]
    public void A_form_taken_at_once_on_the_cues_word_keeps_the_racers_speed_and_the_cue_does_not_flicker(int level)
    {
        StartPlaying("shift-your-shape", level);
        var world = WorldManager.Instance!;
        var cue = InGameUI.Instance!.Owner.GetComponent<GroundAhead>()!.mAheadTxt!;
        var slowed = new List<string>();
        var flips = new List<string>();
        var form = EPlayerType.None;
        (float At, float Speed, string Where)? change = null;
        float lowest = float.MaxValue;
        string line = cue.Text,
            before = "";
        float lineAt = 0;

        bool Watch()
        {
            var player = world.Player!;
            float now = Time.Elapsed;
            if (cue.Text != line)
            {
                if (cue.Text == before && cue.Text != "" && now - lineAt < LeastSecondsPerLine)
                    flips.Add($"\"{before}\" to \"{line}\" and back {now - lineAt:0.00} s on");
                (before, line, lineAt) = (line, cue.Text, now);
            }
            bool changed = player.CurPlayerType != form && world.CurGameState == EGameState.Battle;
            if (change is { } made)
            {
                // A later change ends the watch of the one before: what follows is the later form's doing.
                if (!changed)
                    lowest = MathF.Min(lowest, player.CurVelocityZ);
                if (changed || now - made.At >= WatchSeconds)
                {
                    if (lowest < made.Speed * LeastKeptSpeed)
                        slowed.Add($"{made.Where}: {made.Speed:0.0} to {lowest:0.0}");
                    change = null;
                }
            }
            if (changed)
            {
                float z = player.Transform.Position.Z;
                var road = world.mRoadMgr!.RoadAt(z)?.mRoadType;
                if (form != EPlayerType.None && player.CurVelocityZ > 1 && road is { } kind && CostsAChange(kind))
                {
                    (change, lowest) = (
                        (now, player.CurVelocityZ, $"{player.CurPlayerType} at z {z:0.0} on {road}"),
                        float.MaxValue
                    );
                }
                form = player.CurPlayerType;
            }
            return IsDecided;
        }

        new CueReader(Pointer, PromptReactionSeconds).Play(Watch);

        var faults = slowed.Select(fault => $"slowed: {fault}").Concat(flips.Select(flip => $"flickered: {flip}"));
        Assert.True(slowed.Count + flips.Count == 0, $"level {level}:\n" + string.Join("\n", faults));
    }
}
