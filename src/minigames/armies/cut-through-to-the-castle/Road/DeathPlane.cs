namespace VazUza;

/// <summary>Below the road: a warrior that falls into it is lost.</summary>
public sealed class DeathPlane : Component, ITriggerEnter
{
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == AllTarget.player)
            this.InScope<GameManagerVazUza>()?.player?.Death(PlayerMove.DeathKind.FailDown);
    }
}
