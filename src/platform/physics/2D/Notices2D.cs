namespace Krin.Engine.Physics;

// A component hears of the colliders on its own object and, where that has the body, of those that have joined it.
// Notices come in the contacts phase of the physics step, once both worlds have stepped (after a step by hand, before
// it returns), to both parties, and reach disabled components too.
// Unlike in 3D, a collider that is switched off or destroyed leaves with an exit.

public interface IContactEnter2D
{
    void OnContactEnter(Contact2D contact);
}

public interface IContactStay2D
{
    void OnContactStay(Contact2D contact);
}

public interface IContactExit2D
{
    void OnContactExit(Contact2D contact);
}

public interface ITriggerEnter2D
{
    void OnTriggerEnter(Collider2D other);
}

public interface ITriggerStay2D
{
    void OnTriggerStay(Collider2D other);
}

public interface ITriggerExit2D
{
    void OnTriggerExit(Collider2D other);
}

internal static class Notices2D
{
    public static Hearing HeardBy(Component component) =>
        (component is IContactEnter2D ? Hearing.ContactEnter : 0)
        | (component is IContactStay2D ? Hearing.ContactStay : 0)
        | (component is IContactExit2D ? Hearing.ContactExit : 0)
        | (component is ITriggerEnter2D ? Hearing.TriggerEnter : 0)
        | (component is ITriggerStay2D ? Hearing.TriggerStay : 0)
        | (component is ITriggerExit2D ? Hearing.TriggerExit : 0);

    public static void Tell(Component listener, Hearing notice, Collider2D own, TouchPair touch)
    {
        var contact = new Contact2D(own, touch);
        switch (notice)
        {
            case Hearing.ContactEnter:
                ((IContactEnter2D)listener).OnContactEnter(contact);
                break;
            case Hearing.ContactStay:
                ((IContactStay2D)listener).OnContactStay(contact);
                break;
            case Hearing.ContactExit:
                ((IContactExit2D)listener).OnContactExit(contact);
                break;
            case Hearing.TriggerEnter:
                ((ITriggerEnter2D)listener).OnTriggerEnter(contact.Other);
                break;
            case Hearing.TriggerStay:
                ((ITriggerStay2D)listener).OnTriggerStay(contact.Other);
                break;
            case Hearing.TriggerExit:
                ((ITriggerExit2D)listener).OnTriggerExit(contact.Other);
                break;
        }
    }
}
