namespace DaruRarEreva;

/// <summary>The way out of a container: balls that leave get their open-air size and depth back.</summary>
public sealed class OutContainerTrigger : Component, ITriggerExit2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public const float Depth = 0.6f;

    public void OnTriggerExit(Collider2D other)
    {
        if (other.Owner.Name.Contains(BallFac.BallName))
            ContainerDepth.Set(other.Owner, Depth, game?.Manager.outContainerRadius ?? 0.5f, inside: false);
    }
}
