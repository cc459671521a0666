using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>On a boss level the screen shows the way to a boss that the camera does not show.</summary>
public sealed class BossPointerTests : PlayTest
{
    [Fact]
    public void An_arrow_on_the_screen_s_edge_points_to_a_boss_out_of_view_and_goes_once_the_boss_is_seen_or_dead()
    {
        StartPlaying("throw-and-teleport", 25);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var manager = GameManager.Instance!;
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var pointer = Scenes.Find<BossPointer>(includeInactive: true);
        Assert.NotNull(pointer);
        var weapon = manager.weaponCtrl!.Transform.Position;

        Place(boss, weapon + new Vector3(30, 0, 0));
        Step();
        Assert.True(pointer.IsShowing, "a boss far to the right");
        // Unturned, the arrow points up; it is turned to point to the right, where the boss is.
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        Assert.True(-MathF.Sin(turn) > 0.95f, $"the arrow is turned {pointer.arrow.LocalEulerAngles.Z} degrees");
        float halfWidth = manager.canvas!.Size.X / 2;
        Assert.InRange(pointer.arrow.AnchoredPosition.X, halfWidth - 2 * BossPointer.SideInset, halfWidth);

        Place(boss, weapon + new Vector3(1.5f, 0, 0));
        Step();
        Assert.False(pointer.IsShowing, "a boss beside the weapon");

        Place(boss, weapon + new Vector3(-30, 0, 0));
        boss.Owner.GetComponent<EnemyBossStateMachine>()!.isDead = true;
        Step();
        Assert.False(pointer.IsShowing, "a dead boss");
    }

    private static void Place(EnemyBossBase boss, Vector3 at)
    {
        boss.parentRig?.SetKinematic(true);
        boss.Transform.Position = at;
    }
}
