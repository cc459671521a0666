namespace RudEroRevAr;

// Whether the level is won or lost: a loss before a win, and with the last shot spent a short wait for late deaths
// and for the arrows still on their way.
public sealed partial class GameManager
{
    /// <summary>What the player is told when the level is lost with foes still standing.</summary>
    public const string OutOfShotsText = "The arrows ran out.";

    /// <summary>Judges after a shot or a death.</summary>
    public void JudgeEnd()
    {
        if (!gametype)
            return;
        Log.Error($"当前人物显示隐藏：{Playerscr.Count}");
        if (IsLost)
        {
            Log.Info("游戏失败11");
            leveinter?.Failover(OwnDeathText());
            gametype = false;
        }
        else if (AllEnemiesDead)
        {
            leveinter?.Winover();
            Log.Info("游戏胜利11");
            gametype = false;
        }
        else if (jiannum <= 0)
        {
            Log.Info("箭用完了  ---还没有失败------------");
            if (leveinter?.Sounds() is { } sounds)
                sounds.OverOver();
            else
                JudgeEnd2();
        }
    }

    /// <summary>The final judging, a moment after the last shot was judged.</summary>
    public void JudgeEnd2()
    {
        if (!gametype)
            return;
        if (IsLost)
        {
            Log.Info("游戏失败22");
            leveinter?.Failover(OwnDeathText());
        }
        else if (AllEnemiesDead)
        {
            leveinter?.Winover();
            Log.Info("游戏胜利22");
        }
        else if (jiannum > 0)
            return;
        else if (ArrowsInFlight)
        {
            // The last shot has not landed yet: its line may still end on the last foe, as the preview showed.
            WaitForLastShot();
            return;
        }
        else
        {
            Log.Info("箭用完了失败------------");
            leveinter?.Failover(OutOfShotsText);
        }
        gametype = false;
    }

    /// <summary>Whether an arrow that a character shot is still on its way; a trap's arrows do not count.</summary>
    public bool ArrowsInFlight => Playerscr.Any(p => p.jiantou.Any(arrow => arrow != null && arrow.move));

    private void WaitForLastShot()
    {
        if (leveinter?.Sounds() is { } sounds)
            sounds.OverOver();
    }

    /// <summary>What the player is told when one of their own fell: who it was, and whose arrow hit it.</summary>
    public string OwnDeathText()
    {
        if (Playerscr.FirstOrDefault(p => p.isplayer && p.isdie) is { } archer)
            return $"{ShooterText(archer.struckBy)} hit your archer.";
        var hostage = Renzhiscr.FirstOrDefault(h => h.isdie);
        return $"{ShooterText(hostage?.struckBy)} hit a hostage.";
    }

    private static string ShooterText(ArrowSource? source) =>
        source switch
        {
            ArrowSource.Player => "Your own arrow",
            ArrowSource.Enemy => "An enemy's arrow",
            ArrowSource.Trap => "A trap's arrow",
            _ => "An arrow",
        };

    /// <summary>One of the player's archers or a hostage is dead.</summary>
    public bool IsLost => Playerscr.Any(p => p.isplayer && p.isdie) || Renzhiscr.Any(h => h.isdie);

    /// <summary>Every character that is not the player's is dead (so also when there are none).</summary>
    public bool AllEnemiesDead => Playerscr.All(p => p.isplayer || p.isdie);
}
