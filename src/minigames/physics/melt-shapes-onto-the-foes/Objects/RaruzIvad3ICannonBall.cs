namespace RaruzIvad3I;

/// <summary>A fired cannon ball: it bursts on touching anything on its layers and hides until the fort fires again.</summary>
public sealed class RaruzIvad3ICannonBall : Component, IContactEnter2D, ITriggerEnter2D
{
    public int m_Layers;
    public SceneObject? m_BurstEffect;

    public void SetBurst(SceneObject? effect) => m_BurstEffect = effect;

    public void OnContactEnter(Contact2D contact) => Burst(contact.Other);

    public void OnTriggerEnter(Collider2D other) => Burst(other);

    private void Burst(Collider2D other)
    {
        if (!Owner.IsActive || !RaruzIvad3ITags.IsOn(other.Owner, m_Layers))
            return;
        if (m_BurstEffect is { } effect)
        {
            var at = other.ClosestPoint(Transform.Position.AsVector2());
            RaruzIvad3ITags.PlayAt(effect, new Vector3(at, Transform.Position.Z));
        }
        Owner.SetActive(false);
    }
}
