/*
 * Turns a Lane's data into one template tree. Build sets down the floor, volumes, bodies, runner
 * and marker, then walks the obstacles and asks Piece for a model of each, which it places at the
 * obstacle's z. Pieces are modelled from z = 0 forwards, so an obstacle's z is where its piece
 * begins. Names taken from LaneView tie the tree to the view, so they must stay in step with it.
 * The two animation controllers are built on first use and then shared by all lanes.
 */
using Krin.Engine.Physics;
using ScaleMan;

namespace Krin.Content.StretchTheRunner;

/// <summary>A lane as the player sees it: its floor and platforms, and a model for each piece, named for the view.</summary>
internal static class LaneParts
{
    /// <summary>
    /// Taken from Deck so that pieces match the floor. The spikes, brick columns and release strip
    /// also use plain numbers that suit a width of 3, so a new width means changing those too.
    /// </summary>
    private const float Width = Deck.Width;

    /// <summary>A lane whose runner wears white, for its skin or the rival's colours to tint.</summary>
    public static Template Build(Lane lane, int index)
    {
        // Only the lane's name and its sideways offset depend on the index: lane 0 stands at x = 0
        // and lane 2 at twice RivalLaneX.
        var root = new Template(LevelScene.LaneName(index)).At(index * LevelScene.RivalLaneX, 0, 0);
        root.WithChildren(
            Deck.Build(lane),
            LaneVolumes.Build(lane),
            LaneBodies.Build(lane),
            Runner(Palette.White),
            YouMarker()
        );
        // The number in a piece's name is its index in lane.obstacles, not a count of pieces
        // built. If obstacle 1 has no model, the names run 0, 2, 3, so the list must keep its
        // order for the names to hold.
        for (var i = 0; i < lane.obstacles.Count; i++)
            if (Piece(lane.obstacles[i]) is { } piece)
            {
                // The view finds the box by its name and every other piece by its place on the lane.
                if (lane.obstacles[i].kind != ObstacleKind.Box)
                    piece.Name = LaneView.PiecePrefix + i;
                root.WithChildren(piece.At(0, 0, lane.obstacles[i].z));
            }
        return root;
    }

    /// <summary>A yellow arrow over the player's runner, which at its smallest is hard to find.</summary>
    private static Template YouMarker() =>
        new Model().Cone(0.4f, 1.2f, Palette.Yellow, turn: (180, 0, 0)).ToTemplate(LaneView.MarkerName).Shadowless();

    /// <summary>
    /// The outer template carries the controller and RunnerBody, while the figure, with its
    /// animation and PlayerAniCom, is a child of it.
    /// </summary>
    private static Template Runner(Color shirt)
    {
        var figure = Figure
            .Person(LaneView.FigureName, new PersonLook(shirt) { Headwear = Headwear.Cap, Accent = Palette.Ink })
            .Playing(Moves)
            .With(new PlayerAniCom());
        return new Template(LaneView.RunnerName).With(RunnerBody.Controller(), new RunnerBody()).WithChildren(figure);
    }

    /// <summary>
    /// Built once and shared by every runner. The state names are not the move names: "idle2" plays
    /// the fall.
    /// </summary>
    private static AnimationController Moves =>
        field ??= Gait.Person.Controller(
            ("idle1", Move.Idle),
            ("idle2", Move.Fall),
            ("walk", Move.Walk),
            ("run", Move.Run)
        );

    /// <summary>
    /// A kind without a case gives null, and Build then adds no piece for it, without an error. A
    /// new kind that should be seen needs a case here.
    /// </summary>
    private static Template? Piece(Obstacle o) =>
        o.kind switch
        {
            ObstacleKind.Box => Box(),
            ObstacleKind.Spikes => Spikes(),
            ObstacleKind.Water => new Template("Pool").WithChildren(
                Land.Water("Water", new Rect(new Vector2(-Width / 2, 0), new Vector2(Width, 6))).At(0, -0.15f, 0)
            ),
            ObstacleKind.SpeedPad => new Model()
                .Patch((Width - 0.4f, 1.5f), Palette.Yellow, at: (0, 0.02f, 0.75f))
                .Add(Arrow(), at: (0, 0.03f, 0.75f))
                .ToTemplate("Pad")
                .Shadowless(),
            ObstacleKind.Bricks => Wall(),
            ObstacleKind.Crate => Crate(),
            ObstacleKind.Fan => Fan(),
            ObstacleKind.Door => Door(),
            ObstacleKind.Bridge => Bridge(),
            ObstacleKind.Car => new Template("Car").WithChildren(
                Figure.Vehicle("Body", Palette.Red).Scaled(3.2f).Moved(2.5f)
            ),
            ObstacleKind.RollingCar => RollingCar(),
            ObstacleKind.Seesaw => Seesaw(Palette.Orange),
            ObstacleKind.MotorSeesaw => Seesaw(Palette.Teal),
            _ => null,
        };

