namespace Krin.Engine.Physics;

/// <summary>The constraints within one rope: its links keep their length and its bends straighten.</summary>
internal static class RopeLinks
{
    private const float Shortest = 1e-7f;

    // The loops below read the rope's arrays and settings into locals once: the stores into the arrays would otherwise
    // make each iteration read them from the rope again.
    public static void Stretch(Rope rope, float substep)
    {
        var softness = rope.StretchCompliance / (substep * substep);
        var scale = rope.StretchingScale;
        var (positions, weights, broken) = (rope.Positions, rope.InverseMasses, rope.Broken);
        var (restLengths, lambdas, loads) = (rope.RestLengths, rope.Lambdas, rope.Loads);
        var (links, particles) = (rope.ElementCount, rope.ParticleCount);
        for (var i = 0; i < links; i++)
        {
            if (broken[i])
                continue;
            var j = i + 1 == particles ? 0 : i + 1;
            var (wi, wj) = (weights[i], weights[j]);
            var between = positions[i] - positions[j];
            var length = between.Length();
            if (wi + wj == 0 || length < Shortest)
                continue;
            var error = length - restLengths[i] * scale;
            var lambda = (-error - softness * lambdas[i]) / (wi + wj + softness);
            lambdas[i] += lambda;
            loads[i] += lambda / substep;
            var push = between * (lambda / length);
            positions[i] += push * wi;
            positions[j] -= push * wj;
        }
    }

    /// <summary>
    /// Finds each particle's nearest fixed particle along the rope. A particle never strays further from it than the
    /// rope between them is long, which keeps a long rope from stretching under a heavy load where links alone
    /// would need many more iterations.
    /// </summary>
    public static void FindTethers(Rope rope)
    {
        var count = rope.ParticleCount;
        Array.Fill(rope.TetherAnchors, -1, 0, count);
        Array.Fill(rope.TetherLengths, float.PositiveInfinity, 0, count);
        for (var anchor = 0; anchor < count; anchor++)
        {
            if (rope.InverseMasses[anchor] != 0)
                continue;
            Walk(rope, anchor, forward: true);
            Walk(rope, anchor, forward: false);
        }
    }

    public static void Tether(Rope rope, float substep)
    {
        var (positions, scale) = (rope.Positions, rope.StretchingScale);
        for (var i = 0; i < rope.ParticleCount; i++)
        {
            var anchor = rope.TetherAnchors[i];
            if (anchor < 0 || rope.InverseMasses[i] == 0)
                continue;
            var away = positions[i] - positions[anchor];
            var reach = rope.TetherLengths[i] * scale;
            var length = away.Length();
            if (length <= reach)
                continue;
            positions[i] = positions[anchor] + away * (reach / length);
            rope.TetherPulls[i] += (length - reach) / rope.InverseMasses[i] / substep;
        }
    }

    /// <summary>
    /// What a tether held back, every link between its particle and its anchor bore. A body on the particle pulls
    /// afresh in every substep, since it moves only once a step, so its pull counts once a step.
    /// </summary>
    public static void CarryTethers(Rope rope, int substeps)
    {
        for (var i = 0; i < rope.ParticleCount; i++)
        {
            var (anchor, pull) = (rope.TetherAnchors[i], rope.TetherPulls[i] / (rope.BodyHeld[i] ? substeps : 1));
            if (anchor < 0 || pull == 0)
                continue;
            var forward = IsAhead(rope, anchor, i);
            for (var particle = i; particle != anchor; particle = forward ? rope.Before(particle) : rope.Next(particle))
                rope.Loads[forward ? rope.Before(particle) : particle] -= pull;
        }
    }

    /// <summary>Whether a particle lies after its anchor along the rope, as its tether was found.</summary>
    private static bool IsAhead(Rope rope, int anchor, int particle)
    {
        var along = 0f;
        for (var each = anchor; each != particle && rope.Joins(each, before: false); each = rope.Next(each))
            along += rope.RestLengths[each];
        return MathF.Abs(along - rope.TetherLengths[particle]) < 1e-4f * (1 + along);
    }

    private static void Walk(Rope rope, int anchor, bool forward)
    {
        var (particle, along) = (anchor, 0f);
        for (var steps = 1; steps < rope.ParticleCount; steps++)
        {
            if (!rope.Joins(particle, before: !forward))
                return;
            var link = forward ? particle : rope.Before(particle);
            particle = forward ? rope.Next(particle) : rope.Before(particle);
            along += rope.RestLengths[link];
            if (rope.InverseMasses[particle] == 0 || along >= rope.TetherLengths[particle])
                return;
            (rope.TetherAnchors[particle], rope.TetherLengths[particle]) = (anchor, along);
        }
    }

    /// <summary>
    /// Pulls each particle toward the middle of its two neighbours, once it strays further from there than the
    /// rope's <see cref="Rope.MaxBending"/>.
    /// </summary>
    public static void Bend(Rope rope, float substep)
    {
        var softness = rope.BendCompliance / (substep * substep);
        var (positions, weights, broken) = (rope.Positions, rope.InverseMasses, rope.Broken);
        var (count, closed, maxBending) = (rope.ParticleCount, rope.IsClosed, rope.MaxBending);
        for (var b = 0; b < count; b++)
        {
            // An open rope's ends have a neighbour on one side only, and a torn link joins nothing.
            if (!closed && (b == 0 || b == count - 1))
                continue;
            var (a, c) = (b == 0 ? count - 1 : b - 1, b + 1 == count ? 0 : b + 1);
            if (broken[a] || broken[b])
                continue;
            var (wa, wb, wc) = (weights[a], weights[b], weights[c]);
            var away = positions[b] - (positions[a] + positions[b] + positions[c]) / 3;
            var length = away.Length();
            var error = length - maxBending;
            if (error <= 0 || length < Shortest)
                continue;
            var normal = away / length;
            var weight = (wa + 4 * wb + wc) / 9 + softness;
            if (weight <= 0)
                continue;
            var lambda = -error / weight;
            positions[a] -= normal * (wa * lambda / 3);
            positions[b] += normal * (wb * lambda * 2 / 3);
            positions[c] -= normal * (wc * lambda / 3);
        }
    }
}
