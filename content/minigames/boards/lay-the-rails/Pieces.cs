/*
 * Builds the object trees of a level's pieces in code, from simple shapes, colliders and game
 * components. Each public builder is a factory whose call makes its own models and components.
 * Rails share one path: RailTile gets its looks from Look, which draws the track from the same
 * point lists that become the routes, so what is seen and what is travelled agree. Locomotive
 * reuses RailTile for the cell it stands on, and Car takes one badge from Badge per colour. Pieces
 * are modelled round the middle of a cell one unit wide, with the ground at y 0.
 */
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using ZoveRerar;

namespace Krin.Content.LayTheRails;

/// <summary>The templates that a level file names: rail tiles, tunnel mouths, obstacles, cells, cars and the locomotive.</summary>
internal static class Pieces
{
    /// <summary>The scale at which a cell's marker rests; it pulses a little above it.</summary>
    private const float MarkerScale = 15;
    /// <summary>
    /// Height of the collider of rail tiles and tunnels. Its centre is set at half of this, 0.08,
    /// so the box stands on y 0 and does not sink into the cell below.
    /// </summary>
    private const float TileHeight = 0.16f;

    /// <summary>
    /// Rail tiles, tunnels and boulders share this layer while empty cells have their own, so a
    /// query by layer can tell a piece from the ground under it.
    /// </summary>
    private static int TileLayer => GameLayer.TileLayer;
    private static int CellLayer => GameLayer.PlaneLayer;

    /// <summary>
    /// The index fixes the wagon's number: entry 0 is car 1, entry 3 is car 4. Reordering recolours
    /// the numbers, and a fifth entry would make a badge 5 that Route.OpenSides does not accept as
    /// a car, since it takes only '1' to '4'.
    /// </summary>
    public static readonly Color[] CarColours = [Palette.Red, Palette.Blue, Palette.Gold, Palette.Purple];

    /// <summary>Every template by the name a level file gives it.</summary>
    public static IEnumerable<Template> All() =>
        [
            RailTile(),
            Tunnel(),
            Obstacle(),
            Cell(),
            Car(),
            Locomotive(),
            Scenery.Tree(),
            Scenery.Fir(),
            Scenery.Rock(),
            Scenery.House(),
        ];

    /// <summary>A rail tile with its four looks; the level file or the shaping picks one.</summary>
    public static Template RailTile(bool canEdit = true, RailType type = RailType.Straight)
    {
        // The order matters, because the loop below compares an entry's index with the number of
        // the RailType. The order of lines inside a look matters too: the right turn has its
        // straight as route 1 and its curve as route 2, the left turn the other way round.
        var looks = new[]
        {
            Look<RailStraight>(ZoveRerar.RailTile.StraightLook, [Track.StraightLine()], canEdit),
            Look<RailCorner>(ZoveRerar.RailTile.CornerLook, [Track.Curve(RailBase.left, RailBase.down)], canEdit),
            Look<RailTripleRightTurn>(
                ZoveRerar.RailTile.RightTurnLook,
                [Track.StraightLine(), Track.Curve(RailBase.down, RailBase.left)],
                canEdit
            ),
            Look<RailTripleLeftTurn>(
                ZoveRerar.RailTile.LeftTurnLook,
                [Track.Curve(RailBase.down, RailBase.rignt), Track.StraightLine()],
                canEdit
            ),
        };
        // All four looks stay in the tree and only the one for the asked type is left active, so
        // the tile can change its look later by switching children on and off instead of building
        // new ones.
        for (int i = 0; i < looks.Length; i++)
        {
            if (i != (int)type)
                looks[i].Inactive();
        }
        // The type is given to the tile and to its rail base alike, and both must match the look
        // left active above. The looks hang under the rail base, not directly under the tile.
        return new Template(Names.RailTile)
            .OnLayer(TileLayer)
            .With(new RailTile { mCanEdit = canEdit, CurType = type })
            .WithSolidBox((0.96f, TileHeight, 0.96f), (0, TileHeight / 2, 0))
            .WithChildren(new Template(Names.RailBase).With(new RailBase { CurType = type }).WithChildren(looks));
    }

