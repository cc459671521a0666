namespace ScaleMan;

/// <summary>Where a run stands.</summary>
public enum GameState
{
    /// <summary>Waiting for the first slider move, or the next one after a guide card.</summary>
    Default = 0,
    Running = 1,

    /// <summary>A guide card is up.</summary>
    Pause = 2,

    /// <summary>The result is decided.</summary>
    Complete = 3,
}

/// <summary>The runner's four animations.</summary>
public enum PlayerAniTrigger
{
    Idle1 = 0,
    Idle2 = 1,
    Walk = 2,
    Run = 3,
}

/// <summary>The game's six sounds, by their place in the sound holder.</summary>
public enum AudioType
{
    OpenBox = 0,
    Slider = 1,
    SpeedUp = 2,
    Car = 3,
    Water = 4,
    Bricks = 5,
}

/// <summary>The tags that tell the lane's volumes apart.</summary>
public static class ConfigMgr
{
    public const string Tag1 = "tag1";
    public const string Tag2 = "tag2";
    public const string Tag3 = "tag3";
    public const string Tag4 = "tag4";
    public const string Tag5 = "tag5";
    public const string Tag6 = "tag6";
    public const string Tag7 = "tag7";
    public const string Tag8 = "tag8";
    public const string Tag9 = "tag9";
    public const string Tag10 = "tag10";
    public const string Tag11 = "tag11";
    public const string Tag12 = "tag12";
    public const string Tag13 = "tag13";
    public const string Tag14 = "tag14";
    public const string Tag15 = "tag15";
    public const string Tag16 = "tag16";
    public const string Tag17 = "tag17";
    public const string Tag18 = "tag18";
    public const string Tag19 = "tag19";
}

/// <summary>The way a seesaw's motor turns its plank: its far end up, or down.</summary>
public enum SeesawDir
{
    Left = 0,
    Right = 1,
}

/// <summary>What lies on a lane. Each kind is a volume the runner passes through, a body in its way, or both.</summary>
public enum ObstacleKind
{
    /// <summary>The box at the end of the lane.</summary>
    Box,

    /// <summary>Spikes: any runner but the tiniest is slowed to a crawl.</summary>
    Spikes,

    /// <summary>A pool: a tiny runner floats across it, a bigger one sinks and must step out of it.</summary>
    Water,

    /// <summary>Triples the speed for two seconds.</summary>
    SpeedPad,

    /// <summary>A wall that a runner of at least six tenths breaks; any other is held.</summary>
    Bricks,

    /// <summary>A crate that a heavy enough runner pushes off the end of its floor.</summary>
    Crate,

    /// <summary>A fan that lifts a runner onto the ledge beyond it, the smaller the higher.</summary>
    Fan,

    /// <summary>A low doorway: only a runner shorter than it passes, and slowly.</summary>
    Door,

    /// <summary>A weak bridge over a drop that gives way under a runner of more than three tenths.</summary>
    Bridge,

    /// <summary>A parked car that only a runner of at least eight tenths shoves aside.</summary>
    Car,

    /// <summary>A tall step that only a big runner climbs; five seconds stuck before it lose the run.</summary>
    StairBlock,

    /// <summary>A drop in the floor that a runner wide enough strides over.</summary>
    Gap,

    /// <summary>The card before a fan.</summary>
    FanGuide,

    /// <summary>The card before a pool.</summary>
    WaterGuide,

    /// <summary>
    /// A car held on its brake until the runner passes the trigger before it: then it rolls on by itself and drops
    /// into the pit ahead, which it fills, so that even a tiny runner gets across.
    /// </summary>
    RollingCar,

    /// <summary>
    /// A plank over a pit on a hinge at its middle, whose motor the runner sets turning as it stands on it: the
    /// bigger the runner, the faster. It tips its far end down, below what a small runner can step up from.
    /// </summary>
    Seesaw,

    /// <summary>
    /// A seesaw on a fixed motor: the runner on its near half tips its far end down quickly, on its far half rights
    /// it slowly, whatever the runner's size.
    /// </summary>
    MotorSeesaw,

    /// <summary>The card before the first fork of a lane.</summary>
    ForkGuide1,

    /// <summary>The card before the second fork.</summary>
    ForkGuide2,
}
