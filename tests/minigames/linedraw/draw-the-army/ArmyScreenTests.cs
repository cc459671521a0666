/*
 * Plays army levels with a scripted stroke and measures in the running scene where numbers, the
 * restart button, the tree and the banner stand. A test starts a level, waits until drawing is
 * allowed and, unless it measures the resting grid, calls DrawTheSolution and then watches until
 * the verdict. The helpers turn labels and overlay elements into pixel rectangles whose Y grows
 * downwards, so that both kinds can be compared. They project through GameManager's main camera,
 * so they work only once a level is open.
 */
using Krin.Engine.UI;
using Krin.Testing.Games;
using RuzoZoDuza;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>What the fight shows: the enemy's strength stays in sight while its unit walks and fights.</summary>
public sealed class ArmyScreenTests : PlayTest
{
    private const int FramesPerBox = 4;
    /// <summary>
    /// Bounds the loops at 2400 frames, so that a level that is never decided ends them instead of
    /// hanging the test.
    /// </summary>
    private const int MostFrames = 60 * 40;

    // A fallen body lies at the height of its ankles; a banner that stays up hangs half a unit above it.
    private const float BannerDrop = 0.3f;

    [Theory]
    [InlineData(1)]
    [InlineData(48)]
    public void No_button_covers_the_enemy_s_strength_during_the_fight(int level)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        DrawTheSolution();
        // seen counts the strengths that were compared at all. Without it the test would pass if
        // the button and an enemy's number were never shown together.
        int covered = 0,
            seen = 0;
        for (int frame = 0; frame < MostFrames && !IsDecided; frame++)
        {
            Pointer.Wait(1);
            // While the button is missing or hidden it can cover nothing, so the frame is passed
            // over.
            if (UIManager.Instance?.restartBtn is not { } again || !again.Owner.IsActiveInTree)
                continue;
            var (low, high) = PixelBounds((LayoutRect)again.Transform);
            foreach (var strength in EnemyStrengths())
            {
                seen++;
                // Tests the point where the label stands, not its whole box; a point on the
                // button's edge counts as covered.
                if (strength.X >= low.X && strength.X <= high.X && strength.Y >= low.Y && strength.Y <= high.Y)
                    covered++;
            }
        }
        Assert.True(seen > 0, "Again was never shown beside an enemy's strength.");
        Assert.Equal(0, covered);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(48)]
    public void The_soldier_s_number_leaves_the_number_of_the_box_above_it_clear(int level)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        var boxes = Scenes.Find<GenerateDrawBoxManager>()!.allDrawBoxs;
        var home = boxes.First(box => box.propName.IsUnit());
        // Needs a unit that does not stand in the top row, since First throws when no box lies
        // above it.
        var above = boxes.First(box => box.line == home.line - 1 && box.column == home.column);
        var (own, theirs) = (PixelOf(home.Unit!.propBase!.atkText!), PixelOf(above.prop!.atkText!));
        float height = LabelPixelHeight(above.prop.atkText!);
        // Pixel Y grows downwards, so the soldier's number, being lower on the screen, has the
        // greater Y. The centres must be at least the height of the upper label apart.
        Assert.True(
            own.Y - theirs.Y >= height,
            $"the soldier's number stands {own.Y - theirs.Y:0} px below the number above it, a number being {height:0} px high"
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(48)]
    public void The_soldier_s_number_and_the_enemy_s_stay_apart_as_they_fight(int level)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        DrawTheSolution();
        var overlaps = new List<string>();
        for (int frame = 0; frame < MostFrames && !IsDecided; frame++)
        {
            Pointer.Wait(1);
            // The boxes are measured anew in each frame because the units move and their labels
            // can be hidden at any moment of the fight.
            var shown = Scenes
                .FindAll<Character>()
                .Where(unit => unit.Owner.IsActiveInTree && unit.propBase?.atkText is { Owner.IsActiveInTree: true })
                .Select(unit => (unit, Box: PixelBox(unit.propBase!.atkText!)))
                .ToList();
            foreach (var (soldier, own) in shown.Where(each => each.unit is Player))
            foreach (var (_, theirs) in shown.Where(each => each.unit is Enemy))
                if (
                    own.Low.X < theirs.High.X
                    && theirs.Low.X < own.High.X
                    && own.Low.Y < theirs.High.Y
                    && theirs.Low.Y < own.High.Y
                )
                    overlaps.Add(
                        $"frame {frame}: {soldier.ATK} at {own.Low:0}-{own.High:0} over {theirs.Low:0}-{theirs.High:0}"
                    );
        }
        // The first three overlaps are enough to show where and when it happens, and keep the
        // message readable.
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps.Take(3)));
    }

    /// <summary>
    /// The soldier's number changes at every box of its walk; neither the number of the box it steps into nor the one
    /// that flies up from a box it takes lies over it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(48)]
    public void No_number_lies_over_the_soldier_s_as_it_walks_its_path(int level)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        // Found once before the stroke and followed from then on; Single fails the test unless
        // exactly one player is in the scene.
        var soldier = Scenes.FindAll<Player>().Single();
        DrawTheSolution();
        var overlaps = new List<string>();
        int walked = 0;
        // Stops early once three overlaps are known, since more would only lengthen the message.
        for (int frame = 0; frame < MostFrames && !IsDecided && overlaps.Count < 3; frame++)
        {
            Pointer.Wait(1);
            // Only the walk is judged here, so frames before it, after it or without a number are
            // not counted in walked.
            if (DrawManager.Instance is not { playerMoveing: true } || soldier.propBase?.atkText is not { } own)
                continue;
            if (!own.Owner.IsActiveInTree)
                continue;
            walked++;
            var mine = Inset(PixelBox(own));
            foreach (var other in Scenes.FindAll<Text3D>())
            {
                // Skips the soldier's own label, hidden ones and those without text, which have a
                // place in the scene but show no letters.
                if (other == own || !other.Owner.IsActiveInTree || string.IsNullOrEmpty(other.Text))
                    continue;
                var theirs = Inset(PixelBox(other));
                if (
                    mine.Low.X < theirs.High.X
                    && theirs.Low.X < mine.High.X
                    && mine.Low.Y < theirs.High.Y
                    && theirs.Low.Y < mine.High.Y
                )
                    overlaps.Add(
                        $"frame {frame}: \"{other.Text}\" at {theirs.Low:0}-{theirs.High:0} over the soldier's {soldier.ATK} at {mine.Low:0}-{mine.High:0}"
                    );
            }
        }
        // Guards against an empty pass: if the soldier had never walked, the list of overlaps
        // would be empty too.
        Assert.True(walked > 0, "the soldier never walked");
        Assert.True(overlaps.Count == 0, string.Join("; ", overlaps));
    }

    /// <summary>A label's box without the blank margin that its line leaves round the letters.</summary>
    private static (Vector2 Low, Vector2 High) Inset((Vector2 Low, Vector2 High) box) =>
        (box.Low + new Vector2(LetterMargin), box.High - new Vector2(LetterMargin));

    /// <summary>
    /// Taken off all four sides, so a label of 40 by 20 pixels counts as 30 by 10. As both labels
    /// are trimmed, they may overlap by up to 10 pixels before it is reported.
    /// </summary>
    private const float LetterMargin = 5;

    /// <summary>The pixels that a label's letters cover, top left and bottom right.</summary>
    private static (Vector2 Low, Vector2 High) PixelBox(Text3D label)
    {
        var camera = GameManager.Instance!.mainCamera!;
        // World Y grows upwards and pixel Y downwards, so the projected corners swap ends; taking
        // the least and greatest of each axis puts them in order again.
        var (a, b) = (Pointer.PixelOf(camera, label.Bounds.Min), Pointer.PixelOf(camera, label.Bounds.Max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 PixelOf(Text3D label) =>
        Pointer.PixelOf(GameManager.Instance!.mainCamera!, label.Bounds.Center);

    /// <summary>The tree behind the enemy and the enemy once it has fallen stand wholly inside the screen's width.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(48)]
    public void The_tree_and_the_fallen_enemy_stay_inside_the_screen(int level)
    {
        StartPlaying("draw-the-army", level);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        // Gathered while they still stand, so that the check after the verdict does not depend on
        // finding fallen enemies in the scene.
        var enemies = Scenes.FindAll<Enemy>().ToList();
        DrawTheSolution();
        StepUntil(() => IsDecided, 60);
        var camera = GameManager.Instance!.mainCamera!;
        var pieces = Scenes
            .FindAll<MeshRenderer>()
            .Where(piece => piece.Owner.Name == "Tree" && piece.Owner.IsActiveInTree)
            .Concat(enemies.SelectMany(enemy => enemy.Owner.GetComponentsInChildren<Renderer>()))
            .Select(piece =>
                (
                    piece.Owner.Name,
                    Low: Pointer.PixelOf(camera, piece.Bounds.Min).X,
                    High: Pointer.PixelOf(camera, piece.Bounds.Max).X
                )
            )
            .ToList();
        // The enemies' parts alone would satisfy the check below, so a tree has to be among the
        // pieces.
        Assert.Contains(pieces, piece => piece.Name == "Tree");
        Assert.All(
            pieces,
            piece =>
                Assert.True(
                    piece.Low >= 0 && piece.High <= Screen.Width,
                    $"{piece.Name} spans {piece.Low:0} to {piece.High:0} px"
                )
        );
    }

    /// <summary>A unit's banner is worn on its back, so that it comes down with a unit that falls instead of hanging in the air.</summary>
    [Fact]
    public void The_fallen_enemy_s_banner_comes_down_with_it()
    {
        StartPlaying("draw-the-army", 1);
        StepUntil(() => DrawManager.Instance is { isCanDraw: true });
        // The same renderer is measured before and after the fight. Single makes the test fail if
        // the name fits no enabled part, or several, instead of measuring the wrong one.
        var banner = Scenes
            .FindAll<Enemy>()
            .SelectMany(enemy => enemy.Owner.GetComponentsInChildren<Renderer>())
            .Single(part => part.Enabled && part.Owner.Name.Contains("Red", StringComparison.Ordinal));
        // Heights are in world units, like BannerDrop, so the camera has no part in the result.
        float standing = banner.Bounds.Center.Y;
        DrawTheSolution();
        StepUntil(() => IsDecided, 60);
        float fallen = banner.Bounds.Center.Y;
        Assert.True(
            standing - fallen > BannerDrop,
            $"the banner stood at {standing:0.00} and, the enemy fallen, hangs at {fallen:0.00}"
        );
    }

    private static float LabelPixelHeight(Text3D label)
    {
        var camera = GameManager.Instance!.mainCamera!;
        // The top of the label has the smaller pixel Y, so the difference is negative without Abs.
        return MathF.Abs(Pointer.PixelOf(camera, label.Bounds.Max).Y - Pointer.PixelOf(camera, label.Bounds.Min).Y);
    }

    /// <summary>Where each standing enemy's strength is drawn on the screen.</summary>
    private static IEnumerable<Vector2> EnemyStrengths() =>
        Scenes
            .FindAll<Enemy>()
            .Where(enemy => enemy.Owner.IsActiveInTree && enemy.propBase?.atkText is { Owner.IsActiveInTree: true })
            .Select(enemy =>
                Pointer.PixelOf(GameManager.Instance!.mainCamera!, enemy.propBase!.atkText!.Transform.Position)
            );

    /// <summary>
    /// Returns right after the release, while the soldier has yet to walk and fight, so that the
    /// caller can watch those frames; ArmyPlayer.Win would wait for the verdict. Drawing must
    /// already be allowed when it is called.
    /// </summary>
    private void DrawTheSolution()
    {
        var boxes = ArmyPlayer.SolutionBoxes();
        var camera = GameManager.Instance!.mainCamera!;
        Pointer.Down(Pointer.PixelOf(camera, boxes[0].Transform.Position));
        Pointer.Wait(FramesPerBox);
        foreach (var box in boxes.Skip(1))
        {
            Pointer.Move(Pointer.PixelOf(camera, box.Transform.Position));
            Pointer.Wait(FramesPerBox);
        }
        Pointer.Up(Pointer.PixelOf(camera, boxes[^1].Transform.Position));
    }

    /// <summary>The pixels that an overlay element covers, top left and bottom right.</summary>
    private static (Vector2 Low, Vector2 High) PixelBounds(LayoutRect element)
    {
        // Flips the overlay's corners into the top-left pixels that the camera projections use.
        // The least and greatest values are then taken, so the order of the corners does not
        // matter.
        var corners = element.WorldCorners.Select(corner => InputLine.Flip(new Vector2(corner.X, corner.Y))).ToList();
        return (
            new Vector2(corners.Min(pixel => pixel.X), corners.Min(pixel => pixel.Y)),
            new Vector2(corners.Max(pixel => pixel.X), corners.Max(pixel => pixel.Y))
        );
    }
}
