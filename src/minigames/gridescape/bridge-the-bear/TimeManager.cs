using System.Globalization;

namespace VazuzezeDedeza;

/// <summary>The two countdowns: the bear's time after the start, and the time until the hint unlocks.</summary>
public sealed class TimeManager : SingletonMono<TimeManager>
{
    private const float ShakeFrom = 3;

    public float tipTime = 30;
    public float gameTime = 8;
    public bool isStart;

    protected override void OnFirstFrame()
    {
        var manager = GameManager.Instance;
        manager.winCallBack += () => isStart = false;
        manager.loseCallBack += () => isStart = false;
    }

    protected override void OnFrame()
    {
        if (LevelEnter.isGameOver())
            return;
        if (isStart)
            CountGame(Time.Delta);
        CountTip(Time.Delta);
    }

    private void CountGame(float seconds)
    {
        gameTime -= seconds;
        if (gameTime <= ShakeFrom)
            GamePanel.Instance?.ClockShake();
        if (gameTime <= 0)
        {
            (gameTime, isStart) = (0, false);
            GameManager.Instance.loseCallBack?.Invoke();
        }
        GamePanel.Instance?.time?.Text = gameTime.ToString("#0", CultureInfo.InvariantCulture);
    }

    private void CountTip(float seconds)
    {
        if (tipTime >= 0)
        {
            tipTime -= seconds;
            TipPanel.Instance?.txtTime?.Text = tipTime.ToString("#0", CultureInfo.InvariantCulture) + "s";
        }
        else
            TipPanel.Instance?.ShowTip();
    }
}
