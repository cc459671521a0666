/*
 * Offers the 3D world's trigger and collision callbacks as events: Get finds or adds the listener
 * on an object, Register subscribes a handler, and destroying the component drops its handlers.
 */
namespace xq.MiniGameBase;

public sealed class TriggerEnterListener : ContactListener<TriggerEnterListener, Collider>, ITriggerEnter
{
    public void OnTriggerEnter(Collider other) => Relay(other);
}

public sealed class TriggerStayListener : ContactListener<TriggerStayListener, Collider>, ITriggerStay
{
    public void OnTriggerStay(Collider other) => Relay(other);
}

public sealed class TriggerExitListener : ContactListener<TriggerExitListener, Collider>, ITriggerExit
{
    public void OnTriggerExit(Collider other) => Relay(other);
}

/// <summary>
/// The class names itself as the first type argument so that Get can add and return this very type.
/// </summary>
public sealed class CollisionEnterListener : ContactListener<CollisionEnterListener, Contact>, IContactEnter
{
    public void OnContactEnter(Contact contact) => Relay(contact);
}

public sealed class CollisionStayListener : ContactListener<CollisionStayListener, Contact>, IContactStay
{
    public void OnContactStay(Contact contact) => Relay(contact);
}

public sealed class CollisionExitListener : ContactListener<CollisionExitListener, Contact>, IContactExit
{
    public void OnContactExit(Contact contact) => Relay(contact);
}
