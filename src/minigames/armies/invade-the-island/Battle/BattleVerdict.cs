namespace IslandWar;

/// <summary>Decides the battle: the enemy stands while a building does; the player while a boat is left or a soldier stands.</summary>
public sealed class BattleVerdict(BattleUnits units)
{
    public void Check(IslandGame? game)
    {
        var enemyStands =
            units.OfSide(ECampType.Enemy)?.Any(unit => unit is BuildingBehaviour { IsDead: false }) == true;
        var playerStands =
            game?.Screen.GetBattleSoliderGroupNum() > 0
            || units.OfSide(ECampType.Player)?.Any(unit => unit is SoliderBehaviour { IsDead: false }) == true;
        if (enemyStands && playerStands)
            return;
        var winner = enemyStands ? ECampType.Enemy : ECampType.Player;
        foreach (var unit in units.Standing())
            unit.OnBattleResult(winner);
        if (enemyStands)
            game?.World.OnFail();
        else
            game?.World.OnSuccess();
    }
}
