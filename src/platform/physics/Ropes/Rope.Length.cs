namespace Krin.Engine.Physics;

/// <summary>
/// The length cursor: the rope grows and shrinks at one link, which gains a particle each time it grows longer
/// than <see cref="Spacing"/> and loses one each time it shrinks to nothing.
/// </summary>
public sealed partial class Rope
{
    /// <summary>Where along the rope it grows and shrinks, from 0 at the first particle to 1 at the last.</summary>
    public float CursorPosition
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    /// <summary>True feeds new particles out toward the end, false toward the start.</summary>
    public bool CursorTowardEnd { get; set; } = true;

    /// <summary>Changes the rest length to the given one, adding or removing particles at the cursor.</summary>
    public void ChangeLength(float length)
    {
        if (!Sane.AcceptsAmount(this, length) || ElementCount == 0)
            return;
        var link = CursorLink();
        if (Broken[link])
            return;
        RestLengths[link] += length - RestLength;
        while (RestLengths[link] > Spacing && Sane.Is(RestLengths[link]))
            link = Grow(link);
        while (RestLengths[link] < 0 && ParticleCount > (IsClosed ? 3 : 2))
        {
            if (Shrink(link) is not { } shorter)
                break;
            link = shorter;
        }
        RestLengths[link] = MathF.Max(0, RestLengths[link]);
    }

    /// <summary>
    /// Sets <see cref="StretchingScale"/> and shortens or lengthens the links at rest, and the spacing, by as much
    /// the other way, so that the rope keeps the length that it hangs at and its particles. What changes is the
    /// meaning of a length at rest, such as one given to <see cref="ChangeLength"/>: it now stands for that length
    /// times the scale.
    /// </summary>
    public void ChangeStretchingScale(float scale)
    {
        if (!Sane.AcceptsAmount(this, scale) || scale == 0)
            return;
        var factor = StretchingScale / scale;
        for (var i = 0; i < ElementCount; i++)
            RestLengths[i] *= factor;
        Spacing *= factor;
        StretchingScale = scale;
    }

    private int CursorLink() => Math.Min((int)(CursorPosition * ElementCount), ElementCount - 1);

    /// <summary>Splits a full spacing off the far side of the cursor's link.</summary>
    /// <returns>The cursor's link after the split.</returns>
    private int Grow(int link)
    {
        var (near, far) = CursorTowardEnd ? (link, Next(link)) : (Next(link), link);
        var left = RestLengths[link] - Spacing;
        var toward = Positions[near] - Positions[far];
        var point = Positions[far] + toward.Normalized * MathF.Min(Spacing, toward.Length());
        var velocity = Velocities[far];

        var added = link + 1;
        InsertAt(added);
        (Positions[added], Previous[added], Velocities[added]) = (point, point, velocity);
        (Broken[added], Lambdas[link], Lambdas[added]) = (false, 0, 0);
        RestLengths[link] = CursorTowardEnd ? left : Spacing;
        RestLengths[added] = CursorTowardEnd ? Spacing : left;
        return CursorTowardEnd ? link : added;
    }

    /// <summary>Removes the particle on the far side of the cursor's link, which takes over the next link's length.</summary>
    /// <returns>The cursor's link afterwards, or none when there is nothing left to remove.</returns>
    private int? Shrink(int link)
    {
        if (CursorTowardEnd)
        {
            var far = Next(link);
            if (far == 0 || Broken[far] || (!IsClosed && far == ParticleCount - 1))
                return null;
            var total = RestLengths[link] + RestLengths[far];
            RemoveAt(far);
            RestLengths[link] = total;
            return link;
        }
        if (link == 0 || Broken[link - 1])
            return null;
        var joined = RestLengths[link - 1] + RestLengths[link];
        RemoveAt(link);
        RestLengths[link - 1] = joined;
        return link - 1;
    }
}
