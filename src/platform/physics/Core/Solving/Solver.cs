namespace Krin.Engine.Physics;

/// <summary>The seam between the scene and a physics library.</summary>
internal abstract class Solver : IDisposable
{
    public abstract Carrier CreateCarrier();

    /// <summary>Into how many parts a step must be cut for the library to cope with it.</summary>
    /// <param name="topSpin">The fastest spin, in radians a second, of the bodies whose spin counts.</param>
    public abstract int CountSubsteps(float step, float topSpeed, float topSpin, bool hasJoints);

    public abstract void Advance(float step, int iterations);

    /// <summary>Tells the world's tracker of every pair in contact, the sleeping ones too.</summary>
    public abstract void ReportContacts();

    public virtual void Dispose() { }

    /// <summary>How many parts of at most a given length make up a whole, rounding errors aside.</summary>
    protected static int Parts(float whole, float longest, int most) =>
        (int)Math.Clamp(MathF.Ceiling(whole / longest - Time.Slack), 1, most);
}
