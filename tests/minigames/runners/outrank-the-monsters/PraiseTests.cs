using Krin.Engine.UI;
using Krin.Testing.Games;
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class PraiseTests : OutrankGame
{
    // About the size of a near monster's number, in pixels.
    private const float NumberSize = 40;

    // Under a second at the hero's pace: a row this near is met before a person could act on its numbers.
    private const float MetWithin = 5;

    // The outer lanes of the rows.
    private const float Lane = 1.7f;

    // The launcher's pause button in the top left corner, in pixels of the screenshot.
    private static readonly Rect PauseButton = Rect.FromMinMax(new(70, 62), new(166, 158));

    // How far ahead a hero held in its lane looks for ground that lasts; where a turn leaves none that far, nearer.
    private static readonly float[] Reaches = [6, 3, 1];

    /// <summary>
    /// Showing a praise tints its picture white, so the picture must carry its own colours: a badge that took its
    /// colour from the tint turned into a solid white box over the track ahead.
    /// </summary>
    [Fact]
    public void A_praise_keeps_the_look_it_was_built_with_when_it_shows()
    {
        Open(1);
        var page = App.Level!.ui!.Info!;
        var badge = page.dictionary["cool"];
        var built = Middle(badge);

        page.ShowEvaluation("cool");

        Assert.True(badge.Owner.IsActiveInTree);
        var shown = Middle(badge);
        Assert.Equal(built, shown);
        Assert.True(shown.R < 0.9f || shown.G < 0.9f || shown.B < 0.9f, $"the badge shows as {shown}");
    }

    /// <summary>
    /// A praise pops up and rises while the hero runs on: it must leave the numbers of the monsters ahead, and the
    /// hero's own, in view.
    /// </summary>
    [Fact]
    public void A_praise_covers_no_level_number_on_the_track()
    {
        Open(1);
        var page = App.Level!.ui!.Info!;
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        var covered = new HashSet<string>();

        for (int frame = 0; frame < 60 * 12 && !Hero.ending; frame++)
        {
            if (!page.evaluations!.Owner.IsActive)
                page.ShowEvaluation("cool");
            Step();
            var praise = Box(page.evaluations);
            foreach (var number in Numbers())
            {
                var pixel = Pointer.PixelOf(camera, number.Position);
                var disc = Rect.FromMinMax(pixel - new Vector2(NumberSize / 2), pixel + new Vector2(NumberSize / 2));
                if (camera.WorldToScreenPoint(number.Position).Z > 0 && praise.Overlaps(disc))
                    covered.Add($"{number.Parent!.Owner.Name} at {pixel}");
            }
        }

        Assert.Empty(covered);
    }

    /// <summary>
    /// The rows ahead come into view at the top of the screen, where a person first reads their numbers: the level's
    /// title and the launcher's pause button must stand clear of the track there, in whichever lane the hero runs,
    /// since the camera turns after the hero.
    /// </summary>
    [Theory]
    [InlineData(1, -Lane)]
    [InlineData(1, 0)]
    [InlineData(1, Lane)]
    [InlineData(40, -Lane)]
    [InlineData(40, 0)]
    [InlineData(40, Lane)]
    [InlineData(80, -Lane)]
    [InlineData(80, 0)]
    [InlineData(80, Lane)]
    public void No_number_on_the_track_passes_under_the_title_or_the_pause_button(int level, float lane)
    {
        Open(level);
        var title = (LayoutRect)App.Level!.ui!.Info!.text!.Transform;
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        // As the first drag does, which sets the camera following the hero.
        App.Level!.ui!.Info!.HideStartTip();
        var covered = new HashSet<string>();

        while (!Hero.ending && App.Level!.playerInited)
        {
            KeepTo(lane);
            Step();
            var box = Box(title);
            foreach (var number in Numbers())
            {
                var pixel = Pointer.PixelOf(camera, number.Position);
                var disc = Rect.FromMinMax(pixel - new Vector2(NumberSize / 2), pixel + new Vector2(NumberSize / 2));
                if (
                    camera.WorldToScreenPoint(number.Position).Z > 0
                    && (box.Overlaps(disc) || PauseButton.Overlaps(disc))
                )
                    covered.Add($"{number.Parent!.Owner.Name} at {pixel}, the hero at z {Hero.Transform.Position.Z:0}");
            }
        }

        Assert.True(Hero.ending, $"the hero stopped at z {Hero.Transform.Position.Z:0}: {App.Level!.LossReason}");
        Assert.Empty(covered);
    }

    /// <summary>
    /// The hero's own level stands over its head, in front of the track ahead: a number in the hero's lane may pass
    /// behind it only when its row is all but met, or a person loses the next row's number just after a hit.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void The_heros_level_hides_no_number_until_its_row_is_met(int level)
    {
        Open(level);
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        var own = Hero.Transform.Find("Level")!.Owner.GetComponent<Text3D>()!;
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        App.Level!.ui!.Info!.HideStartTip();
        var hidden = new HashSet<string>();

        while (!Hero.ending && App.Level!.playerInited)
        {
            KeepTo(0);
            Step();
            var label = Box(camera, own.Bounds);
            foreach (var number in Numbers().Where(number => number != own.Transform))
            {
                float ahead = number.Position.Z - Hero.Transform.Position.Z;
                var pixel = Pointer.PixelOf(camera, number.Position);
                var disc = Rect.FromMinMax(pixel - new Vector2(NumberSize / 2), pixel + new Vector2(NumberSize / 2));
                if (ahead > MetWithin && label.Overlaps(disc))
                    hidden.Add($"{number.Parent!.Owner.Name}, {ahead:0.0} ahead");
            }
        }

        Assert.True(Hero.ending, $"the hero stopped at z {Hero.Transform.Position.Z:0}: {App.Level!.LossReason}");
        Assert.Empty(hidden);
    }

    /// <summary>
    /// The finish gate's banner hangs across the track between the camera and the hero as the camera follows the
    /// hero through: it must pass by above the hero on the screen, never over it.
    /// </summary>
    [Fact]
    public void The_finish_gates_banner_never_hides_the_hero()
    {
        Open(1);
        var camera = App.Level!.mainCamera!.Owner.GetComponent<Camera>()!;
        var gate = Scenes.Find<Ending>()!.Transform;
        var banner = gate.Find("Banner")!.Owner.GetComponentInChildren<MeshRenderer>()!;
        Hero.mLevel = 100_000;
        Hero.Move(0, 0, 0);
        App.Level!.ui!.Info!.HideStartTip();
        var hidden = new List<string>();

        for (int frame = 0; camera.Transform.Position.Z < gate.Position.Z && frame < 20_000; frame++)
        {
            KeepTo(0);
            Step();
            var head = Hero.Transform.Position + new Vector3(0, 0.8f, 0);
            if (Crosses(camera.Transform.Position, head, banner.Bounds))
                hidden.Add($"the camera at z {camera.Transform.Position.Z:0.0}, the hero at z {head.Z:0.0}");
        }

        Assert.True(camera.Transform.Position.Z >= gate.Position.Z, "the camera never passed the gate");
        Assert.Empty(hidden);
    }

    // Whether the line of sight from one point to another passes through the box.
    private static bool Crosses(Vector3 from, Vector3 to, Bounds box) =>
        Enumerable.Range(0, 401).Any(step => box.Contains(Vector3.Lerp(from, to, step / 400f)));

    // Holds the hero in its lane where the track is there, else on the nearest ground ahead, and over a gap on the
    // board in the middle that carries it across.
    private static void KeepTo(float lane)
    {
        if (Hero.forceRunning)
            return;
        float x = Hero.Transform.Position.X;
        float z = Hero.Transform.Position.Z;
        bool gapAhead = !Offsets().Any(across => Ground(across, z + 4.5f, z + 4.5f));
        float goal = gapAhead
            ? 0
            : Reaches.Select(ahead => Footing(lane, z, ahead)).FirstOrDefault(at => at is not null) ?? lane;
        Hero.Move(goal - x, 0, 0);
    }

    private static float? Footing(float lane, float z, float ahead) =>
        Offsets()
            .Select(d => lane + d)
            .Where(at => Ground(at, z - 1, z + ahead))
            .Select(at => (float?)at)
            .FirstOrDefault();

    // Sideways steps from the lane, nearest first.
    private static IEnumerable<float> Offsets() =>
        Enumerable.Range(0, 50).SelectMany(step => new[] { step * 0.1f, -step * 0.1f });

    private static bool Ground(float x, float from, float to)
    {
        for (float z = from; z <= to; z += 0.3f)
            if (!App.Level!.OverLand(x, z).overLand)
                return false;
        return true;
    }

    private static IEnumerable<Transform> Numbers() =>
        App.Level!.enemies!.Owner.GetComponentsInChildren<Monster>()
            .Where(monster => !monster.flying)
            .Select(monster => monster.Transform.Find("Level"))
            .Append(Hero.Transform.Find("Level"))
            .OfType<Transform>()
            .Where(label => label.Owner.IsActiveInTree);

    // What a box in the world covers on the screen, in pixels of the screenshot.
    private static Rect Box(Camera camera, Bounds bounds)
    {
        var corners = (
            from x in new[] { bounds.Min.X, bounds.Max.X }
            from y in new[] { bounds.Min.Y, bounds.Max.Y }
            from z in new[] { bounds.Min.Z, bounds.Max.Z }
            select Pointer.PixelOf(camera, new Vector3(x, y, z))
        ).ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    // The praise's rectangle in pixels of the screenshot, from its top left.
    private static Rect Box(LayoutRect rect)
    {
        var corners = rect.WorldCorners;
        var (low, high) = (InputLine.Flip(corners[0].XY), InputLine.Flip(corners[2].XY));
        return Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
    }

    // The colour drawn at the middle of the badge's picture.
    private static Color Middle(Image image)
    {
        var sprite = image.Sprite!;
        var texel = sprite.Texture!.GetPixel(
            (int)(sprite.Rect.X + sprite.Rect.Width / 2),
            (int)(sprite.Rect.Y + sprite.Rect.Height / 2)
        );
        return texel * image.Color;
    }
}
