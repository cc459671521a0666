/*
 * Counts down two clocks by each frame's seconds and writes them to their labels. The hint's clock
 * runs from the start, the bear's only while isStart holds, and both freeze once the level is
 * over. Join must come before the first frame, which hooks the win and lose callbacks that clear
 * isStart.
 */
using System.Globalization;

namespace VazuzezeDedeza;

/// <summary>The two countdowns: the bear's time after the start, and the time until the hint unlocks.</summary>
public sealed class TimeManager : SingletonMono<TimeManager>, IBearPart
{
    private const float ShakeFrom = 3;

    public float tipTime = 30;
    public float gameTime = 8;
    public bool isStart;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        var manager = Bear.Manager;
        manager.winCallBack += () => isStart = false;
        manager.loseCallBack += () => isStart = false;
    }

    protected override void OnFrame()
    {
        if (bear?.IsGameOver == true)
            return;
        if (isStart)
            CountGame(Time.Delta);
        CountTip(Time.Delta);
    }

    private void CountGame(float seconds)
    {
        gameTime -= seconds;
        if (gameTime <= ShakeFrom)
            bear?.Panel.ClockShake();
        // Both are reset before Lose, so the label reads 0 and the next frame reports no second
        // loss.
        if (gameTime <= 0)
        {
            (gameTime, isStart) = (0, false);
            Bear.Manager.Lose(LossReasons.TimeUp);
        }
        bear?.Panel.time?.Text = gameTime.ToString("#0", CultureInfo.InvariantCulture);
    }

    private void CountTip(float seconds)
    {
        // An exact 0 still counts down; below it, ShowTip runs on every frame until the level
        // ends.
        if (tipTime >= 0)
        {
            tipTime -= seconds;
            bear?.Tip.txtTime?.Text = tipTime.ToString("#0", CultureInfo.InvariantCulture) + "s";
        }
        else
            bear?.Tip.ShowTip();
    }
}
