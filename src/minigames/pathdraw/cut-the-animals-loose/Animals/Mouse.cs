namespace ZevaVirizAdIvevuv;

/// <summary>A mouse: the fastest runner; cats, dogs and a long stroke's follower kill it.</summary>
public sealed class Mouse : Animal, IContactEnter2D, IContactStay2D, ITriggerEnter2D, ITriggerStay2D
{
    public Mouse() => speed = new Vector3(8, 0, 0);

    public Animator? mouse => animator;

    protected override string RunSwitch => "mouse_run";

    protected override (string Standing, string Running) DeathTriggers => ("mouse_die", "mouse_die2");

    public void OnContactEnter(Contact2D contact)
    {
        switch (Tags.Of(contact.Other))
        {
            case Tags.Cutter when PathBrush.IsLong:
                Log.Info("die3");
                IsCut();
                break;
            case Tags.Dog or Tags.Cat:
                die = true;
                break;
            case Tags.Ground:
                Lands();
                break;
            case Tags.Removal:
                Owner.Destroy();
                break;
        }
    }

    public void OnContactStay(Contact2D contact)
    {
        if (Tags.Of(contact.Other) is Tags.Dog or Tags.Cat)
            die = true;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsCutter(other))
            return;
        Dies();
        die = true;
    }

    public void OnTriggerStay(Collider2D other)
    {
        if (Tags.Of(other) != Tags.Ground)
            return;
        LiesStill();
        box?.Enabled = false;
    }
}
