using BallCourse;

namespace Krin.Content.TurnTheBallCourse;

/// <summary>The game's root: the course's managers, the hand, the two cameras, the light, the sounds and the screen.</summary>
internal static class RootTemplate
{
    private const float HandZ = -1.6f;
    private const float AxleLength = 70;
    private const float LandingRing = 0.2f;
    private const float LandingRingThickness = 0.035f;
    private const float WarningRingThickness = 0.06f;
    private const float ArrowThickness = 0.05f;

    /// <summary>
    /// Magenta, because the balls are red, blue or gold and the plates and the sea are blues, greens and warm colours:
    /// the warning must never read as a ball about to land.
    /// </summary>
    private static readonly Color Warning = Color.Hex(0xFF00FF);

    /// <summary>
    /// The warning of the landing after this one: yellow and broken into dashes, as far from the solid magenta of the
    /// turn to make now as a glance can tell, so that it never reads as the one to answer now.
    /// </summary>
    private static readonly Color NextWarning = Palette.Yellow;

    /// <summary>Dashes round the next landing's ring, each as long as the gap after it.</summary>
    private const int NextDashes = 8;

    /// <summary>A dash's radius: a little thinner than the magenta ring, a little bolder than the white one.</summary>
    private const float DashRadius = 0.025f;

    /// <summary>The closing ring's thickness at its own size: it widens with the ring, and stays thinner than the dashes.</summary>
    private const float ClosingThickness = 0.012f;

    /// <summary>The next landing's arrow beside its ring, smaller than the one to follow now.</summary>
    private const float NextArrowScale = 0.75f;

    /// <summary>
    /// A tenth of a degree a pixel. A person stops a slide some 0.4 s after the ring turns white; at a quarter of a
    /// degree a pixel a brisk slide ran 35° on in that time, past the far edge of a middle plate, where at a tenth it
    /// runs 16°, which even a narrow plate's 18° holds.
    /// </summary>
    private const float TurnRate = 1f;

    /// <summary>
    /// Seconds a plain hop takes. The course turns for a slot only while the stack is in the air towards it, so this
    /// is a person's whole time to take in the ring, start the slide and stop it on the plate: about a second and a
    /// half to the landing. At 1.4 s a stranger's look of some 0.7 s left a calm slide of 350 px a second under 20°,
    /// short of the turns the courses ask for.
    /// </summary>
    private const float HopTime = 1.8f;

    public static readonly Vector3 CameraLook = new(0.2f, -0.4f, 3.2f);

    public static Template Build()
    {
        var parking = new Template("Parking").Inactive();
        var ball = SlotParts.Ball().As(out var ballTemplate);
        var reward = SlotParts.Reward();
        parking.WithChildren(ball, reward);
        var root = new Template("BallCourse")
            .With(new LevelEnter { oriSpcPlatform = reward }, out var course)
            .With(
                new LoadManager(),
                new BallCtrl { ballPrefab = ballTemplate, jumpCostTime = HopTime },
                new MoveCtrl { Rate = TurnRate }
            );
        var camera = GameCamera();
        var (canvas, view) = Display.Build();
        course.mBattleView = view;
        var sun = Stage.Sun(pitch: 55, yaw: -30).As(out var sunTemplate);
        sunTemplate.RequireComponent<Light>().ShadowStrength = 0.5f;
        return root.WithChildren(
            parking,
            sun,
            HandFigure(ballTemplate),
            camera,
            new Template("UICamera").With(
                new Camera
                {
                    Enabled = false,
                    CullingMask = LayerMask.None,
                    ClearMode = ClearMode.Nothing,
                    Depth = 1,
                }
            ),
            canvas,
            Axle(),
            Landing(),
            Scenery.Build(),
            Audio()
        );
    }

    private static Template GameCamera()
    {
        var offset = new CameraFollow().offset;
        var start = new Vector3(0, 0.2f, 0) + offset;
        var camera = Stage.Camera(
            start,
            start + CameraLook - offset + new Vector3(0, 0, 0),
            fieldOfView: 52,
            name: "GameCamera"
        );
        camera.Tagged(Camera.MainTag);
        camera.RequireComponent<Camera>().Enabled = false;
        return camera.With(new CameraFollow(), new JumpCameraAdapter(), new SoundListener());
    }

    /// <summary>
    /// The ring where the ball comes down: white on the slot that takes it, a thicker magenta where no slot is, with a
    /// magenta arrow beside it pointing the way to drag; and, while this landing is safe, a dashed yellow ring and arrow
    /// where the one after it will need a turn, with a ring that closes in on it as the ball comes down.
    /// </summary>
    private static Template Landing()
    {
        var onSlot = new Model().Ring(LandingRing, LandingRingThickness, Palette.White).ToTemplate("OnSlot").Inactive();
        var noSlot = new Model()
            .Ring(LandingRing, WarningRingThickness, Warning)
            .ToTemplate("NoSlot", InFront)
            .Inactive();
        var arrow = new Model().Slab(ArrowOutline, ArrowThickness, Warning).ToTemplate("Arrow", InFront).Inactive();
        var nextRing = DashedRing(LandingRing, DashRadius, NextWarning).ToTemplate("NextRing", InFront).Inactive();
        var nextArrow = new Model()
            .Slab(ArrowOutline.Select(point => point * NextArrowScale), ArrowThickness, NextWarning)
            .ToTemplate("NextArrow", InFront)
            .Inactive();
        var closing = new Model()
            .Ring(LandingRing, ClosingThickness, NextWarning)
            .ToTemplate("Closing", InFront)
            .Inactive();
        return new Template("Landing")
            .With(
                new LandingMark { OnSlot = onSlot, NoSlot = noSlot },
                new TurnArrow { Shown = arrow },
                new NextLanding
                {
                    Ring = nextRing,
                    Arrow = nextArrow,
                    Closing = closing,
                }
            )
            .WithChildren(onSlot, noSlot, arrow, nextRing, nextArrow, closing);
    }

