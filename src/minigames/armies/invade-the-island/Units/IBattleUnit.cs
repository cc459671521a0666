using Krin.Engine.Navigation;

namespace IslandWar;

/// <summary>Whatever fights: a soldier, a building or a barricade, as the battle sees it.</summary>
public interface IBattleUnit
{
    int InstanceID { get; }
    ECampType CampType { get; }
    bool IsDead { get; }
    Vector3 Position { get; }
    float Radius { get; }
    float AtkRange { get; }
    float WarningRange { get; }
    int AtkVal { get; }
    int DefVal { get; }

    /// <summary>The agent used for path queries; none for units that do not move.</summary>
    NavAgent? MoveAgent { get; }

    void SubHp(int damage);
    void OnBattleResult(ECampType winCamp);
    void OnRecycle();
}
