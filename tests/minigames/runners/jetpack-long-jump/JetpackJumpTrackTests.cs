using JetpackJump;
using Krin.Content.JetpackLongJump;
using Krin.Engine.Physics;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The ground that the runner runs and lands on is the scenery's: each of the twelve pieces holds its own.</summary>
public sealed class JetpackJumpTrackTests : HostedGameTest<JetpackJumpEnter>
{
    /// <summary>The right edge of the first piece; the joins lie a piece's length apart from it.</summary>
    private const float FirstEdge = Track.StartX + 16;
    private const float DropHeight = 3;

    /// <summary>What a resting runner may sink into the ground, or stand above it.</summary>
    private const float Settled = 0.06f;

    [Fact]
    public void Each_scenery_piece_holds_its_own_ground_and_the_root_holds_none_of_its_own()
    {
        Open(3);
        var root = JetpackJumpGameManager.Ins!.Owner;
        var pieces = root.Transform.Children.Select(child => child.Owner).Where(IsPiece).ToList();
        Assert.Equal(JetpackJumpEnter.ScenePieces.Count, pieces.Count);
        Assert.All(pieces, piece => Assert.Single(GroundOf(piece)));
        var all = root.GetComponentsInChildren<BoxCollider>().Where(OnGround);
        Assert.Equal(pieces.Count, all.Count());
    }

    [Theory]
    [InlineData(1, -47)]
    [InlineData(3, -60)]
    [InlineData(11, -30)]
    public void A_runner_landing_hard_on_the_join_of_two_pieces_stands_on_the_ground(int join, float fall)
    {
        Open(3);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        var body = runner.RequireComponent<Body>();
        float x = FirstEdge - join * Track.PieceLength;
        runner.Transform.Position = new Vector3(x, DropHeight, 0);
        body.Velocity = new Vector3(0, fall, 0);
        StepSeconds(1);
        var at = runner.Transform.Position;
        Assert.InRange(at.Y, -Settled - join * Track.JoinStep, Settled);
        // Pushed up out of the ground, not squeezed sideways out of the join.
        Assert.True(Math.Abs(at.X - x) < 0.5f, $"{at}");
    }

    /// <summary>
    /// A tap a little before the take-off line jumps, graded ok; the runner then crosses the line in the air, and the goal
    /// readout counts its metres as it would after a jump at the line, rather than reading 0 for the whole flight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(24)]
    public void A_runner_who_jumps_before_the_line_still_crosses_it(int jumpLevel)
    {
        Open(24);
        var manager = JetpackJumpGameManager.Ins!;
        manager.jumpLevel = jumpLevel;
        var runner = manager._Player!;
        var pointer = new Pointer(this);
        pointer.Wait(20);
        pointer.Tap(new Vector2(360, 760));
        for (int frame = 0; frame < 600 && !runner.isMove; frame++)
            Step();
        Assert.True(runner.isMove, "the runner never ran");
        pointer.Wait(10);
        Assert.False(runner.isStartShowTarget);
        pointer.Tap(new Vector2(360, 760));
        Assert.True(runner.HasTakenOff, "the tap before the line did not jump");
        for (int frame = 0; frame < 300 && !runner.isStartShowTarget && !runner.IsTripped; frame++)
            Step();
        Assert.True(runner.isStartShowTarget, $"the runner passed the line at {runner.Transform.Position} unseen");
    }

    private static bool IsPiece(SceneObject child) => child.Name.StartsWith("Piece ", StringComparison.Ordinal);

    private static IEnumerable<BoxCollider> GroundOf(SceneObject piece) =>
        piece.GetComponentsInChildren<BoxCollider>().Where(OnGround);

    private static bool OnGround(Collider collider) => collider.Owner.Layer == Track.GroundLayer;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
