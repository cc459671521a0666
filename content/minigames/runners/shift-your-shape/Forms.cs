/*
 * Builds the racers' bodies as templates, one for each EPlayerType that All yields. A form's
 * method sets the speed limits on its control, builds a model, and passes both to Form with a
 * capsule, a movement clip and a running sound. Form puts the physics on an outer object and the
 * model with its animator on a child, and Controller makes the states that show, move and hide
 * that child. The parts that carry a racer's colour go through Tint, which hands them all the same
 * Paints array.
 */
using TransRun;

namespace Krin.Content.ShiftYourShape;

/// <summary>
/// The seven forms. Each is a body on the racers' layer with its own capsule and speed limits, and a model whose
/// animator plays the show and hide animations that end a form switch through their events. A painted part takes each
/// racer's colour.
/// </summary>
internal static class Forms
{
    /// <summary>
    /// The pop-in overshoots: scale 0 at the start, 1.2 at 0.18 s, then 1 at 0.3 s.
    /// </summary>
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.22f;
    /// <summary>
    /// A share of the clip's length, not seconds: the show event falls at about 0.294 s and the
    /// hide event at about 0.216 s, just inside each clip.
    /// </summary>
    private const float EventShare = 0.98f;

    /// <summary>The glider's body is this thick: its middle then stays below the height at which it counts as aloft.</summary>
    private const float GliderRadius = 0.15f;

    /// <summary>The player's colour, then each rival's, in the order of <see cref="EControlType"/>.</summary>
    public static readonly Color[] RacerColors = [Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple];

    /// <summary>
    /// Made on first use and then kept, one material per entry of RacerColors and in the same
    /// order. The tinted parts share this one array, so a change to it or to a material reaches
    /// them all.
    /// </summary>
    private static Material[] Paints => field ??= [.. RacerColors.Select(color => Material.Lit(color))];

    /// <summary>
    /// Templates are built as the sequence is read, so reading it twice builds two sets.
    /// RootTemplate looks up each form here in GameDefine.PLAYER_DICT for its pool key, so a new
    /// form needs an entry there too.
    /// </summary>
    public static IEnumerable<(EPlayerType Form, Template Template)> All()
    {
        yield return (EPlayerType.Run, Run());
        yield return (EPlayerType.Plane, Plane());
        yield return (EPlayerType.Boat, Boat());
        yield return (EPlayerType.Wing, Wing());
        yield return (EPlayerType.Zuandiji, Drill());
        yield return (EPlayerType.Car, Car());
        yield return (EPlayerType.Bike, Bike());
    }

    /// <summary>
    /// The one form that passes climbs: true, which gives its controller the extra climbing state.
    /// </summary>
    private static Template Run()
    {
        var figure = Person("Runner");
        // The limits are what make a form suit a ground. On the stair the runner's 5 compares with
        // 2 for the plane, the next best, while on flat ground its 5.5 beats only the boat's 4.5.
        var control = new RunControl
        {
            mMaxSpeedInForward = 5.5f,
            mMaxSpeedInPool = 1.5f,
            mMaxSpeedInSinglePlank = 5f,
            mMaxSpeedInElevator = 5f,
            mClimbSpeed = 3f,
        };
        return Form(
            "mode_run",
            control,
            Upright(),
            figure,
            Gait.Person.Clip(Move.Run, "Move"),
            Sounds.Step,
            climbs: true
        );
    }

    private static Template Plane()
    {
        // Wings and tail are a model of their own because tinting works on a whole renderer; the
        // fuselage, cockpit and propeller in the other model keep their colours.
        var paint = new Model()
            .Box((2.2f, 0.08f, 0.45f), Palette.White, at: (0, 0.45f, 0.05f))
            .Box((0.9f, 0.06f, 0.3f), Palette.White, at: (0, 0.55f, -0.6f))
            .Box((0.06f, 0.35f, 0.3f), Palette.White, at: (0, 0.72f, -0.62f));
        var body = new Model()
            .Cylinder(0.2f, 1.4f, Palette.Snow, at: (0, 0.45f, 0), turn: (90, 0, 0), topRadius: 0.12f)
            .Ball(0.26f, Palette.Sky, at: (0, 0.6f, 0.25f))
            .Cylinder(0.05f, 0.5f, Palette.Ink, at: (0, 0.45f, 0.72f), turn: (0, 0, 90));
        var control = new PlaneControl
        {
            mMaxSpeedInForward = 6.5f,
            mMaxSpeedInPool = 3.5f,
            mMaxSpeedInSinglePlank = 1.5f,
            mMaxSpeedInElevator = 2f,
            mUpSpeed = 14f,
            mUpHeight = 1.6f,
        };
        return Form("mode_plane", control, Lying(0.35f), Painted(body, paint), Sway(0.6f, 6), Sounds.Whoosh);
    }

