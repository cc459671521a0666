/*
 * Publishes the block-drop puzzle: Build registers the card and adds two bundles, one with the
 * game's root and one with the music. Root assembles the scene from the camera, backdrop, level
 * controller, managers, audio, success effect and panel. Levels.Plans drives the level templates,
 * their hint pictures and both level counts, so a plan added there reaches them all. Objects used
 * in two places, such as the enter component and the success effect, are created once and passed
 * by reference.
 */
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>The block-drop puzzle: its card, the root template with every level, and the music.</summary>
public sealed class BridgeTheBearContent : ContentSource
{
    /// <summary>
    /// Half the height of the view, so 12.8 units show from top to bottom; the scaling of the sky
    /// and the depth of the pit are chosen around it.
    /// </summary>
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
        // Shared: the root carries this component and GameManager refers to it, so both must get
        // the same instance.
        var enter = new VazuzezeDedeza.LevelEnter();
        var panel = Panels.Game(out var game, out _);
        // Prefabs and hint images are made from the same plans in the same order, so index 0 in
        // either list belongs to level 1.
        var controller = new LevelController
        {
            levelPrefabs = [.. Levels.Plans.Select((plan, index) => Levels.Level(index + 1, plan))],
            TotleLevelNum = Levels.Plans.Length,
            tipManager = new Template("Tip Manager").With(
                new TipManager { levelImage = [.. Levels.Plans.Select((plan, index) => Panels.Hint(index + 1, plan))] }
            ),
        };
        // Starts inactive, and is both a child of the root and the effect GameManager holds.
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

    /// <summary>Sky, sun and clouds over wooded hills, and the dark of the earth below the ground's top.</summary>
    private static Template Backdrop() =>
        new Template("Backdrop").WithChildren([
            Art.Backdrop(Sky.Lighter(0.35f), Sky).ToTemplate("Sky", -10).At(0, 0, 5).Scaled(200, 6.4f, 1),
            Looks.Sun.ToTemplate("Sun", -9).At(-2.4f, 2.9f, 4).Scaled(1.4f),
            Flat.Cloud.ToTemplate("Cloud", -9).At(1.6f, 4.3f, 4).Scaled(0.7f),
            Flat.Cloud.ToTemplate("Cloud", -9).At(-1.2f, 0.2f, 4).Scaled(0.55f),
            Flat.Hills("Hills", 900, 260, Leaf.Lighter(0.3f), 4, 21)
                .ToTemplate("Hills", -8)
                .At(0, Levels.GroundTop + 0.9f, 4),
            .. Woods(),
            Looks.Pit.ToTemplate("Pit", 0).At(0, (Levels.GroundTop + PitBottom) / 2, 3).Scaled(200, 1.8f, 1),
        ]);

    /// <summary>
    /// Reaches 0.2 below the view's half height of 6.4. With the ground's top at -2 the pit is
    /// centred at (-2 - 6.6) / 2 = -4.3.
    /// </summary>
    private const float PitBottom = -6.6f;

    /// <summary>
    /// Kinds alternate by n % 2, while height and size cycle together by n % 3, so the larger trees
    /// are placed higher. The fifth tree (n = 4, x = 1.9) is a Leaf one at y -2 + 0.45 + 0.12 =
    /// -1.43, scaled to 0.7. Order -7 draws the trees over the hills at -8 and under the pit at 0.
    /// </summary>
    private static IEnumerable<Template> Woods()
    {
        float[] trees = [-3.3f, -2.3f, -0.6f, 0.7f, 1.9f, 3.4f];
        return trees.Select(
            (x, n) =>
                Flat.Tree(n % 2 == 0 ? Leaf : Pine)
                    .ToTemplate("Tree", -7)
                    .At(x, Levels.GroundTop + 0.45f + 0.12f * (n % 3), 4)
                    .Scaled(0.6f + 0.1f * (n % 3))
        );
    }
}
