namespace Krin.Battle;

/// <summary>The actors of one skill being bound: its caster and the targets of each segment.</summary>
public sealed class SkillContext
{
    public static readonly SkillContext None = new(null, null, -1);

    public SkillContext(EpisodeAction? action, BattlePlayer? player, int segment)
    {
        (Action, Player, Segment) = (action, player, segment);
        CasterNode = action?.role?.node;
        if (action is not null && segment >= 0 && segment < action.targets.Count)
            Targets = [.. action.targets[segment].Select(id => player?.GetRole(id)?.node).OfType<BattleActorNode>()];
    }

    /// <summary>An actor that plays a skill alone, outside a battle.</summary>
    public SkillContext(BattleActorNode? caster)
        : this(null, null, -1) => CasterNode = caster;

    public EpisodeAction? Action { get; }
    public BattlePlayer? Player { get; }
    public int Segment { get; }
    public BattleActorNode? CasterNode { get; }
    public List<BattleActorNode> Targets { get; } = [];

    public Card? CasterCard => CasterNode?.Card;

    public CameraRigController? Camera => Player?.cameraRigController;
}
