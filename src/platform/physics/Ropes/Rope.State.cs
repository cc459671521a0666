namespace Krin.Engine.Physics;

/// <summary>Saving and restoring the particles.</summary>
public sealed partial class Rope
{
    public RopeState SaveState()
    {
        var state = new RopeState();
        for (var i = 0; i < ParticleCount; i++)
        {
            state.Positions.Add(Positions[i]);
            state.Velocities.Add(Velocities[i]);
        }
        return state;
    }

    /// <summary>Puts saved particles back, as many as both the rope and the state have; missing velocities are zero.</summary>
    public void RestoreState(RopeState state)
    {
        var count = Math.Min(ParticleCount, state.Positions.Count);
        for (var i = 0; i < count; i++)
        {
            if (!Sane.Is(state.Positions[i]))
                continue;
            Positions[i] = Previous[i] = state.Positions[i];
            Velocities[i] = i < state.Velocities.Count && Sane.Is(state.Velocities[i]) ? state.Velocities[i] : default;
        }
        World?.Forget(this);
    }
}
