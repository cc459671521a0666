using JetpackJump;
using Krin.Launching;

namespace Krin.Content.JetpackLongJump;

/// <summary>The game's card, its root with the runner and the screen, and the twelve pieces of the town it runs through.</summary>
public sealed class JetpackJumpContent : ContentSource
{
    public const string Folder = "jetpack-long-jump";
    public const string HowToPlay =
        "Tap to start, tap at the line and each time you land, then press again and hold to boost. Buy upgrades to go further.";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<JetpackJumpEnter>(
            folder: Folder,
            group: "Runners",
            title: "Jetpack Long Jump",
            howToPlay: HowToPlay,
            levels: JetpackJumpEnter.LevelCount
        );
        output.Card(card, Track.Card);
        output.Texts(JetpackJumpPrompts.TextsFolder);
        output.Bundle(JetpackJumpEnter.RootPath).Add("root", Root());
        foreach (var (index, path) in JetpackJumpEnter.ScenePieces.Index())
            output.Bundle(path).Add("piece", Track.Piece(index));
    }

    /// <summary>
    /// Where the camera settles behind the runner, a little to one side and above, and what it looks at there: down
    /// the track towards the line and the goal. The camera lags the runner by its speed times its smoothing, tens of
    /// metres at take-off, so it follows from behind, where a lag only makes the runner smaller, never lost to a side.
    /// </summary>
    private static readonly Vector3 FollowFrom = new(Track.StartX + 15, 5.5f, -1.5f);
    private static readonly Vector3 FollowLookAt = new(Track.StartX - 13, 1, 1.5f);

    /// <summary>The opening shot, which the start screen shows: close in front of the runner, low.</summary>
    private static readonly Vector3 OpeningFrom = new(Track.StartX + 5, 2.2f, -4);
    private static readonly Vector3 OpeningLookAt = new(Track.StartX, 1.3f, 0);
    private const float OpeningSeconds = 2.4f;
    private const float FieldOfView = 60;

    /// <summary>The camera's opening move: from the close shot of the runner it swings out to the side of the track.</summary>
    private static AnimationController Opening()
    {
        var openingAngles = Quaternion.LookRotation(OpeningLookAt - OpeningFrom).EulerAngles;
        var followAngles = Quaternion.LookRotation(FollowLookAt - FollowFrom).EulerAngles;
        var move = new AnimationClip("CameraAnimation")
        {
            Channels =
            {
                Channel.Position("", (0, OpeningFrom), (OpeningSeconds, FollowFrom)),
                Channel.Rotation("", (0, Signed(openingAngles)), (OpeningSeconds, Signed(followAngles))),
            },
        };
        var controller = new AnimationController("Jetpack Jump Camera");
        controller.States.Add(new ControllerState(new AnimationClip("Opening shot")));
        controller.States.Add(new ControllerState(move));
        return controller;
    }

    /// <summary>
    /// The camera on a rig that follows the runner down the track from the start, the lag of which the jet tunes; the
    /// camera plays its opening move on the rig, and once that is over it follows the runner's height as well.
    /// </summary>
    private static Template CameraRig(Template runner, JetpackJump_Player player)
    {
        var camera = Stage.Camera(OpeningFrom, OpeningLookAt, FieldOfView, Palette.Sky);
        camera.With(new Animator { Controller = Opening() });
        var height = new JetpackJump_FixedFollowCamera
        {
            target = runner.Transform,
            freazeX = true,
            freazeZ = true,
            smoothTime = HeightLag,
        };
        var along = new JetpackJump_FixedFollowCamera
        {
            target = runner.Transform,
            freazeY = true,
            freazeZ = true,
        };
        camera.With(height);
        (player.FixedFollowCamera, player.followCamera) = (height, along);
        player.followCameraAnimator = camera.RequireComponent<Animator>();
        return new Template("Camera Rig").With(along).WithChildren(camera);
    }

    /// <summary>
    /// How closely the camera follows the runner's height. The jet's climb is tens of metres a second with the last
    /// upgrades; a longer lag lets the runner rise behind the fuel gauge at the top of the screen.
    /// </summary>
    private const float HeightLag = 0.06f;

    /// <summary>Angles between -180 and 180, so that a move between two of them takes the short way round.</summary>
    private static Vector3 Signed(Vector3 angles) => new(Signed(angles.X), Signed(angles.Y), Signed(angles.Z));

    private static float Signed(float angle) => angle > 180 ? angle - 360 : angle;

    /// <summary>The game manager with its tables, the runner, the camera that follows it, the light and the screen.</summary>
    public static Template Root()
    {
        var manager = new JetpackJumpGameManager { victory = [.. Tuning.Rewards], victoryDis = [.. Tuning.Targets] };
        var ui = new JetpackJump_UIManager();
        var runner = RunnerTemplate.Build(ui, out var player, out var beside);
        var camera = CameraRig(runner, player);
        (manager.uIManager, manager._Player) = (ui, player);
        var line = Track.Line();
        ui.ClickJump = line.Child(Track.JumpPrompt).RequireComponent<Text3D>();
        var goal = Track.Goal();
        var disPoint = Track.DisPoint();
        (player.Destination, player.disPoint) = (goal.Transform, disPoint.Transform);
        return new Template("Jetpack Jump")
            .With(manager)
            .WithChildren(
                Stage.Sun(pitch: 50, yaw: -30),
                camera,
                runner,
                beside[0],
                beside[1],
                line,
                goal,
                disPoint,
                PlayScreen.Build(ui)
            );
    }
}
