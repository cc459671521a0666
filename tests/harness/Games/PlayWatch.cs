using System.Globalization;

namespace Krin.Testing.Games;

/// <summary>
/// Watches the pieces of a level's play, a reading at a time, and tells a level that waits from one that goes on. A
/// level waits once what is in play keeps to its ground over a stretch of time: split the stretch in two, and every
/// piece covers in the later half the ground it covered in the earlier one, and no piece comes into play in the later
/// half. Pieces that stand, figures that walk a loop or about a park, a knife that sways in a hand and a ball that
/// rocks on the spot all keep to their ground; a piece that drifts away or falls for ever does not, nor does a level
/// where new pieces go on coming. Stretches of several lengths are tried, so that a level that stands is seen soon
/// and a long loop is seen whole.
/// </summary>
/// <param name="nameOf">How a failure names a piece.</param>
public sealed class PlayWatch<TPiece>(Func<TPiece, string> nameOf)
    where TPiece : notnull
{
    /// <summary>The halves of the stretches tried, shortest first.</summary>
    public static readonly float[] HalfSeconds = [5, 15, 45];

    /// <summary>How far a piece may stray beyond the ground it kept, as a share of the size of that ground.</summary>
    private const float StrayShare = 0.25f;

    /// <summary>How far a piece may stray however small its ground: a centimetre, within which a piece stands.</summary>
    private const float StrayMetres = 0.01f;

    private readonly Dictionary<TPiece, List<(float Time, Vector3 At)>> tracks = [];
    private float? first;
    private float now;

    /// <summary>Takes in where the pieces stand at this time, which is later than any reading before.</summary>
    public void Add(float time, IReadOnlyDictionary<TPiece, Vector3> places)
    {
        (first, now) = (first ?? time, time);
        foreach (var (piece, at) in places)
        {
            if (!tracks.TryGetValue(piece, out var track))
                tracks[piece] = track = [];
            track.Add((time, at));
        }
        Forget(time - 2 * HalfSeconds[^1]);
    }

    /// <summary>Whether the pieces have kept to their ground over one of the stretches that end with the last reading.</summary>
    public bool Waits => HalfSeconds.Any(half => IsWatched(half) && !Strays(half).Any());

    /// <summary>What did not keep to its ground over the longest stretch watched: how each such piece went on.</summary>
    public IEnumerable<string> Strays()
    {
        var watched = HalfSeconds.Where(IsWatched).ToList();
        return watched.Count > 0 ? Strays(watched[^1]) : [];
    }

    private bool IsWatched(float half) => now - first >= 2 * half;

    private IEnumerable<string> Strays(float half)
    {
        foreach (var (piece, track) in tracks)
        {
            var earlier = Ground.Of(track, now - 2 * half, now - half);
            var later = Ground.Of(track, now - half, now);
            if (later is not { } kept)
                continue;
            if (earlier is not { } was)
                yield return $"{nameOf(piece)} came into play";
            else if (!was.Matches(kept))
                yield return $"{nameOf(piece)} went from around {was.Middle} to around {kept.Middle}";
        }
    }

    private void Forget(float before)
    {
        foreach (var (piece, track) in tracks.ToList())
        {
            track.RemoveAll(reading => reading.Time <= before);
            if (track.Count == 0)
                tracks.Remove(piece);
        }
    }

    /// <summary>The box that a piece's readings of a while fill.</summary>
    private readonly record struct Ground(Vector3 Least, Vector3 Most)
    {
        public string Middle
        {
            get
            {
                var middle = (Least + Most) / 2;
                return string.Create(CultureInfo.InvariantCulture, $"({middle.X:F2}, {middle.Y:F2}, {middle.Z:F2})");
            }
        }

        private float Size => MathF.Max(MathF.Max(Most.X - Least.X, Most.Y - Least.Y), Most.Z - Least.Z);

        /// <param name="after">Readings at this time are left out.</param>
        /// <param name="until">Readings at this time are taken in.</param>
        public static Ground? Of(List<(float Time, Vector3 At)> track, float after, float until)
        {
            Ground? ground = null;
            foreach (var (time, at) in track)
                if (time > after && time <= until)
                    ground = ground is { } so ? new(Vector3.Min(so.Least, at), Vector3.Max(so.Most, at)) : new(at, at);
            return ground;
        }

        /// <summary>Whether each lies within the other, grown by what a piece may stray.</summary>
        public bool Matches(Ground other)
        {
            float stray = StrayMetres + StrayShare * MathF.Max(Size, other.Size);
            return other.Within(this, stray) && Within(other, stray);
        }

        private bool Within(Ground outer, float stray)
        {
            var grown = new Vector3(stray);
            return NoLess(Least, outer.Least - grown) && NoLess(outer.Most + grown, Most);
        }

        private static bool NoLess(Vector3 a, Vector3 b) => a.X >= b.X && a.Y >= b.Y && a.Z >= b.Z;
    }
}
