/*
 * Solid contacts decide who eats whom, and a meal changes how later touches arrive: Eats makes the
 * cat's box a trigger and sets fightFlag, so they come through OnOverlapping instead.
 */
namespace ZevaVirizAdIvevuv;

/// <summary>A cat: it eats mice, and dies when a dog or a long stroke's follower touches it.</summary>
public sealed class Cat : Eater
{
    public Cat() => speed = new Vector3(2, 0, 0);

    public Animator? cat => animator;

    protected override string RunSwitch => "cat_run";

    protected override (string Standing, string Running) DeathTriggers => ("cat_die", "cat_die2");

    protected override void OnMeeting(Contact2D contact, string tag)
    {
        // run() moves nothing once die is set, so canMove can stay as it was.
        if (tag == Tags.Dog)
            die = true;
        else if (tag == Tags.Mouse && !die)
            Eats(contact, "猫鼠", "cat_mouse");
    }

    public override void OnContactStay(Contact2D contact)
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

    protected override void OnOverlapping(Collider2D other)
    {
        string tag = Tags.Of(other);
        // fightFlag marks a cat that has eaten: it clears away mice and dogs, while an unfed cat
        // that overlaps another cat destroys itself.
        if (tag == Tags.Mouse && fightFlag)
            BodyOwner(other).Destroy();
        else if (tag == Tags.Dog && fightFlag)
        {
            animator?.SetTrigger("fight");
            BodyOwner(other).Destroy();
        }
        else if (tag == Tags.Cat && !fightFlag)
            Owner.Destroy();
    }
}
