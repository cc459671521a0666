namespace ZiDerOdeDare;

/// <summary>On a child collider of the hero: hands its contacts to the hero.</summary>
public sealed class HeroCollider : Component, ITriggerEnter
{
    private Hero? hero;

    public void OnTriggerEnter(Collider other) => (hero ??= Owner.GetComponentInParent<Hero>())?.OnContact(other);
}
