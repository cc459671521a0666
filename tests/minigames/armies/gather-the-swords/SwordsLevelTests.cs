using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// The levels as a person meets them: a hero who simply walks up the middle of the board takes the swords that each
/// part lays, and carries enough of them into the boss to beat it.
/// </summary>
public sealed class SwordsLevelTests : SwordsGameTest
{
    private static readonly Vector2 Touch = new(360, 760);
    private const float Reach = 110;

    /// <summary>A band of swords that a straight walk through takes; a field across the board left most behind.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(32)]
    [InlineData(64)]
    public void A_walk_up_the_middle_gathers_nearly_every_sword_of_the_first_part(int level)
    {
        OpenLevel(level);
        var part = Level.itemViewList[0];
        int laid = part.armsRoot!.ChildCount;
        float pastTheSwords = part.armsRoot.GetChild(laid - 1).Position.Z + 1;
        StartBattle();
        // A hand a little off the straight, which takes the hero half a unit aside by the band's end.
        Finger.Move(Touch + new Vector2(5, -Reach));
        StepUntil(() => Hero.Trans.Position.Z > pastTheSwords, seconds: 10);
        StepSeconds(0.5f);
        int gathered = WeaponMgr.Instance.followPlayerItemList.Count;
        Assert.True(gathered >= 0.9f * laid, $"the walk took {gathered} of the {laid} swords");
    }

    /// <summary>
    /// Straight on through every part, waiting at each wall until it sinks, then straight at the boss: the ring that
    /// such a walk gathers is enough for the boss's hundred hits.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void A_hero_who_walks_straight_on_and_into_the_boss_wins(int level)
    {
        OpenLevel(level);
        StartBattle();
        for (int frame = 0; frame < 150 * 60 && Verdict is null; frame += 3)
        {
            Finger.Move(Touch + Reach * Way());
            Step(3);
        }
        Assert.True(Verdict, $"lost: {Entry.LossReason}, the boss at {EnemyMgr.Instance.bossItem?.curHP} hit points");
    }

    /// <summary>Up the screen, or toward the boss once it is out, as a pixel offset of the finger.</summary>
    private static Vector2 Way()
    {
        if (EnemyMgr.Instance.bossItem is not { isDead: false, ItemGO: { IsActiveInTree: true } boss })
            return new Vector2(0, -1);
        var toward = boss.Transform.Position - Hero.Trans.Position;
        var flat = new Vector2(toward.X, -toward.Z);
        return flat == Vector2.Zero ? new Vector2(0, -1) : Vector2.Normalize(flat);
    }
}
