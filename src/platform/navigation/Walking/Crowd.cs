/*
 * Moves the walkers in two passes over each step. The first prepares them and records position and
 * stride of those that are running; the second works out a shove for each from these records and
 * lets it walk. As the shoves use recorded positions, a walker's place in the list does not decide
 * whom it sees moved already. The moving list and the extent table share their indices.
 */
using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>Moves all walkers. Those that avoid others push each other apart and pass on the side that is nearer.</summary>
internal sealed class Crowd
{
    /// <summary>Walkers start to give way at this multiple of the distance at which they touch.</summary>
    private const float Foresight = 2;

    /// <summary>The share of an overlap that is undone in a second.</summary>
    private const float Firmness = 30;

    private readonly List<Walker> walkers = [];
    private readonly List<(Walker Walker, Vector3 Position, Vector3 Stride)> moving = [];
    private readonly ExtentTable table = new();
    private readonly List<int> near = [];

    public void Add(Walker walker) => walkers.Add(walker);

    public void Remove(Walker walker) => walkers.Remove(walker);

    public void Step(float seconds)
    {
        if (seconds <= 0)
            return;
        for (moving.Clear(); table.Count > 0; )
            table.RemoveLast();

        // Preparing may call the game, which may switch walkers on and off.
        for (var i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            if (!walker.Prepare() || !walker.IsRunning)
                continue;
            moving.Add((walker, walker.Transform.Position, walker.Stride(seconds)));
            // A walker that avoids nobody still takes an entry, or the indices of the table and of
            // the moving list would drift apart.
            table.Add(walker.AvoidsOthers ? Surroundings(walker, moving[^1].Position) : Extent.Empty);
        }
        for (var i = 0; i < moving.Count; i++)
        {
            if (moving[i].Walker.IsRunning)
                moving[i].Walker.Walk(moving[i].Stride, Shove(i, seconds), seconds);
        }
    }

    private static Extent Surroundings(Walker walker, Vector3 position) =>
        Extent.Around(position, new Vector3(walker.Radius * Foresight));

    private Vector3 Shove(int index, float seconds)
    {
        var (walker, position, stride) = moving[index];
        if (!walker.AvoidsOthers)
            return Vector3.Zero;

        var (push, dodge) = (Vector3.Zero, Vector3.Zero);
        var (heading, remaining) = (stride.Normalized, walker.RemainingDistance);
        var side = Vector3.Cross(walker.Up, heading);
        table.FindMeeting(Surroundings(walker, position), near);
        foreach (var otherIndex in near)
        {
            if (otherIndex == index)
                continue;
            var (other, otherPosition, otherStride) = moving[otherIndex];
            var away = walker.Level(position - otherPosition);
            var (distance, touching) = (away.Length(), walker.Radius + other.Radius);
            // Each walker undoes half of the overlap, as the other does the rest in its own turn.
            // Two on the same spot have no direction between them, so the order of their indices
            // sends them opposite ways.
            if (distance < touching)
                push +=
                    (
                        away.Normalized is var apart && apart != Vector3.Zero
                            ? apart
                            : Vector3.Right * MathF.Sign(index - otherIndex)
                    )
                    * (touching - distance)
                    / 2;

            var (ahead, aside) = (-Vector3.Dot(away, heading), Vector3.Dot(away, side));
            // The other must be ahead, nearer than the destination, within touching width, and be
            // gained on at more than half of this walker's stride. One going the same way at 60
            // percent of its speed is thus not dodged, one at 40 percent is.
            var isInTheWay =
                ahead > 0
                && ahead < remaining
                && MathF.Abs(aside) < touching
                && Vector3.Dot(stride - otherStride, heading) > stride.Length() / 2;
            // It turns to the side on which it already is. Two that meet exactly head-on each take
            // their own positive side, and these are opposite. The weight rises from 0 at twice
            // the touching distance to 1 at touching.
            if (isInTheWay && distance < touching * Foresight)
                dodge += side * (aside < 0 ? -1 : 1) * (Foresight - distance / touching);
        }

        // Dodging turns the stride and does not lengthen it.
        var turned =
            dodge == Vector3.Zero
                ? stride
                : (heading + dodge.ClampLength(Foresight) * Foresight).Normalized * stride.Length();
        // The result is a correction to the stride, not a new one. In a step of 1/60 second half
        // of the push applies; from 1/30 second on the cap keeps it from overshooting.
        return turned - stride + push * MathF.Min(1, Firmness * seconds);
    }
}
