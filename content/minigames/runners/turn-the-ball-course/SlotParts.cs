/*
 * Builds the templates of a ball course: the slots that hang from its axle, the end box and the
 * ball itself. Each slot's origin is the axle, so heights are negative and are measured from
 * PlateY, the middle of a landing plate. The slot methods make a game component, fill its fields
 * with parts of the same template, and pass it to Slot, which adds the arm and the landing
 * trigger. EndBox hangs from the same axle but assembles its own parts, because its arm runs down
 * to a floor instead of a plate.
 */
using BallCourse;

namespace Krin.Content.TurnTheBallCourse;

/// <summary>
/// The slots of a course. Each hangs from the course's axle on an arm, its landing plate at the height of the ball's
/// path when the slot is turned straight down, and its landing collider named for what it is.
/// </summary>
internal static class SlotParts
{
    public const float AxleHeight = 3.052f;
    public const float PlateDepth = 1.1f;
    private const float PlateThickness = 0.14f;
    private const float ArmRadius = 0.05f;
    private const float LabelHeight = 0.42f;
    private const float LabelAside = 0.36f;

    /// <summary>
    /// How thick a fever dot's trigger is. Thin, so that its top lies below a ball standing on the landing point: a
    /// ray from inside a trigger does not find it, and a ball that steps in after a fall is tested from there.
    /// </summary>
    private const float DotThickness = 0.1f;

    public static readonly Color Arm = Palette.Steel;
    public static readonly Color HitTint = Palette.Yellow.Lighter(0.5f);

    /// <summary>The plate's width for each shape, in the order of <see cref="PlatformType"/>.</summary>
    public static readonly float[] Widths = [1.3f, 0.62f, 0.95f, 0.95f, 0.62f, 1.3f];

    /// <summary>Where a ball of the stack rests on a plate: its centre on the path, its bottom on the plate.</summary>
    private const float PlateTop = 0.05f;

    /// <summary>
    /// The middle of the plate, seen from the axle: 0.05 - 3.052 - 0.07 = -3.072. Half a thickness
    /// higher, at -3.002, is the surface that things stand on, which is why PlateThickness / 2 is
    /// added wherever a part rests on the plate.
    /// </summary>
    public static float PlateY => PlateTop - AxleHeight - PlateThickness / 2;

    /// <summary>
    /// Makes an arithmetic slot with a look for each of the platform types, of which just the
    /// chosen one is left active. The landing trigger takes the chosen shape's width, for example
    /// 0.62 for ShortW, so the active look and the trigger agree.
    /// </summary>
    public static Template Operation(CalType kind, int num, PlatformType shape)
    {
        var platform = new Platform
        {
            mCalType = kind,
            num = num,
            mType = shape,
            NormalColor = PlateColor(kind),
            HitColor = HitTint,
            Text_BuffColor = Palette.White,
            Text_DeBuffColor = Palette.White,
        };
        var label = Label(Operation(kind, num));
        platform.textNum = label.RequireComponent<Text3D>();
        // The shapes come in the order of the enum's values, and the two assignments below pick
        // them by position. A reordered PlatformType would put looks into the wrong fields and
        // also break the match with Widths.
        var shapes = Enum.GetValues<PlatformType>().Select(type => Shape(type, PlateColor(kind))).ToArray();
        (platform.Obj_LongW, platform.Obj_ShortW, platform.Obj_MidW) = (shapes[0], shapes[1], shapes[2]);
        (platform.Obj_BounceMid, platform.Obj_BounceShort, platform.Obj_BounceLong) = (shapes[3], shapes[4], shapes[5]);
        // Here type is the position in the array, not an enum value, so it is compared with the
        // shape as a number.
        foreach (var (type, template) in shapes.Index())
            if (type != (int)shape)
                template.Inactive();
        return Slot("Platform", platform, Widths[(int)shape], "PlatformCollider")
            .WithChildren(shapes)
            .WithChildren(label);
    }

    private static string Operation(CalType kind, int num) => Arithmetic.Label(kind, num);

    /// <summary>
    /// A kind without a colour of its own falls through to sky blue instead of throwing.
    /// </summary>
    private static Color PlateColor(CalType kind) =>
        kind switch
        {
            CalType.Add => Palette.Green,
            CalType.Multiplication => Palette.Teal,
            CalType.Minus => Palette.Red,
            CalType.Division => Palette.Purple,
            _ => Palette.Sky,
        };

