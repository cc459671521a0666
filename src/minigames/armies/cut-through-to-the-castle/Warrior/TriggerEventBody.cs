namespace VazUza;

/// <summary>On the warrior's body collider: ground under it puts it back on its feet; leaving ground in a jump lifts it.</summary>
public sealed class TriggerEventBody : Component, IContactEnter, IContactExit
{
    public PlayerMove? playerMove;

    public void OnContactEnter(Contact contact)
    {
        if (contact.Other.Owner.Tag == AllTarget.Ground && playerMove is { } warrior)
            warrior.IsGround = true;
    }

    public void OnContactExit(Contact contact)
    {
        if (contact.Other.Owner.Tag == AllTarget.Ground && playerMove is { state: PlayerState.Jump } warrior)
            warrior.IsGround = false;
    }
}
