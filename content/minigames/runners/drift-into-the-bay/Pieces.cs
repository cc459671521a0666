/*
 * Turns the plans of a stage into templates with their models, colliders and ZuvazIvez components
 * already wired together. Most builders are independent, but Truck makes its bed from Bay and then
 * ties those bays to itself, and both Bay and ParkedCar draw their lines with Paint. Components
 * that refer to a template's transform or to a sibling get that reference after the template
 * exists. Models stand with their foot at zero and face along Z, so a yaw from the plan turns
 * model, collider and children together.
 */
using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>What the lots are made of: the car to park, bays, parked cars, cones, hedges, ramps, trucks and traffic.</summary>
internal static class Pieces
{
    /// <summary>
    /// Sizes the drawn vehicle only. Colliders take their measures from Tuning, so a change here
    /// needs a matching one there.
    /// </summary>
    private const float CarScale = 4.1f;
    private const float BayLine = 0.14f;
    private const float TriggerHeight = 2.5f;
    /// <summary>
    /// The bed's slab is 0.3 thick and centred 0.15 below this height, so its top is level with the
    /// bays placed on it.
    /// </summary>
    private const float BedHeight = 0.9f;
    private const float CabGap = 3.9f;

    /// <summary>How far ahead of its bed's middle a truck's cab stands, and how far round it the cab reaches.</summary>
    public const float CabAhead = CabGap + 1.2f;
    /// <summary>
    /// The cab's solid is 2.6 square, with half a diagonal of about 1.84, so a circle of this
    /// radius covers it at any yaw.
    /// </summary>
    public const float CabReach = 1.85f;
    private const float TruckDrive = 30;
    private const float TruckSeconds = 1.6f;
    private const float TrainLeg = 4;
    private const float RampLift = 0.45f;

    /// <summary>A ramp's footprint, across and along the way onto it, and the depth of a hedge across its length.</summary>
    public const float RampWidth = 3;
    public const float RampLength = 3.4f;
    public const float HedgeDepth = 0.9f;

    /// <summary>
    /// Car numbers its models and trails by position in this table, and ParkedCar steps through it,
    /// so a new order or length changes both.
    /// </summary>
    private static readonly (Color Paint, VehicleKind Kind)[] Looks =
    [
        (Palette.Red, VehicleKind.Car),
        (Palette.Yellow, VehicleKind.Car),
        (Palette.Blue, VehicleKind.Car),
        (Palette.Teal, VehicleKind.Car),
        (Palette.Orange, VehicleKind.Car),
        (Palette.Purple, VehicleKind.Car),
        (Palette.White, VehicleKind.PoliceCar),
        (Palette.Pink, VehicleKind.Car),
    ];

    private static Vector3 CarBox => new(Tuning.CarWidth, Tuning.CarHeight, Tuning.CarLength);

    /// <summary>The car that every stage copies: eight looks and eight trails, one of each shown by the level.</summary>
    public static Template Car()
    {
        var models = Looks
            .Select((look, i) => Figure.Vehicle($"Model{i}", look.Paint, look.Kind).Scaled(CarScale))
            .ToList();
        // Built from the same table as the models, so trail i belongs to model i. Each starts
        // inactive, at the car's tail.
        var trails = Looks
            .Select(
                (look, i) =>
                    new Template($"Trail{i}")
                        .At(0, 0.2f, -Tuning.CarLength / 2)
                        .WithChildren(
                            Effects.Trail("Left", Palette.Steel, 3).At(-0.8f, 0, 0),
                            Effects.Trail("Right", Palette.Steel, 3).At(0.8f, 0, 0)
                        )
                        .Inactive()
            )
            .ToList();
        var start = new Template("Start").At(Tuning.StartMark);
        var car = new ZuvazIvezCar { CarModels = [.. models], TrailPS = [.. trails] };
        // Freezing X and Z keeps the car from pitching or rolling, leaving only turns about the
        // vertical. The collider is raised by half its height so that its underside meets the
        // ground.
        var template = new Template("Car")
            .Tagged(ZuvazIvezTags.PlayerCar)
            .With(
                car,
                new Body
                {
                    Mass = Tuning.CarMass,
                    Drag = Tuning.CarDrag,
                    AngularDrag = 2,
                    Freeze = Freeze.RotationX | Freeze.RotationZ,
                },
                new BoxCollider
                {
                    Size = CarBox,
                    Center = new Vector3(0, Tuning.CarHeight / 2, 0),
                    Surface = Surface.Slippery,
                }
            )
            .WithChildren(models)
            .WithChildren(trails)
            .WithChildren(start);
        (car.CCcarTrans, car.CCstartTrans) = (template.Transform, start.Transform);
        return template;
    }

