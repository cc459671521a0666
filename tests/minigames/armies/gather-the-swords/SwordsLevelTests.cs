using Krin.Engine.Physics;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>
/// The levels as a person meets them: each part lays its swords in a band that a hero takes by walking along it, a
/// later level's band swings so that it asks for steering, and a hero who follows the bands carries enough swords
/// into the boss to beat it.
/// </summary>
public sealed class SwordsLevelTests : SwordsGameTest
{
    private static readonly Vector2 Touch = new(360, 760);
    private const float Reach = 110;

    /// <summary>How far ahead a person's eye takes the band's middle to steer for.</summary>
    private const float LookAhead = 2.5f;

    /// <summary>The rows across the whole board that the band replaced left four swords in five behind such a walk.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(32)]
    [InlineData(64)]
    public void A_walk_along_the_band_gathers_nearly_every_sword_of_the_first_part(int level)
    {
        var (gathered, laid) = FirstPartWalk(level, AlongTheBand);
        Assert.True(gathered >= 0.9f * laid, $"the walk took {gathered} of the {laid} swords");
    }

    /// <summary>The first level's band runs straight up the board; a later level's swings out of a straight walk's way.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(10, false)]
    [InlineData(32, false)]
    [InlineData(64, false)]
    public void Only_the_first_levels_band_is_taken_by_a_straight_walk(int level, bool takenStraight)
    {
        var (gathered, laid) = FirstPartWalk(level, StraightOn);
        Assert.True(gathered >= 0.9f * laid == takenStraight, $"a straight walk took {gathered} of the {laid} swords");
    }

    /// <summary>
    /// Along every band, waiting at each wall until it sinks, then straight at the boss before it sets out: the ring
    /// that such a walk gathers is enough for the boss's hundred hits.
    /// </summary>
    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void A_hero_who_follows_the_bands_and_walks_into_the_boss_wins(int level)
    {
        OpenLevel(level);
        StartBattle();
        for (int frame = 0; frame < 150 * 60 && Verdict is null; frame += 3)
        {
            Finger.Move(Touch + Reach * (AtTheBoss() ?? AlongTheBand()));
            Step(3);
        }
        Assert.True(Verdict, $"lost: {Entry.LossReason}, the boss at {EnemyMgr.Instance.bossItem?.curHP} hit points");
    }

    /// <summary>A finger held still, straight ahead, steers for nothing: on a late level that walk ends in a loss.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(32)]
    [InlineData(64)]
    public void One_held_slide_straight_ahead_loses_a_late_level(int level)
    {
        OpenLevel(level);
        StartBattle();
        for (int frame = 0; frame < 150 * 60 && Verdict is null; frame += 3)
        {
            Finger.Move(Touch + Reach * StraightOn());
            Step(3);
        }
        Assert.True(Verdict == false, $"a held slide ended with {Verdict?.ToString() ?? "no verdict"}");
    }

    /// <summary>
    /// A person steers onto a band at a slant and turns up the board once the hero stands on its middle. A turn that
    /// comes half a second late carries the hero on sideways by that much; the board beside every band leaves room
    /// for it, so that a late hand gathers the swords instead of walking into the sea.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(32)]
    [InlineData(64)]
    public void A_turn_off_a_band_half_a_second_late_leaves_the_hero_on_the_board(int level)
    {
        const float Reaction = 0.5f;
        float overshoot = PlayerItemView.MoveSpeed * Reaction * MathF.Sin(MathF.PI / 4);
        OpenLevel(level);
        foreach (var part in Level.itemViewList.Where(part => part.enemyRoot?.ChildCount > 0))
        {
            float halfWidth = part.Trans.Find("Ground")!.Owner.GetComponent<BoxCollider>()!.Size.X / 2;
            var rows = part.armsRoot!.Children.GroupBy(sword => MathF.Round(sword.Position.Z, 1)).ToList();
            int across = rows.Max(row => row.Count());
            float farthestMiddle = rows.Where(row => row.Count() == across)
                .Max(row => MathF.Abs(row.Average(sword => sword.Position.X)));
            Assert.True(
                halfWidth - farthestMiddle >= overshoot,
                $"part {part.PartIndex}: {halfWidth - farthestMiddle:0.00} of board beside a band's middle, "
                    + $"a late turn carries the hero {overshoot:0.00} on"
            );
        }
    }

    /// <summary>Walks the first part's swords by a way of steering, and counts what the ring holds past them.</summary>
    private (int Gathered, int Laid) FirstPartWalk(int level, Func<Vector2> way)
    {
        OpenLevel(level);
        var part = Level.itemViewList[0];
        int laid = part.armsRoot!.ChildCount;
        float pastTheSwords = part.armsRoot.GetChild(laid - 1).Position.Z + 1;
        StartBattle();
        for (int frame = 0; frame < 10 * 60 && Hero.Trans.Position.Z < pastTheSwords; frame += 3)
        {
            Finger.Move(Touch + Reach * way());
            Step(3);
        }
        StepSeconds(0.5f);
        return (WeaponMgr.Instance.followPlayerItemList.Count, laid);
    }

    private static Vector2 StraightOn() => new(0, -1);

    /// <summary>Toward the middle of the lying swords just ahead, as the eye sees the band, else straight on.</summary>
    private static Vector2 AlongTheBand()
    {
        var at = Hero.Trans.Position;
        var ahead = WeaponMgr
            .Instance.itemViewList.Where(sword =>
                sword.State == WeaponState.WaitPick
                && sword.ItemGO.IsActiveInTree
                && sword.Trans.Position.Z - at.Z is > 0.5f and < LookAhead
            )
            .Select(sword => sword.Trans.Position.X)
            .ToList();
        return ahead.Count == 0 ? StraightOn() : FingerWay(new Vector3(ahead.Average() - at.X, 0, LookAhead));
    }

    private static Vector2? AtTheBoss() =>
        EnemyMgr.Instance.bossItem is { isDead: false, ItemGO: { IsActiveInTree: true } boss }
            ? FingerWay(boss.Transform.Position - Hero.Trans.Position)
            : null;

    /// <summary>A way on the board as the finger's offset on the screen, whose up is the board's ahead.</summary>
    private static Vector2 FingerWay(Vector3 way)
    {
        var flat = new Vector2(way.X, -way.Z);
        return flat == Vector2.Zero ? StraightOn() : Vector2.Normalize(flat);
    }
}