    /// <summary>A flat ring of short rods with gaps between them, lying as the landing rings lie.</summary>
    private static Model DashedRing(float radius, float dashRadius, Color color)
    {
        var model = new Model();
        float step = MathF.Tau / NextDashes;
        for (int i = 0; i < NextDashes; i++)
        {
            float from = i * step,
                to = from + step / 2;
            model.Rod(
                (radius * MathF.Cos(from), 0, radius * MathF.Sin(from)),
                (radius * MathF.Cos(to), 0, radius * MathF.Sin(to)),
                dashRadius,
                color
            );
        }
        return model;
    }

    /// <summary>
    /// The warning's material: drawn last and over everything, because the trailing balls come down on top of it and
    /// the arms of the slots in front hang between it and the camera.
    /// </summary>
    private static readonly Material InFront = new(Model.Matte)
    {
        Name = "InFront",
        State = Model.Matte.State with { Depth = DepthMode.Ignore },
        RenderQueue = RenderQueue.Overlay,
    };

    /// <summary>An arrow pointing to +x about its middle, standing up to face the camera.</summary>
    private static readonly Vector2[] ArrowOutline =
    [
        new(-0.22f, 0.06f),
        new(0.04f, 0.06f),
        new(0.04f, 0.15f),
        new(0.24f, 0),
        new(0.04f, -0.15f),
        new(0.04f, -0.06f),
        new(-0.22f, -0.06f),
    ];

    private static Template Axle() =>
        new Model()
            .Cylinder(
                0.08f,
                AxleLength,
                Palette.Slate,
                at: (0, SlotParts.AxleHeight, AxleLength / 2 - 0.6f),
                turn: (90, 0, 0)
            )
            .ToTemplate("Axle");

    /// <summary>The hand that holds the first ball; its throw lets go of the ball through an event of the clip.</summary>
    private static Template HandFigure(Template ballTemplate)
    {
        var skin = Palette.Sand.Lighter(0.2f);
        var palm = new Model()
            .Box((0.42f, 0.12f, 0.5f), skin, at: (0, -0.2f, 0))
            .Box((0.12f, 0.1f, 0.3f), skin, at: (-0.26f, -0.16f, 0.05f), turn: (0, -30, 0))
            .Box((0.44f, 0.16f, 0.36f), Palette.Blue, at: (0, -0.22f, -0.4f));
        for (int i = 0; i < 4; i++)
            palm.Box((0.09f, 0.09f, 0.3f), skin, at: (-0.15f + 0.1f * i, -0.14f, 0.36f), turn: (-25, 0, 0));
        var ballRoot = new Template("BallRoot").At(0, 0, 0.05f);
        ballRoot.WithChildren(ballTemplate.Copy(Hand.MainBallName));
        var hand = new Hand { ballRoot = ballRoot.Transform, ballPrefab = ballTemplate };
        var idle = new AnimationClip("Idle")
        {
            Loops = true,
            Channels = { Channel.Position("", (0, 0), (0.8f, 0.06f), (1.6f, 0)).Only(Axes.Y).Relative() },
        };
        var throwing = new AnimationClip("newthrow")
        {
            Length = 0.6f,
            Channels = { Channel.Rotation("", (0, 0, 0, 0), (0.18f, 35, 0, 0), (0.3f, -30, 0, 0), (0.6f, 0, 0, 0)) },
        };
        throwing.Events.Add(new AnimationEvent(0.24f, nameof(Hand.ThrowBall)));
        var animator = new Animator
        {
            Controller = new AnimationController("Hand")
            {
                States = [new ControllerState(idle), new ControllerState(throwing)],
            },
        };
        hand.ani_hand = animator;
        return new Template("Hand")
            .At(0, 0.55f, HandZ)
            .With(hand, animator)
            .WithChildren(palm.ToTemplate("Palm"), ballRoot);
    }

    private static Template Audio()
    {
        var manager = new SoundManager
        {
            game_win = Sounds.Win,
            game_lose = Sounds.Lose,
            normal_jump = Sounds.Step,
            buff_jump = Sounds.PowerUp,
            debuff_jump = Sounds.Wrong,
            finish_white_dot = Sounds.Coin,
            finish_box = Sounds.Place,
            ball_add = Sounds.Pop,
        };
        var source = new SoundSource();
        manager.mOneShotSource = source;
        return new Template("Sound").With(source, manager);
    }
}
