namespace Krin.Engine.Physics;

/// <summary>The notices about touches, singly or as the set that something listens for.</summary>
[Flags]
internal enum Hearing
{
    None = 0,
    ContactEnter = 1,
    ContactStay = 2,
    ContactExit = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    Contacts = ContactEnter | ContactStay | ContactExit,
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
    Enters = ContactEnter | TriggerEnter,
    Stays = ContactStay | TriggerStay,
    Exits = ContactExit | TriggerExit,
}