    /// <summary>
    /// A free bay: painted lines, a glow, and over the whole of it the trigger that looks at the cars in it; the bay takes
    /// the first that stands mostly within its lines.
    /// </summary>
    public static Template Bay(string name, BayPlan plan, Look look, bool isCourseFive)
    {
        var fireworks = Effects.Confetti("Fireworks", 1.5f).Waiting();
        // Outline has the same width and length as the trigger below, so the area that is tested
        // and the area that is painted stay the same size.
        var bay = new ZuvazIvezKuang
        {
            IsCourseFive = isCourseFive,
            Outline = new Vector2(LevelPlanner.BayWidth, LevelPlanner.BayLength),
            FireWorks = [fireworks.RequireComponent<ParticleEmitter>()],
        };
        return new Template(name)
            .At(plan.At.X, 0, plan.At.Y)
            .Turned(0, plan.Yaw, 0)
            .With(
                bay,
                new BoxCollider
                {
                    IsTrigger = true,
                    Size = new Vector3(LevelPlanner.BayWidth, TriggerHeight, LevelPlanner.BayLength),
                    Center = new Vector3(0, TriggerHeight / 2, 0),
                }
            )
            .WithChildren(Paint(look, isCourseFive ? Palette.Gold : Palette.Yellow), fireworks);
    }

    /// <summary>The lines of a bay and its glow, which says that it is free.</summary>
    public static Template Paint(Look look, Color? glow)
    {
        // Lines are centred on the bay's edge and so reach 0.07 to either side of it. The glow
        // stops 0.2 short of the edge and lies lower than the lines, which keeps it inside them. A
        // null glow leaves the lines alone.
        float w = LevelPlanner.BayWidth,
            l = LevelPlanner.BayLength;
        var paint = new Model()
            .Box((w, 0.02f, BayLine), look.Lines, (0, 0.02f, l / 2))
            .Box((w, 0.02f, BayLine), look.Lines, (0, 0.02f, -l / 2))
            .Box((BayLine, 0.02f, l), look.Lines, (w / 2, 0.02f, 0))
            .Box((BayLine, 0.02f, l), look.Lines, (-w / 2, 0.02f, 0));
        if (glow is { } color)
            paint.Box((w - 0.4f, 0.015f, l - 0.4f), color.WithAlpha(0.55f), (0, 0.015f, 0));
        return paint.ToTemplate("Paint").Shadowless();
    }

