namespace Krin.Engine.Physics;

/// <summary>Links that tear, by load or on demand.</summary>
public sealed partial class Rope
{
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

    /// <summary>Tears the links that bore more than the resistance in the last step, most loaded first.</summary>
    internal void TearOverloaded(float step)
    {
        for (var torn = 0; torn < TearRate; torn++)
        {
            var (worst, most) = (-1, TearResistance);
            for (var i = 0; i < ElementCount; i++)
            {
                var force = Broken[i] ? 0 : MathF.Abs(Lambdas[i]) / (step * step);
                if (force > most)
                    (worst, most) = (i, force);
            }
            if (worst < 0)
                return;
            Lambdas[worst] = 0;
            TearAt(worst);
        }
    }

    /// <summary>The pull on a link in the last substep, in newtons.</summary>
    internal float LinkForce(int element, float step) => MathF.Abs(Lambdas[element]) / (step * step);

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
