using Krin.Engine.Navigation;

namespace IslandWar;

// Which enemy to go for, whether it is in reach or in sight, and where to walk to fight it.
public abstract partial class SoliderBehaviour
{
    /// <summary>An enemy higher above the soldier than this costs more the higher it stands.</summary>
    private const float ClimbAllowance = 25;

    /// <summary>What each unit of height above the allowance adds to an enemy's squared distance.</summary>
    private const float ClimbCost = 1000;

    /// <summary>Eyes stand this high above a unit's origin.</summary>
    private const float EyeHeight = 5;

    /// <summary>Eyes this far above or below each other see over a wall whenever nothing covers the target.</summary>
    private const float SteepSight = 10;

    /// <summary>How far above the target something may cover it.</summary>
    private const float SkyReach = 500;

    /// <summary>A way that stops short still counts while its end is further off than this: it brings the soldier closer.</summary>
    private const float WorthwhileWay = 10;

    /// <summary>A way that stops short ends a walk once its end is no further off than this.</summary>
    private const float ArrivedDistance = 1;

    private HashSet<int>? mIgnoreSoliderSet;

    /// <summary>On the player's side a Bombman goes for buildings only.</summary>
    protected virtual bool IsBuildingHunter => false;

    private ECampType OpposingCamp => CampType == ECampType.Player ? ECampType.Enemy : ECampType.Player;

    /// <summary>What choosing an enemy costs: its squared distance, and more for one high above.</summary>
    public static float TargetCost(Vector3 own, Vector3 other) =>
        MathF.Max(0, other.Y - own.Y - ClimbAllowance) * ClimbCost + Vector3.DistanceSquared(own, other);

    public bool IsAtkTargetAvaliable() => AtkTarget is { IsDead: false };

    public bool IsInAtkRange() => AtkTarget is { } target && IsInAtkRange(target);

    /// <summary>In reach, and for the kinds that shoot also in sight.</summary>
    public bool IsInAtkRange(IBattleUnit targetUnit) =>
        BattleManager.IsInAtkRange(this, targetUnit) && (this is not RangedSolider || CanSee(targetUnit));

    /// <summary>The player's troops always go for their target; the island's defenders only for one they notice.</summary>
    public bool IsInWarningRange() =>
        AtkTarget is { IsDead: false } target
        && (CampType == ECampType.Player || BattleManager.IsInWarningRange(this, target));

    /// <summary>Whether a way leads into reach of the target, or at least a good deal closer to it.</summary>
    public bool IsCanMoveToDestination()
    {
        if (AtkTarget is not { } target || mAgent is not { } agent)
            return false;
        if (!NavWorld.NearestPoint(target.Position, target.Radius + AtkRange, out var point, GameDefine.WalkableMask))
            return false;
        agent.CalculatePath(point, mCalcuPath);
        return mCalcuPath.Status == PathStatus.Complete
            || mCalcuPath.Status == PathStatus.Partial && FurtherThan(mCalcuPath.Corners[^1], WorthwhileWay);
    }

    /// <summary>The place next to the target to walk to, or the end of the way that stops short of it.</summary>
    private Vector3? FindDestination()
    {
        if (Battle is not { } battle || mAgent is not { } agent)
            return null;
        if (!battle.GetAtkerMovePos(this, mAtkTargetID, out var place))
            return null;
        agent.CalculatePath(place, mCalcuPath);
        return mCalcuPath.Status switch
        {
            PathStatus.Complete => place,
            PathStatus.Partial when FurtherThan(mCalcuPath.Corners[^1], ArrivedDistance) => mCalcuPath.Corners[^1],
            _ => null,
        };
    }

    /// <summary>
    /// Takes the cheapest enemy that it goes for. One that it cannot fight is left out of the next searches, until
    /// one succeeds or none is left, so that an unreachable enemy costs one path query and not one a frame.
    /// </summary>
    private void FindAtkTarget(BattleManager battle)
    {
        if (battle.GetCampList(OpposingCamp) is not { } units)
            return;
        if (Cheapest(units) is not { } winner)
        {
            mIgnoreSoliderSet?.Clear();
            return;
        }
        if (battle.IsTargetAvailable(this, winner, out var targetID))
        {
            mIgnoreSoliderSet?.Clear();
            mAtkTargetID = targetID;
            mLastChangeTargetTime = Time.Elapsed;
        }
        else
            (mIgnoreSoliderSet ??= []).Add(winner.InstanceID);
    }

    /// <summary>Of equal costs the earlier unit of the list.</summary>
    private IBattleUnit? Cheapest(List<IBattleUnit> units)
    {
        IBattleUnit? winner = null;
        var lowest = float.PositiveInfinity;
        foreach (var unit in units)
        {
            if (!IsQuarry(unit) || mIgnoreSoliderSet?.Contains(unit.InstanceID) == true)
                continue;
            var cost = TargetCost(Position, unit.Position);
            if (cost < lowest)
                (winner, lowest) = (unit, cost);
        }
        return winner;
    }

    /// <summary>A walking soldier fights the first enemy it passes within reach, not only the one it set out for.</summary>
    private IBattleUnit? PassingEnemy(BattleManager battle)
    {
        foreach (var unit in battle.GetCampList(OpposingCamp) ?? [])
            if (IsQuarry(unit) && IsInAtkRange(unit))
                return unit;
        return null;
    }

    /// <summary>Barricades are never chosen by themselves: the battle manager hands them over when they bar the way.</summary>
    private bool IsQuarry(IBattleUnit unit) =>
        !unit.IsDead && unit is not Barricade && !(IsBuildingHunter && unit is SoliderBehaviour);

    private bool CanSee(IBattleUnit target)
    {
        var eye = Position + Vector3.Up * EyeHeight;
        var targetEye = target.Position + Vector3.Up * EyeHeight;
        if (
            MathF.Abs(eye.Y - targetEye.Y) >= SteepSight
            && !World3D.Raycast(new Ray(targetEye, Vector3.Up), out _, SkyReach, GameDefine.MASK_OBSTACLE)
        )
            return true;
        return !World3D.Linecast(eye, targetEye, out _, GameDefine.MASK_OBSTACLE);
    }

    private bool FurtherThan(Vector3 point, float distance) =>
        Vector3.DistanceSquared(point, Position) > distance * distance;
}
