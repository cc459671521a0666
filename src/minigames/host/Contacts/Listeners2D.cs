/*
 * Passes the 2D world's trigger and collision callbacks to subscribed handlers: the engine calls
 * the interface method, which hands its argument through Relay to the event list in the base
 * class.
 */
namespace xq.MiniGameBase;

public sealed class TriggerEnter2DListener : ContactListener<TriggerEnter2DListener, Collider2D>, ITriggerEnter2D
{
    public void OnTriggerEnter(Collider2D other) => Relay(other);
}

public sealed class TriggerStay2DListener : ContactListener<TriggerStay2DListener, Collider2D>, ITriggerStay2D
{
    public void OnTriggerStay(Collider2D other) => Relay(other);
}

public sealed class TriggerExit2DListener : ContactListener<TriggerExit2DListener, Collider2D>, ITriggerExit2D
{
    public void OnTriggerExit(Collider2D other) => Relay(other);
}

/// <summary>
/// Collision listeners hand on the contact itself, where the trigger ones give the other collider,
/// so handlers here take a Contact2D.
/// </summary>
public sealed class CollisionEnter2DListener : ContactListener<CollisionEnter2DListener, Contact2D>, IContactEnter2D
{
    public void OnContactEnter(Contact2D contact) => Relay(contact);
}

public sealed class CollisionStay2DListener : ContactListener<CollisionStay2DListener, Contact2D>, IContactStay2D
{
    public void OnContactStay(Contact2D contact) => Relay(contact);
}

public sealed class CollisionExit2DListener : ContactListener<CollisionExit2DListener, Contact2D>, IContactExit2D
{
    public void OnContactExit(Contact2D contact) => Relay(contact);
}
