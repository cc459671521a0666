using Krin.Engine.UI;
using Krin.Testing.Games;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class BossBadgeTests : OutrankGame
{
    // The hero's label is a line of text half a unit high; its letters are about half as wide as they are high.
    private const float LabelHeight = 0.5f;
    private const float LetterWidth = 0.28f;

    // The badge's disc, before the boss's scale.
    private const float DiscRadius = 0.42f;

    private static readonly Rect Screen = Rect.FromMinMax(Vector2.Zero, new Vector2(720, 1280));

    /// <summary>
    /// Without the tapping phase the hero leaps at the boss, and his "Lv" label rises towards the boss's badge: both
    /// numbers must stay readable through the whole fight.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    public void The_bosss_badge_leaves_the_heros_label_in_view_through_the_fight(int level)
    {
        var (camera, disc) = OpenToWinTheFight(level);
        var label = Hero.Transform.Find("Level")!;
        int fight = 0;
        var covered = new List<string>();

        for (int frame = 0; frame < 60 * 90 && !App.Level!.boss!.Owner.GetComponent<Monster>()!.flying; frame++)
        {
            Step();
            if (!Hero.battleBoss || !label.Owner.IsActiveInTree || !disc.Owner.IsActiveInTree)
                continue;
            fight++;
            var width = LetterWidth * label.Owner.GetComponent<Text3D>()!.Text.Length;
            var heroBox = Box(camera, label.Position, width / 2, LabelHeight / 2);
            var radius = DiscRadius * disc.WorldScale.X;
            var badgeBox = Box(camera, disc.Position, radius, radius);
            if (!Screen.Contains(badgeBox.Min) || !Screen.Contains(badgeBox.Max))
                covered.Add($"the badge left the screen at {badgeBox}");
            if (heroBox.Overlaps(badgeBox))
                covered.Add($"{heroBox} under {badgeBox}");
        }

        Assert.True(fight > 10, $"the fight showed both numbers in only {fight} frames");
        Assert.True(covered.Count == 0, $"{covered.Count} of {fight}: " + string.Join("\n", covered));
    }

    /// <summary>
    /// Knocked out, the boss flies up and away out of the top of the view, its badge with it: the badge may leave by
    /// the top, never by a side.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    public void The_bosss_badge_keeps_within_the_sides_of_the_screen_through_its_knock_out_flight(int level)
    {
        var (camera, disc) = OpenToWinTheFight(level);
        var boss = App.Level!.boss!.Owner.GetComponent<Monster>()!;
        for (int frame = 0; frame < 60 * 90 && !boss.flying; frame++)
            Step();
        Assert.True(boss.flying, "the boss was never knocked out");

        var cut = new List<string>();
        for (int frame = 0; frame < 60 * 6 && boss.flying; frame++)
        {
            var radius = DiscRadius * disc.WorldScale.X;
            var badgeBox = Box(camera, disc.Position, radius, radius);
            if (disc.Owner.IsActiveInTree && (badgeBox.X < 0 || badgeBox.XMax > Screen.XMax))
                cut.Add($"frame {frame}: {badgeBox.X:0}..{badgeBox.XMax:0}");
            Step();
        }
        Assert.Empty(cut);
    }

    /// <summary>Opens the level with a hero strong enough to beat the boss, running; gives the camera and the boss's badge.</summary>
    private (Camera Camera, Transform Disc) OpenToWinTheFight(int level)
    {
        Open(level);
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        App.Level!.ui!.Info!.HideStartTip();
        return (App.Level!.mainCamera!.Owner.GetComponent<Camera>()!, App.Level!.boss!.Find("LevelBg")!);
    }

    // A world rectangle facing the camera, in pixels of the screenshot.
    private static Rect Box(Camera camera, Vector3 middle, float halfWidth, float halfHeight)
    {
        var (right, up) = (camera.Transform.Right * halfWidth, camera.Transform.Up * halfHeight);
        var corners = new[] { middle - right - up, middle + right + up, middle - right + up, middle + right - up }
            .Select(corner => Pointer.PixelOf(camera, corner))
            .ToArray();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