    /// <summary>
    /// One look of a rail: its model with the editable mark, the fixed mark, and its routes. The straight of a
    /// switch is its first route or its second, as the switch sends its stem one way or the other.
    /// </summary>
    private static Template Look<TRoad>(string name, Vector3[][] lines, bool canEdit)
        where TRoad : RoadBase, new()
    {
        // One model collects the track of every line, so a switch shows its straight and its curve
        // together, whichever route is in use.
        var rails = new Model();
        foreach (var line in lines)
            Track.Along(rails, line);
        // Both marks rest on y 0 (a height of 0.02 centred at 0.01, and 0.03 at 0.015). The fixed
        // one adds dark studs in two opposite corners, clear of the middle of the sides where the
        // track leaves.
        var editable = new Model().Box((0.92f, 0.02f, 0.92f), Palette.Sand, (0, 0.01f, 0), bevel: 0.04f);
        var fixedMark = new Model()
            .Box((0.94f, 0.03f, 0.94f), Palette.Slate, (0, 0.015f, 0), bevel: 0.04f)
            .Box((0.1f, 0.05f, 0.1f), Palette.Ink, (0.36f, 0.03f, 0.36f))
            .Box((0.1f, 0.05f, 0.1f), Palette.Ink, (-0.36f, 0.03f, -0.36f));
        // The order of these children is relied on below: "Editable" has to stay at index 1, or
        // GetChild(1) would hide the rails instead.
        var look = new Template("Look").WithChildren(
            rails.ToTemplate("Rails"),
            editable.ToTemplate("Editable").Shadowless()
        );
        // Exactly one of the two marks shows. An editable rail hides the fixed mark, a fixed one
        // hides the "Editable" child; both remain in the tree.
        var mark = fixedMark.ToTemplate(RoadBase.FixedMark).Shadowless();
        if (canEdit)
            mark.Inactive();
        else
            look.Transform.GetChild(1).Owner.SetActive(false);
        // Routes are numbered from 1 in the order of the lines, so a plain rail has only path 1
        // and a switch has paths 1 and 2.
        return new Template(name)
            .With(new TRoad())
            .WithChildren(look, mark)
            .WithChildren(lines.Select((line, i) => Track.Path(i + 1, line)));
    }

    /// <summary>A tunnel mouth: a hill over the inner half of the cell and a portal that opens to +x.</summary>
    public static Template Tunnel(int type = 1)
    {
        // The portal's dark box reaches x 0.34 and the stone frame only 0.31, so the opening
        // stands 0.03 proud of the frame and is not buried in it.
        var hill = new Model()
            .Ball((1.1f, 0.9f, 1.1f), Palette.Leaf.Darker(0.1f), (-0.25f, 0.05f, 0))
            .Box((0.12f, 0.5f, 0.62f), Palette.Stone, (0.25f, 0.25f, 0))
            .Box((0.14f, 0.36f, 0.36f), Palette.Ink, (0.27f, 0.18f, 0));
        // A tunnel has a single look, so nothing is switched off here. The track is drawn from the
        // straight line as it is, but the route takes its points in reverse, so it runs the
        // opposite way to that of a plain straight.
        var rail = new Template(Names.RailBase)
            .With(new RailBase { isTunnel = true, CurType = RailType.Straight })
            .WithChildren(
                new Template(ZoveRerar.RailTile.StraightLook)
                    .With(new RailStraight())
                    .WithChildren(
                        Track.Along(new Model(), Track.StraightLine()).ToTemplate("Rails"),
                        Track.Path(1, Track.StraightLine().Reverse())
                    )
            );
        // The collider has the same size as a rail tile's and does not cover the hill, which rises
        // well above 0.16.
        return new Template(Names.TunnelTile)
            .OnLayer(TileLayer)
            .With(new TunnelTile { TunnelTileType = type })
            .WithSolidBox((0.96f, TileHeight, 0.96f), (0, TileHeight / 2, 0))
            .WithChildren(rail, hill.ToTemplate("Hill"));
    }

