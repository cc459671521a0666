namespace Krin.Engine.Physics;

/// <summary>Links that tear, by load or on demand.</summary>
public sealed partial class Rope
{
    private float lastStep;

    /// <summary>Clears what the links bore, at the start of a step of so many seconds.</summary>
    internal void BeginLoads(float step)
    {
        lastStep = step;
        Array.Clear(Loads, 0, ParticleCount);
    }

    /// <summary>Tears one link. A loop opens there and becomes a rope whose first particle followed the tear.</summary>
    public void TearAt(int element)
    {
        if (Broken[CheckedElement(element)])
            return;
        if (IsClosed)
            Open(element);
        else
            Broken[element] = true;
        try
        {
            Torn?.Invoke(this, element);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, Owner);
        }
    }

    /// <summary>The pull on a link over the last step, in newtons.</summary>
    public float LinkForce(int element) => lastStep > 0 ? MathF.Abs(Loads[CheckedElement(element)]) / lastStep : 0;

    /// <summary>The impulse that the links gave a particle over the last step.</summary>
    internal Vector3 LinkPull(int particle)
    {
        var pull = Vector3.Zero;
        if (Joins(particle, before: true))
            pull += (Positions[particle] - Positions[Before(particle)]).Normalized * Loads[Before(particle)];
        if (Joins(particle, before: false))
            pull -= (Positions[Next(particle)] - Positions[particle]).Normalized * Loads[particle];
        return pull;
    }

    /// <summary>Tears the links that bore more than the resistance in the last step, most loaded first.</summary>
    internal void TearOverloaded(float step)
    {
        for (var torn = 0; torn < TearRate; torn++)
        {
            var (worst, most) = (-1, TearResistance);
            for (var i = 0; i < ElementCount; i++)
            {
                var force = Broken[i] ? 0 : MathF.Abs(Loads[i]) / step;
                if (force > most)
                    (worst, most) = (i, force);
            }
            if (worst < 0)
                return;
            Loads[worst] = 0;
            TearAt(worst);
        }
    }

    /// <summary>Turns the loop so that it starts just after the link and stops being closed.</summary>
    private void Open(int link)
    {
        var (count, shift) = (ParticleCount, (link + 1) % ParticleCount);
        Rotate(Positions, count, shift);
        Rotate(Velocities, count, shift);
        Rotate(Previous, count, shift);
        Rotate(InverseMasses, count, shift);
        Rotate(RestLengths, count, shift);
        Rotate(Lambdas, count, shift);
        Rotate(Loads, count, shift);
        Rotate(Broken, count, shift);
        foreach (var attachment in attachments)
            attachment.Particle = (attachment.Particle - shift + count) % count;
        IsClosed = false;
    }

    /// <summary>Moves the first items of an array to its end, in place.</summary>
    private static void Rotate<T>(T[] items, int count, int shift)
    {
        Array.Reverse(items, 0, shift);
        Array.Reverse(items, shift, count - shift);
        Array.Reverse(items, 0, count);
    }
}