    /// <summary>
    /// Makes one look of a platform: a bare plate for the types before BounceMid, a plate with a
    /// spring pad for the rest. The comparison relies on the enum listing the plain types first.
    /// </summary>
    private static Template Shape(PlatformType type, Color color)
    {
        float width = Widths[(int)type];
        var plate = Plate("Ban", width, color);
        var shape = new Template($"Obj_{type}");
        if (type < PlatformType.BounceMid)
            return shape.WithChildren(plate);
        // The spring scales with the plate: at a width of 0.95 its disc has a radius of 0.304. The
        // disc is 0.08 high and its middle lies 0.04 above the plate's top, so it stands on the
        // plate without sinking in.
        var spring = new Model()
            .Cylinder(width * 0.32f, 0.08f, Palette.Gold, at: (0, PlateY + PlateThickness / 2 + 0.04f, 0))
            .Ring(width * 0.22f, 0.04f, Palette.Orange, at: (0, PlateY + PlateThickness / 2 + 0.1f, 0));
        var bounce = new AnimationClip("Bounce")
        {
            Length = 0.4f,
            Channels = { Channel.Scale("", (0, 1), (0.12f, 1.25f), (0.4f, 1)) },
        };
        // The animator sits on the pad, and the plate is its sibling, so the bounce scales the
        // spring and leaves the plate as it is.
        var pad = new Template("Pad")
            .WithChildren(spring.ToTemplate("Spring"))
            .With(
                new Animator { Controller = new AnimationController("Pad") { States = [new ControllerState(bounce)] } }
            );
        return shape.WithChildren(pad, plate);
    }

    /// <summary>
    /// Makes a fever slot with a scoring dot at dotX along the plate. The same dotX places the dot
    /// and goes into PonitX, so the component's figure matches what is seen.
    /// </summary>
    public static Template Fever(float dotX)
    {
        // The quarter turn about X lays the sprite flat, and it also stands the trigger's third
        // size upright. DotThickness is therefore its height, and its top lies 0.01 + 0.05 = 0.06
        // above the plate.
        var dot = new Template("FeverPoint")
            .OnLayer(LayerDefine.LAYER_Fever)
            .At(dotX, PlateY + PlateThickness / 2 + 0.01f, 0)
            .Turned(90, 0, 0)
            .With(new SpriteRenderer { Sprite = Dot, Color = Palette.White }, out var sprite)
            .WithTriggerBox((0.28f, 0.28f, DotThickness));
        var fever = new FeverPlatform
        {
            ObjFeverPoint = sprite,
            PonitColor = Palette.Gold,
            PonitX = dotX,
            NormalColor = Palette.Navy,
            HitColor = Palette.Pink,
        };
        return Slot("Fever", fever, Widths[(int)PlatformType.LongW], "FeverCollider")
            .WithChildren(Plate("Ban", Widths[(int)PlatformType.LongW], Palette.Navy.Lighter(0.2f)), dot);
    }

    /// <summary>
    /// Makes a reward slot in two levels: an outer template for the course to turn, and a body
    /// inside it that holds the component, the plate and the trigger. With a single level, the turn
    /// set on the body below would be overwritten or mixed with the course's own.
    /// </summary>
    public static Template Reward()
    {
        var label = Label("+5");
        var spc = new SpcPlatform { mCalType = CalType.Add, textNum = label.RequireComponent<Text3D>() };
        var sparkle = Waiting(Effects.Sparkle("Sparkle", Palette.Gold).At(0, PlateY + 0.3f, 0));
        var body = Slot("Body", spc, Widths[(int)PlatformType.MidW], "SpcCollider")
            .WithChildren(Plate("Ban", Widths[(int)PlatformType.MidW], Palette.Gold), label, sparkle);
        // The course turns a reward slot by a fixed quarter turn on top of the course's own turn: undo that here.
        body.Transform.LocalRotation = Quaternion.Inverse(Quaternion.Euler(-90, 90, -90));
        // The component's Obj_MidW is the whole body, arm and label included, and not just the
        // plate. It can be set only now, since Slot needs the component before the body exists.
        spc.Obj_MidW = body;
        return new Template("SpcPlatform").WithChildren(body);
    }

