namespace VozaRezi;

/// <summary>What a crossing does to the runner that walks into it and out of it.</summary>
public static class CrossingContacts
{
    /// <summary>The player walks in: it builds its own crossing while snow is still needed, and is held at anyone else's.</summary>
    public static void OnTriggerEnter(GiveItem crossing, PlayerControl player)
    {
        crossing.player = player;
        if (crossing.isPlayerGive)
            IsPlayerEnter(crossing, player);
        else
            IsPlayerStopEnter(player);
        player.item = crossing;
    }

    /// <summary>The player walks out, back off a crossing of its own or on from one it was held at.</summary>
    public static void OnTriggerExit(GiveItem crossing, PlayerControl player)
    {
        if (crossing.isPlayerGive)
            IsPlayerExit(crossing, player);
        else
            IsPlayerStopExit(player);
    }

    /// <summary>
    /// An AI runner walks in: it builds its own crossing once it carries its target amount. At anyone else's crossing
    /// it is the one held: holding the crossing's owner instead would stop a runner that did nothing wrong.
    /// </summary>
    public static void OnTriggerEnter(GiveItem crossing, EnemyControl runner, float gameTime)
    {
        if (crossing.isPlayerGive || crossing.enemy != runner)
        {
            IsEnemyStopEnter(runner, gameTime);
            return;
        }
        if (runner.CollectNum >= runner.thisTimeCollectNum)
            IsEnemyEnter(crossing, runner);
    }

    private static void IsPlayerEnter(GiveItem crossing, PlayerControl player)
    {
        if (crossing.CurrentRemainNum >= CrossingKinds.PlayerThreshold(crossing.kind))
            player.state = CrossingKinds.PlayerState(crossing.kind);
    }

    /// <summary>Off an unfinished crossing of its own the player is set back a little further.</summary>
    private static void IsPlayerExit(GiveItem crossing, PlayerControl player)
    {
        if (crossing.CurrentRemainNum >= GiveItem.PlayerSetBackBelow)
            player.MoveBy(new(0, 0, -GiveItem.ExitSetBack));
    }

    private static void IsPlayerStopEnter(PlayerControl player)
    {
        player.state = PlayerState.stop;
        player.isStop = true;
    }

    private static void IsPlayerStopExit(PlayerControl player)
    {
        player.state = PlayerState.run;
        player.isStop = false;
    }

    private static void IsEnemyStopEnter(EnemyControl runner, float gameTime) => runner.Hold(gameTime);

    private static void IsEnemyEnter(GiveItem crossing, EnemyControl runner)
    {
        runner.state = CrossingKinds.EnemyState(crossing.kind);
        runner.item = crossing;
        runner.moveItemLenth = 0;
    }
}
