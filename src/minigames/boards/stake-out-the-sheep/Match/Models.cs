namespace ZazeZizOzido;

/// <summary>
/// The state of the match that is being played under the name that scripts and tests know: the open level's
/// <see cref="MatchState"/>. The pieces of the level are handed it with the match.
/// </summary>
public static class GamingModel
{
    public const int StakesALevel = MatchState.StakesALevel;

    /// <summary>The open level's state; none while the game is closed.</summary>
    public static MatchState? Current => ZazeZizOzidoEnter.Instance.Match;
}

/// <summary>The state of one match: the entry makes one for each opening, set afresh as the level starts.</summary>
public sealed class MatchState
{
    public const int StakesALevel = 40;

    public int SheepCount;
    public int SheepReachCount;
    public bool SheepDead;
    public int StakeCount;
    public int WolfCount;
    public int RaftCount;
    public int HaystackCount;
    public bool GameRun;
    public bool GameFinished;
    public bool IsReadyToFail;
    public bool IsReadyToWin;
    public bool IsBtnDownReturn;
    public bool IsBtnDownRestart;
    public bool IsBtnDownRun;

    private readonly Dictionary<Type, List<Action>> handlers = [];

    /// <summary>The subscribers of a kind of signal in this match, in the order in which they came.</summary>
    public List<Action> HandlersOf(Type signal)
    {
        if (!handlers.TryGetValue(signal, out var subscribers))
            handlers[signal] = subscribers = [];
        return subscribers;
    }

    /// <summary>Every field back to 0 or false.</summary>
    public void Clear()
    {
        (SheepCount, SheepReachCount, StakeCount, WolfCount, RaftCount, HaystackCount) = (0, 0, 0, 0, 0, 0);
        (SheepDead, GameRun, GameFinished, IsReadyToFail, IsReadyToWin) = (false, false, false, false, false);
        (IsBtnDownReturn, IsBtnDownRestart, IsBtnDownRun) = (false, false, false);
    }
}

/// <summary>The numbers that the rules are tuned by.</summary>
public static class PreDataModel
{
    public const float GapX = 0.4f;
    public const float GapZ = 0.4f;
    public const float PosY = 0.05f;
    public const float RaftOverTime = 1;
    public const float CountDownTime = 6;
    public const float WolfAgentSpeed = 5;

    /// <summary>Nothing reads it: sheep run as fast as wolves.</summary>
    public const float SheepAgentSpeed = 3.5f;
    public const int EnemySheepNavID = 0;

    /// <summary>Where the ground's collider goes as the run begins; its size is also how far a landing may shift.</summary>
    public const float NavMeshDownPos = -0.25f;
}

/// <summary>The tags that mark the game's kinds of objects.</summary>
public static class TagModel
{
    public const string TagGround = "tag10";
    public const string TagWoodenStake = "tag11";
    public const string TagSheep = "tag12";
    public const string TagEnemy = "tag13";
    public const string TagTrap = "tag14";
    public const string TagRaft = "tag15";
}

/// <summary>The names of the objects that the code looks up in a level, and of the figures' animation states.</summary>
public static class NameModel
{
    public const string WoodenStakeSprite = "WoodenStakeSprite";
    public const string WoodenStakeCollider = "WoodenStakeCollider";
    public const string WoodenStakeParent = "WoodenStake";
    public const string HaystackParent = "HaystackParent";
    public const string SheepParent = "SheepParent";
    public const string EnemyParent = "Enemy";
    public const string RaftParent = "Rafts";
    public const string CharacterNavAgent = "NavAgent";
    public const string CharacterSprite = "Sprite";
    public const string DetectAgent = "DetectAgent";
    public const string BtnReturn = "BtnReturn";
    public const string BtnRestart = "BtnRestart";
    public const string BtnGameRun = "BtnGamePlay";
    public const string TxtStakeCount = "StakeCount";
    public const string MainCamera = "MainCamera";
    public const string FightCloud = "FightCloud";
    public const string AudioPunches = "AudioPunches";
    public const string AudioHowl = "AudioHowl";
    public const string AudioSheepFail = "AudioSheepFail";
    public const string AudioSheepWin = "AudioSheepWin";
    public const string AudioFalling = "AudioFalling";
    public const string GroundCollider = "GroundCollider";
    public const string LocalBuilder = "LocalBuilder";
    public const string GroundColliderSize = "GroundColliderSize";
    public const string Message = "Message";
    public const string EventSystem = "EventSystem";
    public const string AnimeIdle = "Idle";
    public const string AnimeRun = "Run";
    public const string AnimeWin = "Win";
    public const string AnimeFail = "Fail";
}

/// <summary>The parts of a tutorial overlay and the animations that its fingers play.</summary>
public static class GamingTeachSignal
{
    public const string UITextName = "TextTeach";
    public const string UIImageName = "ImageTeach";
    public const string UIImageDragName = "ImageTeach_Drag";
    public const string AnimeClickBtnRun = "ClickBtnRun";
    public const string AnimeDragLevel01 = "Level01Drag";
    public const string AnimeStackLevel09 = "Level09Stack";
    public const string AnimeTrapLevel13 = "Level13Trap";
    public const string AnimeRaftLevel14 = "Level14Raft";
    public const string AnimeStoneLevel17 = "Level17Stone";
}

public enum CharacterType
{
    Sheep = 0,
    Enemy = 1,
}
