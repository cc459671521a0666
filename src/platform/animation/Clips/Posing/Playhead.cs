namespace Krin.Engine.Motion;

/// <summary>One playing of a clip or a blend: where it is, and what it passes on the way.</summary>
internal sealed class Playhead
{
    /// <summary>Keeps time running in a state that has no clip, so that its exit time comes.</summary>
    private const float EmptyLength = 1;

    /// <summary>Summed frame times fall a hair short of round moments; without this an event would come a frame late.</summary>
    private const double Tolerance = 1e-5;

    private readonly AnimationSource? source;
    private readonly AnimationClip[] clips;
    private readonly float[] weights;
    private bool hasJumped = true;

    public Playhead(AnimationSource? source, Func<AnimationClip, AnimationClip>? substitute = null)
    {
        this.source = source;
        clips = [.. source?.GetClips().Select(substitute ?? (clip => clip)) ?? []];
        weights = new float[clips.Length];
        Parameter = Vector2.Zero;
        Loops = clips.Any(clip => clip.Loops);
    }

    /// <summary>1 is one pass. It goes on counting past the end, whether the clip loops or not.</summary>
    public double NormalizedTime { get; private set; }

    /// <summary>The normalised time before the last advance.</summary>
    public double PreviousTime { get; private set; }

    public bool Loops { get; set; }

    /// <summary>The clip with the greatest weight. Only its events fire.</summary>
    public AnimationClip? MainClip { get; private set; }

    public float Length { get; private set; } = EmptyLength;

    public Vector2 Parameter
    {
        get;
        set
        {
            field = value;
            source?.Weigh(value, weights);
            Measure();
        }
    }

    public bool HasReachedEnd => NormalizedTime >= 1 - Tolerance;

    /// <summary>Whole passes made so far.</summary>
    public int Passes => (int)(NormalizedTime + Tolerance);

    public void JumpTo(double normalizedTime) =>
        (NormalizedTime, PreviousTime, hasJumped) = (normalizedTime, normalizedTime, true);

    public void Advance(float seconds, List<AnimationEvent> passed)
    {
        PreviousTime = NormalizedTime;
        if (seconds == 0)
            return;
        NormalizedTime += seconds / (double)Length;
        double lead = Math.CopySign(Tolerance, seconds);
        MainClip?.CollectEvents(
            hasJumped ? PreviousTime : PreviousTime + lead,
            NormalizedTime + lead,
            hasJumped,
            Loops,
            passed
        );
        hasJumped = false;
    }

    public void AddTo(Pose pose, float weight)
    {
        float place = (float)(
            Loops ? NormalizedTime - Math.Floor(NormalizedTime)
            : HasReachedEnd ? 1
            : Math.Max(0, NormalizedTime)
        );
        for (int i = 0; i < clips.Length; i++)
            pose.Add(clips[i], place * clips[i].Length, weight * weights[i]);
    }

    /// <summary>The root motion of the last advance: travel in x, y and z, the turn in w.</summary>
    public Vector4 RootMotion()
    {
        double passed = Loops
            ? NormalizedTime - PreviousTime
            : Math.Clamp(NormalizedTime, 0, 1) - Math.Clamp(PreviousTime, 0, 1);
        Vector4 motion = Vector4.Zero;
        for (int i = 0; i < clips.Length; i++)
            motion += new Vector4(clips[i].Travel, clips[i].Turn) * weights[i];
        return motion * (float)passed;
    }

    private void Measure()
    {
        float length = 0,
            heaviest = 0;
        for (int i = 0; i < clips.Length; i++)
        {
            length += clips[i].Length * weights[i];
            if (weights[i] > heaviest)
                (MainClip, heaviest) = (clips[i], weights[i]);
        }
        Length = length > 0 ? length : EmptyLength;
    }
}
