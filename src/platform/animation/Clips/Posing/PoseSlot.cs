namespace Krin.Engine.Motion;

/// <summary>Gathers what the playing clips want of one property, and writes their weighted mix.</summary>
internal sealed class PoseSlot(Property property, ChannelKind kind)
{
    private readonly Keyframe rest = property.Read();

    // The layer being gathered. Weights are kept for each axis, because a channel may write only some.
    private Vector4 sum,
        weights;
    private float referenceWeight;

    private Keyframe mixed;
    private Vector4 writtenAxes,
        previousAxes;

    public void Add(Channel channel, Keyframe key, float weight)
    {
        if (writtenAxes == Vector4.Zero)
            mixed = rest;
        Vector4 axes = kind == ChannelKind.Rotation ? Vector4.One : MaskOf(channel.Axes);
        sum += Aligned(ValueOf(channel, key), sum) * axes * weight;
        weights += axes * weight;
        writtenAxes = Vector4.Max(writtenAxes, axes);
        if (weight >= referenceWeight)
            (mixed.Reference, referenceWeight) = (key.Reference, weight);
    }

    /// <summary>Lays what has been gathered over the earlier layers, which show through where its weight is below 1.</summary>
    public void EndLayer()
    {
        if (weights == Vector4.Zero)
            return;
        Vector4 value =
            Aligned(mixed.Value, sum) * Vector4.Max(Vector4.One - weights, Vector4.Zero)
            + sum / Vector4.Max(weights, Vector4.One);
        mixed.Value = kind == ChannelKind.Rotation ? Vector4.Normalize(value) : value;
        (sum, weights, referenceWeight) = (Vector4.Zero, Vector4.Zero, 0);
    }

    /// <param name="restoresRest">Whether axes that no clip writes any more go back, once, to their value before the animation.</param>
    public void Write(bool restoresRest)
    {
        EndLayer();
        Vector4 axes = restoresRest ? Vector4.Max(writtenAxes, previousAxes) : writtenAxes;
        Keyframe key = writtenAxes == Vector4.Zero ? rest : mixed;
        (previousAxes, writtenAxes) = (writtenAxes, Vector4.Zero);
        if (axes == Vector4.Zero || !property.Holder.IsAlive)
            return;
        if (axes != Vector4.One)
            key.Value = key.Value * axes + property.Read().Value * (Vector4.One - axes);
        property.Write(key);
    }

    private static Vector4 MaskOf(Axes axes)
    {
        return new(Has(Axes.X), Has(Axes.Y), Has(Axes.Z), Has(Axes.Alpha));
        float Has(Axes axis) => (axes & axis) != 0 ? 1 : 0;
    }

    private Vector4 ValueOf(Channel channel, Keyframe key)
    {
        if (kind == ChannelKind.Rotation)
        {
            Quaternion turn = Quaternion.Euler(key.Value.AsVector3());
            return (channel.IsRelative ? rest.Value.AsQuaternion() * turn : turn).AsVector4();
        }
        if (!channel.IsRelative)
            return key.Value;
        return kind == ChannelKind.Scale ? rest.Value * key.Value : rest.Value + key.Value;
    }

    // A quaternion and its negative are one rotation; only those on the same side mix the short way.
    private Vector4 Aligned(Vector4 value, Vector4 with) =>
        kind == ChannelKind.Rotation && Vector4.Dot(value, with) < 0 ? -value : value;
}
