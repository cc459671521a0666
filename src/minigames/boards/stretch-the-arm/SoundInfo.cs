namespace ThiefPuzzleEnter;

/// <summary>The game's sounds by number; the arm plays the slide, the roll back, the win and the level's loss.</summary>
public enum SoundId
{
    SoundMain = 0,
    UIBtn = 1,
    Enemy_dead = 2,
    SLIDE = 3,
    TOUCH_FAILER = 4,
    TOUCHTrap = 5,
    roll_back = 6,
    NEXT_PAGE_LV = 7,
    Hint = 8,
    Win = 9,

    /// <summary>The loss of the level being played: each level's scene sets its clip.</summary>
    Lv1 = 10,
    Lv2 = 11,
    Lv3 = 12,
    Lv4 = 13,
    Lv5 = 14,
    Lv6 = 15,
}

public enum SoundType
{
    SoundMusic = 0,
    SoundEffect = 1,
}

/// <summary>An entry of a sound table: which sound it is, how it plays, and its clip.</summary>
[Saveable]
public sealed class SoundInfo
{
    public SoundId id;
    public SoundType type = SoundType.SoundEffect;
    public SoundClip? clip;
}
