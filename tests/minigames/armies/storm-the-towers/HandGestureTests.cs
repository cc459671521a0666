using CardLanes;
using Krin.Engine.UI;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Cards played as a person plays them: dragged by the pointer onto what the screen shows.</summary>
public sealed class HandGestureTests : TowersTest
{
    private static IEnumerable<PlayerScr> Enemies => Units.hongbingArr.Where(unit => unit.GetNoDie());
    private static IEnumerable<PlayerScr> Friends => Units.lanbingArr.Where(unit => unit.GetNoDie());
    private static KaControl Hand => Game.kakongzhi!;

    private static KaClick Card(int kind) =>
        Hand.kalocation!.kalist.First(card => card.typeNum == kind && !card.IsPlayed);

    /// <summary>The middle of some units' bodies on the screen, where a person aims at them.</summary>
    private static Vector2 BodiesOf(IEnumerable<PlayerScr> units)
    {
        var list = units.ToList();
        var middle = list.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Transform.Position) / list.Count;
        return Pointer.PixelOf(Game.gameCamera!, middle + new Vector3(0, KaClick.BodyHeight, 0));
    }

    private static string Shown(Component root) =>
        string.Join(
            " | ",
            root.Owner.GetComponentsInChildren<Label>().Where(label => label.Owner.IsActiveInTree).Select(l => l.Text)
        );

    [Fact]
    public void The_log_dragged_across_the_practice_soldiers_hits_them_all()
    {
        Start(3);
        var targets = Enemies.ToList();
        Assert.Equal(5, targets.Count);
        new Pointer(this).Drag(Pointer.PixelOf(Card(ChanAiScr.Log).rect!), BodiesOf(targets), frames: 30, hold: 10);
        StepSeconds(1);
        Assert.All(targets, unit => Assert.False(unit.GetNoDie()));
        Assert.False(Hand.istishiflag);
    }

    [Fact]
    public void The_log_dragged_as_far_as_the_practice_soldiers_heads_still_hits_them_all()
    {
        Start(3);
        var targets = Enemies.ToList();
        var heads = BodiesOf(targets) - new Vector2(0, 12);
        new Pointer(this).Drag(Pointer.PixelOf(Card(ChanAiScr.Log).rect!), heads, frames: 30, hold: 10);
        StepSeconds(1);
        Assert.All(targets, unit => Assert.False(unit.GetNoDie()));
    }

    [Fact]
    public void A_log_that_misses_keeps_the_lesson_and_says_why()
    {
        Start(3);
        var targets = Enemies.ToList();
        var standing = targets.Select(unit => unit.Transform.Position).ToList();
        var log = Card(ChanAiScr.Log);
        new Pointer(this).Drag(Pointer.PixelOf(log.rect!), new Vector2(360, 900), frames: 20, hold: 4);
        StepSeconds(2);
        Assert.False(log.IsPlayed);
        Assert.True(Hand.istishiflag);
        Assert.Contains("Drag the log across", Shown(Game.tishi!));
        Assert.Contains("The log missed", Shown(Game.refusal!));
        // The practice soldiers wait for the lesson's log: none has walked.
        Assert.Equal(standing, targets.Select(unit => unit.Transform.Position));
    }

    [Fact]
    public void The_first_level_teaches_the_upgrade_once_the_soldiers_are_out()
    {
        Start(1);
        var pointer = new Pointer(this);
        pointer.Drag(Pointer.PixelOf(Card(PlayerScr.Soldier).rect!), new Vector2(360, 900), frames: 20, hold: 4);
        StepSeconds(1);
        Assert.Contains("drag the other soldiers too", Shown(Game.tishi!));
        pointer.Drag(Pointer.PixelOf(Card(PlayerScr.Soldier).rect!), new Vector2(480, 960), frames: 20, hold: 4);
        StepSeconds(1);
        Assert.Contains("Upgrade onto your soldiers", Shown(Game.tishi!));
        Assert.All(
            Hand.kalocation!.kalist,
            card => Assert.Equal(card.typeNum == ChanScr.Upgrade, card.sanjiao!.Owner.IsActive)
        );

        pointer.Drag(Pointer.PixelOf(Card(ChanScr.Upgrade).rect!), new Vector2(60, 420), frames: 20, hold: 4);
        StepSeconds(0.5f);
        Assert.Contains("The Upgrade missed: drop it onto your own units", Shown(Game.refusal!));

        var soldiers = Friends.ToList();
        pointer.Drag(Pointer.PixelOf(Card(ChanScr.Upgrade).rect!), BodiesOf(soldiers), frames: 20, hold: 4);
        StepSeconds(1);
        Assert.All(soldiers, unit => Assert.Equal(1, unit.dengji));
        Assert.False(Game.tishi!.Owner.IsActive);
    }

    [Fact]
    public void The_first_level_s_soldiers_and_the_opponent_wait_for_the_lesson_s_upgrade()
    {
        Start(1);
        var pointer = new Pointer(this);
        pointer.Drag(Pointer.PixelOf(Card(PlayerScr.Soldier).rect!), new Vector2(360, 900), frames: 20, hold: 4);
        StepSeconds(1);
        pointer.Drag(Pointer.PixelOf(Card(PlayerScr.Soldier).rect!), new Vector2(240, 960), frames: 20, hold: 4);
        StepSeconds(1);
        var soldiers = Friends.ToList();
        var dropped = soldiers.Select(unit => unit.Transform.Position).ToList();
        int cards = Hand.kalocation!.kalist.Count;

        // A person reads the next line and finds the card, which takes a few seconds.
        StepSeconds(4);
        Assert.All(
            soldiers.Zip(dropped),
            pair => Assert.True(Vector3.Distance(pair.First.Transform.Position, pair.Second) < 0.5f, "a soldier walked")
        );
        Assert.Empty(Enemies);
        Assert.Equal(cards, Hand.kalocation.kalist.Count);
        Assert.All(
            Hand.kalocation.kalist.Where(card => !card.IsPlayed),
            card => Assert.Equal(card.typeNum != ChanScr.Upgrade, card.ishui)
        );

        pointer.Drag(Pointer.PixelOf(Card(ChanScr.Upgrade).rect!), BodiesOf(soldiers), frames: 40, hold: 10);
        StepSeconds(3);
        Assert.All(soldiers, unit => Assert.Equal(1, unit.dengji));
        Assert.All(soldiers.Zip(dropped), pair => Assert.NotEqual(pair.Second, pair.First.Transform.Position));
        Assert.NotEmpty(Enemies);
        Assert.False(Hand.istishiflag);
    }

    [Fact]
    public void An_upgrade_aimed_at_a_soldier_who_walks_on_during_the_drag_still_raises_him()
    {
        Start(2);
        Clear();
        var soldier = Deploy(true, PlayerScr.Soldier, new Vector3(0, 0, -40));
        Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, 40)).OnStop();
        Hand.kalocation!.GetKa(ChanScr.Upgrade);
        Hand.kalocation.SetShow();
        // The dealt card has stood in the row for as long as a person takes to see it there.
        StepSeconds(KaLocation.ReachSeconds);
        var aimedAt = soldier.Transform.Position;
        // In a drag of a second he walks on toward the enemy, further than the Upgrade's reach from where he was aimed at.
        new Pointer(this).Drag(Pointer.PixelOf(Card(ChanScr.Upgrade).rect!), BodiesOf([soldier]), frames: 48, hold: 12);
        Assert.True(SpellArea.Across(aimedAt, soldier.Transform.Position) > 10, "he stood still");
        StepSeconds(0.5f);
        Assert.Equal(1, soldier.dengji);
    }

    /// <summary>
    /// An Upgrade dropped on soldiers who are all at the top rank has nothing to raise: it goes back into the hand,
    /// and the word on the screen says that these are at the top rank, not to drop it on soldiers, which it was.
    /// </summary>
    [Fact]
    public void An_upgrade_on_soldiers_at_the_top_rank_says_they_can_rise_no_further()
    {
        Start(2);
        Clear();
        var soldiers = new[] { -3f, 3f }.Select(x => Deploy(true, PlayerScr.Soldier, new Vector3(x, 0, -40))).ToList();
        foreach (var soldier in soldiers)
        {
            soldier.SetDengji(2);
            soldier.OnStop();
        }
        Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, 40)).OnStop();
        Hand.kalocation!.GetKa(ChanScr.Upgrade);
        Hand.kalocation.SetShow();
        // The dealt card has stood in the row for as long as a person takes to see it there.
        StepSeconds(KaLocation.ReachSeconds);
        var card = Card(ChanScr.Upgrade);

        new Pointer(this).Drag(Pointer.PixelOf(card.rect!), BodiesOf(soldiers), frames: 20, hold: 4);
        StepSeconds(0.5f);
        Assert.False(card.IsPlayed);
        Assert.Contains("top rank", Shown(Game.refusal!));
    }

    /// <summary>
    /// A flick: one move on the way, then the finger moves on and lifts within the same frame. The card is judged
    /// where the finger left the screen: the arrows land on the enemy aimed at, and soldiers flicked past the
    /// dividing line are refused even though the move before was on the player's half.
    /// </summary>
    [Theory]
    [InlineData(ChanAiScr.Arrows, true)]
    [InlineData(PlayerScr.Soldier, false)]
    public void A_quick_flick_is_judged_where_the_finger_lifts(int kind, bool played)
    {
        Start(2);
        Clear();
        var enemy = Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, 20));
        enemy.OnStop();
        int health = enemy.hpnum;
        Hand.kalocation!.GetKa(kind);
        Hand.kalocation.SetShow();
        // The dealt card has stood in the row for as long as a person takes to see it there.
        StepSeconds(KaLocation.ReachSeconds);
        var card = Card(kind);
        var pointer = new Pointer(this);
        pointer.Down(Pointer.PixelOf(card.rect!));
        pointer.Move(new Vector2(360, 900));
        pointer.Up(BodiesOf([enemy]));
        StepSeconds(1);
        Assert.Equal(played, card.IsPlayed);
        Assert.Equal(played, !enemy.GetNoDie() || enemy.hpnum < health);
        Assert.All(
            Friends,
            unit => Assert.True(unit.Transform.Position.Z < Units.Getfenjie(), "a soldier stood past the line")
        );
    }

    /// <summary>
    /// A full hand of four Upgrades and a spell, with no unit of the player's left: the Upgrades have nothing to raise,
    /// but the spell lands on the next enemy, and the card that it makes room for comes as a Giant, not another spell.
    /// </summary>
    [Fact]
    public void Four_upgrades_and_a_spell_with_no_army_leave_a_way_out()
    {
        Start(2);
        var row = Hand.kalocation!;
        for (int frame = 0; frame < 60 * 15 && !row.GetFull(); frame++)
            Step();
        Clear();
        foreach (var held in row.kalist)
            held.Owner.SetActive(false);
        row.kalist.Clear();
        foreach (
            int kind in new[] { ChanScr.Upgrade, ChanScr.Upgrade, ChanScr.Upgrade, ChanScr.Upgrade, ChanAiScr.Arrows }
        )
            row.GetKa(kind);
        row.SetShow();
        Hand.shengc = [ChanAiScr.Fireball];
        var enemy = Deploy(false, PlayerScr.Soldier, new Vector3(0, 0, -20));
        enemy.OnStop();
        int health = enemy.hpnum;
        Step();
        var pointer = new Pointer(this);

        pointer.Drag(Pointer.PixelOf(Card(ChanScr.Upgrade).rect!), BodiesOf([enemy]), frames: 20, hold: 4);
        StepSeconds(0.5f);
        Assert.Equal(4, row.kalist.Count(card => card.typeNum == ChanScr.Upgrade));

        pointer.Drag(Pointer.PixelOf(Card(ChanAiScr.Arrows).rect!), BodiesOf([enemy]), frames: 20, hold: 4);
        StepSeconds(Game.Row.card_speed + 1);
        Assert.True(!enemy.GetNoDie() || enemy.hpnum < health, "the arrows missed");
        Assert.Equal(PlayerScr.Giant, row.kalist.Last().typeNum);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_hint_s_hand_keeps_off_the_hint_s_text(int level)
    {
        Start(level);
        var hint = Game.tishi!.anis.Single(node => node!.Owner.IsActive)!;
        var box = hint.Owner.GetComponentInChildren<Label>()!.Owner.Transform.Parent!.Owner.GetComponent<LayoutRect>()!;
        var hand = hint.Owner.GetComponentsInChildren<Image>().Last().Owner.GetComponent<LayoutRect>()!;
        float highest = float.MinValue;
        for (int frame = 0; frame < 120; frame++)
        {
            highest = Math.Max(highest, hand.WorldCorners.Max(corner => corner.Y));
            Step();
        }
        Assert.True(highest < box.WorldCorners.Min(corner => corner.Y), $"the hand reaches {highest}");
    }
}
