using JetpackJump;
using Krin.Launching;

namespace Krin.Content.JetpackLongJump;

/// <summary>The game's card, its root with the runner and the screen, and the twelve pieces of the town it runs through.</summary>
public sealed class JetpackJumpContent : ContentSource
{
    public const string Folder = "jetpack-long-jump";
    public const string HowToPlay =
        "Tap to start, tap at the line, tap again as you land, then hold to boost the jetpack. Buy upgrades to go further.";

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

    /// <summary>The game manager with its tables, the runner, the camera that follows it, the light and the screen.</summary>
    public static Template Root()
    {
        var manager = new JetpackJumpGameManager { victory = [.. Tuning.Rewards], victoryDis = [.. Tuning.Targets] };
        var ui = new JetpackJump_UIManager();
        var runner = RunnerTemplate.Build(ui, out var player, out var beside);
        var camera = Stage.Camera((Track.StartX - 2, 3.5f, -13), (Track.StartX - 2, 1.8f, 0), 50, Palette.Sky);
        var follow = new JetpackJump_FixedFollowCamera
        {
            target = runner.Transform,
            freazeZ = true,
            moveOffset = new Vector3(-1, 0, 0),
            Enabled = false,
        };
        camera.With(follow);
        (player.FixedFollowCamera, manager.uIManager, manager._Player) = (follow, ui, player);
        var line = Track.Line();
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
