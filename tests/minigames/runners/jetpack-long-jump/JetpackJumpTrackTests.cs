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

    private static bool IsPiece(SceneObject child) => child.Name.StartsWith("Piece ", StringComparison.Ordinal);

    private static IEnumerable<BoxCollider> GroundOf(SceneObject piece) =>
        piece.GetComponentsInChildren<BoxCollider>().Where(OnGround);

    private static bool OnGround(Collider collider) => collider.Owner.Layer == Track.GroundLayer;

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
