using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Testing.Games;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>What the first screen of a level shows: nothing of the interface stands over an enemy.</summary>
public sealed class SwordsScreenTests : SwordsGameTest
{
    private static readonly Vector3 Head = new(0, 1.8f, 0);

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void The_level_label_covers_no_enemy_on_the_first_screen(int level)
    {
        OpenLevel(level);
        Step(30);
        var label = Scenes
            .FindAll<LayoutRect>()
            .Single(rect => rect.Owner.Name == "Levelbg" && rect.Owner.IsActiveInTree);
        var (low, high) = PixelBounds(label);
        var enemies = EnemyMgr.Instance.ItemViewList.SelectMany(enemy =>
            new[] { Vector3.Zero, Head }.Select(lift =>
                Pointer.PixelOf(Camera.Main!, enemy.ItemGO.Transform.Position + lift)
            )
        );
        Assert.NotEmpty(EnemyMgr.Instance.ItemViewList);
        Assert.DoesNotContain(
            enemies,
            pixel => pixel.X >= low.X && pixel.X <= high.X && pixel.Y >= low.Y && pixel.Y <= high.Y
        );
    }

    /// <summary>
    /// The first level's how-to names the rules that no picture shows: how a wall goes, the throw, and that the hero
    /// keeps walking the way the finger lies from where it went down (a slide to one side is a turn, not a step).
    /// </summary>
    [Fact]
    public void The_first_level_tells_how_to_steer_how_walls_sink_and_that_letting_go_throws_every_sword()
    {
        OpenLevel(1);
        Step(30);
        var shown = string.Join(
            " ",
            Scenes.FindAll<Label>().Where(label => label.Owner.IsActiveInTree).Select(label => label.Text)
        );
        Assert.Contains("slide the way the hero should walk", shown);
        Assert.Contains("letting go throws every sword", shown);
        Assert.Contains("wall sinks once the enemies before it are all down", shown);
    }

    /// <summary>
    /// On the first level the throw's line comes up while the how-to still shows, a second after the first swords
    /// are gathered; it once lay over the how-to's first line.
    /// </summary>
    [Fact]
    public void The_rule_line_leaves_the_first_level_how_to_uncovered()
    {
        OpenLevel(1);
        var tips = Scenes.FindAll<RuleTips>().Single();
        StartBattle();
        StepUntil(() => tips.panel!.IsActiveInTree, seconds: 3);
        Step();
        var rects = Scenes.FindAll<LayoutRect>().Where(rect => rect.Owner.IsActiveInTree).ToList();
        var (tipLow, tipHigh) = PixelBounds(rects.Single(rect => rect.Owner == tips.panel));
        var (hintLow, hintHigh) = PixelBounds(rects.Single(rect => rect.Owner.Name == "Hint"));
        Assert.True(
            tipHigh.Y < hintLow.Y || hintHigh.Y < tipLow.Y,
            $"the rule line spans y {tipLow.Y:0}..{tipHigh.Y:0}, the how-to {hintLow.Y:0}..{hintHigh.Y:0}"
        );
    }

    /// <summary>
    /// The boss's bar follows the boss anywhere on the screen, so whatever else the battle page draws is drawn before
    /// it: the rule line, the buttons and the guide once lay over it where the boss stood low on the screen.
    /// </summary>
    [Fact]
    public void Nothing_of_the_battle_page_is_drawn_over_the_boss_bar()
    {
        OpenLevel(4);
        var page = WindowMgr.Instance.Window<BattleWindow>()!;
        var bar = page.HPRoot!.Transform;
        var graphics = page.Owner.GetComponentsInChildren<Graphic>(includeInactive: true).ToList();
        int lastOfBar = graphics.FindLastIndex(graphic => graphic.Transform.IsChildOf(bar));
        var over = graphics.Skip(lastOfBar + 1).Select(graphic => graphic.Owner.Name).ToList();
        Assert.True(lastOfBar >= 0 && over.Count == 0, $"drawn over the boss's bar: {string.Join(", ", over)}");
    }