    private static Template Boat()
    {
        // The four-sided cone is turned by 90 degrees to point along z, the way the track runs,
        // and so closes the hull as a bow.
        var paint = new Model()
            .Box((0.7f, 0.3f, 1.2f), Palette.White, at: (0, 0.2f, -0.05f))
            .Cone(0.35f, 0.35f, Palette.White, at: (0, 0.2f, 0.72f), turn: (90, 0, 0), sides: 4);
        var body = new Model()
            .Box((0.5f, 0.25f, 0.5f), Palette.Cream, at: (0, 0.45f, -0.2f))
            .Rod((0, 0.45f, 0.1f), (0, 1.1f, 0.1f), 0.03f, Palette.Bark)
            .Slab(
                [new(0, 0), new(0.45f, 0.1f), new(0, 0.55f)],
                0.03f,
                Palette.White,
                at: (0.02f, 0.55f, 0.1f),
                turn: (0, -90, 0)
            );
        // In the pool 9 is far above the plane's 3.5, the next best, and the low values elsewhere
        // make the boat a poor choice once the water ends.
        var control = new BoatControl
        {
            mMaxSpeedInForward = 4.5f,
            mMaxSpeedInPool = 9f,
            mMaxSpeedInSinglePlank = 1.5f,
            mMaxSpeedInElevator = 1f,
        };
        return Form("mode_boat", control, Lying(0.35f), Painted(body, paint), Bob(0.7f, 0.05f), Sounds.Splash);
    }

    private static Template Wing()
    {
        var glider = new Model().Slab(
            [new(-1.1f, 0), new(0, 0.45f), new(1.1f, 0), new(0, 0.15f)],
            0.05f,
            Palette.White,
            at: (0, 1.35f, -0.1f),
            turn: (90, 0, 0)
        );
        var figure = Person("Glider");
        // The sail hangs on the figure as a child, so it moves and scales with it. The rod goes in
        // as the unpainted body and the sail as the paint; Person has already tinted the figure,
        // so this form has two tinted parts.
        figure.WithChildren(Painted(new Model().Rod((0, 0.95f, 0), (0, 1.33f, 0), 0.02f, Palette.Slate), glider));
        var control = new WingControl
        {
            mMaxSpeedInForward = 6f,
            mMaxSpeedInPool = 1.5f,
            mMaxSpeedInSinglePlank = 1.5f,
            mMaxSpeedInElevator = 1f,
            mWingSpeed = 11f,
        };
        return Form("mode_wing", control, Harness(), figure, Gait.Person.Clip(Move.Run, "Move"), Sounds.Whoosh);
    }

    private static Template Drill()
    {
        var paint = new Model().Box((0.75f, 0.45f, 0.9f), Palette.White, at: (0, 0.45f, -0.1f));
        var body = new Model()
            .Box((0.9f, 0.22f, 1.1f), Palette.Ink, at: (0, 0.11f, 0))
            .Box((0.4f, 0.3f, 0.35f), Palette.Sky, at: (0, 0.8f, -0.25f))
            .Cone(0.3f, 0.6f, Palette.Steel, at: (0, 0.45f, 0.65f), turn: (90, 0, 0), sides: 8);
        var control = new ZuandijiControl
        {
            mMaxSpeedInForward = 7f,
            mMaxSpeedInPool = 1.5f,
            mMaxSpeedInSinglePlank = 1.5f,
            mMaxSpeedInElevator = 1f,
        };
        // The capsule from Lying ends at z 0.7, half its height of 1.4, while the Tip sphere below
        // reaches 0.95 + 0.4 = 1.35. Moving or shrinking either one changes that lead of 0.65.
        var form = Form("mode_zuandiji", control, Lying(0.4f), Painted(body, paint), Sway(0.25f, 3), Sounds.Scrub);
        // The tip meets an obstacle before the body does, and breaks it.
        return form.WithChildren(
            new Template("Tip")
                .OnLayer(GameDefine.LAYER_PLAYER_CONTROL)
                .With(
                    new SphereCollider
                    {
                        Radius = 0.4f,
                        Center = new Vector3(0, 0.45f, 0.95f),
                        IsTrigger = true,
                    }
                )
        );
    }

