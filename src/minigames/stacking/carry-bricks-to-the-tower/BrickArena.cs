namespace ZodizIrira;

/// <summary>A part of a level that is handed its arena when the level stands, or when the part lands in it.</summary>
public interface IArenaPart : IPartOf<BrickArena>;

/// <summary>
/// The level's arena as its parts are handed it: the entry that opened it, with its context, and the managers on the
/// level's root. Each opening hands its own, so a part of a level that is going never reaches the next.
/// </summary>
public sealed record BrickArena(
    ZodizIriraEnter Entry,
    TempGameManager Manager,
    BricksManager Bricks,
    ArrowsManager Arrows,
    TempUIManager Ui
)
{
    /// <summary>The verdict, the restart and the volumes of the opening.</summary>
    public GameContext Context => Entry.Context;

    /// <summary>The arena on a root made from the level template; nothing when the template lacks one of its managers.</summary>
    public static BrickArena? Of(SceneObject root, ZodizIriraEnter entry) =>
        Find<TempGameManager>(root) is { } manager
        && Find<BricksManager>(root) is { } bricks
        && Find<ArrowsManager>(root) is { } arrows
        && Find<TempUIManager>(root) is { } ui
            ? new BrickArena(entry, manager, bricks, arrows, ui)
            : null;

    /// <summary>Hands the arena to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    /// <summary>Plays a sound of the level once, at the game's effect volume.</summary>
    public void Play(SoundSource? sound)
    {
        if (sound != null)
            Context.Effects(sound).Play(sound.Clip);
    }

    private static T? Find<T>(SceneObject root)
        where T : Component => root.GetComponentInChildren<T>(includeInactive: true);
}
