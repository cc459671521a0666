namespace Krin.Testing.Games;

/// <summary>
/// Input that plays a level towards its verdict, frame by frame, on an opening made the same way each time, so that
/// the same frames play the same game; and the host that it plays under, which pauses and restarts it.
/// </summary>
public interface IVerdictPlay
{
    /// <summary>The game and level, and where the input comes from, for what a failure says.</summary>
    string What { get; }

    /// <summary>Whether each opening begins as the one before it did; else the first may play otherwise than the next.</summary>
    bool OpensAlike { get; }

    /// <summary>The frames, counted from the opening, over which the input comes.</summary>
    int Frames { get; }

    /// <summary>The verdict that the host has heard for the attempt: whether it was won, or null while it is undecided.</summary>
    bool? Won { get; }

    /// <summary>The state in which the game says that it stands.</summary>
    xq.GAME_STATE State { get; }

    /// <summary>Opens the level, and returns once it stands.</summary>
    void Open();

    /// <summary>Hands the engine the pointer's events of one frame of play, counted from the opening.</summary>
    void Feed(int frame);

    /// <summary>Pauses the game as the host's pause button does.</summary>
    void Pause();

    /// <summary>Restarts the paused game as the Restart of the host's pause panel does.</summary>
    void Restart();
}

/// <summary>A play under the launcher's seat, as a person plays from the launcher or <c>--game</c>.</summary>
public abstract class LauncherPlay(PlayTest test) : IVerdictPlay
{
    protected PlayTest Test => test;

    public abstract string What { get; }
    public abstract bool OpensAlike { get; }
    public abstract int Frames { get; }

    public bool? Won => test.Seat.Verdict?.Won;

    public xq.GAME_STATE State => test.Seat.State;

    public abstract void Open();

    public abstract void Feed(int frame);

    public void Pause() => test.Seat.Pause();

    public void Restart() => test.Seat.Restart();
}