    private static Template Car()
    {
        var car = Figure.Vehicle("Car", Palette.White);
        // The vehicle comes ready-made, so its body part is tinted in place instead of going
        // through Painted.
        Tint(car.Child(Figure.Body).RequireComponent<MeshRenderer>());
        var control = new CarControl
        {
            mMaxSpeedInForward = 10f,
            mMaxSpeedInPool = 3f,
            mMaxSpeedInSinglePlank = 2f,
            mMaxSpeedInElevator = 1.2f,
        };
        return Form("mode_car", control, Lying(0.4f), car, Gait.Vehicle.Clip(Move.Run, "Move"), Sounds.Scrub);
    }

    private static Template Bike()
    {
        var wheels = new Model()
            .Ring(0.28f, 0.07f, Palette.Ink, at: (0, 0.3f, 0.5f), turn: (0, 90, 0))
            .Ring(0.28f, 0.07f, Palette.Ink, at: (0, 0.3f, -0.45f), turn: (0, 90, 0))
            .Rod((0, 0.3f, 0.5f), (0, 0.85f, 0.35f), 0.035f, Palette.Steel)
            .Rod((-0.2f, 0.88f, 0.35f), (0.2f, 0.88f, 0.35f), 0.03f, Palette.Ink);
        var paint = new Model()
            .Box((0.22f, 0.28f, 0.75f), Palette.White, at: (0, 0.5f, 0))
            .Box((0.2f, 0.1f, 0.35f), Palette.White, at: (0, 0.7f, -0.2f));
        // Scaled to three quarters and lifted to sit on the frame. Person tints the rider as well,
        // so rider and frame both show the racer's colour.
        var rider = Person("Rider").Scaled(0.75f).At(0, 0.28f, -0.15f);
        // The bike's 8 on the planks beats the runner's 5; on flat ground its 9 comes second to
        // the car's 10.
        var control = new BikeControl
        {
            mMaxSpeedInForward = 9f,
            mMaxSpeedInPool = 2.5f,
            mMaxSpeedInSinglePlank = 8f,
            mMaxSpeedInElevator = 1.2f,
        };
        // The rider joins the painted frame under one parent, so the sway and the show and hide
        // scaling move them together.
        var model = Painted(wheels, paint).WithChildren(rider);
        return Form("mode_bike", control, Lying(0.35f), model, Sway(0.3f, 4), Sounds.Scrub);
    }

    /// <summary>The racer's body and its model; the model's animator ends a switch through its events.</summary>
    private static Template Form(
        string name,
        PlayerControl control,
        CapsuleCollider capsule,
        Template model,
        AnimationClip move,
        SoundClip running,
        bool climbs = false
    )
    {
        // Replaces the name the caller gave, so the model child is called the same in each form.
        model.Name = "Model";
        // A ready-made figure may already bring an animator; that one is then reused and given the
        // controller built here.
        var animator = model.GetOrAddComponent<Animator>();
        animator.Controller = Controller(move, climbs);
        // The events in the show and hide clips name this helper's methods, so it sits on the same
        // object as the animator that plays them.
        model.With(new PlayerAniHelper { mPlayerAni = animator });
        capsule.Surface = Surface.Slippery;
        var sound = new SoundSource
        {
            Clip = running,
            Loop = true,
            PlayOnEnable = false,
            Volume = 0.25f,
        };
        // Physics, control and sound stay on the outer object and the animator on the child, so
        // scaling the model to nothing leaves the capsule at its full size.
        return new Template(name)
            .OnLayer(GameDefine.LAYER_PLAYER_CONTROL)
            .With(control, new Body { Mass = 1, Freeze = Turning(control) }, capsule, sound)
            .WithChildren(model);
    }

    /// <summary>Wheels may pitch over, and so roll onto their roofs; every other form stays upright.</summary>
    private static Freeze Turning(PlayerControl control) =>
        control is WheelForm ? Freeze.RotationY | Freeze.RotationZ : Freeze.Rotation;

