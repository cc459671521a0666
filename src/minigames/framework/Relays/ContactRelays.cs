namespace DezeveRera.RuvG;

/// <summary>Passes on its object's 3D contacts as they begin.</summary>
public sealed class RuvFunc_OnCollideEnter : Component, IContactEnter
{
    public Action<Contact>? onCollideEnter;
    public Action? onCollideEnter2;
    public Contact other;

    public void OnContactEnter(Contact value) =>
        Relay.Deliver(onCollideEnter, onCollideEnter2, stored => other = stored, value);
}

/// <summary>Passes on its object's 3D contacts while they last.</summary>
public sealed class RuvFunc_OnCollideStay : Component, IContactStay
{
    public Action<Contact>? onCollideStay;
    public Action? onCollideStay2;
    public Contact other;

    public void OnContactStay(Contact value) =>
        Relay.Deliver(onCollideStay, onCollideStay2, stored => other = stored, value);
}

/// <summary>Passes on its object's 3D contacts as they end.</summary>
public sealed class RuvFunc_OnCollideExit : Component, IContactExit
{
    public Action<Contact>? onCollideExit;
    public Action? onCollideExit2;
    public Contact other;

    public void OnContactExit(Contact value) =>
        Relay.Deliver(onCollideExit, onCollideExit2, stored => other = stored, value);
}

/// <summary>Passes on the 3D colliders that enter its object's trigger.</summary>
public sealed class RuvFunc_OnTriggerEnter : Component, ITriggerEnter
{
    public Action<Collider>? onTriggerEnter;
    public Action? onTriggerEnter2;
    public Collider? other;

    public void OnTriggerEnter(Collider value) =>
        Relay.Deliver(onTriggerEnter, onTriggerEnter2, stored => other = stored, value);
}

/// <summary>Passes on the 3D colliders that stay in its object's trigger.</summary>
public sealed class RuvFunc_OnTriggerStay : Component, ITriggerStay
{
    public Action<Collider>? onTriggerStay;
    public Action? onTriggerStay2;
    public Collider? other;

    public void OnTriggerStay(Collider value) =>
        Relay.Deliver(onTriggerStay, onTriggerStay2, stored => other = stored, value);
}

/// <summary>Passes on the 3D colliders that leave its object's trigger.</summary>
public sealed class RuvFunc_OnTriggerExit : Component, ITriggerExit
{
    public Action<Collider>? onTriggerExit;
    public Action? onTriggerExit2;
    public Collider? other;

    public void OnTriggerExit(Collider value) =>
        Relay.Deliver(onTriggerExit, onTriggerExit2, stored => other = stored, value);
}

/// <summary>Passes on its object's 2D contacts as they begin.</summary>
public sealed class RuvFunc_OnCollideEnter2D : Component, IContactEnter2D
{
    public Action<Contact2D>? onCollideEnter;
    public Action? onCollideEnter2;
    public Contact2D other;

    public void OnContactEnter(Contact2D value) =>
        Relay.Deliver(onCollideEnter, onCollideEnter2, stored => other = stored, value);
}

/// <summary>Passes on its object's 2D contacts while they last.</summary>
public sealed class RuvFunc_OnCollideStay2D : Component, IContactStay2D
{
    public Action<Contact2D>? onCollideStay;
    public Action? onCollideStay2;
    public Contact2D other;

    public void OnContactStay(Contact2D value) =>
        Relay.Deliver(onCollideStay, onCollideStay2, stored => other = stored, value);
}

/// <summary>Passes on its object's 2D contacts as they end.</summary>
public sealed class RuvFunc_OnCollideExit2D : Component, IContactExit2D
{
    public Action<Contact2D>? onCollideExit;
    public Action? onCollideExit2;
    public Contact2D other;

    public void OnContactExit(Contact2D value) =>
        Relay.Deliver(onCollideExit, onCollideExit2, stored => other = stored, value);
}

/// <summary>Passes on the 2D colliders that enter its object's trigger.</summary>
public sealed class RuvFunc_OnTriggerEnter2D : Component, ITriggerEnter2D
{
    public Action<Collider2D>? onTriggerEnter;
    public Action? onTriggerEnter2;
    public Collider2D? other;

    public void OnTriggerEnter(Collider2D value) =>
        Relay.Deliver(onTriggerEnter, onTriggerEnter2, stored => other = stored, value);
}

/// <summary>Passes on the 2D colliders that stay in its object's trigger.</summary>
public sealed class RuvFunc_OnTriggerStay2D : Component, ITriggerStay2D
{
    public Action<Collider2D>? onTriggerStay;
    public Action? onTriggerStay2;
    public Collider2D? other;

    public void OnTriggerStay(Collider2D value) =>
        Relay.Deliver(onTriggerStay, onTriggerStay2, stored => other = stored, value);
}

/// <summary>Passes on the 2D colliders that leave its object's trigger.</summary>
public sealed class RuvFunc_OnTriggerExit2D : Component, ITriggerExit2D
{
    public Action<Collider2D>? onTriggerExit;
    public Action? onTriggerExit2;
    public Collider2D? other;

    public void OnTriggerExit(Collider2D value) =>
        Relay.Deliver(onTriggerExit, onTriggerExit2, stored => other = stored, value);
}