    /// <summary>A boulder, with fence bars to the right and below as its kind says.</summary>
    public static Template Obstacle() =>
        new Template(Names.ObstacleTile)
            .OnLayer(TileLayer)
            .With(new ObstacleTile())
            .WithSolidBox((0.96f, 0.5f, 0.96f), (0, 0.25f, 0))
            .WithChildren(
                Props.Rock(Palette.Stone).ToTemplate(ObstacleTile.Block).Scaled(1.4f),
                Props.Fence(1, Palette.Wood).ToTemplate(ObstacleTile.RightBar).At(0.5f, 0, 0).Turned(0, 90, 0),
                Props.Fence(1, Palette.Wood).ToTemplate(ObstacleTile.DownBar).At(0, 0, -0.5f)
            );

    /// <summary>An empty cell, with the rings that pulse under the pointer.</summary>
    public static Template Cell()
    {
        // The tops of the two slabs lie at y -0.005 and 0.005, just round ground level, with the
        // darker one showing as a rim. The markers at 0.02 clear both, so they do not flicker into
        // the ground.
        var ground = new Model()
            .Box((0.97f, 0.04f, 0.97f), Palette.Leaf, (0, -0.025f, 0), bevel: 0.02f)
            .Box((0.86f, 0.04f, 0.86f), Palette.Lime.Lighter(0.15f), (0, -0.015f, 0), bevel: 0.03f);
        // The rings are modelled tiny and enlarged by MarkerScale: 0.026 times 15 gives 0.39,
        // which keeps the ring inside its cell.
        var place = new Model().Ring(0.026f, 0.004f, Palette.Green.Darker(0.1f));
        var remove = new Model().Ring(0.026f, 0.004f, Palette.Red);
        var cell = new ZoveRerar.Plane();
        // The component must point at the very templates that become children below; a second copy
        // would leave it switching markers that are not on the cell.
        var placeMarker = place.ToTemplate("Place").At(0, 0.02f, 0).Scaled(MarkerScale).Shadowless();
        var removeMarker = remove.ToTemplate("Remove").At(0, 0.02f, 0).Scaled(MarkerScale).Shadowless();
        (cell.ObjPlace, cell.ObjDestory) = (placeMarker, removeMarker);
        // The box's top is at y 0, where the boxes of tiles begin, so a cell and the piece on it
        // touch without overlapping.
        return new Template(Names.Plane)
            .OnLayer(CellLayer)
            .With(cell)
            .WithSolidBox((1, 0.04f, 1), (0, -0.02f, 0))
            .WithChildren(ground.ToTemplate("Ground").Shadowless(), placeMarker, removeMarker);
    }

    /// <summary>A wagon that faces +z, with a number badge for each number.</summary>
    public static Template Car()
    {
        // The chassis top is at y 0.19, exactly where a badge's body starts. Cylinders stand
        // upright by default, so the wheels are turned 90 degrees about z to roll along the
        // wagon's length.
        var chassis = new Model()
            .Box((0.42f, 0.1f, 0.74f), Palette.Ink, (0, 0.14f, 0))
            .Cylinder(0.09f, 0.06f, Palette.Ink, (0.22f, 0.1f, 0.22f), (0, 0, 90))
            .Cylinder(0.09f, 0.06f, Palette.Ink, (-0.22f, 0.1f, 0.22f), (0, 0, 90))
            .Cylinder(0.09f, 0.06f, Palette.Ink, (0.22f, 0.1f, -0.22f), (0, 0, 90))
            .Cylinder(0.09f, 0.06f, Palette.Ink, (-0.22f, 0.1f, -0.22f), (0, 0, 90));
        // Every number's badge is built in the same place and left active here, each named by its
        // number from "1" upward.
        var badges = new Template(ZoveRerar.Car.Badges).WithChildren(
            CarColours.Select((colour, i) => Badge(i + 1, colour))
        );
        // A kinematic body without gravity is moved by code and not by forces, yet still takes
        // part in trigger contacts.
        return new Template(Names.Car)
            .With(new ZoveRerar.Car(), new Body { IsKinematic = true, UseGravity = false })
            .WithTriggerBox((0.4f, 0.4f, 0.8f), (0, 0.45f, 0))
            .WithChildren(chassis.ToTemplate("Chassis"), badges);
    }