    /// <summary>
    /// Makes a cup with two looks in the same place, the open one active and the closed one waiting
    /// inactive. The capacity goes both into num and onto the sign.
    /// </summary>
    public static Template Cup(int capacity)
    {
        // The invariant culture keeps the written number the same whatever the language of the
        // machine.
        var label = Label(capacity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var cup = new SingleCup { num = capacity, textNum = label.RequireComponent<Text3D>() };
        float y = PlateY + PlateThickness / 2;
        var open = new Model()
            .Cylinder(0.42f, 0.05f, Palette.Orange, at: (0, y + 0.025f, 0))
            .Cylinder(0.46f, 0.42f, Palette.Orange.WithAlpha(1), at: (0, y + 0.21f, 0), topRadius: 0.52f)
            .Ring(0.5f, 0.04f, Palette.Gold, at: (0, y + 0.42f, 0))
            .ToTemplate("Cup");
        // The walls repeat the open cup's measures, so swapping the looks does not shift the
        // outline. The lid is 0.06 thick with its middle at 0.45, so its underside meets the
        // walls' top at 0.42.
        var full = new Model()
            .Cylinder(0.46f, 0.42f, Palette.Stone, at: (0, y + 0.21f, 0), topRadius: 0.52f)
            .Cylinder(0.54f, 0.06f, Palette.Slate, at: (0, y + 0.45f, 0))
            .ToTemplate("Bounse")
            .Inactive();
        (cup.Cup, cup.Bounse) = (open, full);
        // This adds to the place Label has already chosen, which keeps its sideways and forward
        // shift while the sign rises from 0.42 to 0.77 above PlateY, clear of the rim.
        label.Transform.LocalPosition += new Vector3(0, 0.35f, 0);
        return Slot("Cup", cup, 1.0f, "CupCollider").WithChildren(Plate("Ban", 1.0f, Palette.Slate), open, full, label);
    }

    public static Template Finish()
    {
        var finish = new Finish { NormalColor = Palette.White, HitColor = Palette.Gold };
        var checks = new Model();
        const int Squares = 6;
        // Six squares fill the plate exactly: each is 1.3 / 6, about 0.217, wide and 1.1 / 6,
        // about 0.183, deep. The half added to i and j below gives a square's middle, so the first
        // lies at x = -0.65 + 0.108 = -0.542.
        float size = Widths[0] / Squares;
        for (int i = 0; i < Squares; i++)
        for (int j = 0; j < Squares; j++)
            checks.Box(
                (size, 0.02f, PlateDepth / Squares),
                (i + j) % 2 == 0 ? Palette.Ink : Palette.White,
                at: (
                    -Widths[0] / 2 + size * (i + 0.5f),
                    PlateY + PlateThickness / 2 + 0.01f,
                    -PlateDepth / 2 + PlateDepth / Squares * (j + 0.5f)
                ),
                bevel: 0
            );
        return Slot("Finish", finish, Widths[0], "FinishCollider")
            .WithChildren(Plate("Ban", Widths[0], Palette.White), checks.ToTemplate("Checks"));
    }

    /// <summary>
    /// Makes the box that ends the course. The walls are drawn in one model but collide as separate
    /// solid boxes, and the landing trigger spans the whole opening at plate height.
    /// </summary>
    public static Template EndBox()
    {
        const float Size = 1.6f;
        float floor = PlateY - 0.6f;
        var box = new LevelEndBox();
        var walls = new Template("Walls").OnLayer(LayerDefine.LAYER_EndBox);
        var model = new Model().Box((Size, 0.1f, Size), Palette.Wood, at: (0, floor, 0));
        // Each row holds a wall's x, z, width and depth. The look and the solid box are made from
        // the same row, so they cannot drift apart. A wall rises 0.7 from the floor, which puts
        // its rim 0.1 above PlateY.
        foreach (
            var (x, z, w, d) in new (float, float, float, float)[]
            {
                (-Size / 2, 0, 0.1f, Size),
                (Size / 2, 0, 0.1f, Size),
                (0, -Size / 2, Size, 0.1f),
                (0, Size / 2, Size, 0.1f),
            }
        )
        {
            model.Box((w, 0.7f, d), Palette.Orange.Darker(0.1f), at: (x, floor + 0.35f, z));
            walls.WithChildren(
                new Template("Wall")
                    .OnLayer(LayerDefine.LAYER_EndBox)
                    .At(x, floor + 0.35f, z)
                    .WithSolidBox((w, 0.7f, d))
            );
        }
        walls.WithChildren(
            new Template("Floor").OnLayer(LayerDefine.LAYER_EndBox).At(0, floor, 0).WithSolidBox((Size, 0.1f, Size))
        );
        var mouth = new Template("BallPos").At(0, PlateY + 0.5f, 0);
        // Six points in two rows of three: i % 3 gives the column and the whole-number division i
        // / 3 the row. Point 4, for example, lies at x = -0.4 + 0.4 = 0 and z = -0.3 + 0.6 = 0.3.
        var drops = Enumerable
            .Range(0, 6)
            .Select(i => new Template($"Drop{i}").At(-0.4f + 0.4f * (i % 3), PlateY + 0.2f, -0.3f + 0.6f * (i / 3)))
            .ToArray();
        // These fields refer to the very templates added as children below, so the points move
        // with the box when the course turns.
        box.ballPos = mouth.Transform;
        box.pos = [.. drops.Select(drop => drop.Transform)];
        var confetti = Waiting(Effects.Confetti("Confetti").At(0, PlateY + 0.8f, 0));
        var collider = new Template("LevelEndBoxCollider")
            .OnLayer(LayerDefine.LAYER_Collider)
            .At(0, PlateY, 0)
            .WithTriggerBox((Size, 0.3f, Size));
        return new Template("EndBox")
            .With(box)
            .WithChildren(ArmModel(floor), model.ToTemplate("Box"), walls, mouth, collider, confetti)
            .WithChildren(drops);
    }

    /// <summary>A ball of the stack, with the three skins that the levels take in turn.</summary>
    public static Template Ball()
    {
        Color[] skins = [Palette.Red, Palette.Blue, Palette.Gold];
        var looks = skins
            .Select(
                (color, i) =>
                    new Model()
                        .Ball(0.3f, color)
                        .Ball(0.09f, color.Lighter(0.6f), at: (-0.06f, 0.07f, -0.08f))
                        .ToTemplate($"Skin{i}")
            )
            .ToArray();
        var ball = new BallCourse.Ball { BallSkin = looks };
        // The body is kinematic, so gravity and pushes do not move the ball while that flag stays
        // set. All the skins are left active here, and BallSkin hands them to the component in the
        // order of the colours above.
        return new Template("Ball")
            .OnLayer(LayerDefine.LAYER_Ball)
            .With(ball, new Body { IsKinematic = true, Mass = 0.2f }, new SphereCollider { Radius = 0.15f })
            .WithChildren(looks);
    }

    /// <summary>An effect that plays only when the slot's landing sets it off.</summary>
    private static Template Waiting(Template effect)
    {
        // Inactive children are searched too, since an emitter under one would otherwise keep its
        // setting and play as soon as it was enabled.
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            emitter.PlayOnEnable = false;
        return effect;
    }

    /// <summary>
    /// Gives a slot what the kinds share: its component on the root, the arm, and a landing trigger
    /// on a named child. The trigger is 0.3 high about the plate's middle, so it reaches 0.08 above
    /// the plate's top.
    /// </summary>
    private static Template Slot(string name, Component slot, float width, string colliderName) =>
        new Template(name)
            .With(slot)
            .WithChildren(
                ArmModel(PlateY),
                new Template(colliderName)
                    .OnLayer(LayerDefine.LAYER_Collider)
                    .At(0, PlateY, 0)
                    .WithTriggerBox((width, 0.3f, PlateDepth))
            );

    /// <summary>
    /// Expects a negative height, since down is measured from the axle. For PlateY the arm is 3.072
    /// long with its middle at -1.536, so it runs from the axle to the plate.
    /// </summary>
    private static Template ArmModel(float down) =>
        new Model().Cylinder(ArmRadius, -down, Arm, at: (0, down / 2, 0)).ToTemplate("Arm").Shadowless();

    /// <summary>
    /// The box itself is white, and the plate's colour comes from its material.
    /// </summary>
    private static Template Plate(string name, float width, Color color) =>
        new Template(name).With(
            new Model()
                .Box((width, PlateThickness, PlateDepth), Palette.White, at: (0, PlateY, 0))
                .ToRenderer(Material.Lit(color))
        );

    // Off the middle, to the side the camera looks from: the arm of the slot in front, seen a little from the right,
    // then stands to the left of the figure instead of over its sign.
    private static Template Label(string text) =>
        Ui.Sign("Label", text, LabelHeight, Palette.White)
            .At(LabelAside, PlateY + 0.42f, -PlateDepth / 2 + 0.1f)
            .Turned(25, 0, 0)
            .Shadowless();

    /// <summary>
    /// Drawn at the first use and kept, so later fever slots share one sprite.
    /// </summary>
    private static Sprite Dot =>
        field ??= Art.Sprite(
            "FeverDot",
            64,
            64,
            pen => pen.Circle((32, 32), 30, Palette.White).Circle((32, 32), 18, Palette.Pink)
        );
}