    /// <summary>A plank on a hinge at its middle, over a pit, on a trestle.</summary>
    private static Template Seesaw(Color colour)
    {
        // The plank is modelled around its own middle and then placed half its length forward, so
        // that turning it tips it about the hinge.
        var half = Lane.PlankLength / 2;
        var plank = new Model().Box((Width - 0.2f, 0.2f, Lane.PlankLength), colour, at: (0, -0.1f, 0), bevel: 0.04f);
        // Four battens, from one unit inside the near end in steps of two. They are evenly set
        // only on a plank 8 long, where the last is also one unit from its end.
        for (var i = 0; i < 4; i++)
            plank.Box((Width - 0.1f, 0.06f, 0.3f), Palette.Bark, at: (0, 0.02f, -half + 1 + i * 2));
        // The trestle is a separate child, so it stays still while the plank tips. The cylinder is
        // turned by 90 degrees to lie across the lane as the axle.
        var trestle = new Model()
            .Box((0.3f, 2.4f, 0.3f), Palette.Steel, at: (-Width / 2 + 0.3f, -1.4f, half))
            .Box((0.3f, 2.4f, 0.3f), Palette.Steel, at: (Width / 2 - 0.3f, -1.4f, half))
            .Cylinder(0.2f, Width, Palette.Slate, at: (0, -0.25f, half), turn: (0, 0, 90));
        return new Template("Seesaw").WithChildren(
            trestle.ToTemplate("Trestle"),
            plank.ToTemplate(LaneView.PlankName).At(0, 0, half)
        );
    }

    /// <summary>The strip that lets the car off its brake, and the car beyond it.</summary>
    private static Template RollingCar()
    {
        var strip = new Model();
        // Six stripes of 0.5 centred from -1.25 to 1.25 cover x from -1.5 to 1.5, the full lane.
        for (var i = 0; i < 6; i++)
            strip.Patch((0.5f, 1), i % 2 == 0 ? Palette.Yellow : Palette.Ink, at: (-1.25f + i * 0.5f, 0.02f, 0.5f));
        // Half the car's length is added because CarFrom is the near end of its stretch and the
        // model is placed by its origin.
        var car = Figure.Vehicle(LaneView.CarName, Palette.Blue).Scaled(3.2f).Moved(Lane.CarFrom + Lane.CarLength / 2);
        return new Template("Rolling Car").WithChildren(strip.ToTemplate("Release").Shadowless(), car);
    }

    private static Template Crate()
    {
        var size = Lane.CrateSize;
        var crate = new Model().Box((size, size, size), Palette.Wood, at: (0, size / 2, size / 2), bevel: 0.06f);
        // The bands are 0.04 wider than the crate, so they stand out 0.02 on each side and do not
        // share a face with the wood.
        foreach (var y in (float[])[0.15f, size - 0.15f])
            crate.Box((size + 0.04f, 0.16f, size + 0.04f), Palette.Bark, at: (0, y, size / 2));
        return new Template("Crate").WithChildren(crate.ToTemplate("Body"));
    }

    /// <summary>
    /// Changes the given template itself, and adds to its z where it already stands instead of
    /// replacing the position.
    /// </summary>
    private static Template Moved(this Template template, float z)
    {
        template.Transform.LocalPosition += new Vector3(0, 0, z);
        return template;
    }

    /// <summary>
    /// The outline is drawn upright with its tip at +y; the turn of 90 degrees about x lays it flat
    /// with the tip pointing forwards along the lane.
    /// </summary>
    private static Model Arrow() =>
        new Model().Slab(
            [new(-0.5f, -0.4f), new(0, 0.4f), new(0.5f, -0.4f), new(0, -0.1f)],
            0.02f,
            Palette.Orange,
            turn: (90, 0, 0)
        );