    /// <summary>
    /// Changes the clip it is given by adding a scale channel to it, so each form should pass a
    /// clip of its own. An empty path in a channel means the animated object itself, here the
    /// model.
    /// </summary>
    private static AnimationController Controller(AnimationClip move, bool climbs)
    {
        // The loop keeps the model at full size, which a hide animation left at nothing when the form was put away.
        move.Channels.Add(Channel.Scale("", (0, 1), (move.Length, 1)));
        var show = new AnimationClip(PlayerAniHelper.ShowAni)
        {
            Length = ShowSeconds,
            Channels = { Channel.Scale("", (0, 0), (ShowSeconds * 0.6f, 1.2f), (ShowSeconds, 1)) },
        }.WithEvent(EventShare, nameof(PlayerAniHelper.OnShowAniComplete));
        var hide = new AnimationClip(PlayerAniHelper.HideAni)
        {
            Length = HideSeconds,
            Channels = { Channel.Scale("", (0, 1), (HideSeconds * 0.4f, 1.15f), (HideSeconds, 0)) },
        }.WithEvent(EventShare, nameof(PlayerAniHelper.OnHideAniComplete));
        var moving = new ControllerState(move);
        // Show runs on into the loop with no condition and no blend. Hide has no way out, so the
        // model stays at scale 0 until another state is played from outside.
        var states = new List<ControllerState>
        {
            moving,
            new(show) { Transitions = { new Transition(move.Name) { Duration = 0 } } },
            new(hide) { Transitions = [] },
        };
        if (climbs)
        {
            var climb = Gait.Person.Clip(Move.Climb, "Climb");
            // Climbing needs the same full-size channel as the loop, for the same reason.
            climb.Channels.Add(Channel.Scale("", (0, 1), (climb.Length, 1)));
            // Transitions find their target by name, so this text must match the name given to the
            // climb clip. The two transitions test the same flag for opposite values, so the flag
            // alone moves the model in and out of climbing.
            moving.Transitions.Add(new Transition("Climb", When.True(PlayerAniHelper.IsClimbing)) { Duration = 0.1f });
            states.Add(
                new(climb)
                {
                    Transitions =
                    {
                        new Transition(move.Name, When.False(PlayerAniHelper.IsClimbing)) { Duration = 0.1f },
                    },
                }
            );
        }
        return new AnimationController("Form") { States = states };
    }

    private static Template Person(string name)
    {
        var figure = Figure.Person(name, new PersonLook(Palette.White) { Headwear = Headwear.Cap });
        Tint(figure.Child(Figure.Body).RequireComponent<MeshRenderer>());
        return figure;
    }

    /// <summary>
    /// Order matters: the first model keeps its own colours, the second becomes the tinted part.
    /// </summary>
    private static Template Painted(Model body, Model paint)
    {
        var painted = paint.ToTemplate("Paint");
        Tint(painted.RequireComponent<MeshRenderer>());
        return new Template("Figure").WithChildren(body.ToTemplate("Body"), painted);
    }

    /// <summary>
    /// Attaches the choice of materials to the part; which racer's colour is shown is not decided
    /// here.
    /// </summary>
    private static void Tint(MeshRenderer part) =>
        part.Owner.AddComponent(new PlayerMaterial { mMatArr = Paints, mBodyRenderer = part });

    /// <summary>
    /// The centre is at half the height, so the capsule's foot rests at the form's origin.
    /// </summary>
    private static CapsuleCollider Upright() =>
        new()
        {
            Radius = 0.3f,
            Height = 1.1f,
            Center = new Vector3(0, 0.55f, 0),
        };

    /// <summary>
    /// The glider's body: a low capsule along its harness, so that its middle sits within a glide's height of the
    /// ground. A glider judges whether it is still in the air from that middle, and one that stood as tall as the
    /// runner would count itself aloft on flat road and keep its wing speed after landing.
    /// </summary>
    private static CapsuleCollider Harness() =>
        new()
        {
            Radius = GliderRadius,
            Height = 1.1f,
            Center = new Vector3(0, GliderRadius, 0),
            Axis = CapsuleAxis.Z,
        };

    /// <summary>
    /// The centre is as high as the radius, so the capsule touches the ground at any thickness:
    /// 0.35 spans heights 0 to 0.7.
    /// </summary>
    private static CapsuleCollider Lying(float radius) =>
        new()
        {
            Radius = radius,
            Height = 1.4f,
            Center = new Vector3(0, radius, 0),
            Axis = CapsuleAxis.Z,
        };

    /// <summary>
    /// Rolls about z to one side and back. The first and last keys match, so the loop has no jump,
    /// and the name must differ from the show, hide and climb clips.
    /// </summary>
    private static AnimationClip Sway(float seconds, float degrees) =>
        new("Move")
        {
            Loops = true,
            Length = seconds,
            Channels = { Channel.Rotation("", (0, 0, 0, 0), (seconds / 2, 0, 0, degrees), (seconds, 0, 0, 0)) },
        };

    /// <summary>
    /// Writes only the height, relative to where the model rests, so its place on the other axes is
    /// left alone.
    /// </summary>
    private static AnimationClip Bob(float seconds, float height) =>
        new("Move")
        {
            Loops = true,
            Length = seconds,
            Channels = { Channel.Position("", (0, 0), (seconds / 2, height), (seconds, 0)).Only(Axes.Y).Relative() },
        };
}
