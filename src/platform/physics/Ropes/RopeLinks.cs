namespace Krin.Engine.Physics;

/// <summary>The constraints within one rope: its links keep their length and its bends straighten.</summary>
internal static class RopeLinks
{
    private const float Shortest = 1e-7f;

    public static void Stretch(Rope rope, float substep)
    {
        var softness = rope.StretchCompliance / (substep * substep);
        var scale = rope.StretchingScale;
        var (positions, weights) = (rope.Positions, rope.InverseMasses);
        for (var i = 0; i < rope.ElementCount; i++)
        {
            if (rope.Broken[i])
                continue;
            var j = rope.Next(i);
            var (wi, wj) = (weights[i], weights[j]);
            var between = positions[i] - positions[j];
            var length = between.Length();
            if (wi + wj == 0 || length < Shortest)
                continue;
            var error = length - rope.RestLengths[i] * scale;
            var lambda = (-error - softness * rope.Lambdas[i]) / (wi + wj + softness);
            rope.Lambdas[i] += lambda;
            rope.Loads[i] += lambda / substep;
            var push = between * (lambda / length);
            positions[i] += push * wi;
            positions[j] -= push * wj;
        }
    }

    /// <summary>
    /// Pulls each particle toward the middle of its two neighbours, once it strays further from there than the
    /// rope's <see cref="Rope.MaxBending"/>.
    /// </summary>
    public static void Bend(Rope rope, float substep)
    {
        var softness = rope.BendCompliance / (substep * substep);
        var (positions, weights) = (rope.Positions, rope.InverseMasses);
        for (var b = 0; b < rope.ParticleCount; b++)
        {
            if (!rope.Joins(b, before: true) || !rope.Joins(b, before: false))
                continue;
            var (a, c) = (rope.Before(b), rope.Next(b));
            var (wa, wb, wc) = (weights[a], weights[b], weights[c]);
            var away = positions[b] - (positions[a] + positions[b] + positions[c]) / 3;
            var length = away.Length();
            var error = length - rope.MaxBending;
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
