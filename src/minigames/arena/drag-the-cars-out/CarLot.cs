namespace DorArIra;

/// <summary>
/// What the game's parts are handed rather than reach up for: the entry's context, the level manager on the game's
/// root, the road round the car park and the display. Each opening builds its own, so a part of a game that is going
/// never reaches the next one.
/// </summary>
public sealed class CarLot(GameContext context, LevelMgr level, SceneObject root)
{
    public GameContext Context { get; } = context;
    public LevelMgr Level { get; } = level;

    /// <summary>The road; without it a car has nowhere to drive.</summary>
    public ParkingLotMgr? Road { get; } = root.GetComponentInChildren<ParkingLotMgr>(includeInactive: true);

    /// <summary>The display; without it nothing is shown.</summary>
    public UIManager? Ui { get; } = root.GetComponentInChildren<UIManager>(includeInactive: true);

    /// <summary>Has the source heard through the opening's effects group, at whose volume every sound of the game plays.</summary>
    public SoundSource? JoinEffects(SoundSource? source) => Context.JoinEffects(source);

    /// <summary>The lot of a game root that holds its level manager, every part under the root handed it.</summary>
    public static CarLot Of(LevelMgr level, GameContext context)
    {
        var lot = new CarLot(context, level, level.Owner);
        lot.Join(level.Owner);
        return lot;
    }

    /// <summary>Hands the lot to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }
}

/// <summary>A part of the car park game that is handed the lot when the game is built, or when its level is placed.</summary>
public interface ICarLotPart : IPartOf<CarLot>;
