using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// On a boss level the guide's line tells what the boss does that the player must know: that a hit sends him behind
/// his shield for a while, counted down while it lasts, and that the rockets he throws explode.
/// </summary>
public sealed class BossLineTests : PlayTest
{
    private static GameManager Manager => GameManager.Instance!;

    private (EnemyBossBase, EnemyBossStateMachine) OpenFirstBossLevel()
    {
        StartPlaying("throw-and-teleport", LevelPlanner.FirstBossLevel);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var boss = Manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        return (boss, boss.Owner.GetComponent<EnemyBossStateMachine>()!);
    }

    [Fact]
    public void After_a_hit_the_line_counts_down_the_shield_and_says_nothing_of_it_once_it_is_gone()
    {
        var (boss, machine) = OpenFirstBossLevel();

        machine.GetHurt(Vector3.UnitX, Vector3.Zero, 2000);
        StepSeconds(1);
        Assert.Equal(
            "After a hit the boss hides in a blue shield for 4 s: tap to go to your weapon, out of his way, and throw when the shield goes!",
            Line()
        );
        StepUntil(() => boss.IsShielded, 2, "the shield");
        StepSeconds(2.2f);
        Assert.Equal(
            "After a hit the boss hides in a blue shield for 1 s: tap to go to your weapon, out of his way, and throw when the shield goes!",
            Line()
        );
        StepUntil(() => !boss.IsShielded, 2, "the shield gone");
        StepSeconds(0.1f);
        Assert.DoesNotContain("shield", Line() ?? "");
    }

    [Fact]
    public void The_boss_s_first_rocket_is_said_to_explode()
    {
        var (boss, _) = OpenFirstBossLevel();
        Assert.DoesNotContain("rocket", Line() ?? "");

        boss.playerController = Manager.playerController;
        boss.AttackPlayerByEvent();
        StepSeconds(0.1f);
        Assert.Equal("The boss's red rockets explode: keep out of his reach!", Line());
    }

    /// <summary>
    /// A weapon that bounces off the boss past the side of the level is the usual way to lose it, just as the line
    /// starts to speak of his shield: from the first frame that it is out of reach to the loss, on uneven frames too, the
    /// arrow points to it and the line counts the seconds left, over what the line would say of the boss.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_weapon_lost_past_the_boss_is_pointed_at_and_counted_down_until_the_loss(int seed)
    {
        FrameLengths = FrameTimes.Uneven(seed);
        StartPlaying("throw-and-teleport", LevelPlanner.LongBossFrom);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        Pointer.Drag(new Vector2(360, 900), new Vector2(360, 760), frames: 10);
        Manager.Owner.GetComponentInChildren<EnemyBossBase>()!.GetHurt();
        var weapon = Manager.weaponCtrl!;
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        var past = new Vector2(bounds.Max.X + CamFollow.SideMargin + 2, weapon.rig.Position.Y);
        weapon.Transform.Position = past.WithZ(weapon.Transform.Position.Z);
        (weapon.rig.Position, weapon.rig.Velocity) = (past, new Vector2(3, 0));
        StepUntil(() => Manager.IsWeaponLeaving, 5, "the weapon out of reach");

        var arrow = Manager.gamePanel!.GetComponent<WeaponPointer>()!;
        for (Step(1); !Manager.isEnd; Step(1))
        {
            Assert.True(arrow.IsShowing, "No arrow points to the weapon out of reach.");
            Assert.StartsWith("Your weapon is flying out of reach: swipe left within ", Line() ?? "(no line)");
        }
        Assert.False(AwaitVerdict().Won);
        Assert.Equal(LossReasons.WeaponLost, Seat.LossReason);
    }

    /// <summary>
    /// On the last level the boss takes turns between his two ledges, so after the third hit he lands on the ledge that
    /// the throw came from, beside the player, and sits out his shield there. A player who does what the line says
    /// while the boss is shielded is not struck for it.
    /// </summary>
    [Fact]
    public void A_player_who_does_what_the_line_says_while_the_boss_lands_beside_him_is_not_struck()
    {
        StartPlaying("throw-and-teleport", Levels.Count);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        var boss = Manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var machine = boss.Owner.GetComponent<EnemyBossStateMachine>()!;
        var (player, weapon) = (Manager.playerController!, Manager.weaponCtrl!);
        // A throw lets go of the weapon: the player falls, and the weapon is put to rest by the boss's feet.
        Pointer.Drag(new Vector2(360, 900), new Vector2(360, 760), frames: 10);
        var (here, next) = (boss.allPosArray[0].XY, boss.allPosArray[1].XY);
        var lies = here + new Vector2(0, 0.3f);
        (weapon.Transform.Position, weapon.rig.Position, weapon.rig.Velocity) = (lies.WithZ(0), lies, Vector2.Zero);
        var stands = next + new Vector2(MathF.Sign(next.X) * 0.7f, 1);
        (player.Transform.Position, player.parentRig.Position, player.parentRig.Velocity) = (
            stands.WithZ(0),
            stands,
            Vector2.Zero
        );
        StepSeconds(0.3f);

        machine.GetHurt(Vector3.UnitX, Vector3.Zero, 2000);
        var said = new HashSet<string>();
        bool tapped = false;
        for (int frame = 0; frame < 8 * 60 && !Manager.isEnd; frame++)
        {
            if (Line() is { } line && said.Add(line) && !tapped && line.Contains("tap", StringComparison.Ordinal))
            {
                Pointer.Tap(new Vector2(360, 700));
                tapped = true;
            }
            Step(1);
        }
        Assert.False(player.playerDie, $"Struck while the line said: {string.Join(" / ", said)}");
    }

    /// <summary>The line swells and shrinks to catch the eye; at its largest it still keeps inside its box.</summary>
    [Fact]
    public void The_line_at_the_top_of_its_pulse_keeps_inside_its_box()
    {
        OpenFirstBossLevel();
        var panel = Manager.gamePanel!.guidePanel!;
        var text = (LayoutRect)panel.contenttext!.Transform;
        var box = panel.textBox!;
        Assert.True(
            text.Rect.Width * GuidePanel.TextPulse <= box.Rect.Width,
            $"The line's {text.Rect.Width} wide, pulsed to {text.Rect.Width * GuidePanel.TextPulse}, in a box {box.Rect.Width} wide."
        );
    }

    /// <summary>The guide's line, or null while it is hidden.</summary>
    private static string? Line()
    {
        var line = Manager.gamePanel!.guidePanel!.contenttext!;
        return line.Owner.IsActiveInTree ? line.Text : null;
    }
}
