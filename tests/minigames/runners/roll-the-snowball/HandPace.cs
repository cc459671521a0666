using System.Numerics;
using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>Races a shipped level as a person steers it, straight on the race's rules, without the scene.</summary>
public static class HandPace
{
    private const float Step = 1 / 60f;
    private const float Longest = 240;

    private static readonly Lazy<IReadOnlyList<CSVABData>> Table = new(() =>
    {
        using var stream = typeof(HandPace).Assembly.GetManifestResourceStream("snowball/levelinfomations.csv")!;
        return CSVABData.Parse(new StreamReader(stream).ReadToEnd());
    });

    public static SnowRace Run(IReadOnlyList<Segment> plan, int level, int seed, Person person)
    {
        var race = new SnowRace(Course.Lay(plan), row: null, seed);
        race.ApplyTable(Table.Value, level);
        for (var t = 0f; t < Longest && race.Result == RaceResult.Running; t += Step)
            race.Step(person.Steer(race), Step);
        return race;
    }

    /// <summary>
    /// Rolls until its ball holds <paramref name="firstFill"/> and then heads for its crossing; once it has run dry
    /// on one it stands there <paramref name="late"/> seconds before it turns back, and rolls up to
    /// <paramref name="refill"/> before it heads out again.
    /// </summary>
    public sealed class Person(float firstFill, float refill, float late)
    {
        private bool building;
        private bool ranDry;
        private float? dryAt;

        public Vector3 Steer(SnowRace race)
        {
            var player = race.player;
            var now = race.manager.GameTime;
            var index = race.GroundOf(player);
            if (
                player.item is { isPlayerGive: true } item
                && player.state is not (PlayerState.run or PlayerState.idle or PlayerState.stop)
            )
            {
                if (player.CollectNum > 0 || item.Complete)
                    return Vector3.UnitZ;
                dryAt ??= now;
                ranDry = true;
                building = false;
                return now - dryAt < late ? Vector3.UnitZ : -Vector3.UnitZ;
            }
            dryAt = null;
            var hasRide = index < race.course.rides.Count && race.course.rides[index] is not null;
            var lastGround = index >= race.course.lanes.Count;
            if (hasRide || lastGround || player.CollectNum >= (ranDry ? refill : firstFill) || player.snow.Full)
                building = true;
            var lane = Course.LaneX(player.color);
            if (building)
                return Vector3.Normalize(new Vector3(lane - player.position.X, 0, 1));
            var z = player.position.Z - race.course.grounds[index].center.Z;
            var turn =
                z > 3 ? -1
                : z < -3 ? 1
                : (int)(now / 1.5f) % 2 == 0 ? 1
                : -1;
            return Vector3.Normalize(new Vector3((lane - player.position.X) * 0.2f, 0, turn));
        }
    }
}
