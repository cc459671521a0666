namespace xq;

/// <summary>
/// One opening of a game: what <see cref="MiniGameEntry.Open"/> makes and the close drops. It holds everything that
/// lasts as long as the level is open (the host's loader and messager, the root, the verdict, the loads in flight),
/// and a game keeps its own state of an opening in a class derived from this one, named by
/// <see cref="MiniGameEntry{TSelf, TOpening}"/>. The entry itself lives for the process and keeps only what outlasts an
/// opening: the launcher's volumes and the store. The root's <see cref="Scope"/> holds the opening, so a part finds it
/// with <c>InScope&lt;TOpening&gt;()</c>; once the root has gone, a part of it finds none.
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
    internal GameContext? Context;
    internal Attempt? Attempt;

    /// <summary>Whether this opening is the one that its entry plays, from its <see cref="MiniGameEntry.Open"/> to its close.</summary>
    public bool IsOpen => Visit is not null;

    /// <summary>The number of the level that this opening plays.</summary>
    public int Level => LevelId;
}
