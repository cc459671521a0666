namespace IslandWar;

/// <summary>A part of the game that is handed the game when the game is built, or when the part is made in it.</summary>
public interface IIslandPart : IPartOf<IslandGame>;

/// <summary>
/// What the parts of one opening are handed rather than reach up for: the world manager and the managers beside it on
/// the game's root, its pool, its sounds and the entry's context. An opening hands its own, so a part of a game that is
/// going never reaches the next one.
/// </summary>
public sealed record IslandGame(
    WorldManager World,
    GameContext Context,
    IslandPool Pool,
    SoundManager? Sounds,
    ToastUI? Toasts,
    GameScreen Screen,
    ReadyManager Ready,
    BattleManager Battle,
    IslandNavMeshBuilder? NavBuilder
)
{
    /// <summary>Hands the game to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}
