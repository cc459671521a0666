using JetpackJump;
using Krin.Engine.Physics;

namespace Krin.Content.JetpackLongJump;

/// <summary>The runner: a figure with its moves and sounds, the jetpack with its flames, the rings under it and its distance sign.</summary>
internal static class RunnerTemplate
{
    private const float BodyHeight = 1.8f;
    private const float BodyRadius = 0.35f;
    private const float TrailWidth = 0.35f;
    private const float TrailHeight = 0.2f;

    /// <summary>How long the trail's points last until the roll makes them stay.</summary>
    private const float TrailLifetime = 0.5f;

    /// <summary>
    /// The capsule reaches this far below the runner's feet, so that the ground probe, a ray down from the feet,
    /// starts above the ground it rests on rather than inside it.
    /// </summary>
    private const float FootClearance = 0.05f;

    /// <summary>The grip of the runner's capsule, with which a landing slides to rest.</summary>
    private static readonly Surface Grip = new(Friction: 0.5f);

    /// <summary>
    /// The runner's moves; a hop lands back into the run, which it carries on with; once the level is won it cheers,
    /// again and again.
    /// </summary>
    private static AnimationController Moves
    {
        get
        {
            var moves = Gait.Person.Controller(
                ("Idle", Move.Idle),
                (RunState, Move.Run),
                (HopState, Move.Jump),
                ("fangun", Move.Fall),
                ("Dead", Move.Die),
                ("Cheer", Move.Cheer)
            );
            moves.States.Single(state => state.Name == HopState).Transitions = [new Transition(RunState)];
            moves.FromAnyState.Add(new Transition("Cheer", When.True(VictoryFlag)));
            return moves;
        }
    }

    private const float SignHeight = 4.2f;

    private const string RunState = "Run";
    private const string HopState = "jump";

    /// <summary>The animator's flag that the runner sets when the level is won.</summary>
    private const string VictoryFlag = "isVictory";

    public static Template Build(JetpackJump_UIManager ui, out JetpackJump_Player player, out Template[] beside)
    {
        var figure = Figure
            .Person("Runner", new PersonLook(Palette.Orange) { Headwear = Headwear.Cap })
            .Playing(Moves)
            .At(0, -FootClearance, 0);
        var jet = new Model()
            .Box((0.5f, 0.6f, 0.25f), Palette.Steel, at: (0, 1.2f, -0.3f))
            .Cylinder(0.1f, 0.5f, Palette.Red, at: (-0.15f, 1.1f, -0.42f))
            .Cylinder(0.1f, 0.5f, Palette.Red, at: (0.15f, 1.1f, -0.42f))
            .ToTemplate("Jetpack");
        var flames = new[]
        {
            Effects.Fire("Flame 1", 0.5f).At(-0.15f, 0.8f, -0.42f),
            Effects.Fire("Flame 2", 0.5f).At(0.15f, 0.8f, -0.42f),
        };
        jet.WithChildren(flames);
        var white = new Model().Cylinder(0.6f, 0.02f, Palette.White).ToTemplate("WhiteLoop").Shadowless();
        var yellow = new Model().Cylinder(0.4f, 0.03f, Palette.Yellow).ToTemplate("YellowLoop").Shadowless();
        var trail = RollTrail();
        var sign = Ui.Sign("DistanceText", "0", 0.9f, Palette.White);
        var signPost = new Template("DistanceTrs")
            .At(0, SignHeight, 0)
            .Turned(0, Track.FacingBack, 0)
            .WithChildren(sign);
        var audio = new JetpackJump_Audio
        {
            runAudioClip = Sounds.Step,
            hintAudioClip = Sounds.Magic,
            clickAudioClip = Sounds.Click,
            jetAudioClip = Sounds.Whoosh,
            jumpAudioClip = Sounds.Jump,
            rollAudioClip = Sounds.Fall,
            victoryAudioClip = Sounds.Win,
            defeatedAudioClip = Sounds.Lose,
            deadAudioClip = Sounds.Hit,
        };
        player = new JetpackJump_Player
        {
            uIManager = ui,
            PlayerAudio = audio,
            layerMask = LayerMask.Of(Track.GroundLayer),
        };
        var root = new Template("Player")
            .At(Track.StartX, FootClearance, 0)
            .Turned(0, 90, 0)
            .Tagged(JetpackJump_StartingLine.RunnerTag)
            .With(
                new CapsuleCollider
                {
                    Center = new Vector3(0, BodyHeight / 2 - FootClearance, 0),
                    Radius = BodyRadius,
                    Height = BodyHeight,
                    Surface = Grip,
                }
            )
            // Its turns are the game's own, so the contacts may not tip it over; at rest it sleeps, however hard the
            // runner's own weight presses it down.
            .With(new Body { Freeze = Freeze.Rotation, WokenByForces = false })
            .WithSound(Sounds.Step)
            .With(audio)
            .With(player)
            .WithChildren(figure, jet, trail);
        var rings = new Template("Rings").WithChildren(white, yellow);
        player.jetObj = jet;
        player.jetParticle = [.. flames.Select(flame => flame.RequireComponent<ParticleEmitter>())];
        player.whiteLoop = white.Transform;
        player.yellowLoop = yellow.Transform;
        player.trailRenderer = trail.RequireComponent<TrailRenderer>();
        player.DistanceTrs = signPost.Transform;
        player.DistanceText = sign.RequireComponent<Text3D>();
        player.animator = figure.GetComponentInChildren<Animator>();
        beside = [rings, signPost];
        return root;
    }

    /// <summary>The streak that the roll leaves behind it, over its bounce and along its slide.</summary>
    private static Template RollTrail()
    {
        var trail = new TrailRenderer
        {
            Lifetime = TrailLifetime,
            MinVertexDistance = 0.2f,
            StartColor = Palette.Sand.Darker(0.35f),
            EndColor = Palette.Sand.Darker(0.2f),
            Material = new Material(Model.Matte),
            ShadowCasting = ShadowCasting.Off,
        };
        trail.SetWidth(TrailWidth);
        return new Template("Trail").At(0, TrailHeight, 0).With(trail);
    }
}
