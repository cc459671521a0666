/*
 * Turns the contact, trigger and joint callbacks of one object into a short text that tests can
 * compare in a single assertion. On attaches it to the object of a given component. Entering,
 * leaving and breaking go through Note, which extends Heard, while stays only raise a counter.
 */
namespace Krin.Engine.Physics.Tests;

/// <summary>Writes down what its object hears from either world.</summary>
public sealed class Ear
    : Component,
        IContactEnter,
        IContactStay,
        IContactExit,
        ITriggerEnter,
        ITriggerStay,
        ITriggerExit,
        IContactEnter2D,
        IContactStay2D,
        IContactExit2D,
        ITriggerEnter2D,
        ITriggerStay2D,
        ITriggerExit2D,
        IJointBreak
{
    /// <summary>
    /// Note raises this for "hit" and "in" only, after Heard has grown, so a handler already sees
    /// the new word.
    /// </summary>
    public Action<ColliderBase>? Entered { get; set; }

    /// <summary>Every notice but the stays, separated by blanks.</summary>
    public string Heard { get; private set; } = "";

    /// <summary>
    /// Contacts and triggers of both worlds share this count.
    /// </summary>
    public int Stays { get; private set; }

    /// <summary>
    /// Holds the latest contact only and stays at zeros until the first one; triggers do not touch
    /// it.
    /// </summary>
    public (Vector3 Point, Vector3 Normal, Vector3 Impulse, Vector3 Velocity) Hit { get; private set; }

    public static Ear On(Component component) => component.Owner.AddComponent<Ear>();

    public void OnContactEnter(Contact contact)
    {
        // Set before Note, so that a handler of Entered can read the contact's details.
        Hit = (contact.Point, contact.Normal, contact.Impulse, contact.RelativeVelocity);
        Note("hit", contact.Other);
    }

    public void OnContactEnter(Contact2D contact)
    {
        Hit = (
            contact.Point.WithZ(0),
            contact.Normal.WithZ(0),
            contact.Impulse.WithZ(0),
            contact.RelativeVelocity.WithZ(0)
        );
        Note("hit", contact.Other);
    }

    public void OnContactStay(Contact contact) => Stays++;

    public void OnContactStay(Contact2D contact) => Stays++;

    public void OnContactExit(Contact contact) => Note("part");

    public void OnContactExit(Contact2D contact) => Note("part");

    public void OnTriggerEnter(Collider other) => Note("in", other);

    public void OnTriggerEnter(Collider2D other) => Note("in", other);

    public void OnTriggerStay(Collider other) => Stays++;

    public void OnTriggerStay(Collider2D other) => Stays++;

    public void OnTriggerExit(Collider other) => Note("out");

    public void OnTriggerExit(Collider2D other) => Note("out");

    public void OnJointBreak(JointBase joint) => Note("break");

    private void Note(string notice, ColliderBase? entered = null)
    {
        // Trim drops the blank in front of the first word: "" becomes "in", then "in out".
        Heard = $"{Heard} {notice}".Trim();
        if (entered is not null)
            Entered?.Invoke(entered);
    }
}
