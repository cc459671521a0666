namespace xq;

/// <summary>
/// One opening of a game: what <see cref="MiniGameEntry.Open"/> makes and the close drops. It holds everything that
/// lasts as long as the level is open (the host's loader and messager, the root, the verdict, the loads in flight),
/// and a game keeps its own state of an opening in a class derived from this one, named by
/// <see cref="MiniGameEntry{TSelf, TOpening}"/>. The entry itself lives for the process and keeps only what outlasts an
/// opening: the store. The volumes are the opening's own, in its mixer's groups. The root's <see cref="Scope"/> holds
/// the opening, so a part finds it with <c>InScope&lt;TOpening&gt;()</c>; once the root has gone, a part of it finds
/// none.
/// </summary>
public class Opening
{
    /// <summary>The state that the host reads; a closed entry's is that of the blank opening left by the close.</summary>
    internal GAME_STATE State;
    internal HostMessager? Messager;
    internal HostLoader? HostLoader;
    internal SceneObject? Root;
    internal GameVisit? Visit;
    internal float? ScaleBeforePause;
    internal int LevelId;
    internal bool IsPaused;
    internal bool HasStarted;
    internal bool IsDecided;
    internal bool? HeldVerdict;
    internal string? LossReason;
    internal int LoadRound;
    internal int PendingLoads;
    internal bool IsProgressRead;

    /// <summary>Whether its close is taking its objects down: it is open no more, but still the opening in play.</summary>
    internal bool IsClosing;
    internal GameContext? Context;
    internal Attempt? Attempt;

    /// <summary>The managers of this opening, one of each class, which its parts claim as they are made.</summary>
    public OpeningSingletons Singletons { get; } = new();

    /// <summary>The plain objects that this opening keeps for the kits, such as their pools of spare collections.</summary>
    public OpeningObjects Objects { get; } = new();

    /// <summary>
    /// The opening's music and effects groups: their volumes are the only ones that its sounds hear, so a change while
    /// it is open reaches every sound at once.
    /// </summary>
    internal GameMix Mix = null!;

    /// <summary>
    /// The volumes as the host last handed them, without what the game set of its own since: the opening after this
    /// one, and the blank one that its close leaves, start from these.
    /// </summary>
    internal HostVolumes Handed = HostVolumes.Full;

    /// <summary>Takes the host's volumes: they are heard at once, and kept for the opening that follows.</summary>
    internal void Hand(HostVolumes volumes)
    {
        Handed = volumes;
        (Mix.Music.Volume, Mix.Effects.Volume) = (volumes.Music, volumes.Effects);
    }

    /// <summary>Gives the opening its groups, at the volumes that the host handed the one before it.</summary>
    internal void StartSound(HostVolumes volumes)
    {
        Handed = volumes;
        Mix = new GameMix(volumes.Music, volumes.Effects);
    }

    /// <summary>Whether this opening is the one that its entry plays, from its <see cref="MiniGameEntry.Open"/> to its close.</summary>
    public bool IsOpen => Visit is not null;

    /// <summary>The number of the level that this opening plays.</summary>
    public int Level => LevelId;
}

/// <summary>The host's music and effects volumes, each from 0 to 1.</summary>
internal readonly record struct HostVolumes(float Music, float Effects)
{
    public static HostVolumes Full => new(1f, 1f);
}
