namespace Krin.Engine;

/// <summary>
/// The frames of play as the parts outside the engine see them: whether play has begun, how far it has come, and the
/// call that begins it. The runtime makes one, its <see cref="Play"/>, and whoever builds a part hands it in.
/// </summary>
public interface IPlayFrames
{
    bool HasBegun { get; }

    /// <summary>The frames of play begun so far: 1 during the first, 0 before play begins.</summary>
    int Frame { get; }

    /// <summary>Makes the next frame the first of play. Only the first call counts.</summary>
    void Begin();
}
