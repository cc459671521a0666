using JetpackJump;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// Plays a level as a person would: taps to start, taps at the line and as each hop lands, holds the finger down while
/// the jetpack has fuel, and taps the tutorial's overlay where it shows. To lose, it starts and never jumps. Given a
/// reaction time, it acts that long after what it answers: the line, a landing, the jet's firing. It reads each lesson
/// for so many frames; told to tap only when told, it taps nothing but the lessons and the start, as a first-time
/// player follows the first level. Given a spread, each reaction runs late by up to that many frames more, drawn
/// afresh for every cue, as a person's taps scatter.
/// </summary>
public sealed class JetpackJumpPlayer(
    Pointer pointer,
    Func<bool> isDecided,
    int reactionFrames = 0,
    int readingFrames = JetpackJumpPlayer.ReadingFrames,
    bool onlyWhenTold = false,
    int spreadFrames = 0,
    int seed = 1
) : IGamePlayer
{
    private const int MaxFrames = 60 * 60;
    public const int ReadingFrames = 14;
    private const int LookingFrames = 20;

    /// <summary>Just after landing, well inside the window that grades a tap perfect.</summary>
    private const float LandedFor = 0.05f;

    /// <summary>Clear of the shop at the bottom and of the pause button at the top.</summary>
    private static readonly Vector2 Open = new(360, 760);

    private static JetpackJump_Player? Runner => JetpackJumpGameManager.Ins?._Player;

    private readonly Random scatter = new(seed);

    private int DrawReaction() => reactionFrames + (spreadFrames > 0 ? scatter.Next(spreadFrames + 1) : 0);

    public void Win() => Play(jumps: true);

    /// <summary>
    /// Spends the money on the start screen as far as it goes: the cheaper upgrade first, or, as a person who has read
    /// that the jetpack carries farthest, the jetpack whenever it is affordable and the jump only once the jetpack is
    /// full.
    /// </summary>
    public void BuyUpgrades(bool jetpackFirst = false)
    {
        while (JetpackJumpGameManager.Ins is { } manager && Next(manager, jetpackFirst) is { } button)
        {
            pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
            pointer.Wait(2);
        }
    }

    private static Button? Next(JetpackJumpGameManager manager, bool jetpackFirst)
    {
        if (manager.uIManager is not { } ui)
            return null;
        (Button? Button, SceneObject? Mask) jump = (ui.UpJump, ui.UpJumpMask);
        (Button? Button, SceneObject? Mask) jet = (ui.UpJet, ui.UpJetMask);
        var order = jetpackFirst
            ? manager.jetLevel < JetpackJumpGameManager.MaxUpgrade
                ? new[] { jet }
                : [jump]
            : manager.jumpLevel <= manager.jetLevel
                ? [jump, jet]
                : [jet, jump];
        return order.FirstOrDefault(panel => panel.Mask?.IsActive == false).Button;
    }

    public void Lose() => Play(jumps: false);

    private void Play(bool jumps)
    {
        bool started = false;
        bool holding = false;
        int pastLine = 0;
        int flying = 0;
        int reaction = DrawReaction();
        for (int frame = 0; frame < MaxFrames && !isDecided(); frame++)
        {
            if (Runner is not { } runner || runner.uIManager is not { } ui)
            {
                pointer.Wait(1);
                continue;
            }
            if (!started)
            {
                // As a person looks at the start screen before tapping it, and the screen has been laid out.
                pointer.Wait(LookingFrames);
                pointer.Tap(Open);
                started = true;
                pointer.Wait(10);
                continue;
            }
            if (ui.ClickBK02?.IsActive == true && runner.isPause)
            {
                // A person reads the tutorial's line first; waiting also keeps a late gesture from coming too soon.
                pointer.Wait(readingFrames);
                pointer.Tap(Open);
                pointer.Wait(2);
                continue;
            }
            bool inFlight = runner.jetObj?.IsActive == true && runner.nextPlayerState == JetpackJump_EplayerState.Roll;
            flying = inFlight ? flying + 1 : 0;
            pastLine = runner.isStartShowTarget ? pastLine + 1 : 0;
            if (
                jumps
                && inFlight
                && !holding
                && flying > reaction
                && runner.Velocity.Y > 0
                && runner.isJetAllowed
                && HasFuel(runner)
            )
            {
                pointer.Down(Open);
                holding = true;
                reaction = DrawReaction();
            }
            else if (holding && (!inFlight || !HasFuel(runner)))
            {
                pointer.Up(Open);
                holding = false;
            }
            else if (jumps && !onlyWhenTold && WantsTap(runner, pastLine > reaction, LandedFor + reaction / 60f))
            {
                pointer.Tap(Open);
                reaction = DrawReaction();
                pointer.Wait(3);
                continue;
            }
            pointer.Wait(1);
        }
    }

    private static bool HasFuel(JetpackJump_Player runner) => runner.originPushCapacity > 0;

    private static bool WantsTap(JetpackJump_Player runner, bool seenLine, float landedFor) =>
        runner.isMove
        && runner.eplayerState == JetpackJump_EplayerState.Default
        && runner.nextPlayerState switch
        {
            JetpackJump_EplayerState.OneJump => seenLine,
            JetpackJump_EplayerState.TwoJump or JetpackJump_EplayerState.Jet => runner.clickTime - 1 >= landedFor,
            _ => false,
        };
}