    /// <summary>A car parked in the bay beside a free one: its physics wake only while it is seen.</summary>
    public static Template ParkedCar(int index, Vector2 at, float yaw, Look look)
    {
        // Steps of 3 through eight looks give 1, 4, 7, 2, 5, 0, 3, 6, so eight cars pass before
        // one repeats. A table whose length divides by 3 would break this: nine looks would show
        // only three.
        var (paint, kind) = Looks[(index * 3 + 1) % Looks.Length];
        var shade = new Model().Patch((Tuning.CarWidth + 0.3f, Tuning.CarLength + 0.3f), Palette.Ink.WithAlpha(0.35f));
        // The shade is drawn by the root itself, which puts a renderer on the same object as
        // ZuvazIvezRenderCar and the body. The body starts kinematic and without gravity, so the
        // car rests where it is placed.
        var parked = new Template($"Parked{index}")
            .At(at.X, 0, at.Y)
            .Turned(0, yaw, 0)
            .With(shade.ToRenderer())
            .With(
                new ZuvazIvezRenderCar(),
                new Body
                {
                    Mass = Tuning.CarMass,
                    IsKinematic = true,
                    UseGravity = false,
                }
            )
            .WithSolidBox(CarBox, (0, Tuning.CarHeight / 2, 0))
            .WithChildren(Figure.Vehicle("Model", paint.Darker(0.15f), kind).Scaled(CarScale), Paint(look, null));
        // The body is created inside the chain above, so it can be handed to the component only
        // now.
        parked.RequireComponent<ZuvazIvezRenderCar>().rb = parked.RequireComponent<Body>();
        return parked;
    }

    /// <summary>A cone that a car only glances off.</summary>
    public static Template Cone(int index, Vector2 at, Look look)
    {
        // The white band is slightly wider than the cone it wraps, or it would be hidden: at its
        // foot, 0.59 up, the cone's radius is 0.23 and the band's 0.24.
        var model = new Model()
            .Box((0.9f, 0.08f, 0.9f), Palette.Ink, (0, 0.04f, 0))
            .Cone(0.4f, 1.2f, look.Cones, (0, 0.68f, 0))
            .Cylinder(0.24f, 0.14f, Palette.White, (0, 0.66f, 0), topRadius: 0.2f);
        return model
            .ToTemplate($"Cone{index}")
            .Tagged(ZuvazIvezTags.Soft)
            .At(at.X, 0, at.Y)
            .WithSolidBox((0.9f, 1.2f, 0.9f), (0, 0.6f, 0));
    }

    /// <summary>A low hedge, soft to a car: a row of bushes across the way that it faces.</summary>
    public static Template Hedge(int index, Vector2 at, float yaw, float length)
    {
        var model = new Model();
        // A length of 3 puts bushes at -1.5, -0.8, -0.1, 0.6 and 1.3, so the row may end a little
        // short of the solid box, which has the full length. A length of 0 still gives one bush.
        for (float x = -length / 2; x <= length / 2; x += 0.7f)
            model.Add(Props.Bush(), (x, 0, 0), scale: (1.4f, 1, 1.4f));
        return model
            .ToTemplate($"Hedge{index}")
            .Tagged(ZuvazIvezTags.Soft)
            .At(at.X, 0, at.Y)
            .Turned(0, yaw, 0)
            .WithSolidBox((length, 0.7f, HedgeDepth), (0, 0.35f, 0));
    }

    /// <summary>A ramp: a car that runs onto it leaps.</summary>
    public static Template Ramp(int index, Vector2 at, float yaw)
    {
        // Only the drawing slopes, by 9 degrees. The solid is a level block 0.35 high, and the
        // lift is a separate number given to ZuvazIvezTiaoban.
        var model = new Model()
            .Box((RampWidth, 0.5f, RampLength), Palette.Yellow, (0, 0.1f, 0), (-9, 0, 0), bevel: 0.05f)
            .Pair(side => side.Box((0.3f, 0.52f, RampLength), Palette.Ink, (1.4f, 0.11f, 0), (-9, 0, 0)));
        return model
            .ToTemplate($"Ramp{index}")
            .Tagged(ZuvazIvezTags.Ramp)
            .At(at.X, 0, at.Y)
            .Turned(0, yaw, 0)
            .With(new ZuvazIvezTiaoban { TiaobanUPH = RampLift })
            .WithSolidBox((RampWidth, 0.35f, RampLength), (0, 0.175f, 0));
    }

