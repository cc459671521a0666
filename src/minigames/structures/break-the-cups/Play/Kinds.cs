namespace VoVididOv;

/// <summary>A ball's colour, by its place in the queue; it takes part in no rule.</summary>
public enum EColor
{
    None = 0,
    red = 1,
    blue = 2,
    green = 3,
    yellow = 4,
}

/// <summary>What a cup touches: the ground and boards break it, a side wall breaks it when hit fast or leaned on.</summary>
public enum EBarrierType
{
    None = 0,
    ground = 1,
    airWall = 2,
    board = 3,
}

/// <summary>Marks the ground, a wall or a board for the cups; it has no behaviour.</summary>
public sealed class VididOvBarrier : RuvMono
{
    public EBarrierType type;

    /// <summary>The barrier of a contact: on the other object or among its descendants; none when there is none.</summary>
    public static EBarrierType Of(Contact2D contact) =>
        (
            contact.Other.Owner.GetComponentInChildren<VididOvBarrier>()
            ?? contact.OtherObject.GetComponentInChildren<VididOvBarrier>()
        )?.type
        ?? EBarrierType.None;
}

/// <summary>Has no members; the game's code keeps it for the scripts.</summary>
public sealed class VididOvGameMgr;
