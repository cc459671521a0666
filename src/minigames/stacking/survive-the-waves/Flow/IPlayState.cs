namespace LiveMoreLevel;

/// <summary>The entry's side of the game's pause, as the level and its panels use it.</summary>
public interface IPlayState
{
    /// <summary>Whether the level's logic may run this frame, as far as the entry is concerned.</summary>
    bool IsPlaying { get; }

    /// <summary>Whether the game waits, on the host, a panel or a choice.</summary>
    bool InPause { get; }

    bool IsDecided { get; }

    /// <summary>Between two waves the game waits; the host is not told.</summary>
    void HoldForChoice();

    /// <summary>The game goes on after its own wait.</summary>
    void GoOn();

    void Pause();

    void Resume();
}
