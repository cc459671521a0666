namespace Krin.Battle;

/// <summary>Where a skill's move aims.</summary>
public enum e_MoveTo
{
    Target = 0,
    Row = 1,
    Team = 2,
    Center = 3,
}

/// <summary>The acting record through which skill timelines hand a move to a model.</summary>
public sealed class ActingConfig
{
    public BattleActorNode? ActingNode;
    public List<BattleActorNode>? TargetNodes;
    public bool moveFromOrigin;
    public AttachBoolConfig? AttachBool;
    public e_MoveTo moveTo;
}

[Saveable]
public abstract class AnimAttachConfig;

public sealed class AttachBoolConfig : AnimAttachConfig
{
    public string animStr = "CanMove";
    public bool animBool;
}

public sealed class AttachIntConfig : AnimAttachConfig
{
    public string animStr = "Skill";
    public int value;
}
