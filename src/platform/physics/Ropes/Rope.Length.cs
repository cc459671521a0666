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
    /// <remarks>
    /// The particles that the change needs are counted first and moved in one go, so that a change costs time in
    /// proportion to the rope, and one that would need more than <see cref="MostParticles"/> is refused.
    /// </remarks>
    public void ChangeLength(float length)
    {
        if (!Sane.AcceptsAmount(this, length) || ElementCount == 0)
            return;
        var link = CursorLink();
        if (Broken[link])
            return;
        var wanted = RestLengths[link] + (length - RestLength);
        var added = SpacingsWithin(wanted);
        if (ParticleCount + added > MostParticles)
        {
            Log.Warning(
                $"Rope '{Name}' refuses a length of {length}: at a spacing of {Spacing} it would need more than {MostParticles} particles."
            );
            return;
        }
        link = added > 0 ? Grow(link, added, wanted) : Shrink(link, wanted);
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

    /// <summary>
    /// How many full spacings a link of this length gives off before it is a spacing long or less, in the sums that
    /// each new particle takes; counted to one past what the rope may hold, where a length too great to lose a
    /// spacing in single precision stops too.
    /// </summary>
    private int SpacingsWithin(float length)
    {
        var count = 0;
        for (; length > Spacing && count <= MostParticles; count++)
            length -= Spacing;
        return count;
    }

    /// <summary>
    /// Splits full spacings off the cursor's link, on its far side: each new particle lies a spacing on from the one
    /// before it toward the near particle, and what is left over stays with the cursor's link.
    /// </summary>
    /// <returns>The cursor's link after the split.</returns>
    private int Grow(int link, int count, float wanted)
    {
        var (near, far) = CursorTowardEnd ? (link, Next(link)) : (Next(link), link);
        var (target, point, velocity) = (Positions[near], Positions[far], Velocities[far]);
        var first = link + 1;
        InsertAt(first, count);
        var left = wanted;
        for (var made = 1; made <= count; made++)
        {
            var toward = target - point;
            point += toward.Normalized * MathF.Min(Spacing, toward.Length());
            left -= Spacing;
            // Toward the end, each new particle goes next to the cursor's link, before those made earlier.
            var particle = CursorTowardEnd ? first + count - made : first + made - 1;
            (Positions[particle], Previous[particle], Velocities[particle]) = (point, point, velocity);
            (Broken[particle], Lambdas[particle], RestLengths[particle]) = (false, 0, Spacing);
        }
        Lambdas[link] = 0;
        var cursor = CursorTowardEnd ? link : link + count;
        RestLengths[link] = Spacing;
        RestLengths[cursor] = left;
        return cursor;
    }

    /// <summary>
    /// Gives the cursor's link the length wanted, and removes particles on its far side while that is below nothing,
    /// each joining the next link's length to it; stops at a torn link, an end of the rope, or the fewest particles
    /// a rope keeps. The particles are counted first and removed in one move.
    /// </summary>
    /// <returns>The cursor's link afterwards.</returns>
    private int Shrink(int link, float wanted)
    {
        var length = wanted;
        var removed = CursorTowardEnd ? RemovableAfter(link, ref length) : RemovableBefore(link, ref length);
        var cursor = CursorTowardEnd ? link : link - removed;
        RemoveAt(cursor + 1, removed);
        RestLengths[cursor] = length;
        return cursor;
    }

    /// <summary>How many particles after the cursor's link go, each adding the link after it to the length.</summary>
    private int RemovableAfter(int link, ref float length)
    {
        var removed = 0;
        // Nothing has moved yet: the particle that would follow the cursor's link is still removed places on.
        for (var count = ParticleCount; length < 0 && count > FewestParticles; count--, removed++)
        {
            var far = link + 1 == count ? 0 : link + 1;
            if (far == 0 || Broken[far + removed] || (!IsClosed && far == count - 1))
                break;
            length += RestLengths[far + removed];
        }
        return removed;
    }

    /// <summary>How many particles from the cursor's link back go, each adding the link before it to the length.</summary>
    private int RemovableBefore(int link, ref float length)
    {
        var removed = 0;
        for (var count = ParticleCount; length < 0 && count > FewestParticles; count--, removed++)
        {
            var cursor = link - removed;
            if (cursor == 0 || Broken[cursor - 1])
                break;
            length = RestLengths[cursor - 1] + length;
        }
        return removed;
    }

    private int FewestParticles => IsClosed ? 3 : 2;
}
