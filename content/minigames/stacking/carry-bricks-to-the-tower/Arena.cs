using ZodizIrira;
using static Krin.Content.Palette;

namespace Krin.Content.CarryBricksToTheTower;

/// <summary>
/// The one level template: the managers on the root, a group of grounds for each number of characters, the parents
/// of characters, bricks and arrows, the cameras, the light, the scenery and the screen.
/// </summary>
internal static class Arena
{
    public const int Variants = 5;

    /// <summary>
    /// The radius of the ring of spawn points, by the number of characters, from 2 on. Six stand on the widest ring:
    /// five rival rings close together left no floor out of reach once their towers had grown a little, and a person
    /// gathering bricks then had nowhere to go but through the arrows. The ring is wide enough that the spot beside the
    /// player's tower at the middle lies beyond the reach of a rival tower until that tower has grown past its fourth
    /// level.
    /// </summary>
    private static readonly float[] SpawnRadius = [9, 8, 8, 8.5f, 10.75f];

    /// <summary>
    /// How far the player's tower stands from the middle, by the number of characters, and how much farther each layout
    /// puts it. Six stand round a wide ring, but the player's tower stands at the middle: on the rim, the rivals across
    /// the arena stood beyond the reach of his tallest tower, kept their distance, and the level dragged on once the
    /// bricks near home were gone; off the middle towards the near side, the two nearest rival rings reached the spot
    /// where he stands to stack within the first minute, while his own tower was still low. At the middle every rival
    /// stands as far away, a tall home tower reaches them all, and the rivals crossing the arena for bricks pass through
    /// its ring.
    /// </summary>
    private static readonly float[] HomeRadius = [9, 8, 8, 8.5f, 0];

    private static readonly float[] HomeStep = [0, 0, 0, 0, 0];

    /// <summary>
    /// How far each layout turns the rivals round, in degrees a step, and stretches their ring, by the number of
    /// characters. Six neither turn nor stretch, so that no rival stands so near the player's tower that its ring
    /// covers it while still low.
    /// </summary>
    private static readonly float[] TurnStep = [9, 9, 9, 9, 0];

    private static readonly float[] StretchStep = [0.04f, 0.04f, 0.04f, 0.04f, 0];

    private static readonly CharacterColors[] RivalColors =
    [
        CharacterColors.Pink,
        CharacterColors.Green,
        CharacterColors.Red,
        CharacterColors.Purple,
        CharacterColors.Yellow,
    ];

    /// <summary>The follow camera's place above and behind the player's spawn point.</summary>
    private static readonly Vector3 FollowOffset = new(0, 11, -8.6f);

    // A little above the player, so that a rival's tower up the screen clears the buttons along the top.
    private const float FollowPitch = 47;

    private const float ScreenHeight = 1280;

    /// <summary>
    /// The camera draws the arena only below the row of buttons along the top, so that no tower or runner up the screen
    /// ever stands under a button or the count of rivals left.
    /// </summary>
    private const float FieldHeightOnScreen = ScreenHeight - FigureSpacing.ButtonRow;

    /// <summary>
    /// The height of the field seen, in degrees: as much of the arena to a pixel as the whole screen showed with 50, so
    /// that the characters and figures keep their size.
    /// </summary>
    private const float FieldOfView = 44;

    public static Template Root()
    {
        var manager = new TempGameManager
        {
            playerGO = Characters.Player(),
            enemyGOs = [.. RivalColors.Select((color, i) => Characters.Rival(color, i))],
            teachment = Hud.Tutorial(),
        };
        var bricks = new BricksManager { pfBrick = Pieces.Brick() };
        var props = new PropertyManager
        {
            acc = Pieces.Speed(),
            heart = Pieces.Heart(),
            magnet = Pieces.Magnet(),
            interval = 6,
            limit = 5,
        };
        var arrows = new ArrowsManager { pfArrow = Pieces.Arrow() };
        var characters = new Template(DATA_NAME.NAME_CharactersParent);
        var camera = Cameras();
        var spacing = new FigureSpacing { Characters = characters.Transform, View = camera.RequireComponent<Camera>() };
        var fade = new TowerFade { View = spacing.View };
        return new Template("ZodizIrira")
            .With(manager, bricks, props, arrows, spacing, fade)
            .WithChildren(
                Grounds(),
                characters,
                new Template(DATA_NAME.NAME_BrickParent),
                new Template(DATA_NAME.NAME_ArrowsParent),
                camera,
                new Template(DATA_NAME.NAME_VMCamera).WithChildren(FollowRig()),
                OverviewRig(),
                Stage.Sun(pitch: 55, yaw: 30),
                Scenery(),
                new Template(DATA_NAME.AudioNAME_ArcherShoot).WithSound(Sounds.Whoosh),
                Hud.Overlay(spacing.View)
            );
    }

