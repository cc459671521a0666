using DeriRovoz;
using Krin.Engine.Motion;
using Krin.Engine.Navigation;
using Krin.Engine.Physics;

namespace Krin.Content.PushThemOff;

/// <summary>The player's man with his push stick, and the enemy man.</summary>
internal static class Men
{
    public const float FigureHeight = 1.8f;

    /// <summary>
    /// Metres a second: from the middle of a platform to its rim in two seconds, so that a finger has time to turn him
    /// before the water. A drag turns him some degree a pixel; at this pace a short stroke of the finger near an edge
    /// has brought him round within a metre, and still he outwalks the red men.
    /// </summary>
    private const float WalkingSpeed = 3;

    /// <summary>
    /// Metres a second that a push gives a man, level whatever his distance: as far as a man met at the pad's full
    /// thrust was thrown when the throw was taken from chest height, and the near men no longer less.
    /// </summary>
    private const float StickForce = 8.5f;
    private const float ManMass = 50;
    private const float PlayerDrag = 1.5f;
    private const float EnemyDrag = 1;
    private const float EnemySpeed = 2.4f;

    /// <summary>
    /// How near a red man walks to the player's man before he stands: beyond the pad's swing (its far corners turn
    /// some 1.3 m from the man's middle) and well inside its thrust (its face goes out to 2 m). One who stood pressed
    /// against the body was caught by the end of the pad as the man turned to him and carried round before it, and
    /// stayed at the side through every turn and push.
    /// </summary>
    private const float ReachDistance = 1.9f;
    private const float PushSeconds = 0.35f;
    private const float LongPushSeconds = 0.7f;
    private const float FeverPushSeconds = 0.8f;

    /// <summary>Where the hands hold the pole, before the man's chest.</summary>
    private static readonly Vector3 HandsAt = new(0, 1.05f, 0.45f);

    /// <summary>
    /// How far behind the hands, along the pole's line, the stick's own point lies. A push throws a man away from that
    /// point, so from here a man before either end of the pad goes off ahead, where the arrow points, as the pad drives
    /// him; thrown from the hands, a man at an end went out to the side, along the edge instead of over it.
    /// </summary>
    private const float StickPointBehind = 1.6f;
    private static readonly Vector3 StickAt = HandsAt + new Vector3(0, 0, -StickPointBehind);

    /// <summary>How far before the hands the pad is held, near enough that a man meets the pad before the body.</summary>
    private const float PadAt = 0.4f;
    private const float PadWidth = 1.5f;

    /// <summary>
    /// Wider than the pad as drawn: the men who gather round the player stand with their bodies a hand's breadth past
    /// its ends, where a person sees them touch it and expects the push to take them too.
    /// </summary>
    private const float PadReach = 1.8f;

    private static readonly (string Name, Color Color)[] BuffLooks =
    [
        (DeriRovoz.Player.Prop_ToWide, Palette.Sky),
        (DeriRovoz.Player.Prop_ToLong, Palette.Lime),
        (DeriRovoz.Player.Prop_ToCraze, Palette.Orange),
        (DeriRovoz.Player.Prop_Toxic, Palette.Purple),
        (DeriRovoz.Player.Prop_SpeedUp, Palette.Yellow),
    ];

    public static Template Player()
    {
        var figure = Figure
            .Person("Figure", new PersonLook(Palette.Blue) { Headwear = Headwear.Cap })
            .Playing(Moves)
            .Scaled(FigureHeight);
        var addFx = Effects.Burst("AddFx", Palette.Gold).Waiting().At(0, 1.2f, 0);
        var stick = Stick(out var bar);
        var man = new DeriRovoz.Player
        {
            Speed = WalkingSpeed,
            mAni = figure.RequireComponent<Animator>(),
            addFx = addFx.RequireComponent<ParticleEmitter>(),
        };
        return new Template("Player")
            .OnLayer(Layers.Number("L13"))
            .With(
                man,
                new Body
                {
                    Mass = ManMass,
                    Drag = PlayerDrag,
                    Freeze = Freeze.Rotation,
                },
                new CapsuleCollider
                {
                    Center = new Vector3(0, 0.9f, 0),
                    Radius = 0.4f,
                    Height = 1.8f,
                }
            )
            .WithChildren(figure, stick, addFx, bar, FacingMark())
            .WithChildren(BuffLooks.SelectMany(look => BuffFx(look.Name, look.Color)));
    }

