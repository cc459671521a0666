namespace Krin.Engine.Motion;

/// <summary>The running rigs and the shakes under way, which every brain shares.</summary>
internal sealed class RigModule : EngineModule<RigModule>
{
    private readonly List<(ImpulseSource Source, float Force, double Start)> impulses = [];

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

    public void AddImpulse(ImpulseSource source, float force)
    {
        ForgetSpentImpulses();
        impulses.Add((source, force, Time.Elapsed));
    }

    /// <summary>The present displacement, along the camera's own axes.</summary>
    public Vector3 Shake()
    {
        ForgetSpentImpulses();
        Vector3 sum = Vector3.Zero;
        foreach (var (source, force, start) in impulses)
            sum += source.DisplacementAt((float)(Time.Elapsed - start)) * force;
        return sum;
    }

    private void ForgetSpentImpulses() =>
        impulses.RemoveAll(static impulse => Time.Elapsed - impulse.Start >= impulse.Source.Duration);
}
