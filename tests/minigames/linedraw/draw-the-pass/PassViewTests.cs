using Krin.Content.DrawThePass;
using Krin.Testing.Games;
using RuviRuvezidu;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>What the launcher's pause button leaves in view of the pitch.</summary>
public sealed class PassViewTests : PlayTest
{
    /// <summary>Where the launcher's pause button stands, in pixels from the top left, with its shadow.</summary>
    private static readonly (Vector2 Min, Vector2 Max) PauseButton = (new(70, 62), new(166, 162));

    private const int PathSamples = 16;

    public static TheoryData<int> EveryLevel => [.. Enumerable.Range(1, DrawThePassContent.LevelCount)];

    /// <summary>
    /// Nowhere on its way does a sliding wall pass under the pause button, nor does a turning bar stand under it, on
    /// the opening view or on the view behind the kicker of any kick of a won match.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void The_pause_button_covers_no_wall_on_the_opening_view_or_a_kick_s_view(int level)
    {
        StartPlaying("draw-the-pass", level);
        var camera = Scenes.Find<LevelItem>()!.gameCamera!;
        var covered = new List<string>();
        Pointer.Wait(2);
        Look(camera, "the opening view", covered);
        bool wasOpen = false;
        new PassPlayer(
            Pointer,
            () =>
            {
                bool open = ShootBallController.Instance is { IsOpen: true };
                if (open && !wasOpen)
                    Look(camera, "a kick's view", covered);
                wasOpen = open;
                return IsDecided;
            }
        ).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.True(covered.Count == 0, string.Join("\n", covered.Distinct()));
    }

    private static void Look(Camera camera, string view, List<string> covered)
    {
        foreach (var door in Scenes.FindAll<AutoMoveDoor>())
        {
            float now = door.curValue;
            for (int sample = 0; sample <= PathSamples; sample++)
            {
                door.UpdatePoint(sample / (float)PathSamples);
                if (UnderThePause(camera, door.modelTran!.Owner) is { } box)
                    covered.Add($"{view}: {door.Owner.Name} at {sample}/{PathSamples} of its way, {box}");
            }
            door.UpdatePoint(now);
        }
        foreach (var bar in Scenes.FindAll<RotateObstacle>())
            if (UnderThePause(camera, bar.Owner) is { } box)
                covered.Add($"{view}: {bar.Owner.Name} {box}");
    }

    private static string? UnderThePause(Camera camera, SceneObject wall)
    {
        foreach (var mesh in wall.GetComponentsInChildren<MeshRenderer>())
        {
            var (min, max) = Pointer.PixelBoxOf(camera, mesh.Bounds);
            if (
                min.X < PauseButton.Max.X
                && max.X > PauseButton.Min.X
                && min.Y < PauseButton.Max.Y
                && max.Y > PauseButton.Min.Y
            )
                return $"{min}..{max}";
        }
        return null;
    }
}