    /// <summary>
    /// Odd rows shift by 0.3, half the column spacing, to stagger the cones. Rows run from z = 0.3
    /// to 4.5, inside the patch of 5.
    /// </summary>
    private static Template Spikes()
    {
        var spikes = new Model().Patch((Width, 5), Palette.Slate, at: (0, 0.01f, 2.5f));
        for (var row = 0; row < 8; row++)
        for (var column = 0; column < 5; column++)
            spikes.Cone(
                0.14f,
                0.35f,
                Palette.Steel,
                at: (-1.2f + column * 0.6f + (row % 2) * 0.3f, 0.17f, 0.3f + row * 0.6f)
            );
        return spikes.ToTemplate("Spikes");
    }

    /// <summary>A wall of bricks, two courses to a body, that stands still until the wall is struck.</summary>
    private static Template Wall()
    {
        var wall = new Template("Wall");
        // Rows step by two because each pair fills two courses: 6 rows of 5 columns make 30
        // bodies. The shift of -0.07 roughly centres each pair on its column, since its upper
        // brick sticks out to one side.
        for (var row = 0; row < BrickCourses; row += 2)
        for (var column = 0; column < 5; column++)
            wall.WithChildren(
                BrickPair((row + column) % 3 == 0 ? Palette.Red.Darker(0.15f) : Palette.Red)
                    .At(-1.2f + column * 0.6f - 0.07f, 0.15f + row * CourseHeight, 0.8f)
            );
        // The bricks land on a slab of their own, since the lane's floor is no body.
        var slab = new Template("Slab").With(
            new BoxCollider { Size = new Vector3(Width, 1, 8), Center = new Vector3(0, -0.5f, 2.5f) }
        );
        // The slab's top lies at y = 0 and it runs from z = -1.5 to 6.5, leaving room for bricks
        // to fall beyond the wall. Bits starts inactive, which holds back the burst inside it.
        return new Template("Wall Piece")
            .With(new Bricks())
            .WithChildren(
                wall,
                slab,
                new Template("Bits")
                    .Inactive()
                    .WithChildren(Effects.Burst("Burst", Palette.Red, 2.5f).At(0, 1.5f, 0.8f))
            );
    }

    /// <summary>
    /// Must stay even, as the wall is laid two courses at a time.
    /// </summary>
    private const int BrickCourses = 12;
    /// <summary>
    /// Leaves a gap of 0.02 above a brick 0.28 high.
    /// </summary>
    private const float CourseHeight = 0.3f;

    /// <summary>A brick and the one on it, laid half a brick over as the courses go, moving as one.</summary>
    private static Template BrickPair(Color colour) =>
        new Model()
            .Box(BrickSize, colour, bevel: 0.03f)
            .Box(BrickSize, colour.Darker(0.05f), at: (CourseOffset, CourseHeight, 0), bevel: 0.03f)
            .ToTemplate("Bricks")
            .With(
                new Body
                {
                    IsKinematic = true,
                    UseGravity = false,
                    Mass = 0.6f,
                },
                new BoxCollider
                {
                    Size = BrickSize with { Y = BrickSize.Y + CourseHeight },
                    Center = new Vector3(CourseOffset / 2, CourseHeight / 2, 0),
                }
            );

    /// <summary>
    /// The collider is centred at half this offset and stays one brick wide, 0.58, so that
    /// neighbours 0.6 apart do not overlap even though the bricks of a pair span 0.73.
    /// </summary>
    private const float CourseOffset = 0.15f;
    private static readonly Vector3 BrickSize = new(0.58f, 0.28f, 0.6f);

    private static Template Fan()
    {
        var fan = new Model()
            .Cylinder(0.75f, 0.2f, Palette.Slate, at: (0, 0.1f, 0.75f))
            .Ring(0.7f, 0.06f, Palette.Steel, at: (0, 0.22f, 0.75f));
        var blades = new Model();
        // Each blade is 0.6 long and centred 0.3 out, so it reaches from the hub to 0.6, inside
        // the ring of 0.7. Blade 1 sits at z = 0.3 and is turned by -90 to point along z.
        for (var i = 0; i < 4; i++)
            blades.Box(
                (0.6f, 0.04f, 0.16f),
                Palette.Sky,
                at: (0.3f * MathF.Cos(i * MathF.PI / 2), 0, 0.3f * MathF.Sin(i * MathF.PI / 2)),
                turn: (0, -i * 90, 12)
            );
        // The blades are modelled around their own origin and moved afterwards, so they spin about
        // the hub and the housing stays still.
        var spinning = blades.ToTemplate("Blades").At(0, 0.25f, 0.75f).Twirling(seconds: 0.4f, bob: 0);
        return fan.ToTemplate("Fan")
            .WithChildren(spinning, Effects.Sparkle("Wind", Palette.White, 1.2f, loops: true).At(0, 1, 0.75f));
    }

