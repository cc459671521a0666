namespace ZevaVirizAdIvevuv;

/// <summary>A dog: it eats cats and mice, and only a long stroke's follower kills it. The goal counts dogs.</summary>
public sealed class Dog : Eater, IRopePart
{
    /// <summary>The tag of the last animal that the dog ate.</summary>
    public string? before;

    private RopeLevel? level;

    public Dog() => speed = new Vector3(4.5f, 0, 0);

    public Animator? dog => animator;

    protected override string RunSwitch => "dog_run";

    protected override (string Standing, string Running) DeathTriggers => ("dog_die", "dog_die2");

    public void Join(RopeLevel handed) => level = handed;

    protected override void PlayDeathSound() => level?.Sounds?.LoopPlay(DeadClip, soundVol, loop: false);

    protected override void OnMeeting(Contact2D contact, string tag) => Meets(contact, stays: false);

    public override void OnContactStay(Contact2D contact) => Meets(contact, stays: true);

    protected override void Eats(Contact2D contact, string log, string trigger)
    {
        before = Tags.Of(contact.Other);
        base.Eats(contact, log, trigger);
    }

    /// <summary>A dog that has eaten clears away what it overlaps; what is not of its last meal's kind is a fight.</summary>
    protected override void OnOverlapping(Collider2D other)
    {
        string tag = Tags.Of(other);
        if (tag is not (Tags.Cat or Tags.Mouse) || before is null || !fightFlag)
            return;
        if (tag != before)
        {
            animator?.SetTrigger("fight");
            canMove = false;
        }
        BodyOwner(other).Destroy();
    }

    private void Meets(Contact2D contact, bool stays)
    {
        string suffix = stays ? "stay" : "";
        switch (Tags.Of(contact.Other))
        {
            case Tags.Cat when !die:
                Eats(contact, "狗猫" + suffix, "dog_cat");
                break;
            case Tags.Mouse when !die:
                Eats(contact, "狗鼠" + suffix, "dog_mouse");
                break;
        }
    }
}
