/*
 * Plays out single rules of a battle on a live board and checks the outcome. A test starts a
 * level, often clears the board, puts units down by hand, then lets game time pass or works a card
 * through its pointer calls or through the ghost. The ghost goes by a fixed order: Onset chooses
 * the card, the position says where, and OnClickDown releases it and tells whether it was used.
 * The player's side lies at negative Z, the enemy's at positive Z. Some tests also search the
 * start overlay's labels, so that the words and the rule can't drift apart.
 */
using System.Globalization;
using CardLanes;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Rules of the battle that a player leans on: rams, delayed hits, played cards and upgrades.</summary>
public sealed class BattleRuleTests : TowersTest
{
    private static ChanScr Ghost => Game.moveobj!;

    /// <summary>
    /// The unit starts 20 short of the tower on Z and its own end is the signal that the ram has
    /// landed. The tower begins with 20 points, so a Giant that takes 10 must leave 10.
    /// </summary>
    [Theory]
    [InlineData(PlayerScr.Soldier, 1, "Soldiers")]
    [InlineData(PlayerScr.Shooter, 1, "Shooters")]
    [InlineData(PlayerScr.Giant, 10, "Giant")]
    [InlineData(PlayerScr.Long, 15, "Wizard")]
    public void A_unit_walks_through_to_the_enemy_tower_and_rams_it_for_what_the_start_screen_says(
        int kind,
        int damage,
        string card
    )
    {
        // On a tutorial level the opponent waits for the hinted card, so nothing but the unit moves.
        Start(3);
        Clear();
        var tower = Towers.aipaozu[0];
        var unit = Deploy(true, kind, tower.Transform.Position - new Vector3(0, 0, 20));
        StepUntil(() => !unit.GetNoDie(), seconds: 10);
        Assert.Equal(20 - damage, tower.hpnum);
        // A person learns what a ram is worth from the start overlay, before the first tap.
        var overlay = Scenes.Find<Starbg>(includeInactive: true)!;
        string said = string.Join(" ", overlay.Owner.GetComponentsInChildren<Label>(true).Select(label => label.Text));
        // The name and the number must stand in one clause, with no full stop, colon or semicolon
        // between them. The word boundaries keep a damage of 1 from being found inside 10 or 15.
        Assert.Matches($@"\b{card}\b[^.:;]*?\b{damage}\b", said);
    }

    [Fact]
    public void The_start_overlay_warns_that_enemy_units_rise_in_rank_by_themselves()
    {
        Start(2);
        // No unit is ranked up by the test, so a living enemy above rank 0 has risen by itself; at
        // that same moment no unit of the player may have.
        StepUntil(() => Units.hongbingArr.Any(unit => unit.GetNoDie() && unit.dengji > 0), seconds: 10);
        Assert.DoesNotContain(Units.lanbingArr, unit => unit.dengji > 0);
        var overlay = Scenes.Find<Starbg>(includeInactive: true)!;
        string said = string.Join(" ", overlay.Owner.GetComponentsInChildren<Label>(true).Select(label => label.Text));
        Assert.Matches(@"Enemy units grow stronger by themselves[^.]*\. Yours grow only when an Upgrade", said);
    }

    /// <summary>
    /// Five enemy soldiers that rise twice on the march stand ten strong at the line, and a person who counts on
    /// fighting five loses the opening army there: the start overlay says that a rise brings more of the kind.
    /// </summary>
    [Fact]
    public void A_rising_soldier_of_either_side_brings_more_of_its_kind_as_the_start_overlay_says()
    {
        // On a tutorial level the opponent waits for the hinted card, so no wave joins the count.
        Start(3);
        Clear();
        var enemy = Deploy(false, PlayerScr.Soldier, new Vector3(20, 0, 60));
        enemy.OnStop();
        enemy.AiUp([0.5f, 1]);
        var own = Deploy(true, PlayerScr.Soldier, new Vector3(-20, 0, -60));
        own.OnStop();
        Ghost.Onset(ChanScr.Upgrade);
        Ghost.Transform.Position = new Vector3(-20, 0.5f, -60);
        Assert.True(Ghost.OnClickDown());
        // Two seconds outlast both rises given to AiUp, while the player's soldier rises once,
        // through the card. From one soldier each, two rises make 6 and one rise makes 3.
        StepSeconds(2);
        // Only the living count, so a fallen soldier still in a list doesn't raise the number.
        static int Soldiers(IEnumerable<PlayerScr> side) =>
            side.Count(unit => unit.GetNoDie() && unit.types == PlayerScr.Soldier);
        Assert.Equal((6, 3), (Soldiers(Units.hongbingArr), Soldiers(Units.lanbingArr)));
        var overlay = Scenes.Find<Starbg>(includeInactive: true)!;
        string said = string.Join(" ", overlay.Owner.GetComponentsInChildren<Label>(true).Select(label => label.Text));
        Assert.Matches(@"Soldiers and Shooters that grow bring more of their kind", said);
    }

