namespace Krin.MiniGames.Marbles;

/// <summary>
/// The balls on one track, rear first. The rear part is pushed towards the hole; a part ahead of a gap waits, or
/// rolls back when the balls on both sides of the gap have one colour, so that closing it may clear them too.
/// </summary>
public sealed class MarbleChain
{
    public const float Diameter = 0.46f;
    public const int MatchSize = 3;

    // Balls nearer than this beyond a diameter count as touching.
    private const float TouchSlack = 0.002f;
    private const float RollBackFactor = 6f;
    private const float SlowestRollBack = 3f;
    private const float RushFactor = 7f;
    private const float SlowestRush = 1.5f;

    /// <summary>
    /// The share of the track that the chain rushes along when it comes in, and again whenever every ball ahead of it
    /// has been cleared, so that the board is never left bare while the rest creeps out from under the gate.
    /// </summary>
    private const float RushShare = 0.2f;

    private readonly List<Marble> balls = [];
    private HashSet<int> gapFronts = [];

    public MarbleChain(Track track, float speed, IEnumerable<int> colours, Func<int> newId)
    {
        (Track, Speed) = (track, speed);
        var list = colours.ToList();
        for (int i = 0; i < list.Count; i++)
            balls.Add(new Marble(newId(), list[i], -(list.Count - 1 - i) * Diameter));
    }

    public Track Track { get; }
    public float Speed { get; }
    public IReadOnlyList<Marble> Balls => balls;
    public bool IsCleared => balls.Count == 0;

    /// <summary>How many runs have cleared since the last shot went in; the first is 1.</summary>
    public int Combo { get; private set; }

    /// <summary>Balls that matched and are gone, with the combo that they made.</summary>
    public event Action<IReadOnlyList<Marble>, int>? Matched;

    /// <summary>A ball that reached the hole.</summary>
    public event Action<Marble>? Fell;

    public Vector2 PositionOf(Marble marble) => Track.PointAt(marble.Distance);

    public static bool IsOnTrack(Marble marble) => marble.Distance >= 0;

    /// <summary>Whether the chain is coming in fast, as it does while all of it is near the start.</summary>
    public bool IsRushing => balls.Count > 0 && balls[^1].Distance < Track.Length * RushShare;

    public void Step(float elapsed)
    {
        if (balls.Count == 0)
            return;
        balls[0].Distance += (IsRushing ? Math.Max(Speed * RushFactor, SlowestRush) : Speed) * elapsed;
        RollBack(Math.Max(Speed * RollBackFactor, SlowestRollBack) * elapsed);
        PushForward(0);
        MatchWhereGapsClosed();
        DropIntoHole();
    }

    /// <summary>Puts a shot ball in beside the one that it hit, on the side where it struck.</summary>
    /// <returns>The new ball.</returns>
    public Marble Insert(Marble hit, Vector2 strikePoint, int colour, int id)
    {
        int index = balls.IndexOf(hit);
        float ahead = Vector2.Dot(strikePoint - PositionOf(hit), Track.DirectionAt(hit.Distance));
        var marble = new Marble(id, colour, hit.Distance + (ahead > 0 ? Diameter : 0));
        if (ahead > 0)
            index++;
        balls.Insert(index, marble);
        PushForward(index);
        Combo = 0;
        MatchAround(index);
        gapFronts = FindGapFronts();
        return marble;
    }

    /// <summary>The colours still on the track or waiting to come in.</summary>
    public IEnumerable<int> Colours => balls.Select(marble => marble.Colour).Distinct();

    private void RollBack(float amount)
    {
        for (int i = balls.Count - 2; i >= 0; i--)
        {
            if (!IsGap(i) || balls[i].Colour != balls[i + 1].Colour)
                continue;
            float back = Math.Min(amount, balls[i + 1].Distance - balls[i].Distance - Diameter);
            int end = i + 1;
            while (end < balls.Count - 1 && !IsGap(end))
                end++;
            for (int k = i + 1; k <= end; k++)
                balls[k].Distance -= back;
        }
    }

    private void PushForward(int from)
    {
        for (int k = Math.Max(from, 0); k < balls.Count - 1; k++)
            balls[k + 1].Distance = Math.Max(balls[k + 1].Distance, balls[k].Distance + Diameter);
    }

    private void MatchWhereGapsClosed()
    {
        var now = FindGapFronts();
        foreach (int id in gapFronts.Except(now))
        {
            int index = balls.FindIndex(marble => marble.Id == id);
            if (index > 0 && balls[index - 1].Colour == balls[index].Colour)
                MatchAround(index);
        }
        gapFronts = FindGapFronts();
    }

    private void MatchAround(int index)
    {
        if (index < 0 || index >= balls.Count)
            return;
        int colour = balls[index].Colour;
        int first = index;
        while (first > 0 && balls[first - 1].Colour == colour && !IsGap(first - 1))
            first--;
        int last = index;
        while (last < balls.Count - 1 && balls[last + 1].Colour == colour && !IsGap(last))
            last++;
        if (last - first + 1 < MatchSize)
            return;
        var run = balls.GetRange(first, last - first + 1);
        balls.RemoveRange(first, run.Count);
        Combo++;
        Matched?.Invoke(run, Combo);
    }

    private void DropIntoHole()
    {
        while (balls.Count > 0 && balls[^1].Distance >= Track.Length)
        {
            var fallen = balls[^1];
            balls.RemoveAt(balls.Count - 1);
            Fell?.Invoke(fallen);
        }
    }

    private bool IsGap(int i) => balls[i + 1].Distance - balls[i].Distance > Diameter + TouchSlack;

    private HashSet<int> FindGapFronts() =>
        [.. Enumerable.Range(0, Math.Max(balls.Count - 1, 0)).Where(IsGap).Select(i => balls[i + 1].Id)];
}
