/*
 * Hands an object whose collider enters the knife's trigger to the hinged or spring rope found on
 * it or its parents, which breaks there.
 */
namespace VoVididOv;

/// <summary>Cuts any rope whose segment enters its trigger; other colliders are ignored.</summary>
public sealed class VididOvKnife : Component
{
    public RuvFunc_OnTriggerEnter2D? knifeCol;

    private bool subscribed;

    public void ONTriggerEnter(Collider2D collider)
    {
        var segment = collider.Owner;
        segment.GetComponentInParent<VididOvRope>()?.RopeBreak(segment);
        segment.GetComponentInParent<VididOvSpringRope>()?.RopeBreak(segment);
    }

    protected override void OnEnable()
    {
        // Enabling again must not add the handler twice.
        if (subscribed || knifeCol == null)
            return;
        knifeCol.onTriggerEnter += ONTriggerEnter;
        subscribed = true;
    }
}
