namespace ZoduZiDezER;

/// <summary>Runs at the character and bites it, then sits.</summary>
public sealed class Dog : Runner
{
    protected override string AnimatedChild => "dog";

    protected override void Reach(Player player)
    {
        player.Death(DeathType.Fall, ShieldLoss.Dog);
        animator?.SetTrigger("idle");
        isRuning = false;
    }
}