    /// <summary>
    /// A hero who walks past the boss leaves it low on the screen, where the rule line sits: the line once lay over it
    /// there, just as its words told the player to turn and circle it.
    /// </summary>
    [Fact]
    public void The_rule_line_never_covers_a_boss_that_stands_low_on_the_screen()
    {
        OpenLevel(4);
        var tips = Scenes.FindAll<RuleTips>().Single();
        StartBattle();
        var boss = EnemyMgr.Instance.bossItem!;
        Level.itemViewList[^1].Show();
        Send.SendMsg(SendType.ShowBoss);
        StepUntil(() => tips.panel!.IsActiveInTree, seconds: 2);
        var panel = tips.panel!;
        var line = PixelBounds(panel.LayoutRect);
        float behind = BehindTheHeroUnder(boss, line);
        for (int frame = 0; frame < 10; frame++)
        {
            boss.ItemGO.Transform.Position = Hero.Trans.Position - new Vector3(0, 0, behind);
            Step();
            if (panel.IsActiveInTree)
                Assert.False(
                    Overlap(PixelBounds(panel.LayoutRect), BossPixels(boss)),
                    $"the rule line covers the boss {behind:0.0} behind the hero"
                );
        }
        Assert.True(panel.IsActiveInTree, "the line hides where it could move");
    }

    /// <summary>
    /// A boss that chases the hero, from its strike's reach to a few metres behind him, stands clear of
    /// the level label and the buttons along the bottom; it once sat partly under the label and the replay button.
    /// </summary>
    [Fact]
    public void A_boss_close_behind_the_hero_stands_clear_of_the_bottom_row()
    {
        OpenLevel(4);
        StartBattle();
        var boss = EnemyMgr.Instance.bossItem!;
        Level.itemViewList[^1].Show();
        Send.SendMsg(SendType.ShowBoss);
        Step();
        var row = Scenes
            .FindAll<LayoutRect>()
            .Where(rect => rect.Owner.IsActiveInTree && BottomRow.Contains(rect.Owner.Name))
            .ToList();
        Assert.Equal(BottomRow.Length, row.Count);
        for (float behind = 0.5f; behind <= CloseBehind; behind += 0.25f)
        {
            boss.ItemGO.Transform.Position = Hero.Trans.Position - new Vector3(0, 0, behind);
            var covering = row.Where(rect => Overlap(PixelBounds(rect), BossPixels(boss)))
                .Select(rect => rect.Owner.Name);
            Assert.True(
                !covering.Any(),
                $"{string.Join(", ", covering)} covers the boss {behind:0.00} behind the hero"
            );
        }
    }

    private static readonly string[] BottomRow = ["Levelbg", "Btn_back", "Btn_replay"];

    /// <summary>Close behind: twice the widest ring's reach, as a boss at its walking pace falls behind.</summary>
    private const float CloseBehind = 6f;

    /// <summary>How far behind the hero the boss stands where the line, in its usual place, would cover it.</summary>
    private static float BehindTheHeroUnder(BossItemView boss, (Vector2 Low, Vector2 High) line)
    {
        for (float behind = 1; behind < 20; behind += 0.25f)
        {
            boss.ItemGO.Transform.Position = Hero.Trans.Position - new Vector3(0, 0, behind);
            if (Overlap(line, BossPixels(boss)))
                return behind;
        }
        throw new InvalidOperationException("no place behind the hero falls under the rule line");
    }

    /// <summary>The pixels of the boss's body box, as the boss's template sizes it, where it stands now.</summary>
    private static (Vector2 Low, Vector2 High) BossPixels(BossItemView boss)
    {
        var body = new Bounds(boss.ItemGO.Transform.Position + new Vector3(0, 1.2f, 0), new Vector3(1.3f, 2.4f, 1.3f));
        var pixels = Enumerable
            .Range(0, 8)
            .Select(corner =>
                Pointer.PixelOf(
                    Camera.Main!,
                    new Vector3(
                        (corner & 1) == 0 ? body.Min.X : body.Max.X,
                        (corner & 2) == 0 ? body.Min.Y : body.Max.Y,
                        (corner & 4) == 0 ? body.Min.Z : body.Max.Z
                    )
                )
            )
            .ToList();
        return (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 Low, Vector2 High) one, (Vector2 Low, Vector2 High) other) =>
        one.Low.X < other.High.X && other.Low.X < one.High.X && one.Low.Y < other.High.Y && other.Low.Y < one.High.Y;

    /// <summary>The pixels of the screenshot that an overlay element covers, top left and bottom right.</summary>
    private static (Vector2 Low, Vector2 High) PixelBounds(LayoutRect element)
    {
        var corners = element.WorldCorners.Select(corner => InputLine.Flip(new Vector2(corner.X, corner.Y))).ToList();
        return (
            new Vector2(corners.Min(pixel => pixel.X), corners.Min(pixel => pixel.Y)),
            new Vector2(corners.Max(pixel => pixel.X), corners.Max(pixel => pixel.Y))
        );
    }
}
