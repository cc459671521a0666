/*
 * Puts a whole level together from its row in Levels.Plans. Build lays the course from the plan,
 * copies the plan into the RaceStage as plain arrays, and then fills the stage's references as it
 * makes the canvas, cameras, confetti and sounds. The blue runner is the player and carries the
 * race rig, while the main camera is a separate object that follows rigs through its RigBrain.
 * Levels up to GuidedLevels also get a marker before the player's first crossing.
 */
using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>A level: its course, the four runners at the start, the camera behind the player, the screen and the sounds.</summary>
internal static class LevelTemplate
{
    private const float FieldOfView = 60;
    private const float SprinkleSide = 1.5f;

    /// <summary>Seconds in which the camera goes over from one rig to the next.</summary>
    private const float CameraBlend = 0.8f;

    /// <summary>
    /// Levels count from 1, so level 1 takes Plans[0]; a number outside 1 to Levels.Count throws.
    /// </summary>
    public static Template Build(int level)
    {
        var plan = Levels.Plans[level - 1];
        var course = Course.Lay(plan);
        // The three arrays run in parallel, one entry for each segment, with -1 for a segment
        // without a ride. The stage is attached to the root first and goes on being filled below.
        var stage = new RaceStage
        {
            levelID = level,
            kinds = [.. plan.Select(s => (int)s.Kind)],
            lengths = [.. plan.Select(s => s.Length)],
            rides = [.. plan.Select(s => s.Ride is { } r ? (int)r : -1)],
            seed = level,
            guide = new GuideScreen(),
        };
        var root = new Template($"level{level:00}").With(stage);
        var canvas = Screen.Canvas(level, out var start, out var held, out var ride, out var dry);
        (stage.startScreen, stage.heldHint, stage.rideHint, stage.dryHint) = (start, held, ride, dry);
        var camera = Camera();
        var startCamera = StartCamera();
        stage.cameraRig = startCamera.Transform;
        // Two throws of confetti, one from either side of the picture.
        var confetti = new Template("Sprinkles")
            .WithChildren(
                Effects.Confetti("se_sprinkle1", 2).At(-SprinkleSide, -2, 6),
                Effects.Confetti("se_sprinkle2", 2).At(SprinkleSide, -2, 6)
            )
            .Inactive();
        // As a child of the camera the confetti stays in the picture wherever the camera has gone
        // by the end.
        camera.WithChildren(confetti);
        stage.confetti = confetti;
        var sounds = Sounds(out var soundHolder);
        stage.sounds = soundHolder;
        root.WithChildren(
            Stage.Sun(pitch: 50, yaw: -25),
            camera,
            CourseParts.Build(course),
            new Template("Guide").With(stage.guide),
            canvas,
            sounds
        );
        foreach (var colour in Enum.GetValues<PlayerColor>())
        {
            var runner = RunnerTemplate.Build(colour, colour == PlayerColor.blue);
            // The rig hangs on the player's runner and so moves with it; it is the same one that
            // the stage holds as cameraRig.
            if (colour == PlayerColor.blue)
                runner.WithChildren(startCamera);
            root.WithChildren(runner);
        }
        if (level <= VozaReziEnter.GuidedLevels)
        {
            // A lane is indexed by the colour's number, so its crossings must stand in the order
            // of PlayerColor. The marker lies on the ground, half a unit short of the crossing.
            var entry = course.lanes[0][(int)PlayerColor.blue].enemyToPoint;
            root.WithChildren(new Template(VozaReziEnter.Passway).At(entry.X, 0, entry.Z - 0.5f));
        }
        return root;
    }

    /// <summary>The main camera, which goes where the live rig is: the player's race rig, then the winner's.</summary>
    private static Template Camera()
    {
        // This rig is made only to read its place and direction from, so that the main camera
        // starts with the race rig's view; it is not added to the level.
        var rig = StartCamera().Transform;
        var start = rig.LocalPosition + new Vector3(0, 0, Course.GroundDepth / 2 - 1);
        return Stage
            .Camera(
                start,
                start + rig.Forward,
                FieldOfView,
                background: Palette.Sky.Lighter(0.35f),
                name: "Main Camera"
            )
            .With(new RigBrain { BlendSeconds = CameraBlend, IgnoresTimeScale = true }, new SoundListener());
    }

    /// <summary>The player's race rig, from behind and above.</summary>
    private static Template StartCamera()
    {
        var race = new RaceCamera();
        var rig = new Template(RunnerView.StartCameraName)
            .At(race.offset)
            .With(new CameraRig { FieldOfView = FieldOfView }, race);
        rig.Transform.LookAt(race.offset + LookDown(race.pitch));
        return rig;
    }

    /// <summary>
    /// A unit direction along the course, tilted down: a pitch of 0 gives (0, 0, 1), and 30 gives
    /// about (0, -0.5, 0.87).
    /// </summary>
    private static Vector3 LookDown(float pitch) =>
        new(0, -MathF.Sin(pitch * Maths.DegreesToRadians), MathF.Cos(pitch * Maths.DegreesToRadians));

    private static Template Sounds(out RaceSounds holder)
    {
        var source = new SoundSource { PlayOnEnable = false };
        // Steps loop on a source of their own, on a child, so that starting or stopping them
        // leaves the single sounds alone.
        var walk = new SoundSource { PlayOnEnable = false, Loop = true };
        // The clips need the full name, since plain Sounds means this method inside the class.
        holder = new RaceSounds
        {
            walk = walk,
            audio_hit = Krin.Content.Sounds.Hit,
            audio_walk = Krin.Content.Sounds.Step,
            audio_useSnow = Krin.Content.Sounds.Scrub,
            audio_victory = Krin.Content.Sounds.Win,
            audio_fail = Krin.Content.Sounds.Lose,
            audio_lose = Krin.Content.Sounds.Lose,
            source = source,
        };
        return new Template("Sound").With(source, holder).WithChildren(new Template("Walk").With(walk));
    }
}