    /// <summary>A car transporter whose bed is a bay; once loaded it drives off along its length.</summary>
    public static Template Truck(int index, TruckPlan plan, Look look)
    {
        // It faces, and leaves, away from where the cars start.
        float ahead = (Quaternion.Euler(0, plan.Yaw, 0) * Vector3.UnitZ).Z >= 0 ? 1 : -1;
        var rig = new Template("Rig");
        var bays = Enumerable
            .Range(0, plan.Bays)
            .Select(i =>
                Bay(
                        $"TruckBay{i}",
                        new BayPlan(new Vector2(0, -i * LevelPlanner.BayLength), 0, OnTruck: true),
                        look,
                        false
                    )
                    .At(0, BedHeight, -ahead * i * LevelPlanner.BayLength)
            )
            .ToList();
        float bedLength = plan.Bays * LevelPlanner.BayLength;
        // The bed is moved back by half of what the further bays add, so the first bay stays at
        // the rig's origin. Two bays of length 7 make 14, centred at -3.5.
        var body = new Model()
            .Box(
                (LevelPlanner.BayWidth + 0.3f, 0.3f, bedLength + 0.6f),
                Palette.Steel.Darker(0.2f),
                (0, BedHeight - 0.15f, -(bedLength - LevelPlanner.BayLength) / 2)
            )
            .Box((2.6f, 2.6f, 2.6f), Palette.Red, (0, 1.5f, CabAhead), bevel: 0.2f)
            .Box((2.4f, 1, 0.2f), Palette.Sky.Lighter(0.3f), (0, 2.1f, CabGap + 2.5f));
        foreach (float z in (float[])[CabAhead, 0, -bedLength + 1.5f])
            body.Pair(side => side.Cylinder(0.5f, 0.4f, Palette.Ink, (1.4f, 0.5f, z), (0, 0, 90), sides: 12));
        // The cab alone gets a solid here. The bed is merely drawn, so it does not block a car on
        // its way into a bay.
        rig.WithChildren(
            body.ToTemplate("Body"),
            new Template("Cab").At(0, 1.5f, CabAhead).WithSolidBox((2.6f, 2.8f, 2.6f))
        );
        rig.WithChildren(bays);
        var truck = new ZuvazIvezTruck { NeedCar = plan.Bays };
        var animator = new Animator { Controller = Drive(ahead) };
        truck.animator = animator;
        var made = new Template($"Truck{index}")
            .At(plan.At.X, 0, plan.At.Y)
            .Turned(0, plan.Yaw, 0)
            .With(truck, animator)
            .WithChildren(rig);
        // The truck is made after its bays, so the link back to it is set here. NeedCar equals the
        // number of bays linked.
        foreach (var bay in bays)
        {
            var kuang = bay.RequireComponent<ZuvazIvezKuang>();
            (kuang.IsKache, kuang.parkTruck) = (true, truck);
        }
        return made;
    }

    /// <summary>
    /// The channels find their target by the name "Rig", so that child must keep it. Moving the rig
    /// rather than the truck's root carries body, cab and bays along. The offset is local, hence
    /// the sign: at a yaw of 180, ahead is -1 and a local -30 becomes +30 in the stage. Drive has
    /// no transition out, so a truck leaves once.
    /// </summary>
    private static AnimationController Drive(float ahead)
    {
        var park = new AnimationClip("Park") { Channels = { Channel.Position("Rig", (0, Vector3.Zero)) } };
        // It drives off out of the way and is gone, with the cars that it took.
        var drive = new AnimationClip("Drive")
        {
            Channels =
            {
                Channel.Position("Rig", (0, Vector3.Zero), (TruckSeconds, new Vector3(0, 0, ahead * TruckDrive))),
                Channel.Active("Rig", (0, 1f), (TruckSeconds, 0f)),
            },
        };
        var controller = new AnimationController("Truck");
        controller.States.Add(
            new ControllerState(park)
            {
                Transitions = { new Transition("Drive", When.Triggered(ZuvazIvezTruck.MoveTrigger)) },
            }
        );
        controller.States.Add(new ControllerState(drive));
        return controller;
    }

