/*
 * Checks how the end enemies of a level get their levels, which boss comes with them, how the
 * dragon is coloured and when the wall is won. Some tests call static functions with values at
 * their limits; the others go through OpenWall, which stores the wanted bounds in three fields,
 * opens the level and reads back the enemies it built. The Asset override turns those fields into
 * the level table that the game loads, so they must be set before the level opens.
 */
using Krin.Engine.Rendering;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The castle's wall of end enemies and its bosses.</summary>
public sealed class CastleWallTests : CastleGame
{
    [Fact]
    public void A_normal_wall_rises_step_by_step_and_ends_at_the_greatest_level()
    {
        var levels = OpenWall(level: 1, max: 230, min: 10);

        Assert.Equal([10, 12, 14], levels.Take(3));
        // The step is two up to index 29, since 10 + 29 * 2 = 68, and four from there to index 30.
        Assert.Equal((68, 72), (levels[29], levels[30]));
        Assert.Equal(230, levels[^1]);
        Assert.Equal(EnemiesEndCon.MostEnemies, levels.Count);
    }

    [Fact]
    public void A_boss_level_keeps_forty_end_enemies_and_shows_the_boss_that_its_greatest_level_calls_for()
    {
        var levels = OpenWall(level: 4, max: 250, min: 20);
        var wall = Manager.Owner.GetComponentInChildren<EnemiesEndCon>()!;

        Assert.Equal(40, levels.Count);
        Assert.Equal([20, 22, 24], levels.Take(3));
        // Index 39 is the last of forty: 5 * 39 - 101 = 94, doubled and added to 20, makes 208,
        // which stays below the 250 that the boss holds.
        Assert.Equal(20 + (5 * 39 - 101) * 2, levels[^1]);
        Assert.True(wall.YellowEnemy1!.Owner.IsActive);
        Assert.Equal(250, wall.YellowEnemy1.Level);
        Assert.False(wall.RedEnemy2!.Owner.IsActive);
    }

    /// <summary>
    /// Several rows sit right at a limit: 99 has no boss and 100 has the first, while 500 and 501
    /// share a boss but not a size. Where no boss is expected the scale is not compared, so the 0
    /// in those rows only fills the place.
    /// </summary>
    [Theory]
    [InlineData(99, null, 0f)]
    [InlineData(100, 0, 1f)]
    [InlineData(181, 0, 1.5f)]
    [InlineData(300, 1, 1.5f)]
    [InlineData(500, 2, 1.7f)]
    [InlineData(501, 2, 2f)]
    [InlineData(800, 3, 2f)]
    [InlineData(3000, 3, 1f)]
    [InlineData(10000, null, 0f)]
    public void The_boss_and_its_size_follow_the_greatest_level(int max, int? boss, float scale)
    {
        var chosen = EnemiesEndCon.BossFor(max);
        Assert.Equal(boss, chosen?.Boss);
        if (chosen is { } found)
            Assert.Equal(scale, found.Scale);
    }

    [Fact]
    public void The_dragon_is_coloured_by_its_level_up_to_2999()
    {
        Assert.Equal(Color.Green, EnemiesEndCon.DragonColour(999));
        Assert.Equal(Color.Blue, EnemiesEndCon.DragonColour(1000));
        Assert.Equal(Color.Red, EnemiesEndCon.DragonColour(2999));
        // Null means that the level sets no colour, so a caller has to check before reading the
        // value.
        Assert.Null(EnemiesEndCon.DragonColour(3000));
    }

    /// <summary>
    /// The dragon shows the colour of its level as it is drawn: its skin's own colours times its tint. Once its skin was
    /// green, so every tint came out a muddy green and an orange or purple dragon looked like the green one.
    /// </summary>
    [Theory]
    [InlineData(900)]
    [InlineData(1100)]
    [InlineData(1300)]
    [InlineData(1700)]
    [InlineData(2500)]
    public void The_dragon_is_drawn_in_the_colour_of_its_level(int max)
    {
        OpenWall(level: 4, max: max, min: 20);
        var dragon = Manager.Owner.GetComponentInChildren<EnemiesEndCon>()!.Long!;
        // Inactive objects are searched too, so the skin is found whether or not the dragon is
        // showing.
        var skin = dragon.Owner.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true)!;
        var tint = skin.Material.Color;
        var colours = skin.Mesh!.Colors;
        // The mesh's colours are bytes and the tint is not, so the averages are taken on a scale
        // of 0 to 1 before the two are multiplied.
        var drawn = new Vector3(
            colours.Average(colour => colour.R / 255f) * tint.R,
            colours.Average(colour => colour.G / 255f) * tint.G,
            colours.Average(colour => colour.B / 255f) * tint.B
        );
        var wanted = EnemiesEndCon.DragonColour(max)!.Value;
        var named = new Vector3(wanted.R, wanted.G, wanted.B);
        // Hue and mix, not brightness: each channel against the strongest one.
        var (shown, meant) = (
            drawn / MathF.Max(drawn.X, MathF.Max(drawn.Y, drawn.Z)),
            named / MathF.Max(named.X, MathF.Max(named.Y, named.Z))
        );
        // A drawn (0.4, 0.2, 0) has become (1, 0.5, 0) by now, so a dim orange still matches a
        // bright one.
        var off = Vector3.Abs(shown - meant);
        Assert.True(
            MathF.Max(off.X, MathF.Max(off.Y, off.Z)) < 0.12f,
            $"at Lv{max} the dragon is drawn as {drawn}, its level's colour is {named}"
        );
    }

    [Fact]
    public void The_last_end_enemy_falling_on_a_normal_level_wins_it()
    {
        OpenWall(level: 1, max: 40, min: 5);
        // Only the last child is felled and those before it are left standing, so the win has to
        // come from this one enemy and not from a count of the fallen.
        var last = Manager
            .Owner.GetComponentInChildren<EnemiesEndCon>()!
            .Transform.Children[^1]
            .Owner.GetComponent<Enemy>()!;
        last.Death(false, false, false);
        StepUntil(() => Verdict is not null, seconds: 1);
        Assert.True(Verdict);
    }

    [Fact]
    public void A_label_turns_white_as_soon_as_the_warrior_reaches_its_level()
    {
        Assert.Equal("<color=red><size=70>Lv30</size></color>", Enemy.LabelFor(30, 29));
        Assert.Equal("<color=white><size=70>Lv30</size></color>", Enemy.LabelFor(30, 30));
    }

    /// <summary>
    /// Returns the end enemies' levels in child order, which the tests index into. Each child of
    /// the wall must carry an Enemy, or reading its level throws.
    /// </summary>
    private List<int> OpenWall(int level, int max, int min)
    {
        (table, tableMax, tableMin) = (level, max, min);
        OpenRunning(level);
        Step(3);
        return
        [
            .. Manager
                .Owner.GetComponentInChildren<EnemiesEndCon>()!
                .Transform.Children.Select(child => child.Owner.GetComponent<Enemy>()!.Level),
        ];
    }

    /// <summary>
    /// The number of rows in the made table. Rows 1 to this number all get the same bounds, so a
    /// level 4 opened with 250 and 20 finds them in its own row, 4,250,20.
    /// </summary>
    private int table;
    private int tableMax;
    private int tableMin;

    // The level's own row gives the bounds under test.
    protected override EngineObject? Asset(string path) =>
        path == GetABPath_CSV.GetCSVPath()
            ? new TextAsset(
                "Level,MaxEnemyLevel,MinEnemyLevel\n"
                    + string.Concat(Enumerable.Range(1, table).Select(row => $"{row},{tableMax},{tableMin}\n"))
            )
            : base.Asset(path);
}
