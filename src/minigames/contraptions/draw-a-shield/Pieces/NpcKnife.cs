/*
 * Leaves the chase and the contact test to Runner, which calls Reach; clearing isRuning there
 * stops the push, and either outcome of the level returns him to idle.
 */
namespace ZoduZiDezER;

/// <summary>Runs at the character and strikes it with his knife.</summary>
public sealed class NpcKnife : Runner
{
    protected override string AnimatedChild => "npc";

    public override void FailGame()
    {
        base.FailGame();
        Idle();
    }

    public override void SuccessGame()
    {
        base.SuccessGame();
        Idle();
    }

    protected override void Reach(Player player)
    {
        animator?.SetTrigger("attack");
        isRuning = false;
        player.Death(DeathType.Fall, ShieldLoss.Knife);
    }
}