    /// <summary>A car of the traffic, facing the way it first goes, with its line's ends as its first two children.</summary>
    public static IEnumerable<Template> Traffic(int index, int stage, TrafficPlan plan, Look look)
    {
        var paint = Palette.Bright[(index + stage * 3) % Palette.Bright.Count];
        var enemy = new ZuvazIvezEnemyCar
        {
            CarType = plan.Kind,
            DelayTime = plan.Delay,
            levelID = stage + 1,
        };
        var trail = Effects.Trail("Trail", Palette.Steel, 3).At(0, 0.2f, -2).Inactive();
        enemy.trailPs = [trail];
        string name = plan.IsTrain ? $"{ZuvazIvezEnemyCar.TrainName}{index}" : $"Traffic{index}";
        float scale = plan.IsTrain ? CarScale * 1.3f : CarScale;
        var model = Figure
            .Vehicle("Model", plan.IsTrain ? Palette.Teal : paint, plan.IsTrain ? VehicleKind.Bus : VehicleKind.Car)
            .Scaled(scale);
        // Grows by the same 1.3 as the train's model, so the solid keeps pace with what is drawn.
        var box = plan.IsTrain ? CarBox * 1.3f : CarBox;
        var car = new Template(name).Tagged(ZuvazIvezTags.Traffic);
        // Point02 lies straight ahead by the length of the way, and the yaw turns it onto plan.To.
        // From (-8, 12) to (8, 12) the way is (16, 0), the yaw 90 and the point 16 ahead. The
        // points are added before the model and trail because they must be the first two children.
        if (plan.Kind == ECarType.Straight)
        {
            var way = plan.To - plan.From;
            float yaw = MathF.Atan2(way.X, way.Y) * Maths.RadiansToDegrees;
            car.At(plan.From.X, 0, plan.From.Y)
                .Turned(0, yaw, 0)
                .WithChildren(new Template("Point01"), new Template("Point02").At(0, 0, way.Length()));
            if (plan.IsTrain)
                enemy.MoveTime = TrainLeg;
        }
        else
        {
            // The car starts one radius to the right of the centre. With a radius of 6 the
            // island's is 4 and its square solid 5.6 wide, so the corners reach 3.96, just inside
            // the rim. The centre is a separate template beside the car, and the car's two points
            // stay at its own origin.
            var centre = new Template($"Centre{index}")
                .At(plan.From.X, 0, plan.From.Y)
                .WithChildren(Island(plan.Radius - 2));
            (enemy.circleModel, enemy.r, enemy.RotateSpeed, enemy.changeAngle) = (
                centre.Transform,
                plan.Radius,
                plan.LapSeconds,
                30
            );
            car.At(plan.From.X + plan.Radius, 0, plan.From.Y)
                .WithChildren(new Template("Point01"), new Template("Point02"));
            yield return centre;
        }
        // With everything frozen and no gravity, a collision cannot push the car off its path; its
        // movement is left to the enemy component.
        car.With(
                enemy,
                new Body
                {
                    Freeze = Freeze.All,
                    UseGravity = false,
                    Mass = Tuning.CarMass,
                }
            )
            .WithSolidBox(box, (0, box.Y / 2, 0))
            .WithChildren(model, trail);
        yield return car;
    }

    /// <summary>The planted island that circling traffic goes round; a car only brushes its edge.</summary>
    private static Template Island(float radius) =>
        new Model()
            .Cylinder(radius, 0.3f, Palette.Stone, (0, 0.15f, 0), sides: 24)
            .Cylinder(radius - 0.3f, 0.32f, Palette.Grass, (0, 0.17f, 0), sides: 24)
            .Add(Props.Tree(), (0, 0.3f, 0), scale: 2.5f)
            .ToTemplate("Island")
            .Tagged(ZuvazIvezTags.Soft)
            .WithSolidBox((radius * 1.4f, 1, radius * 1.4f), (0, 0.5f, 0));
}
