namespace RarovAror;

/// <summary>
/// A falling jelly. In its first moments it waits, frozen and nearly without colliders, while it overlaps the jelly
/// dropped just before it, so that two quick drops do not burst apart; and it sounds when it lands hard.
/// </summary>
public sealed class JellyAudio : Component, ITriggerEnter2D, ITriggerExit2D, IJellyPart
{
    /// <summary>How long after its making a jelly still waits for the one before it.</summary>
    public const float SettlingSeconds = 0.5f;

    /// <summary>A landing faster than this sounds.</summary>
    public const float LoudSpeed = 3f;

    /// <summary>Whether the settling window is over.</summary>
    [NotSaved]
    public bool isTrigger;

    [NotSaved]
    public Body2D? body;

    private RarovArorManager? Manager { get; set; }

    /// <summary>The jelly is made by the level's manager, which keeps the order of the jellies and plays its sounds.</summary>
    public void Join(JellyLevel level) => Manager = level.Manager;

    public void OnTriggerEnter(Collider2D other)
    {
        if (Manager is not { } manager)
            return;
        if (!isTrigger && MeetsPrevious(manager, other))
            HoldStill();
        if (
            manager.sfxSource is { IsPlaying: false }
            && body is { } own
            && own.Velocity.Length() > LoudSpeed
            && other.Owner.Layer != RarovArorManager.JellyLayer
        )
            manager.PlaySFX(RarovArorManager.SoundOf.Drop);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (Manager is not { } manager || !MeetsPrevious(manager, other))
            return;
        foreach (var collider in Owner.GetComponentsInChildren<Collider2D>(includeInactive: true))
            collider.Enabled = true;
        body?.Freeze = Freeze.None;
        isTrigger = true;
    }

    protected override void OnCreate()
    {
        body = GetComponent<Body2D>();
        StartRoutine(Routine.After(SettlingSeconds, () => isTrigger = true));
    }

    /// <summary>Whether the other collider belongs to the jelly made just before this one.</summary>
    private bool MeetsPrevious(RarovArorManager manager, Collider2D other)
    {
        int k = manager.tempJellyList.IndexOf(Owner);
        return k > 0
            && manager.tempJellyList[k - 1] is { } previous
            && other.Owner.Transform.IsChildOf(previous.Transform);
    }

    /// <summary>
    /// Leaves only its own first collider on. That one is never switched off on the way, as a collider switched off
    /// ends its meetings, which would let the jelly go at once, inside the other.
    /// </summary>
    private void HoldStill()
    {
        var first = GetComponent<Collider2D>();
        foreach (var collider in Owner.GetComponentsInChildren<Collider2D>(includeInactive: true))
            collider.Enabled = collider == first;
        body?.Freeze = Freeze.Position | Freeze.Rotation;
    }
}
