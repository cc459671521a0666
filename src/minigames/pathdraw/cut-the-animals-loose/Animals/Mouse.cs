namespace ZevaVirizAdIvevuv;

/// <summary>A mouse: the fastest runner; cats, dogs and a long stroke's follower kill it.</summary>
public sealed class Mouse : Animal
{
    public Mouse() => speed = new Vector3(8, 0, 0);

    public Animator? mouse => animator;

    protected override string RunSwitch => "mouse_run";

    protected override (string Standing, string Running) DeathTriggers => ("mouse_die", "mouse_die2");

    protected override void IsCut()
    {
        base.IsCut();
        Log.Info("die3");
    }

    protected override void OnMeeting(Contact2D contact, string tag) => TouchesEater(tag);

    public override void OnContactStay(Contact2D contact) => TouchesEater(Tags.Of(contact.Other));

    /// <summary>Lying dead on the ground, a mouse is also taken out of every touch.</summary>
    public override void OnTriggerStay(Collider2D other)
    {
        base.OnTriggerStay(other);
        if (Tags.Of(other) == Tags.Ground)
            box?.Enabled = false;
    }

    private void TouchesEater(string tag)
    {
        if (tag is Tags.Dog or Tags.Cat)
            die = true;
    }
}
