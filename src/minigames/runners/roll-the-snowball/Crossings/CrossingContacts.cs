namespace VozaRezi;

/// <summary>What a crossing does to the runner that walks into it.</summary>
public static class CrossingContacts
{
    /// <summary>The player builds its own crossing while snow is still needed, and is held at anyone else's.</summary>
    public static void PlayerEnters(GiveItem crossing, PlayerControl player)
    {
        crossing.player = player;
        if (!crossing.isPlayerGive)
        {
            player.state = PlayerState.stop;
            player.isStop = true;
        }
        else if (crossing.CurrentRemainNum >= CrossingKinds.PlayerThreshold(crossing.kind))
            player.state = CrossingKinds.PlayerState(crossing.kind);
        player.item = crossing;
    }

    /// <summary>The player steps back off an unfinished crossing of its own, or walks on from one it was held at.</summary>
    public static void PlayerLeaves(GiveItem crossing, PlayerControl player)
    {
        if (!crossing.isPlayerGive)
        {
            player.state = PlayerState.run;
            player.isStop = false;
            return;
        }
        if (crossing.CurrentRemainNum >= GiveItem.PlayerSetBackBelow)
            player.MoveBy(new(0, 0, -GiveItem.ExitSetBack));
    }

    /// <summary>
    /// An AI runner builds its own crossing once it carries its target amount. At anyone else's crossing it is the
    /// one held: holding the crossing's owner instead would stop a runner that did nothing wrong.
    /// </summary>
    public static void EnemyEnters(GiveItem crossing, EnemyControl runner, float gameTime)
    {
        if (crossing.isPlayerGive || crossing.enemy != runner)
        {
            runner.Hold(gameTime);
            return;
        }
        if (runner.CollectNum < runner.thisTimeCollectNum)
            return;
        runner.state = CrossingKinds.EnemyState(crossing.kind);
        runner.item = crossing;
        runner.moveItemLenth = 0;
    }
}
