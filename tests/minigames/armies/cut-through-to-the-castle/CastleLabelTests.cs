using Krin.Engine.Rendering;
using Krin.Engine.UI;
using Krin.Testing.Games;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The warrior's level and an enemy's level stay readable side by side, also as the warrior cuts it down.</summary>
public sealed class CastleLabelTests : CastleGame
{
    private const float ARow = 15;

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void No_enemy_level_is_drawn_over_the_warriors_own(int level)
    {
        Begin(level);
        var covered = new List<string>();
        // The labels take their places in the first frame's late step.
        int frames = 0;
        new CastlePlayer(this, toWin: true).Play(() =>
        {
            if (++frames > 1 && Manager.player is { text: { Owner.IsActiveInTree: true } own } warrior)
                foreach (var enemy in Scenes.FindAll<Enemy>().Where(enemy => Near(enemy, warrior)))
                    if (
                        enemy.text is { Owner.IsActiveInTree: true } theirs
                        && Overlap(TextBounds(own), TextBounds(theirs))
                    )
                        covered.Add($"{theirs.Text} {enemy.Transform.Position - warrior.Transform.Position}");
            return Verdict is not null;
        });

        Assert.True(Verdict);
        Assert.True(covered.Count == 0, $"{covered.Count} frames: {string.Join("; ", covered.Distinct().Take(6))}");
    }

    [Fact]
    public void No_enemy_level_is_drawn_over_the_warrior_in_a_tubes_flight()
    {
        OpenRunning(8);
        var camera = Scenes.FindAll<SceneMoveFast>().Single().MainCamera!;
        var tubes = Scenes.FindAll<JiGuan>().Where(tube => tube.thisJiGuan == JiGuans.paoQiang).ToList();
        Assert.NotEmpty(tubes);
        var covered = new List<string>();
        int flown = 0;
        foreach (var tube in tubes)
        {
            Warrior.Transform.Position = tube.path[0];
            Warrior.OnColliderJiGuan(JiGuans.paoQiang, tube.path, tube.pathAngle);
            for (int frame = 0; frame < 600 && Warrior.state == PlayerState.Path; frame++)
            {
                Step();
                if (Warrior.state != PlayerState.Path)
                    break;
                flown++;
                var figure = CanvasPos.ScreenBox(
                    camera,
                    Helmet().Concat(CanvasPos.Corners(Warrior.bodyRender!.Bounds))
                );
                foreach (var enemy in Scenes.FindAll<Enemy>())
                    if (
                        enemy.text is { Owner.IsActiveInTree: true } label
                        && Overlap(figure, CanvasPos.ScreenBox(camera, ((LayoutRect)label.Transform).WorldCorners))
                    )
                        covered.Add($"{label.Text} at z {enemy.Transform.Position.Z}, flight frame {frame}");
            }
        }

        Assert.True(flown > 30, $"the flights lasted {flown} frames");
        Assert.True(covered.Count == 0, $"{covered.Count} frames: {string.Join("; ", covered.Distinct().Take(6))}");
    }

    /// <summary>
    /// Run as a person runs it, into the tubes rather than set down in them, with even and uneven frames: from the
    /// first frame of each flight no enemy's level comes within the clear room around the warrior's figure.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_enemy_level_comes_near_the_warrior_while_he_flies_on_a_live_run(bool uneven)
    {
        if (uneven)
            FrameLengths = FrameTimes.Uneven(PlayTest.UnevenSeed);
        Begin(8);
        var near = new List<string>();
        int flights = 0;
        bool flying = false;
        int flightFrame = 0;
        new CastlePlayer(this, toWin: true).Play(() =>
        {
            if (Manager.player is { bodyRender: { } body } warrior && CastleCamera() is { } camera)
            {
                bool now = warrior.state is PlayerState.Path or PlayerState.Jump || !warrior.IsGround;
                flights += now && !flying ? 1 : 0;
                flightFrame = now && flying ? flightFrame + 1 : 0;
                flying = now;
                if (now)
                {
                    var figure = CanvasPos.ScreenBox(camera, CanvasPos.Corners(CanvasPos.FigureBounds(body)));
                    foreach (var enemy in Scenes.FindAll<Enemy>())
                        if (
                            enemy.text is { Owner.IsActiveInTree: true } label
                            && Overlap(Grown(figure, ClearAroundFlight), Drawn(camera, label))
                        )
                            near.Add($"{label.Text} in flight {flights}, frame {flightFrame}");
                }
            }
            return Verdict is not null;
        });

        Assert.True(Verdict);
        Assert.True(flights >= 2, $"{flights} flights");
        Assert.True(near.Count == 0, $"{near.Count} frames: {string.Join("; ", near.Distinct().Take(6))}");
    }

