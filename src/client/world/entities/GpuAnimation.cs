namespace Krin.World;

/// <summary>One baked clip: its first frame in the baked texture and how many frames it has.</summary>
public struct GpuAnimationData
{
    public int startFrameIndex;
    public int nbrOfFramesPerSample;
    public int nbrOfInBetweenSamples;
    public bool loop;

    /// <summary>The clip that follows this one, −1 for none; in a free range, the next free range.</summary>
    public int nextStateIndex;
}

/// <summary>How a model plays: its clip, speed and the attack clip that repeats at an interval.</summary>
public struct GpuAnimatorControl
{
    public int animationID;
    public float blendFactor;
    public float speedFactor;
    public int attackID;
    public float attackLoopInterval;
    public float interval;
    public bool useAttackLoopInterval;
}

/// <summary>Where a model is in its playing clip.</summary>
public struct GpuAnimatorStateComponent
{
    public float currentNormalizedTime;
    public float previousNormalizedTime;
    public bool stoppedCurrent;
    public bool stoppedPrevious;
}

/// <summary>A model's clips inside a clip store: the first and how many.</summary>
public record struct IndexAndCount(int index, int count)
{
    public static readonly IndexAndCount None = new(-1, 0);
}

public static class GlobalConstants
{
    /// <summary>Frames a second at which clips are baked.</summary>
    public const int SampleFrameRate = 30;
}
