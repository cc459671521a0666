using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The rules that decide a level show on the screen where they first matter, on every level.</summary>
public sealed class SwordsRuleTipTests : SwordsGameTest
{
    /// <summary>
    /// A level of walls and a boss, played through: of its rules the throw is told first, once the charge is full, and the boss's way
    /// as the boss comes; the wall's rule never shows once the enemies before the wall are down.
    /// </summary>
    [Fact]
    public void The_throw_and_the_boss_are_told_as_they_come()
    {
        var told = new List<string>();
        var wallTipWithNoEnemyLeft = 0;
        OpenLevel(32);
        new SwordsPlayer(
            Finger,
            () =>
            {
                if (Tip() is { } tip)
                {
                    if (told.LastOrDefault() != tip)
                        told.Add(tip);
                    if (tip == RuleTips.WallTip && !EnemiesLeftInThisPart())
                        wallTipWithNoEnemyLeft++;
                }
                return Verdict is not null;
            }
        ).Win();

        Assert.True(Verdict);
        // The walk's own line, when the player slants onto a band near the side, is no rule of the level's own.
        Assert.Equal(RuleTips.ThrowTip, told.FirstOrDefault(tip => tip != RuleTips.EdgeTip));
        Assert.Contains(RuleTips.BossTip, told);
        Assert.Equal(0, wallTipWithNoEnemyLeft);
    }

    /// <summary>A hero who comes to the first wall with its enemies still standing learns why it stands, there and only there.</summary>
    [Fact]
    public void A_wall_with_enemies_before_it_tells_why_it_stands()
    {
        OpenLevel(5);
        StartBattle();
        Step(2);
        var wall = Level.wallRoot.GetComponentsInChildren<WallProxy>().Single(wall => wall.WallIndex == 1);
        var start = Hero.Trans.Position;

        Hero.Trans.Position = wall.Transform.Position - new Vector3(0, 0, 1.5f);
        Step();
        string? atTheWall = Tip();
        Hero.Trans.Position = start;
        Step();

        Assert.True(EnemiesLeftInThisPart());
        Assert.Equal(RuleTips.WallTip, atTheWall);
        Assert.NotEqual(RuleTips.WallTip, Tip());
    }

    /// <summary>
    /// From the level whose swords lie to one side, a hero walked straight on passes them by empty-handed: the line says
    /// to steer onto them. On the first level, whose band lies in his way, it never shows.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void A_hero_passing_the_swords_empty_handed_is_told_to_steer_onto_them(int level, bool told)
    {
        OpenLevel(level);
        StartBattle();
        Finger.Move(new Vector2(360, 660));
        bool shown = false;
        for (int frame = 0; frame < 6 * 60 && Verdict is null; frame++)
        {
            Step();
            shown |= Tip() == RuleTips.GatherTip;
        }
        Assert.Equal(told, shown);
    }

    /// <summary>
    /// The boss stands still for its first seconds out, the time in which a ring walked in cuts it freely: its line says
    /// so while those seconds last, in the words that a person counts by.
    /// </summary>
    [Fact]
    public void The_bosss_line_tells_its_still_seconds_while_they_last()
    {
        OpenLevel(4);
        StartBattle();
        Level.itemViewList[^1].Show();
        Send.SendMsg(SendType.ShowBoss);
        Step(2);
        Assert.Equal(3, BossItemView.WAIT_TIME);
        Assert.Contains("three seconds", Tip() ?? "no line");
    }

    /// <summary>
    /// A finger slid up and to the side, then up, still heads the hero aslant: before he comes to the side the line
    /// says to bring the finger back above where it touched down, and then he walks straight. Walking straight up the
    /// board, it never shows.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_heading_aslant_for_the_side_is_told_how_to_walk_straight(bool aslant)
    {
        OpenLevel(32);
        StartBattle();
        Finger.Move(aslant ? new Vector2(450, 680) : new Vector2(360, 660));
        string? told = null;
        for (int frame = 0; frame < 3 * 60 && Verdict is null && told is null; frame++)
        {
            Step();
            if (Tip() == RuleTips.EdgeTip)
                told = RuleTips.EdgeTip;
        }
        Assert.Equal(aslant ? RuleTips.EdgeTip : null, told);
        if (!aslant)
            return;

        Finger.Move(new Vector2(360, 600));
        Step(60);
        Assert.Null(Verdict);
        Assert.NotEqual(RuleTips.EdgeTip, Tip());
    }

    private static string? Tip() =>
        Scenes.FindAll<RuleTips>().SingleOrDefault() is { panel.IsActiveInTree: true, text: { } text }
            ? text.Text
            : null;

    private static bool EnemiesLeftInThisPart() =>
        Level.partViewDic.TryGetValue(BattleMgr.Instance.Part, out var part)
        && Level.defeatCount < part.totalEnemyCount;
}