    /// <summary>
    /// The boss comes out only once the level runs, far off in the castle: from the frame it does, its level stays
    /// hidden with it, and is not drawn for a frame in the middle of the screen.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    public void A_far_enemys_level_is_not_drawn_as_the_boss_comes_out(int level)
    {
        Open(level);
        Step();
        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        var drawn = new List<string>();
        for (int frame = 0; frame < 30; frame++)
        {
            Step();
            foreach (var enemy in Scenes.FindAll<Enemy>())
                if (
                    enemy.text is { Owner.IsActiveInTree: true } label
                    && label.Text.Length > 0
                    && enemy.Transform.Position.Z - Warrior.Transform.Position.Z > CanvasPos.FarthestShown
                )
                    drawn.Add($"\"{label.Text}\" of {enemy.Owner.Name} in frame {frame}");
        }

        Assert.NotNull(
            Manager.GetComponentsInChildren<Enemy>().FirstOrDefault(enemy => enemy.enemies == Enemies.enemyBoss)
        );
        Assert.True(drawn.Count == 0, string.Join("; ", drawn.Distinct().Take(6)));
    }

    private const float ClearAroundFlight = 24;

    private static Camera? CastleCamera() => Scenes.FindAll<SceneMoveFast>().SingleOrDefault()?.MainCamera;

    /// <summary>Where a label's words stand on the screen as this frame draws them.</summary>
    private static (Vector2 Low, Vector2 High) Drawn(Camera camera, Label label)
    {
        var rect = (LayoutRect)label.Transform;
        return CanvasPos.Spilled(CanvasPos.ScreenBox(camera, rect.WorldCorners), label, rect);
    }

    private static (Vector2 Low, Vector2 High) Grown((Vector2 Low, Vector2 High) box, float by) =>
        (box.Low - new Vector2(by), box.High + new Vector2(by));

    /// <summary>The corners of every piece of the warrior's figure beside his skin, the helmet among them.</summary>
    private static IEnumerable<Vector3> Helmet() =>
        (Warrior.bodyRender!.Transform.Parent?.Owner ?? Warrior.bodyRender.Owner)
            .GetComponentsInChildren<MeshRenderer>()
            .SelectMany(part => CanvasPos.Corners(part.Bounds));

    /// <summary>An enemy of the row that the warrior comes to, or has just passed: one a person reads at the cut.</summary>
    private static bool Near(Enemy enemy, PlayerMove warrior) =>
        MathF.Abs(enemy.Transform.Position.Z - warrior.Transform.Position.Z) < ARow;

    /// <summary>The pixels that a label's words cover, lowest and highest corner.</summary>
    private static (Vector2 Low, Vector2 High) TextBounds(Label label)
    {
        var rect = (LayoutRect)label.Transform;
        var corners = rect.WorldCorners.Select(corner => new Vector2(corner.X, corner.Y)).ToList();
        var low = new Vector2(corners.Min(pixel => pixel.X), corners.Min(pixel => pixel.Y));
        var high = new Vector2(corners.Max(pixel => pixel.X), corners.Max(pixel => pixel.Y));
        var words = new Vector2(
            MathF.Min(1, label.PreferredWidth / rect.Rect.Width),
            MathF.Min(1, label.PreferredHeight / rect.Rect.Height)
        );
        var middle = (low + high) / 2;
        var half = (high - low) * words / 2;
        return (middle - half, middle + half);
    }

    private static bool Overlap((Vector2 Low, Vector2 High) a, (Vector2 Low, Vector2 High) b) =>
        a.Low.X < b.High.X && b.Low.X < a.High.X && a.Low.Y < b.High.Y && b.Low.Y < a.High.Y;
}
