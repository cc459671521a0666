namespace Krin.Engine.Motion;

/// <summary>The running rigs and the shakes under way, which every brain shares.</summary>
internal sealed class RigModule : EngineModule<RigModule>
{
    // A seed of its own: a camera's shake takes no draws from the sources that the game plays by.
    private const long SwingSeed = 0x5A4B;

    private readonly List<(Motion.Shake Shake, double Start)> impulses = [];

    /// <summary>Where the shakes' swings are drawn from.</summary>
    public RandomStream Swings { get; } = new(SwingSeed);

    /// <summary>In the order in which they were enabled.</summary>
    public List<CameraRig> Rigs { get; } = [];

    public CameraRig? Foremost()
    {
        CameraRig? best = null;
        foreach (CameraRig rig in Rigs)
        {
            if (best is null || rig.Priority >= best.Priority)
                best = rig;
        }
        return best;
    }

    public void AddImpulse(Motion.Shake shake)
    {
        ForgetSpentImpulses();
        impulses.Add((shake, Time.Elapsed));
    }

    /// <summary>The present displacement, along the camera's own axes.</summary>
    public Vector3 Shake()
    {
        ForgetSpentImpulses();
        Vector3 sum = Vector3.Zero;
        foreach (var (shake, start) in impulses)
            sum += shake.OffsetAt((float)(Time.Elapsed - start));
        return sum;
    }

    private void ForgetSpentImpulses() =>
        impulses.RemoveAll(static impulse => Time.Elapsed - impulse.Start >= impulse.Shake.Duration);
}
