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

    /// <summary>
    /// At every kick of a won match, no sliding wall on its way comes between the camera and the kicker's feet, where a
    /// line has to start, nor runs through the kicker himself.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void No_wall_hides_the_kicker_s_feet_or_runs_through_him(int level)
    {
        StartPlaying("draw-the-pass", level);
        var hidden = new List<string>();
        bool wasOpen = false;
        new PassPlayer(
            Pointer,
            () =>
            {
                var controller = ShootBallController.Instance;
                bool open = controller is { IsOpen: true };
                if (open && !wasOpen && controller is { Kicker: { } kicker, mainCamera: { } camera })
                    LookAtTheKicker(camera, kicker, controller.TargetPos, hidden);
                wasOpen = open;
                return IsDecided;
            }
        ).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.True(hidden.Count == 0, string.Join("\n", hidden.Distinct()));
    }

    /// <summary>How near a wall may come to the kicker's middle before it visibly runs through him.</summary>
    private const float KickerGirth = 0.45f;

    private static void LookAtTheKicker(Camera camera, Player kicker, Vector3 feet, List<string> hidden)
    {
        var eye = camera.Transform.Position;
        var feetPixel = Pointer.PixelOf(camera, feet);
        foreach (var door in Scenes.FindAll<AutoMoveDoor>())
        {
            float now = door.curValue;
            for (int sample = 0; sample <= PathSamples; sample++)
            {
                door.UpdatePoint(sample / (float)PathSamples);
                foreach (var mesh in door.modelTran!.Owner.GetComponentsInChildren<MeshRenderer>())
                {
                    var bounds = mesh.Bounds;
                    var (min, max) = Pointer.PixelBoxOf(camera, bounds);
                    bool overFeet =
                        min.X < feetPixel.X
                        && feetPixel.X < max.X
                        && min.Y < feetPixel.Y
                        && feetPixel.Y < max.Y
                        && Vector3.Distance(eye, bounds.Center) < Vector3.Distance(eye, feet);
                    var off = kicker.Position - bounds.Center;
                    bool throughHim =
                        MathF.Abs(off.X) < bounds.Size.X / 2 + KickerGirth
                        && MathF.Abs(off.Z) < bounds.Size.Z / 2 + KickerGirth;
                    if (overFeet || throughHim)
                        hidden.Add(
                            $"{door.Owner.Name} at {sample}/{PathSamples} of its way, kicker at {kicker.Position}"
                                + (overFeet ? ", over his feet" : ", through him")
                        );
                }
            }
            door.UpdatePoint(now);
        }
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
