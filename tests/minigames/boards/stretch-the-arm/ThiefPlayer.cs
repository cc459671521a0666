using System.Numerics;
using Krin.Testing.Games;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>
/// Reads the level's scene and asks the solver for a way round the crates, then drags the finger along it, one
/// point at a time, waiting for the hand to arrive. To lose it reaches straight for a hazard.
/// </summary>
public sealed class ThiefPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float Step = 1 / 60f;

    /// <summary>A person's drag: so many pixels a frame at most.</summary>
    private const float PixelsAFrame = 12;
    private const float LongestStroke = 420;
    private const int MostFramesToArrive = 600;
    private const int FramesAfter = 400;
    private static readonly Vector2 StrokeMiddle = new(360, 760);

    private static HandControl Hand => HandControl.Instance ?? throw new InvalidOperationException("No arm stands.");

    public void Win()
    {
        var hand = Hand;
        var way =
            ArmSolver.Solve(hand.Level!, hand.HandPos, hand._speed, Step)
            ?? throw new InvalidOperationException("The solver found no way to the loot.");
        Follow(way);
    }

    public void Lose()
    {
        var hand = Hand;
        var level = hand.Level!;
        var hazard = level.enemies.First(enemy =>
            ArmSolver.Play(level, hand.HandPos, [enemy.Centre], hand._speed, Step) == enemy.name
        );
        Follow([hazard.Centre]);
    }

    /// <summary>Reaches round the crates for the first bag that is not the loot and that the hand can reach.</summary>
    public void TakeWrongBag()
    {
        var hand = Hand;
        var level = hand.Level!;
        var way =
            level
                .awards.Where(award => award.name != level.winningAward)
                .Select(award =>
                    ArmSolver.Solve(level with { winningAward = award.name }, hand.HandPos, hand._speed, Step)
                )
                .FirstOrDefault(found => found is not null)
            ?? throw new InvalidOperationException("The solver found no way to a wrong bag.");
        Follow(way);
    }

    private void Follow(IReadOnlyList<Vector2> way)
    {
        Reach(way);
        for (int frame = 0; frame < FramesAfter && !isDecided(); frame++)
            pointer.Wait(1);
    }

    /// <summary>Leads the hand through some design points, waiting at each for it to arrive or to be stopped.</summary>
    public void Reach(IReadOnlyList<Vector2> way)
    {
        foreach (var point in way)
        {
            if (isDecided() || !Hand.isStart)
                break;
            DragTargetTo(point);
            for (int frame = 0; frame < MostFramesToArrive && Hand.isStart; frame++)
            {
                if (Vector2.Distance(Hand.HandPos, point) < 1 || !Hand.isCanMove)
                    break;
                pointer.Wait(1);
            }
        }
    }

    /// <summary>Moves the hand's target to a design point with strokes of the finger, in pixels from the top left.</summary>
    private void DragTargetTo(Vector2 point)
    {
        Vector2 left = HandControl.PixelOfDesign(point - Hand.TargetPos);
        while (left.Length() > 0.5f && Hand.isStart)
        {
            Vector2 stroke = left.Length() > LongestStroke ? Vector2.Normalize(left) * LongestStroke : left;
            // Screen pixels run down where design units run up.
            Vector2 down = new(stroke.X, -stroke.Y);
            Vector2 from = StrokeMiddle - down / 2;
            int frames = Math.Max(1, (int)MathF.Ceiling(stroke.Length() / PixelsAFrame));
            pointer.Down(from);
            for (int frame = 1; frame <= frames; frame++)
                pointer.Move(from + down * frame / frames);
            pointer.Up(from + down);
            left -= stroke;
        }
    }
}