    private static Template Door()
    {
        // The lintel fills the height from DoorOpening up to WallHeight, hence the difference as
        // its size and the mean as its centre. The posts stand just outside the lane, so the gap
        // is the full lane width, and the extra 0.6 of lintel covers both.
        var door = new Model()
            .Box(
                (Width + 0.6f, Lane.WallHeight - Lane.DoorOpening, 2),
                Palette.Purple,
                at: (0, (Lane.WallHeight + Lane.DoorOpening) / 2, 1),
                bevel: 0.08f
            )
            .Box(
                (0.3f, Lane.DoorOpening, 2),
                Palette.Purple.Darker(0.2f),
                at: (-Width / 2 - 0.15f, Lane.DoorOpening / 2, 1)
            )
            .Box(
                (0.3f, Lane.DoorOpening, 2),
                Palette.Purple.Darker(0.2f),
                at: (Width / 2 + 0.15f, Lane.DoorOpening / 2, 1)
            );
        return door.ToTemplate("Door");
    }

    private static Template Bridge()
    {
        var planks = new Model();
        // Twelve planks at steps of 0.5 cover 6 units whatever BridgeLength is, while the rails
        // follow BridgeLength; change the count along with that length.
        for (var i = 0; i < 12; i++)
            planks.Box(
                (Width - 0.3f, 0.15f, 0.44f),
                i % 2 == 0 ? Palette.Wood : Palette.Wood.Darker(0.1f),
                at: (0, -0.08f, 0.25f + i * 0.5f)
            );
        planks
            .Box((0.08f, 0.08f, Lane.BridgeLength), Palette.Bark, at: (-Width / 2 + 0.1f, 0.5f, Lane.BridgeLength / 2))
            .Box((0.08f, 0.08f, Lane.BridgeLength), Palette.Bark, at: (Width / 2 - 0.1f, 0.5f, Lane.BridgeLength / 2));
        return planks.ToTemplate("Bridge");
    }

    private static Template Box()
    {
        var chest = new Model()
            .Box((2, 1.2f, 1.6f), Palette.Gold, at: (0, 0.6f, 1.2f), bevel: 0.1f)
            .Box((2.05f, 0.2f, 1.65f), Palette.Bark, at: (0, 0.9f, 1.2f));
        // The lid's model starts at its own origin and extends forwards, and the origin sits on
        // the chest's near top edge. Rotating the template therefore swings the lid about that
        // edge.
        var lid = new Model()
            .Box((2, 0.4f, 1.6f), Palette.Gold.Darker(0.1f), at: (0, 0.2f, 0.8f), bevel: 0.1f)
            .ToTemplate(LidName)
            .At(0, 1.2f, 0.4f);
        var confetti = Effects.Confetti("Confetti", 2).At(0, 2, 1.2f);
        var burst = confetti.GetComponent<ParticleEmitter>()!;
        // Keeps the confetti from going off as soon as the lane appears; the Box component is
        // handed the emitter below.
        burst.PlayOnEnable = false;
        var box = chest.ToTemplate(LaneView.BoxName).WithChildren(lid, confetti);
        var hinge = box.With(new Animator { Controller = LidMoves }, out var animator);
        return hinge.With(new ScaleMan.Box { BoxAni = animator, BoxPar = burst });
    }

    /// <summary>
    /// Names both the lid's template and the target of the clips' rotation channels, so the two
    /// must match for the lid to move.
    /// </summary>
    private const string LidName = "Lid";

    /// <summary>The lid stays shut until the box is told to open, then swings back on its hinge and stays open.</summary>
    private static AnimationController LidMoves =>
        field ??= new("Box")
        {
            States =
            {
                new ControllerState(
                    "shut",
                    new AnimationClip("Shut") { Channels = { Channel.Rotation(LidName, (0, 0, 0, 0)) } }
                )
                {
                    // The full name is needed because plain Box in an expression here means this
                    // class's method. "opened" has no transition out, so the lid does not shut
                    // again.
                    Transitions = { new Transition("opened", When.Triggered(ScaleMan.Box.OpenTrigger)) },
                },
                new ControllerState(
                    "opened",
                    new AnimationClip("Open")
                    {
                        Channels = { Channel.Rotation(LidName, (0, 0, 0, 0), (0.4f, -110, 0, 0)) },
                    }
                ),
            },
        };
}
