namespace DariVavidu3V;

/// <summary>A part of the stage that stays still until the vehicles start, then falls with the physics.</summary>
public sealed class DynamicStage : Component
{
    protected override void OnFirstFrame() =>
        this.InScope<LevelGameController>()?.startGameEvent.Add(() => Owner.GetComponent<Body>()?.IsKinematic = false);
}
