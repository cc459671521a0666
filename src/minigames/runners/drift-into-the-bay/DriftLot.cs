namespace ZuvazIvez;

/// <summary>A part of the lot that is handed the lot when the root or the level scene is made, or when it is made in it.</summary>
public interface IDriftPart : IPartOf<DriftLot>;

/// <summary>
/// What the lot's parts are handed rather than reach up for: the entry that opened it and its context, the managers on
/// the game's root, and the stages of the level once the level wakes. Each opening builds its own, so a part of a lot
/// that is going never reaches the next one. A manager that is gone reads as none.
/// </summary>
public sealed class DriftLot
{
    private readonly ZuvazIvezGameManager? game;
    private readonly ZuvazIvezControllerCar? controller;
    private readonly ZuvazIvezUIManager? ui;
    private readonly ZuvazIvezMusicManager? music;
    private ZuvazIvezLevelManager? levels;

    private DriftLot(ZuvazIvezEnter entry, SceneObject root)
    {
        Entry = entry;
        game = root.GetComponentInChildren<ZuvazIvezGameManager>(includeInactive: true);
        controller = root.GetComponentInChildren<ZuvazIvezControllerCar>(includeInactive: true);
        ui = root.GetComponentInChildren<ZuvazIvezUIManager>(includeInactive: true);
        music = root.GetComponentInChildren<ZuvazIvezMusicManager>(includeInactive: true);
    }

    /// <summary>The entry that opened the lot, for the level's number and what that number decides.</summary>
    public ZuvazIvezEnter Entry { get; }

    /// <summary>Where the verdict goes and the volumes come from.</summary>
    public GameContext Context => Entry.Context;

    public ZuvazIvezGameManager? Game => Standing(game);
    public ZuvazIvezControllerCar? Controller => Standing(controller);
    public ZuvazIvezUIManager? Ui => Standing(ui);
    public ZuvazIvezMusicManager? Music => Standing(music);

    /// <summary>The stages of the level in play, once it has woken.</summary>
    public ZuvazIvezLevelManager? Levels => Standing(levels);

    /// <summary>Whether the game has ended, or its manager is gone.</summary>
    public bool HasEnded => Game is not { AIsGameEnd: false };

    /// <summary>The lot on a made root, every part under it handed the lot.</summary>
    public static DriftLot Of(SceneObject root, ZuvazIvezEnter entry)
    {
        var lot = new DriftLot(entry, root);
        lot.Join(root);
        return lot;
    }

    /// <summary>Hands the lot to every part of an object, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    /// <summary>The level that has woken: its stages are the ones in play.</summary>
    public void Wake(ZuvazIvezLevelManager level)
    {
        if (Levels is null)
            levels = level;
    }

    private static T? Standing<T>(T? part)
        where T : Component => part != null ? part : null;
}
