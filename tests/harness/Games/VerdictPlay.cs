namespace Krin.Testing.Games;

/// <summary>
/// Input that plays a level towards its verdict, frame by frame, on an opening made the same way each time, so that
/// the same frames play the same game.
/// </summary>
public interface IVerdictPlay
{
    /// <summary>The game and level, and where the input comes from, for what a failure says.</summary>
    string What { get; }

    /// <summary>Whether each opening begins as the one before it did; else the first may play otherwise than the next.</summary>
    bool OpensAlike { get; }

    /// <summary>The frames, counted from the opening, over which the input comes.</summary>
    int Frames { get; }

    /// <summary>Opens the level, and returns once it stands.</summary>
    void Open();

    /// <summary>Hands the engine the pointer's events of one frame of play, counted from the opening.</summary>
    void Feed(int frame);
}
