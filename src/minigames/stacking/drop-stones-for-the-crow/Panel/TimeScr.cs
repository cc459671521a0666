using System.Globalization;

namespace CrowDrinkWater;

/// <summary>
/// The level's three-minute clock: when it runs out, the player loses. It stands still while a hint picture or the
/// tutorial covers the level, so that reading them costs no time.
/// </summary>
public sealed class TimeScr : Component
{
    private const float Tick = 1;
    private const int LastSecond = 59;

    public Label? tex;
    public int timenum1 = 3;
    public int timenum2;

    private MyGameManager? Game => this.Manager();

    /// <summary>The clock's text: minutes and seconds, each of two digits.</summary>
    public static string Format(int minutes, int seconds) =>
        "0"
        + minutes.ToString(CultureInfo.InvariantCulture)
        + (seconds <= 9 ? ":0" : ":")
        + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>A race that stuck pieces had stopped was lost to them, not to a slow hand.</summary>
    private static string LossReason(MyGameManager game) =>
        game.cjcontrol is { Counting: false } ? CrowLoss.Stuck : CrowLoss.TimeUpIn(game.isduoguan);

    public void SubTime()
    {
        if (Game?.IsCardShown == true)
        {
            NextTick();
            return;
        }
        timenum2 -= 1;
        if (timenum2 < 0)
        {
            timenum1 -= 1;
            if (timenum1 < 0)
            {
                Game?.OverGame(false, LossReason(Game));
                return;
            }
            timenum2 = LastSecond;
        }
        tex?.Text = Format(timenum1, timenum2);
        NextTick();
    }

    private void NextTick()
    {
        if (Game?.gametype != MyGameManager.GameDecided)
            CallLater(nameof(SubTime), Tick);
    }

    protected override void OnFirstFrame()
    {
        timenum2 = 0;
        tex?.Text = Format(timenum1, timenum2);
        CallLater(nameof(SubTime), Tick);
    }
}
