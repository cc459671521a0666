using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>
/// A runner in a beanie of its colour, the snowball it pushes with the trail it leaves, its emote bubble and its
/// knock-down burst.
/// </summary>
internal static class RunnerTemplate
{
    private const float FigureScale = 1.3f;
    private const float KnockDownSeconds = 1.2f;
    private const float KnockDownEndShare = 0.95f;
    private const float MarkerHeight = 1.8f;
    private const float EmoteHeight = 2.1f;
    private const float TrailSize = 2.2f;
    private const float SplashSize = 1.6f;

    /// <summary>
    /// The winner's camera: low before the line it ran past, under the banner, and looking at it after it has turned
    /// round.
    /// </summary>
    private static readonly Vector3 EndCameraAt = new(0.8f, 1.9f, -4.5f);
    private static readonly Vector3 EndCameraLooksAt = new(0, 1, 0);
    private const float EndCameraView = 50;

    /// <summary>Above the race rig, so that it takes over once it is switched on.</summary>
    private const int EndCameraPriority = 10;

    /// <summary>Puffs a unit rolled: close enough that the ball leaves a track rather than a dotted line.</summary>
    private const float TrailPerUnit = 14;

    /// <summary>Snow a shade darker than the ground, so that the trail shows on it.</summary>
    private static readonly Color TrailSnow = Palette.Snow.Darker(0.2f);

    private static AnimationController Moves
    {
        get
        {
            if (field is not null)
                return field;
            var controller = Gait.Person.Controller(
                ("Idle", Move.Idle),
                ("Run", Move.Push),
                ("BeHit", Move.Hit),
                ("Success", Move.Cheer),
                ("Sad", Move.Sad)
            );
            // The knock-down lasts as long as its clip, whose end gets the runner up again.
            var knockDown = Gait.Person.Clip(Move.Fall, "BeHit", KnockDownSeconds);
            knockDown.Loops = false;
            controller.FindState("BeHit")!.Source = knockDown.WithEvent(
                KnockDownEndShare,
                nameof(PlayerAniCon.OnAttackEnd)
            );
            return field = controller;
        }
    }

    public static Template Build(PlayerColor colour, bool isPlayer)
    {
        var look = new PersonLook(Looks.Of(colour))
        {
            Headwear = Headwear.Beanie,
            Accent = Palette.White,
            Trousers = Looks.Of(colour).Darker(0.45f),
        };
        var figure = Figure.Person(RunnerView.ModelName, look).Playing(Moves);
        figure.Transform.LocalScale = Vector3.One * FigureScale;
        figure.With(isPlayer ? new PlayerAniCon { color = colour } : new EnemyAniCon { color = colour });
        var root = new Template(isPlayer ? RaceStage.PlayerPath : RunnerView.RivalName(colour)).WithChildren(
            figure,
            Ball(),
            Trail(),
            Effects.Kick(RunnerView.SplashName, TrailSnow, SplashSize),
            EndCamera(),
            Emote(),
            Effects.Burst(RunnerView.BurstName, Palette.Snow, 1.6f).Inactive()
        );
        if (isPlayer)
            root.With(new InputMouse()).WithChildren(YouMarker());
        return root;
    }

    /// <summary>A yellow arrow over the player's runner, so that a person can tell which racer is theirs.</summary>
    private static Template YouMarker() =>
        new Model()
            .Cone(0.26f, 0.5f, Palette.Yellow, turn: (180, 0, 0))
            .ToTemplate("You")
            .At(0, MarkerHeight, 0)
            .Shadowless();

    private static Template EndCamera()
    {
        var rig = new Template(RunnerView.EndCameraName)
            .At(EndCameraAt)
            .With(new CameraRig { Priority = EndCameraPriority, FieldOfView = EndCameraView })
            .Inactive();
        rig.Transform.LookAt(EndCameraLooksAt);
        return rig;
    }

    private static Template Trail()
    {
        var trail = Effects.Trail(RunnerView.TrailName, TrailSnow, TrailSize);
        trail.RequireComponent<ParticleEmitter>().RateOverDistance = TrailPerUnit;
        return trail;
    }

    private static Template Ball() =>
        new Model()
            .Ball((0.5f, 0.5f, 0.5f), Palette.White)
            .Ball((0.12f, 0.1f, 0.12f), Palette.White, at: (0.12f, 0.16f, -0.1f))
            .Ball((0.1f, 0.08f, 0.1f), Palette.Steel.Lighter(0.4f), at: (-0.15f, -0.05f, 0.14f))
            .ToTemplate(RunnerView.BallName)
            .At(0, RunnerView.BallRadius, RunnerView.BallReach + RunnerView.BallRadius);

    /// <summary>A bubble with a face; its states bear the names of the faces and move it each its own way.</summary>
    private static Template Emote()
    {
        var bubble = new Model()
            .Ball((0.7f, 0.6f, 0.12f), Palette.White)
            .Cone(0.12f, 0.25f, Palette.White, at: (0, -0.35f, 0), turn: (180, 0, 0));
        var face = new Model()
            .Ball((0.1f, 0.12f, 0.05f), Palette.Ink, at: (-0.13f, 0.06f, -0.07f))
            .Ball((0.1f, 0.12f, 0.05f), Palette.Ink, at: (0.13f, 0.06f, -0.07f))
            .Box((0.26f, 0.05f, 0.04f), Palette.Red, at: (0, -0.1f, -0.07f));
        var states = EmoteManager.EmoteString.Select((name, i) => new ControllerState(EmoteClip(name, i))).ToList();
        return new Template(RunnerView.EmoteName)
            .At(0, EmoteHeight, 0)
            .With(new Animator { Controller = new AnimationController("Emotes") { States = states } })
            .WithChildren(bubble.ToTemplate("Bubble"), face.ToTemplate("Face"))
            .Shadowless()
            .Inactive();
    }

    private static AnimationClip EmoteClip(string name, int index)
    {
        var sad = index < 4;
        var tilt = sad ? 14 : -14;
        return new AnimationClip(name)
        {
            Loops = true,
            Length = 0.8f + index * 0.05f,
            Channels =
            {
                Channel.Rotation("Face", (0, 0, 0, 0), (0.4f, 0, 0, tilt), (0.8f, 0, 0, 0)),
                Channel.Position("", (0, 0), (0.4f, sad ? -0.08f : 0.12f), (0.8f, 0)).Only(Axes.Y).Relative(),
            },
        };
    }
}
