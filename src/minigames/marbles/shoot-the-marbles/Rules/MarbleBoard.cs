namespace Krin.MiniGames.Marbles;

/// <summary>
/// A level in play: its chains, the shooter with the ball it holds and the next one, and the balls in flight. The
/// level is won when every track is cleared, and lost when so many balls have fallen into the holes.
/// </summary>
public sealed class MarbleBoard
{
    public const int FallsToLose = 5;
    public const float ShotSpeed = 15f;
    public const int MaxShotsInFlight = 2;

    /// <summary>How long the shooter takes to load its next ball.</summary>
    public const float ReloadSeconds = 0.3f;

    /// <summary>Half the board's width and height, in units; a shot that leaves it is gone.</summary>
    public static readonly Vector2 HalfSize = new(3.6f, 6.4f);

    // How far from the shooter a shot starts: out of its mouth.
    private const float MuzzleLength = 0.55f;

    private readonly List<MarbleChain> chains = [];
    private readonly List<Shot> shots = [];
    private readonly HashSet<MarbleChain> cleared = [];
    private readonly RandomStream random;
    private int lastId;
    private float reloading;
    private Vector2? waitingAim;

    public MarbleBoard(LevelData level, RandomStream random)
    {
        this.random = random;
        Shooter = level.ShooterPosition;
        var colours = new RandomStream(level.Seed);
        foreach (var track in level.Tracks)
        {
            var chain = new MarbleChain(track, level.Speed, ChainColours(level, colours), () => ++lastId);
            chain.Matched += (run, combo) => OnMatched(chain, run, combo);
            chain.Fell += marble => OnFell(chain, marble);
            chains.Add(chain);
        }
        Loaded = PickColour();
        Next = PickColour();
    }

    public Vector2 Shooter { get; }
    public IReadOnlyList<MarbleChain> Chains => chains;
    public IReadOnlyList<Shot> Shots => shots;
    public int Loaded { get; private set; }
    public int Next { get; private set; }
    public int Fallen { get; private set; }
    public int Score { get; private set; }

    /// <summary>Where the shooter points, as a unit vector.</summary>
    public Vector2 Aim { get; private set; } = Vector2.UnitY;

    public bool IsWon => cleared.Count == chains.Count;
    public bool IsLost => Fallen >= FallsToLose;
    public bool IsOver => IsWon || IsLost;
    public bool IsLoaded => reloading <= 0;

    public event Action<MarbleChain, IReadOnlyList<Marble>, int>? Matched;
    public event Action<MarbleChain, Marble>? Fell;
    public event Action<MarbleChain, Marble>? Inserted;
    public event Action<MarbleChain>? TrackCleared;
    public event Action<Shot>? Fired;

    public void AimAt(Vector2 target)
    {
        var way = target - Shooter;
        if (way.LengthSquared() > 1e-6f)
            Aim = Vector2.Normalize(way);
    }

    /// <summary>
    /// Shoots at the target; a shot asked for while the shooter loads, or while too many fly, is kept and goes as
    /// soon as it can, so that a tap a moment too early is not lost.
    /// </summary>
    /// <returns>Whether a ball left the shooter now.</returns>
    public bool FireAt(Vector2 target)
    {
        AimAt(target);
        if (IsOver)
            return false;
        if (!CanFire)
        {
            waitingAim = Aim;
            return false;
        }
        Fire();
        return true;
    }

    private bool CanFire => IsLoaded && shots.Count < MaxShotsInFlight;

    private void FireWaitingShot()
    {
        if (waitingAim is not { } aim || !CanFire)
            return;
        Aim = aim;
        Fire();
    }

    private void Fire()
    {
        (reloading, waitingAim) = (ReloadSeconds, null);
        var shot = new Shot(++lastId, Loaded, Shooter + Aim * MuzzleLength, Aim * ShotSpeed);
        shots.Add(shot);
        (Loaded, Next) = (Next, PickColour());
        Fired?.Invoke(shot);
    }

    public void Swap() => (Loaded, Next) = (Next, Loaded);

    public void Step(float elapsed)
    {
        if (IsOver)
            return;
        reloading -= elapsed;
        FireWaitingShot();
        foreach (var shot in shots.ToList())
            Fly(shot, elapsed);
        foreach (var chain in chains)
            chain.Step(elapsed);
        KeepShooterColoursInPlay();
    }

