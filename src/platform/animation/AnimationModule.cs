namespace Krin.Engine.Motion;

/// <summary>Advances the running animated components, in the order in which they were enabled.</summary>
internal sealed class AnimationModule : EngineModule<AnimationModule>
{
    private readonly List<AnimatedComponent> early = [],
        late = [];

    public AnimationModule() => On(FramePhase.Animation, Step);

    public void Add(AnimatedComponent component)
    {
        if (!component.IsListed)
            (component.AdvancesLast ? late : early).Add(component);
        component.IsListed = true;
    }

    private void Step()
    {
        // Read once: a clip that changes the time scale does so for the next frame.
        var deltas = (Time.Delta, Time.UnscaledDelta);
        Advance(early, deltas);
        Advance(late, deltas);
    }

    private static void Advance(List<AnimatedComponent> components, (float Scaled, float Unscaled) deltas)
    {
        for (int i = 0, count = components.Count; i < count; i++)
        {
            AnimatedComponent component = components[i];
            float delta = component.UpdateMode == UpdateMode.Unscaled ? deltas.Unscaled : deltas.Scaled;
            if (component.IsRunning && component.UpdateMode != UpdateMode.Manual)
                Guard.Run((component, delta), static step => step.component.Advance(step.delta));
        }
        components.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }
}
