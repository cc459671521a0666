namespace VazUza;

/// <summary>Before the castle: the warrior that enters starts the finale run, once.</summary>
public sealed class EndTrigger : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (
            !Enabled
            || other.Owner.Tag != AllTarget.player
            || other.Owner.GetComponent<PlayerMove>() is not { } warrior
        )
            return;
        warrior.SuccessShow();
        Enabled = false;
    }
}