    /// <summary>
    /// An arrow on the floor before the pad, turning with the man: a short drag turns him only part of the way, and the
    /// arrow shows where the next push will go before the finger is lifted.
    /// </summary>
    private static Template FacingMark() =>
        new Model()
            .Slab(ArrowOutline, ArrowThickness, Palette.White)
            .ToTemplate(DeriRovoz.Player.FacingName)
            .Turned(90, 0, 0)
            .At(0, ArrowThickness, FacingAhead);

    private const float ArrowThickness = 0.04f;

    /// <summary>An arrow pointing up its y axis, which the turn lays along the man's facing.</summary>
    private static readonly Vector2[] ArrowOutline =
    [
        new(0, 0.45f),
        new(0.36f, 0.05f),
        new(0.13f, 0.05f),
        new(0.13f, -0.42f),
        new(-0.13f, -0.42f),
        new(-0.13f, 0.05f),
        new(-0.36f, 0.05f),
    ];

    /// <summary>
    /// Beyond the pad as the camera sees it: from above and behind, the pad, held at shoulder height a metre before
    /// the man, hides the floor up to some two and a half metres before him.
    /// </summary>
    private const float FacingAhead = 3;

    public static Template Enemy()
    {
        var figure = Figure
            .Person("Figure", new PersonLook(Palette.Red) { Headwear = Headwear.Helmet })
            .Playing(Moves)
            .Scaled(FigureHeight);
        var body = new Body
        {
            Mass = ManMass,
            Drag = EnemyDrag,
            Freeze = Freeze.Rotation | Freeze.PositionY,
        };
        var capsule = new CapsuleCollider
        {
            Center = new Vector3(0, 1.25f, 0),
            Radius = 0.45f,
            Height = 2.5f,
        };
        var agent = new NavAgent
        {
            Speed = EnemySpeed,
            Radius = 0.5f,
            Acceleration = 12,
            StoppingDistance = ReachDistance,
        };
        var man = new AIMan
        {
            mRig = body,
            mCder = capsule,
            mAnimator = figure.RequireComponent<Animator>(),
            mAgent = agent,
        };
        return new Template(LevelEnter.AIName)
            .OnLayer(Layers.Number("L14"))
            .With(man, body, capsule, agent)
            .WithChildren(figure);
    }

    /// <summary>A pole with a wide pad, held before the chest; its animations thrust it forward and call the end of the push.</summary>
    private static Template Stick(out Template bar)
    {
        var model = new Model()
            .Rod((0, 0, -0.5f), (0, 0, PadAt), 0.06f, Palette.Wood)
            .Box((PadWidth, 0.45f, 0.16f), Palette.Orange, (0, 0, PadAt), bevel: 0.05f)
            .Box((PadWidth + 0.04f, 0.1f, 0.18f), Palette.Yellow, (0, 0.17f, PadAt));
        var collider = new Template("Weapon")
            .OnLayer(Layers.Number("L15"))
            .At(0, 0, PadAt)
            .With(new BoxCollider { Size = new Vector3(PadReach, 0.8f, 0.5f) });
        var pole = new Template("Pole").At(0, 0, StickPointBehind).WithChildren(model.ToTemplate("Model"), collider);
        var readyFx = Effects
            .Sparkle("FeverReady", Palette.Gold, 0.8f, loops: true)
            .Waiting()
            .At(0, 0, StickPointBehind + PadAt);
        var pushFx = Effects
            .Shockwave("FeverPush", Palette.Gold, 1.5f, liesFlat: false)
            .Waiting()
            .At(0, 0, StickPointBehind + PadAt + 0.3f);
        bar = new Model()
            .Box((0.9f, 0.1f, 0.04f), Palette.Yellow.Lighter(0.3f))
            .ToTemplate("FeverCont")
            .At(0, 2.25f, 0)
            .Inactive();
        var weapon = new WeaponPush
        {
            HitForce = StickForce,
            mCol = collider.RequireComponent<BoxCollider>(),
            FeverReadyFx = readyFx.RequireComponent<ParticleEmitter>(),
            FeverPushFx = pushFx.RequireComponent<ParticleEmitter>(),
            FeverCont = bar.Transform,
        };
        var animator = new Animator { Controller = StickMoves };
        weapon.mAni = animator;
        return new Template(DeriRovoz.Player.StickName)
            .At(StickAt)
            .With(weapon, animator)
            .WithChildren(pole, readyFx, pushFx);
    }

