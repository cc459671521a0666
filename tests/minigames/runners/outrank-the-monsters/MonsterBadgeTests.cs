using Krin.Engine.UI;
using Krin.Testing.Games;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class MonsterBadgeTests : OutrankGame
{
    // The hero's label is a line of text half a unit high; its letters are about half as wide as they are high.
    private const float LabelHeight = 0.5f;
    private const float LetterWidth = 0.28f;
    private const float DiscRadius = 0.42f;

    /// <summary>
    /// As the hero runs into a row, his "Lv" label and the badge of the monster he reaches meet on the screen:
    /// neither number may lie over the other while both show.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(80)]
    public void The_heros_label_and_a_monsters_badge_never_overlap_on_the_screen(int level)
    {
        Begin(level);
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        var label = Hero.Transform.Find("Level")!;
        var covered = new List<string>();
        int near = 0;

        new OutrankPlayer(this, toWin: true).Play(() =>
        {
            if (label.Owner.IsActiveInTree)
                covered.AddRange(Overlaps(camera, label, ref near));
            return Verdict is not null;
        });

        Assert.True(near > 10, $"the hero came near a monster's badge in only {near} frames");
        Assert.True(covered.Count == 0, $"{covered.Count} frames: " + string.Join("\n", covered.Take(12)));
    }

    private static IEnumerable<string> Overlaps(Camera camera, Transform label, ref int near)
    {
        var width = LetterWidth * label.Owner.GetComponent<Text3D>()!.Text.Length;
        var heroBox = Box(camera, label.Position, width / 2, LabelHeight / 2);
        var found = new List<string>();
        foreach (var monster in App.Level!.enemies!.Owner.GetComponentsInChildren<Monster>())
        {
            var disc = monster.Transform.Find("LevelBg");
            if (
                disc is not { Owner.IsActiveInTree: true }
                || monster.Transform.Find("Level") is not { Owner.IsActiveInTree: true }
            )
                continue;
            if (MathF.Abs(monster.Transform.Position.Z - Hero.Transform.Position.Z) > 3)
                continue;
            near++;
            var radius = DiscRadius * disc.WorldScale.X;
            var badgeBox = Box(camera, disc.Position, radius, radius);
            if (heroBox.Overlaps(badgeBox))
                found.Add(
                    $"{heroBox} under {badgeBox}, dz {monster.Transform.Position.Z - Hero.Transform.Position.Z:0.00} dx {monster.Transform.Position.X - Hero.Transform.Position.X:0.00} lv {monster.mLevel} hero {Hero.mLevel} flying {monster.flying}"
                );
        }
        return found;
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
