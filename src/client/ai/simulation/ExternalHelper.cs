namespace Krin.BattleAI;

public static class ExternalHelper
{
    public static IEntity? GetEntity(IBattleField? oBattleField, uint uiEntitySerial) =>
        oBattleField?.GetEntityManager()?.GetEntity(uiEntitySerial);

    /// <summary>The target-type bits of the target as the master sees it: relation, kind, then movement.</summary>
    public static int GetSkillTargetType(IEntity oMaster, IEntity oTarget)
    {
        int type = 0;
        if (oMaster.GetCreateEntityContext() is { } master && oTarget.GetCreateEntityContext() is { } target)
        {
            if (oMaster.GetSID() == oTarget.GetSID())
                type |= SkillTargetType.Self;
            else
                type |= target.CampID == master.CampID ? SkillTargetType.SameCamp : SkillTargetType.OtherCamp;
        }
        if (oTarget.IsCreature())
            type |= SkillTargetType.Creature;
        else if (oTarget.IsBuilding())
            type |= SkillTargetType.Building;
        else if (oTarget.IsDecorate())
            type |= SkillTargetType.Decorate;
        int move = oTarget.GetPropValue((int)ENTITYPROP.prop_move);
        if (move == 2)
            type |= SkillTargetType.Flying;
        if (move == 1)
            type |= SkillTargetType.Ground;
        return type;
    }

    /// <summary>A target suits a skill when its type has no bit outside the skill's search type.</summary>
    public static bool Suits(int targetType, int searchType) => (targetType & ~searchType) == 0;
}
