/*
 * Switches a group of objects and the emission of particle systems through IsPlaying, and runs two
 * optional countdowns each frame. One countdown ends in Destroy, which stops the group and then
 * destroys the owner after a delay; the other sets IsPlaying to true.
 */
namespace DezeveRera.Kits;

/// <summary>Plays and stops a group of objects and particle systems, and can destroy or start itself after a time.</summary>
public sealed class FXUtils : Component
{
    public List<SceneObject> gameObjects = [];
    public List<ParticleEmitter> particleSystems = [];
    public bool isPlaying = true;
    public bool enableAutoDestroy;
    public float autoDestroyTime;
    public float autoDestroyDelay;
    public float autoDestroyTimer;
    public bool enableAutoEnable;
    public float autoEnableTime;
    public float autoEnableTimer;

    public bool IsPlaying
    {
        get => isPlaying;
        set
        {
            // The field starts as true, so assigning true to a fresh component changes nothing
            // until it has been stopped once.
            if (value == isPlaying)
                return;
            isPlaying = value;
            gameObjects.ForEach(shown => shown.SetActive(value));
            particleSystems.ForEach(emitter => emitter.EmissionEnabled = value);
        }
    }

    /// <summary>
    /// This hides the inherited Destroy, so a call through a variable of the base type does not
    /// come here.
    /// </summary>
    public new void Destroy()
    {
        IsPlaying = false;
        Owner.Destroy(autoDestroyDelay);
    }

    public void PlayOnce() => particleSystems.ForEach(emitter => emitter.Play());

    protected override void OnFrame()
    {
        // The timer advances only while the flag is set and the limit is above zero; a limit of 2
        // with frames of 0.5 fires on the fourth.
        if (enableAutoDestroy && autoDestroyTime > 0f && (autoDestroyTimer += Time.Delta) >= autoDestroyTime)
        {
            Destroy();
            // The owner may live on for autoDestroyDelay, and clearing the flag keeps later frames
            // from calling Destroy again.
            enableAutoDestroy = false;
        }
        if (enableAutoEnable && autoEnableTime > 0f && (autoEnableTimer += Time.Delta) >= autoEnableTime)
        {
            IsPlaying = true;
            enableAutoEnable = false;
        }
    }
}

/// <summary>A character's animator, for others to reach.</summary>
public sealed class FXCharacter : Component
{
    public Animator? animator;
}