    private static IEnumerable<Template> BuffFx(string prefix, Color color)
    {
        yield return Effects.Sparkle(prefix + "_FX_01", color, 0.9f, loops: true).Waiting().At(0, 1, 0);
        yield return Effects.Sparkle(prefix + "_FX_02", color.Lighter(0.3f), 0.5f, loops: true).Waiting().At(0, 2, 0);
    }

    /// <summary>Standing, walking, knocked down and falling, for both kinds of man.</summary>
    private static AnimationController Moves =>
        field ??= new AnimationController("Brawler")
        {
            States =
            [
                new ControllerState(Gait.Person.Clip(Move.Idle, "idle"))
                {
                    Transitions =
                    [
                        new Transition("walk", When.Greater("WalkSpeed", 0.5f)),
                        new Transition("fallen", When.True("Fallen")),
                    ],
                },
                new ControllerState(Gait.Person.Clip(Move.Run, "walk"))
                {
                    Transitions =
                    [
                        new Transition("idle", When.Less("WalkSpeed", 0.5f)),
                        new Transition("fallen", When.True("Fallen")),
                    ],
                },
                new ControllerState(Gait.Person.Clip(Move.Hit, "fallen"))
                {
                    Transitions = [new Transition("idle", When.False("Fallen"))],
                },
                new ControllerState(Gait.Person.Clip(Move.Fall, "dying"))
                {
                    Transitions = [new Transition("idle", When.Triggered("Reset"))],
                },
            ],
            FromAnyState = [new Transition("dying", When.Triggered("Dying"))],
        };

    private static AnimationController StickMoves =>
        field ??= new AnimationController("Stick")
        {
            States =
            [
                new ControllerState(WeaponPush.IdleState, Thrust(WeaponPush.IdleState, 0, 0.1f, ends: false)),
                new ControllerState(WeaponPush.PushState, Thrust(WeaponPush.PushState, 0.9f, PushSeconds)),
                new ControllerState(WeaponPush.LongPushState, Thrust(WeaponPush.LongPushState, 1.8f, LongPushSeconds)),
                new ControllerState(
                    WeaponPush.FeverPushState,
                    Thrust(WeaponPush.FeverPushState, 1.4f, FeverPushSeconds, spin: true)
                ),
            ],
        };

    /// <summary>The pole goes out so far from the hands and back; a push calls its end when it is back.</summary>
    private static AnimationClip Thrust(string name, float reach, float seconds, bool ends = true, bool spin = false)
    {
        const float Held = StickPointBehind;
        var clip = new AnimationClip(name)
        {
            Loops = !ends,
            Channels =
            {
                Channel.Position("Pole", (0, 0, 0, Held), (seconds * 0.35f, 0, 0, Held + reach), (seconds, 0, 0, Held)),
            },
        };
        if (spin)
            clip.Channels.Add(Channel.Scale("Pole", (0, 1), (seconds * 0.35f, 1.6f), (seconds, 1)));
        if (ends)
            clip.Events.Add(new AnimationEvent(seconds, nameof(WeaponPush.AttackDone)));
        return clip;
    }
}
