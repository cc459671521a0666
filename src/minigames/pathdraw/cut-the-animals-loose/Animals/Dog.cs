namespace ZevaVirizAdIvevuv;

/// <summary>A dog: it eats cats and mice, and only a long stroke's follower kills it. The goal counts dogs.</summary>
public sealed class Dog : Eater, IContactEnter2D, IContactStay2D, ITriggerEnter2D, ITriggerStay2D
{
    /// <summary>The tag of the last animal that the dog ate.</summary>
    public string? before;

    public Dog() => speed = new Vector3(4.5f, 0, 0);

    public Animator? dog => animator;

    protected override string RunSwitch => "dog_run";

    protected override (string Standing, string Running) DeathTriggers => ("dog_die", "dog_die2");

    protected override void OnCreate()
    {
        base.OnCreate();
        soundVol = ZevaVirizAdIvevuvEnter.effectVolume;
    }

    protected override void PlayDeathSound() => AudioManager.Instance?.LoopPlay(DeadClip, soundVol, loop: false);

    public void OnContactEnter(Contact2D contact)
    {
        switch (Tags.Of(contact.Other))
        {
            case Tags.Cutter when PathBrush.IsLong:
                IsCut();
                break;
            case Tags.Ground:
                Lands();
                break;
            case Tags.Removal:
                Owner.Destroy();
                break;
            case Tags.Cat when !die:
                Eats(contact, "狗猫", "dog_cat");
                break;
            case Tags.Mouse when !die:
                Eats(contact, "狗鼠", "dog_mouse");
                break;
        }
    }

    public void OnContactStay(Contact2D contact)
    {
        switch (Tags.Of(contact.Other))
        {
            case Tags.Cat when !die:
                Eats(contact, "狗猫stay", "dog_cat");
                break;
            case Tags.Mouse when !die:
                Eats(contact, "狗鼠stay", "dog_mouse");
                break;
        }
    }

    protected override void Eats(Contact2D contact, string log, string trigger)
    {
        before = Tags.Of(contact.Other);
        base.Eats(contact, log, trigger);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        string tag = Tags.Of(other);
        if (IsCutter(other))
        {
            Dies();
            die = true;
            return;
        }
        if (tag is not (Tags.Cat or Tags.Mouse) || before is null || !fightFlag)
            return;
        var eaten = other.Body?.Owner ?? other.Owner;
        if (tag != before)
        {
            animator?.SetTrigger("fight");
            canMove = false;
        }
        eaten.Destroy();
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (Tags.Of(other) == Tags.Ground)
            LiesStill();
    }
}