    private static Template Grounds() =>
        new Template(DATA_NAME.NAME_Grounds).WithChildren(
            Enumerable.Range(2, 5).Select(n => new Template($"Ground {n}").WithChildren(Variations(n)))
        );

    /// <summary>The grounds for n characters: the floor, then the spawn points, the player's first at the near side.</summary>
    private static IEnumerable<Template> Variations(int n)
    {
        float radius = SpawnRadius[n - 2];
        for (int variant = 0; variant < Variants; variant++)
        {
            float turn = (variant - 2) * TurnStep[n - 2];
            float stretch = 1 + (variant - 2) * StretchStep[n - 2];
            float home = HomeRadius[n - 2] + variant * HomeStep[n - 2];
            var points = Enumerable
                .Range(0, n)
                .Select(i =>
                {
                    float degrees = -90 + (i == 0 ? 0 : 360f * i / n + turn);
                    float r = i == 0 ? home : radius * stretch;
                    float rad = degrees * MathF.PI / 180;
                    return new Template($"Spawn {i + 1}").At(r * MathF.Cos(rad), 0, r * MathF.Sin(rad));
                });
            yield return new Template($"Layout {variant}")
                .Inactive()
                .WithChildren([Floor(radius + 2.5f, variant), .. points]);
        }
    }

    private static Template Floor(float radius, int variant)
    {
        var shades = new[] { Grass, Sand, Lime, Grass.Darker(0.08f), Sand.Lighter(0.1f) };
        var floor = new Model()
            .Cylinder(radius + 0.6f, 0.2f, Earth, at: (0, -0.2f, 0), sides: 48)
            .Cylinder(radius, 0.06f, shades[variant], at: (0, -0.05f, 0), sides: 48);
        return floor.ToTemplate("Floor").WithChildren(Fence(radius + 0.3f));
    }

    /// <summary>A low fence round the floor, whose posts keep the runners on it.</summary>
    private static Template Fence(float radius)
    {
        const int Sides = 28;
        float length = 2 * MathF.PI * radius / Sides;
        var look = new Model();
        var walls = new List<Template>();
        for (int i = 0; i < Sides; i++)
        {
            float degrees = 360f * (i + 0.5f) / Sides;
            float rad = degrees * MathF.PI / 180;
            var at = new Vector3(radius * MathF.Cos(rad), 0, radius * MathF.Sin(rad));
            look.Add(Props.Fence(length), at, (0, 90 - degrees, 0));
            walls.Add(
                new Template($"Wall {i}")
                    .At(at)
                    .Turned(0, 90 - degrees, 0)
                    .WithSolidBox((length, 1.2f, 0.3f), (0, 0.6f, 0))
            );
        }
        return new Template("Fence").WithChildren([look.ToTemplate("Rails"), .. walls]);
    }

    private static Template Cameras()
    {
        var camera = Stage
            .Camera((0, 24, -20), (0, 0, 0), fieldOfView: FieldOfView, background: Sky.Lighter(0.3f))
            .With(new RigBrain { BlendSeconds = 1 });
        camera.RequireComponent<Camera>().Viewport = new Rect(0, 0, 1, FieldHeightOnScreen / ScreenHeight);
        return camera;
    }

    private static Template FollowRig() =>
        new Template(DATA_NAME.NAME_Vcam01)
            .At(FollowOffset - DATA_PARAMS.camRelaivePosToPlayer)
            .Turned(FollowPitch, 0, 0)
            .With(new CameraRig { Priority = 10, FieldOfView = FieldOfView });

    private static Template OverviewRig() =>
        new Template(DATA_NAME.NAME_Vcam02)
            .At(0, 24, -20)
            .Turned(50, 0, 0)
            .With(new CameraRig { Priority = 11, FieldOfView = FieldOfView });

    private static Template Scenery()
    {
        var area = new Rect(-26, -24, 52, 52);
        var clear = new Rect(-16, -16, 32, 32);
        return new Template("Scenery").WithChildren(
            Land.Ground("Meadow", area, Leaf, 4).At(0, -0.3f, 0),
            Land.Scatter(Land.Meadow, area, 3.2f, 7, clear).ToTemplate("Trees")
        );
    }
}
