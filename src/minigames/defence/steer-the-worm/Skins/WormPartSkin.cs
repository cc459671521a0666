namespace VoRevaRodi;

/// <summary>The role of a part of the worm.</summary>
public enum EWormPart
{
    Head = 0,
    Tail = 1,
    Body = 2,
}

/// <summary>Which way a neighbouring part lies.</summary>
public enum ENear
{
    Error = -1,
    None = 0,
    Left = 1,
    Down = 2,
    Right = 3,
    Up = 4,
}

/// <summary>One segment picture, for a role and the ways to the part in front and the part behind.</summary>
[Saveable]
public sealed record WormPartSkin
{
    public EWormPart eType;
    public ENear eNear1;
    public ENear eNear2;
    public Sprite? sprite;
    public Vector2 offset;
    public bool notMirror;
    public bool flip;
    public float angle;

    /// <summary>The same picture a number of quarter turns further round.</summary>
    public WormPartSkin Turned(int quarters) =>
        this with
        {
            eNear1 = Turn(eNear1, quarters),
            eNear2 = Turn(eNear2, quarters),
            angle = angle + 90 * quarters,
        };

    /// <summary>The same picture with the two neighbours read the other way round.</summary>
    public WormPartSkin Mirrored() => this with { eNear1 = eNear2, eNear2 = eNear1, notMirror = false };

    private static ENear Turn(ENear near, int quarters) =>
        near is >= ENear.Left and <= ENear.Up ? (ENear)(((int)near - 1 + quarters) % 4 + 1) : near;
}
