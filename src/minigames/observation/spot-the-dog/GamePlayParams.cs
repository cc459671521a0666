namespace RovOzodiDododared;

/// <summary>
/// The shared state of the level being played under the name that scripts and tests know: the open level's
/// <see cref="DogPlay"/>. The game's own parts are handed it with the level.
/// </summary>
public static class GamePlayParams
{
    public const int MAXHEART = DogPlay.MAXHEART;

    /// <summary>The open level's state; none while the game is closed.</summary>
    public static DogPlay? Current => RovOzodiDododaredEnter.Instance.Play;
}
