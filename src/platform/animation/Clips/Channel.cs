namespace Krin.Engine.Motion;

/// <summary>The keys of one property of one object, in order of time.</summary>
[Saveable]
public sealed record Channel
{
    /// <summary>The way from the animated object down to the one this channel moves; empty for the object itself.</summary>
    public string Path { get; set; } = "";

    public ChannelKind Kind { get; set; }

    /// <summary>For a member: the name of the component's class, or of a base class.</summary>
    public string ComponentType { get; set; } = "";

    public string MemberName { get; set; } = "";

    /// <summary>The parts of the value that are written; the others are left alone. A rotation is always written whole.</summary>
    public Axes Axes { get; set; } = Axes.All;

    /// <summary>Takes the keys as changes to the value that the object had before it was animated: factors for a scale, else offsets.</summary>
    public bool IsRelative { get; set; }

    public Interpolation Interpolation { get; set; }
    public Keyframe[] Keys { get; set; } = [];

    internal float Length => Keys.Length == 0 ? 0 : Keys[^1].Time;

    /// <summary>The local position.</summary>
    public static Channel Position(string path, params Keyframe[] keys) =>
        new()
        {
            Path = path,
            Kind = ChannelKind.Position,
            Keys = keys,
        };

    /// <summary>The local rotation, by Euler angles taken as written: 0 to 360 is a whole turn.</summary>
    public static Channel Rotation(string path, params Keyframe[] keys) =>
        new()
        {
            Path = path,
            Kind = ChannelKind.Rotation,
            Keys = keys,
        };

    public static Channel Scale(string path, params Keyframe[] keys) =>
        new()
        {
            Path = path,
            Kind = ChannelKind.Scale,
            Keys = keys,
        };

    /// <summary>Whether the object is active.</summary>
    public static Channel Active(string path, params Keyframe[] keys) =>
        new Channel
        {
            Path = path,
            Kind = ChannelKind.Active,
            Keys = keys,
        }.Stepped();

    /// <summary>A public field or property of a component: a number, a flag, a vector, a colour or an asset.</summary>
    public static Channel Member<T>(string path, string name, params Keyframe[] keys)
        where T : Component =>
        new()
        {
            Path = path,
            Kind = ChannelKind.Member,
            ComponentType = typeof(T).Name,
            MemberName = name,
            Keys = keys,
        };

    public Channel Only(Axes axes) => this with { Axes = axes };

    /// <inheritdoc cref="IsRelative"/>
    public Channel Relative() => this with { IsRelative = true };

    public Channel Linear() => this with { Interpolation = Interpolation.Linear };

    public Channel Stepped() => this with { Interpolation = Interpolation.Step };

    /// <param name="wraps">Whether the last key leads on to the first, so that a cycle has no hitch.</param>
    internal Keyframe Evaluate(float time, bool wraps)
    {
        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0)
            return Keys[0];
        Keyframe from = Keys[next - 1];
        if (next == Keys.Length || Interpolation == Interpolation.Step)
            return from;

        Keyframe to = Keys[next];
        float span = to.Time - from.Time,
            t = (time - from.Time) / span;
        Vector4 value =
            Interpolation == Interpolation.Linear
                ? Vector4.Lerp(from.Value, to.Value, t)
                : Hermite.Blend(from.Value, SlopeAt(next - 1, wraps) * span, to.Value, SlopeAt(next, wraps) * span, t);
        return new Keyframe(time, value, from.Reference);
    }

    // The harmonic mean of the slopes on both sides, and flat at a peak: a curve so shaped stays between its keys.
    private Vector4 SlopeAt(int index, bool wraps)
    {
        int last = Keys.Length - 1;
        if ((index == 0 || index == last) && !wraps)
            return Vector4.Zero;
        Vector4 before = SlopeAfter(index == 0 ? last - 1 : index - 1),
            after = SlopeAfter(index == last ? 0 : index);
        Vector4 product = before * after;
        return Vector4.ConditionalSelect(
            Vector4.GreaterThan(product, Vector4.Zero),
            2 * product / (before + after),
            Vector4.Zero
        );
    }

    private Vector4 SlopeAfter(int index)
    {
        float span = Keys[index + 1].Time - Keys[index].Time;
        return span > 0 ? (Keys[index + 1].Value - Keys[index].Value) / span : Vector4.Zero;
    }
}
