namespace VazUza;

/// <summary>On the warrior's attack area: every enemy that it touches is fought.</summary>
public sealed class TriggerEventAttack : Component, ITriggerEnter
{
    [NotSaved]
    public PlayerMove? playerMove;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == AllTarget.enemy)
            (playerMove ??= Owner.GetComponentInParent<PlayerMove>())?.AttackPuanDuan(other.Transform);
    }

    protected override void OnFirstFrame() => playerMove = Owner.GetComponentInParent<PlayerMove>();
}
