namespace Krin.BattleAI;

/// <summary>The result of the last skill use, as trees read it.</summary>
public enum EnSkillResult
{
    OK = 0,
    TooFar = 1,
    TargetInvalid = 2,
    Fail = 3,
}

/// <summary>The one kind of target a tree asks to prefer.</summary>
public enum EnAttackPriority
{
    NONE = 0,
    ENTITY = 1,
    BUILDING = 2,
    FLY = 4,
    FLOOR = 8,
    NEAREST = 16,
    FAREST = 32,
}

public struct _TTargetInfo(uint uiTargetSerial)
{
    public uint uiTargetSerial = uiTargetSerial;
}

public struct _TUseSkillData()
{
    public uint uiSkillID = DGlobalGame.INVALID_INT_VALUE;
    public uint uiBackupSkillID;
    public SkillParameters stParam = new() { Victims = new uint[1], points = [Vector2.ZERO] };
    public SkillProp stProp = new();
    public SkillResult stResult;
}
