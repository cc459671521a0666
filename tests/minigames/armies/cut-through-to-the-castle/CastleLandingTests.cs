using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// A tube's flight and a glide rail steer nothing, so a person first sees where he lands when he is down, and only
/// then can read the next row and drag across to its lane. Once the next row stood sixteen units on: at full speed a
/// spring board two lanes away came up within a second of the landing, sooner than a person looks and drags.
/// </summary>
public sealed class CastleLandingTests
{
    /// <summary>A person's time to read the row ahead after a landing and drag across two lanes to its way on.</summary>
    private const float ReadAndCross = 1.2f;

    /// <summary>From a piece's z to where the warrior must already be in its lane: half its trigger and his own body.</summary>
    private const float NearEdge = 1;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, Levels.Count)];

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void After_every_ride_a_person_has_time_to_reach_the_next_lane(int number)
    {
        var plan = Levels.Plan(number);
        float fastest = new PlayerMove().maxOnGroundSpeed;
        foreach (var (ride, landing) in Landings(plan))
        {
            var next = plan
                .Pieces.Where(piece => piece.Kind != PieceKind.Gap && piece.Z > landing)
                .Select(piece => piece.Z)
                .DefaultIfEmpty(plan.RoadEnd)
                .Min();
            float seconds = (next - NearEdge - landing) / fastest;
            Assert.True(
                seconds >= ReadAndCross,
                $"level {number}: after the {ride} landing at z {landing} the next lane is due in {seconds:0.00} s"
            );
        }
    }

    /// <summary>Where each ride that steers nothing sets the warrior down; a rail's route starts half a unit in.</summary>
    private static IEnumerable<(PieceKind Ride, float Z)> Landings(LevelPlan plan) =>
        plan
            .Pieces.Where(piece => piece.Kind is PieceKind.Tube or PieceKind.Rail)
            .Select(piece => (piece.Kind, piece.Z + piece.Value + (piece.Kind == PieceKind.Rail ? 0.5f : 0)));
}
