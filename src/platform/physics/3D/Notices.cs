namespace Krin.Engine.Physics;

// A component hears of the colliders on its own object and, where that has the body, of those that have joined it.
// Notices come in the contacts phase of the physics step, once both worlds have stepped (after a step by hand, before
// it returns), to both parties, and reach disabled components too.
// A collider that is switched off or destroyed leaves without an exit.

public interface IContactEnter
{
    void OnContactEnter(Contact contact);
}

public interface IContactStay
{
    void OnContactStay(Contact contact);
}

public interface IContactExit
{
    void OnContactExit(Contact contact);
}

public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}

public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}

internal static class Notices
{
    public static Hearing HeardBy(Component component) =>
        (component is IContactEnter ? Hearing.ContactEnter : 0)
        | (component is IContactStay ? Hearing.ContactStay : 0)
        | (component is IContactExit ? Hearing.ContactExit : 0)
        | (component is ITriggerEnter ? Hearing.TriggerEnter : 0)
        | (component is ITriggerStay ? Hearing.TriggerStay : 0)
        | (component is ITriggerExit ? Hearing.TriggerExit : 0);

    public static void Tell(Component listener, Hearing notice, Collider own, TouchPair touch)
    {
        var contact = new Contact(own, touch);
        switch (notice)
        {
            case Hearing.ContactEnter:
                ((IContactEnter)listener).OnContactEnter(contact);
                break;
            case Hearing.ContactStay:
                ((IContactStay)listener).OnContactStay(contact);
                break;
            case Hearing.ContactExit:
                ((IContactExit)listener).OnContactExit(contact);
                break;
            case Hearing.TriggerEnter:
                ((ITriggerEnter)listener).OnTriggerEnter(contact.Other);
                break;
            case Hearing.TriggerStay:
                ((ITriggerStay)listener).OnTriggerStay(contact.Other);
                break;
            case Hearing.TriggerExit:
                ((ITriggerExit)listener).OnTriggerExit(contact.Other);
                break;
        }
    }
}
