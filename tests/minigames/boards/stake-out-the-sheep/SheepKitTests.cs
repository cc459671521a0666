using Krin.Content;
using Krin.Content.StakeOutTheSheep;
using ZazeZizOzido;

namespace Krin.MiniGames.Boards.Tests.StakeOutTheSheep;

public sealed class SheepKitTests : EngineTest
{
    [Theory]
    [InlineData(0, "level00")]
    [InlineData(7, "level07")]
    [InlineData(10, "level10")]
    public void A_level_is_found_by_its_two_figure_name(int id, string name) =>
        Assert.Equal($"dezeverera/zazezizozido/prefab/pfscene/{name}.prefab", GetABPath.GetPathByID(id));

    [Fact]
    public void Every_level_is_won_by_its_plan_and_the_lessons_come_where_the_game_teaches()
    {
        Assert.Equal(45, Levels.All.Count);
        Assert.All(Levels.All, plan => Assert.True(Levels.IsWonByItsPlan(plan), $"level {plan.Number}"));
        Assert.Equal(
            [1, 9, 13, 14, 17],
            Levels.All.Where(plan => plan.Lesson != Lesson.None).Select(plan => plan.Number)
        );
        Assert.All(Levels.All, plan => Assert.True(plan.Wolves.Length <= 2 * plan.Sheep.Length));
        Assert.True(Levels.All[^1].Wolves.Length > Levels.All[0].Wolves.Length);
    }

    /// <summary>
    /// A fence that turns once round a corner, or runs straight, parts the board in two. On the last levels the wolves
    /// stand round the flock, so that no such fence has every wolf on one side and every sheep's way on the other.
    /// </summary>
    [Theory]
    [InlineData(37)]
    [InlineData(45)]
    public void No_one_bent_fence_keeps_every_wolf_off_the_sheep_on_the_last_levels(int number)
    {
        var plan = Levels.All[number - 1];
        var ways = plan.Ways().SelectMany(way => Along(way.From, way.To)).ToList();
        var wolves = plan.Wolves.Select(wolf => new Vector2(wolf.At.Column, wolf.At.Row)).ToList();
        const float Quarter = 0.25f;
        for (float x = Levels.MinColumn; x <= Levels.MaxColumn; x += Quarter)
        for (float y = Levels.MinRow; y <= Levels.MaxRow; y += Quarter)
            foreach (var (sx, sy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            {
                bool Inside(Vector2 p) => sx * (p.X - x) < 0 && sy * (p.Y - y) < 0;
                bool parted = wolves.All(Inside) && !ways.Any(Inside) || !wolves.Any(Inside) && ways.All(Inside);
                Assert.False(parted, $"level {number}: a fence round the corner ({x}, {y}) parts wolves and sheep");
            }
    }

    /// <summary>
    /// On the last levels a pen does not do: the stakes run out before a pen round the flock and its haystack closes,
    /// or before one pen round each sheep's way does, so the wolves must be shut in one by one.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(43)]
    [InlineData(45)]
    public void No_pen_round_the_sheep_fits_the_stakes_on_the_last_levels(int number)
    {
        var plan = Levels.All[number - 1];
        var ways = plan.Ways().Select(way => new[] { way.From, way.To }).ToList();
        // Stakes hold side by side, so a closed pen is at least as long as the box a step round what it holds.
        static int Pen(IEnumerable<Cell> cells) =>
            2
            * (cells.Max(c => c.Column) - cells.Min(c => c.Column) + cells.Max(c => c.Row) - cells.Min(c => c.Row) + 4);
        int flock = Pen(ways.SelectMany(way => way));
        int sheepBySheep = ways.Sum(Pen);
        Assert.True(
            Math.Min(flock, sheepBySheep) > Levels.StakeBudget,
            $"level {number}: a pen round the flock takes {flock} stakes, sheep by sheep {sheepBySheep}"
        );
    }

    /// <summary>
    /// The raft lesson's hand rides, over and over, from the first sheep to its raft and across; the board is looked
    /// at under it before the first stake, so no cracked ground may lie anywhere the hand passes.
    /// </summary>
    [Fact]
    public void The_raft_lessons_hand_hides_no_trap_on_its_way()
    {
        var plan = Levels.All.Single(level => level.Lesson == Lesson.Raft);
        Assert.NotEmpty(plan.Traps);
        var (size, pivot) = (Skin.Hand.Rect.Size, Skin.Hand.Pivot);
        var trapRadius = Cell.Step / 2 * Hud.PixelsPerUnit;
        var way = Along(plan.Sheep[0].At, plan.Rafts[0].From).Concat(Along(plan.Rafts[0].From, plan.Rafts[0].To));
        foreach (var tip in way.Select(cell => cell * Cell.Step * Hud.PixelsPerUnit))
        foreach (var trap in plan.Traps.Select(cell => Hud.OnScreen(cell.Position)))
        {
            var fromTip = trap - tip;
            bool hidden =
                fromTip.X > -pivot.X * size.X - trapRadius
                && fromTip.X < (1 - pivot.X) * size.X + trapRadius
                && fromTip.Y > -pivot.Y * size.Y - trapRadius
                && fromTip.Y < (1 - pivot.Y) * size.Y + trapRadius;
            Assert.False(hidden, $"the hand with its tip at {tip} hides the trap at {trap}");
        }
    }

    private static IEnumerable<Vector2> Along(Cell from, Cell to)
    {
        var (a, b) = (new Vector2(from.Column, from.Row), new Vector2(to.Column, to.Row));
        const int Samples = 40;
        return Enumerable.Range(0, Samples + 1).Select(i => Vector2.Lerp(a, b, i / (float)Samples));
    }
}
