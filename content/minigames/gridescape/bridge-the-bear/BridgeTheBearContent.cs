using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>The block-drop puzzle: its card, the root template with every level, and the music.</summary>
public sealed class BridgeTheBearContent : ContentSource
{
    private const float CameraHalfHeight = 6.4f;

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<VazuzezeDedezaEnter>(
                "bridge-the-bear",
                "Grid escape",
                "Bridge the Bear",
                Panels.HowToPlay,
                Levels.Plans.Length
            ),
            Picture.Card
        );
        output.Bundle(VazuzezeDedezaEnter.RootPath).Add(Root());
        output.Bundle(VazuzezeDedezaEnter.MusicPath).Add(Music.Cheerful);
    }

    private static Template Root()
    {
        var camera = Stage.FlatCamera(CameraHalfHeight, Sky);
        var enter = new VazuzezeDedeza.LevelEnter();
        var panel = Panels.Game(out var game, out _);
        var controller = new LevelController
        {
            levelPrefabs = [.. Levels.Plans.Select((plan, index) => Levels.Level(index + 1, plan))],
            TotleLevelNum = Levels.Plans.Length,
            tipManager = new Template("Tip Manager").With(
                new TipManager { levelImage = [.. Levels.Plans.Select((plan, index) => Panels.Hint(index + 1, plan))] }
            ),
        };
        var success = Effects.Confetti("Success Effect").At(0, 2).Inactive();
        return new Template("GameRoot")
            .With(enter)
            .WithChildren(
                camera,
                Backdrop(),
                new Template("Levels").With(controller),
                new Template("Managers").With(
                    new GameManager
                    {
                        effectSuccess = success,
                        levelEnter = enter,
                        mainCamera = camera.RequireComponent<Camera>(),
                    },
                    new TimeManager(),
                    new CameraManager { mainCam = camera.RequireComponent<Camera>() }
                ),
                new Template("Audio").With(new AudioManager { gameMusic = Clips }),
                success,
                panel
            );
    }

    /// <summary>In the order of the play's sound indexes; the first is never played.</summary>
    private static List<SoundClip> Clips =>
        [
            Sounds.Click,
            Sounds.Pop,
            Sounds.Place,
            Sounds.Step,
            Sounds.Click,
            Sounds.Coin,
            Sounds.Win,
            Sounds.Lose,
            Sounds.Fall,
        ];

    private static Template Backdrop() =>
        new Template("Backdrop").WithChildren(
            Art.Backdrop(Sky.Lighter(0.35f), Sky).ToTemplate("Sky", -10).At(0, 0, 5).Scaled(200, 6.4f, 1),
            Looks.Sparkle.ToTemplate("Sun", -9, Yellow).At(-2.3f, 2.9f, 4).Scaled(1.4f)
        );
}