    private static Template Badge(int number, Color colour)
    {
        // The parts stack without gaps: the body ends at 0.53, the lid at 0.575 and the white
        // plate at 0.595, so the number at 0.6 lies just over the plate.
        var body = new Model()
            .Box((0.5f, 0.34f, 0.7f), colour, (0, 0.36f, 0), bevel: 0.05f)
            .Box((0.54f, 0.05f, 0.74f), colour.Darker(0.2f), (0, 0.55f, 0), bevel: 0.02f)
            .Box((0.3f, 0.02f, 0.3f), Palette.White, (0, 0.585f, 0), bevel: 0.02f);
        return new Template($"{number}").WithChildren(
            body.ToTemplate("Body"),
            Ui.Sign("Number", $"{number}", 0.26f, Palette.Ink).At(0, 0.6f, 0).Turned(90, -90, 0)
        );
    }

    /// <summary>The locomotive: its rail, the engine ahead of it at +x, and the place where the first car couples.</summary>
    public static Template Locomotive()
    {
        // The engine is modelled facing +z, like the cars, and is turned to +x only by its parent
        // below.
        var engine = new Model()
            .Box((0.56f, 0.12f, 1.2f), Palette.Ink, (0, 0.14f, 0))
            .Cylinder(0.24f, 0.8f, Palette.Green.Darker(0.2f), (0, 0.46f, 0.2f), (90, 0, 0))
            .Box((0.6f, 0.6f, 0.42f), Palette.Red, (0, 0.5f, -0.36f), bevel: 0.04f)
            .Box((0.66f, 0.06f, 0.5f), Palette.Ink, (0, 0.83f, -0.36f))
            .Cylinder(0.08f, 0.26f, Palette.Ink, (0, 0.78f, 0.44f))
            .Cylinder(0.16f, 0.07f, Palette.Gold, (0, 0.46f, 0.61f), (90, 0, 0))
            .Cylinder(0.13f, 0.06f, Palette.Ink, (0.26f, 0.13f, 0.3f), (0, 0, 90))
            .Cylinder(0.13f, 0.06f, Palette.Ink, (-0.26f, 0.13f, 0.3f), (0, 0, 90))
            .Cylinder(0.13f, 0.06f, Palette.Ink, (0.26f, 0.13f, -0.3f), (0, 0, 90))
            .Cylinder(0.13f, 0.06f, Palette.Ink, (-0.26f, 0.13f, -0.3f), (0, 0, 90));
        // The smoke is placed in the engine's own frame, just above the chimney's top at 0.91, and
        // therefore has to be a child of the turned body.
        var smoke = Effects.Smoke("Smoke", Palette.Snow, 0.6f).At(0, 0.95f, 0.44f);
        // The yaw of 90 turns +z to +x. With the parent's 0.148 the engine's middle lies at x
        // 0.848, so its frame spans about 0.25 to 1.45 and stands mostly over the next cell.
        var body = new Template(Names.Engine)
            .At(0.7f, 0, 0)
            .Turned(0, 90, 0)
            .WithChildren(engine.ToTemplate("Engine"), smoke);
        // The component keeps the emitter of this same template, which is added to the tree below
        // beside the animated part, so the confetti does not move with the engine.
        var cheer = Effects.Confetti("Cheer", 0.7f).Waiting().At(0.7f, 1, 0);
        var locomotive = new LocomotiveTile { fx_TrainCun = cheer.RequireComponent<ParticleEmitter>() };
        // The trigger covers x -0.05 to 0.6, from the middle of the locomotive's cell to the rear
        // of the engine, where an arriving car comes in. The rail under it cannot be edited, and a
        // second piece one unit on carries the track beneath the engine.
        return new Template(Names.Locomotive)
            .With(locomotive)
            .WithTriggerBox((0.65f, 0.6f, 0.6f), (0.275f, 0.45f, 0))
            .WithChildren(
                RailTile(canEdit: false),
                new Template(Names.AnimationParent).At(0.148f, 0, 0).WithChildren(body),
                Track.Along(new Model(), Track.StraightLine()).ToTemplate("RailAhead").At(1, 0, 0),
                cheer
            );
    }
}