    private void Fly(Shot shot, float elapsed)
    {
        var from = shot.Position;
        shot.Position += shot.Velocity * elapsed;
        if (FirstStruck(from, shot.Position) is var (chain, marble, at))
        {
            shot.Position = at;
            shots.Remove(shot);
            var inserted = chain.Insert(marble, shot.Position, shot.Colour, shot.Id);
            Inserted?.Invoke(chain, inserted);
            CountCleared(chain);
        }
        else if (Math.Abs(shot.Position.X) > HalfSize.X + 1 || Math.Abs(shot.Position.Y) > HalfSize.Y + 1)
            shots.Remove(shot);
    }

    /// <summary>
    /// The first ball that a shot touches on its way through a frame, and where: the whole way is swept, since in a
    /// long frame a shot moves further than the stretch of its path that passes over a ball's edge.
    /// </summary>
    private (MarbleChain Chain, Marble Marble, Vector2 At)? FirstStruck(Vector2 from, Vector2 to)
    {
        (MarbleChain, Marble, Vector2)? first = null;
        float earliest = float.MaxValue;
        foreach (var chain in chains)
        foreach (var marble in chain.Balls.Where(MarbleChain.IsOnTrack))
            if (ShareOfWayToTouch(from, to, chain.PositionOf(marble)) is { } share && share < earliest)
                (earliest, first) = (share, (chain, marble, Vector2.Lerp(from, to, share)));
        return first;
    }

    /// <summary>How far along its way, as a share, a shot first touches a ball with this centre; null if it does not.</summary>
    private static float? ShareOfWayToTouch(Vector2 from, Vector2 to, Vector2 centre)
    {
        var (way, offset) = (to - from, from - centre);
        float apart = offset.LengthSquared() - MarbleChain.Diameter * MarbleChain.Diameter;
        if (apart < 0)
            return 0;
        float length = way.LengthSquared();
        float towards = Vector2.Dot(offset, way);
        float root = towards * towards - length * apart;
        if (length <= 0 || root < 0)
            return null;
        float share = (-towards - MathF.Sqrt(root)) / length;
        return share is >= 0 and <= 1 ? share : null;
    }

    private void OnMatched(MarbleChain chain, IReadOnlyList<Marble> run, int combo)
    {
        Score += run.Count * 10 * combo;
        Matched?.Invoke(chain, run, combo);
        CountCleared(chain);
    }

    private void OnFell(MarbleChain chain, Marble marble)
    {
        Fallen++;
        Fell?.Invoke(chain, marble);
        CountCleared(chain);
    }

    private void CountCleared(MarbleChain chain)
    {
        if (chain.IsCleared && cleared.Add(chain))
            TrackCleared?.Invoke(chain);
    }

    private int[] ColoursInPlay => [.. chains.SelectMany(chain => chain.Colours).Distinct().Order()];

    private int PickColour()
    {
        var inPlay = ColoursInPlay;
        return inPlay.Length == 0 ? 0 : inPlay[random.Range(0, inPlay.Length)];
    }

    private void KeepShooterColoursInPlay()
    {
        var inPlay = ColoursInPlay;
        if (inPlay.Length == 0)
            return;
        if (!inPlay.Contains(Loaded))
            Loaded = PickColour();
        if (!inPlay.Contains(Next))
            Next = PickColour();
    }

    /// <summary>
    /// Pairs of one colour among single balls, so that a chain has places to aim for; never a run that a match would
    /// clear, since a player told that three of a colour vanish would take one that stays for a broken rule.
    /// </summary>
    private static IEnumerable<int> ChainColours(LevelData level, RandomStream colours)
    {
        const float KeepColourChance = 0.42f;
        int colour = colours.Range(0, level.Colours);
        int run = 0;
        for (int i = 0; i < level.BallsPerPath; i++)
        {
            bool full = run == MarbleChain.MatchSize - 1;
            if (i > 0 && level.Colours > 1 && (full || colours.Value >= KeepColourChance))
                (colour, run) = ((colour + colours.Range(1, level.Colours)) % level.Colours, 0);
            run++;
            yield return colour;
        }
    }
}