    [Fact]
    public void An_enemy_s_bar_turns_gold_just_before_it_rises_and_back_once_it_has()
    {
        Start(2);
        Clear();
        var enemy = Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, 60));
        enemy.OnStop();
        enemy.AiUp([3]);
        var bar = enemy.hpscr!;
        StepSeconds(1);
        Assert.False(bar.IsWarning, "gold long before the rise");
        // Brings the clock to half a warning before the rise at 3 seconds; the next wait ends half
        // a warning after it. Were the warning 1 second, the bar would be read at 2.5 and at 3.5.
        StepSeconds(3 - 1 - PlayerScr.RiseWarning / 2);
        Assert.Equal((0, true), (enemy.dengji, bar.IsWarning));
        StepSeconds(PlayerScr.RiseWarning);
        Assert.Equal((1, false), (enemy.dengji, bar.IsWarning));
    }

    [Fact]
    public void A_delayed_hit_lands_after_its_time_not_at_once()
    {
        Start(2);
        Clear();
        var soldier = Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, 40));
        soldier.OnStop();
        // The hit is due at 0.3 seconds, and the checks at 0.2 and 0.4 leave a tenth on either
        // side for the length of a step.
        soldier.YanChiBeattack(0.3f);
        StepSeconds(0.2f);
        Assert.True(soldier.GetNoDie());
        StepSeconds(0.2f);
        Assert.False(soldier.GetNoDie());
    }

    /// <summary>
    /// Rank 2 is the ceiling: another rise leaves the rank alone but still refills the hit points,
    /// so the 30 taken off beforehand are back.
    /// </summary>
    [Fact]
    public void A_rank_2_unit_ranked_up_stays_at_rank_2_and_is_healed()
    {
        Start(2);
        var soldier = Deploy(true, PlayerScr.Soldier, new Vector3(0, 0, -40));
        soldier.SetDengji(2);
        soldier.SubHp(30);
        soldier.UpDengji();
        Assert.Equal((2, 100), (soldier.dengji, soldier.hpnum));
    }

    [Fact]
    public void A_card_is_used_at_its_release_and_cannot_be_played_again_while_it_plays_out()
    {
        Start(2);
        var hand = Game.kakongzhi!.kalocation!;
        var card = hand.kalist.First(card => card.typeNum == PlayerScr.Soldier);
        int before = Units.lanbingArr.Count(unit => unit.GetNoDie());
        // Both plays happen before any time passes, while the card of the first is still playing
        // out. A second use would put down 10 soldiers instead of 5.
        for (int play = 0; play < 2; play++)
        {
            card.OnPointerDown(null!);
            card.OnPointerExit(null!);
            // The ghost is placed after the pointer has left the card and before the release,
            // since the release plays the card where the ghost stands.
            Ghost.Transform.Position = new Vector3(0, 0.5f, -30);
            card.OnPointerUp(null!);
        }
        StepSeconds(1);
        Assert.Equal(before + 5, Units.lanbingArr.Count(unit => unit.GetNoDie()));
        Assert.DoesNotContain(card, hand.kalist);
    }

    [Fact]
    public void A_unit_card_released_on_the_enemy_s_half_stays_in_the_hand()
    {
        Start(2);
        var card = Game.kakongzhi!.kalocation!.kalist[0];
        card.OnPointerDown(null!);
        card.OnPointerExit(null!);
        Ghost.Transform.Position = new Vector3(0, 0.5f, 30);
        Step();
        card.OnPointerUp(null!);
        Assert.False(card.IsPlayed);
        // A refused release must also leave the ghost empty, with nothing of the card still
        // hanging on it.
        Assert.Empty(Ghost.zidians);
    }

    /// <summary>
    /// Z 120 is deep in the enemy's half, where a unit card would be refused but an Upgrade works.
    /// The extras are checked before any step, so marching can't have moved them from the line of
    /// the soldier they came from.
    /// </summary>
    [Fact]
    public void An_upgrade_far_up_the_board_still_anchors_its_extra_soldiers()
    {
        Start(2);
        Clear();
        var soldier = Deploy(true, PlayerScr.Soldier, new Vector3(10, 0, 120));
        Ghost.Onset(ChanScr.Upgrade);
        Ghost.Transform.Position = new Vector3(10, 0.5f, 120);
        Assert.True(Ghost.OnClickDown());
        Assert.Equal(1, soldier.dengji);
        var extras = Units.lanbingArr.Where(unit => unit != soldier && unit.GetNoDie()).ToList();
        Assert.Equal(2, extras.Count);
        Assert.All(extras, extra => Assert.Equal(120, extra.Transform.Position.Z, 0.01f));
    }

    [Fact]
    public void A_spell_that_would_hit_nothing_is_not_used()
    {
        Start(2);
        Clear();
        // With the board cleared there is no unit for any of the four to reach, and OnClickDown
        // must answer false for each.
        foreach (int spell in new[] { ChanAiScr.Log, ChanAiScr.Arrows, ChanAiScr.Fireball, ChanScr.Upgrade })
        {
            Ghost.Onset(spell);
            Ghost.Transform.Position = new Vector3(0, 0.5f, 20);
            Assert.False(Ghost.OnClickDown());
        }
    }

    /// <summary>
    /// The ring's edge lies between 9 and 11.5. An Upgrade looks for the player's units and Arrows
    /// for the enemy's, so each case puts down a unit of the fitting side.
    /// </summary>
    [Theory]
    [InlineData(ChanScr.Upgrade, true, 9, true)]
    [InlineData(ChanScr.Upgrade, true, 11.5f, false)]
    [InlineData(ChanAiScr.Arrows, false, 9, true)]
    [InlineData(ChanAiScr.Arrows, false, 11.5f, false)]
    public void A_ring_card_marks_a_unit_exactly_when_its_release_would_reach_it(
        int card,
        bool own,
        float away,
        bool reached
    )
    {
        Start(2);
        Clear();
        var unit = Deploy(own, PlayerScr.Soldier, new Vector3(away, 0, own ? -30 : 30));
        unit.OnStop();
        Ghost.Onset(card);
        // The ghost shares the unit's Z and stands at X 0, so the whole distance between them is
        // the given number.
        Ghost.Transform.Position = new Vector3(0, 0.5f, unit.Transform.Position.Z);
        Step();
        int mark = own ? Looks.UpgradeCandidate : Looks.SpellTarget;
        // The mark is read before the release, because the release acts on the unit. Both must
        // give the same answer, or the ring would promise something the card doesn't do.
        Assert.Equal(reached, unit.ismaternum == mark);
        Assert.Equal(reached, Ghost.OnClickDown());
    }

    /// <summary>
    /// An Upgrade held over a Wizard among soldiers raises the Wizards, not the soldiers, and every Wizard on the board
    /// with it: the units that the ring marks are the units that rise.
    /// </summary>
    [Fact]
    public void An_upgrade_marks_just_the_units_that_it_raises()
    {
        Start(2);
        Clear();
        // Soldier and Wizard stand equally far from the ghost, 3 to either side, so nearness can't
        // decide between them. The second Wizard is some 32 away, far outside the ring, and can
        // rise only through its kind.
        var beside = Deploy(true, PlayerScr.Soldier, new Vector3(3, 0, -30));
        var under = Deploy(true, PlayerScr.Long, new Vector3(-3, 0, -30));
        var farOff = Deploy(true, PlayerScr.Long, new Vector3(20, 0, -55));
        PlayerScr[] units = [beside, under, farOff];
        foreach (var unit in units)
            unit.OnStop();
        Ghost.Onset(ChanScr.Upgrade);
        Ghost.Transform.Position = new Vector3(0, 0.5f, -30);
        Step();
        // The list is made here, before the release; a lazy query would read the marks only after
        // the units had risen.
        var marked = units.Select(unit => unit.ismaternum == Looks.UpgradeCandidate).ToList();
        Assert.True(Ghost.OnClickDown());
        Assert.Equal([false, true, true], marked);
        Assert.Equal(marked, units.Select(unit => unit.dengji == 1));
    }

    [Fact]
    public void Towers_show_their_hit_points_in_one_two_or_three_digits()
    {
        Start(2);
        var tower = Towers.aipaozu[1];
        Assert.Equal((5, 18f), (tower.hpnum, tower.Transform.LocalPosition.X));
        Assert.Single(tower.renders, render => render!.Owner.IsActive);
        foreach (int hp in new[] { 30, 100 })
        {
            tower.hpnum = hp;
            // Setting the number alone doesn't redraw the figures; ShowHp does.
            tower.ShowHp();
            var shown = tower.renders.Where(render => render!.Owner.IsActive).Select(render => render!.Bounds).ToList();
            Assert.Equal(hp.ToString(CultureInfo.InvariantCulture).Length, shown.Count);
            // Pairs each digit with the next, so 100 gives two pairs and 30 gives one. A positive
            // distance keeps the digits in reading order, and 0.5 to 0.7 of a digit's width keeps
            // them close without piling up.
            Assert.All(
                shown.Zip(shown.Skip(1)),
                pair =>
                    Assert.InRange(
                        pair.Second.Center.X - pair.First.Center.X,
                        0.5f * pair.First.Size.X,
                        0.7f * pair.First.Size.X
                    )
            );
        }
    }
}
