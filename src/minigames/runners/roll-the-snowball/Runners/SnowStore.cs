namespace VozaRezi;

/// <summary>A runner's snow: how much its ball holds and how fast rolling adds to it.</summary>
public sealed class SnowStore
{
    public const float DefaultMaximum = 10;
    public const float DefaultGrowthTime = 10;

    /// <summary>Within this of the maximum the ball counts as full.</summary>
    public const float FullWindow = 0.01f;

    public float maxCollectNum = DefaultMaximum;
    public float startSnowNum;
    public float collectMaxNeedTime = DefaultGrowthTime;

    public float Amount { get; set; }

    public bool Full => MathF.Abs(Amount - maxCollectNum) < FullWindow || Amount >= maxCollectNum;

    /// <summary>
    /// Rolls for one step. A short growth time makes steps larger than the full window, so the amount is held at
    /// the maximum rather than left to step past it and grow without end.
    /// </summary>
    public void Grow(float step)
    {
        if (Full || collectMaxNeedTime <= 0)
            return;
        var gain = (maxCollectNum - startSnowNum) * step / collectMaxNeedTime;
        Amount = MathF.Min(maxCollectNum, Amount + gain);
    }

    /// <summary>The ball's scale for an amount: nothing below the threshold, else one and a fifth per unit.</summary>
    public static float BallScale(float amount, float hiddenBelow) => amount < hiddenBelow ? 0 : 1 + 0.2f * amount;
}
