namespace ZevaVirizAdIvevuv;

/// <summary>A cat: it eats mice, and dies when a dog or a long stroke's follower touches it.</summary>
public sealed class Cat : Eater, IContactEnter2D, IContactStay2D, ITriggerEnter2D, ITriggerStay2D
{
    public Cat() => speed = new Vector3(2, 0, 0);

    public Animator? cat => animator;

    protected override string RunSwitch => "cat_run";

    protected override (string Standing, string Running) DeathTriggers => ("cat_die", "cat_die2");

    public void OnContactEnter(Contact2D contact)
    {
        var other = contact.Other;
        switch (Tags.Of(other))
        {
            case Tags.Cutter when PathBrush.IsLong:
                IsCut();
                break;
            case Tags.Dog:
                die = true;
                break;
            case Tags.Ground:
                Lands();
                break;
            case Tags.Removal:
                Owner.Destroy();
                break;
            case Tags.Mouse when !die:
                Eats(contact, "猫鼠", "cat_mouse");
                break;
        }
    }

    public void OnContactStay(Contact2D contact)
    {
        switch (Tags.Of(contact.Other))
        {
            case Tags.Mouse when !die:
                Eats(contact, "猫鼠stay", "cat_mouse");
                break;
            case Tags.Dog:
                die = true;
                break;
        }
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (IsCutter(other))
        {
            Dies();
            die = true;
        }
        else if (Tags.Of(other) == Tags.Mouse && fightFlag)
            BodyOwner(other).Destroy();
        else if (Tags.Of(other) == Tags.Dog && fightFlag)
        {
            animator?.SetTrigger("fight");
            BodyOwner(other).Destroy();
        }
        else if (Tags.Of(other) == Tags.Cat && !fightFlag)
            Owner.Destroy();
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (Tags.Of(other) == Tags.Ground)
            LiesStill();
    }

    private static SceneObject BodyOwner(Collider2D collider) => collider.Body?.Owner ?? collider.Owner;
}
