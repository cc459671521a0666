/*
 * Makes the slabs, walls, posts, traps and machines that Layouts places, each as a root template
 * with its colliders and script and with its visible parts as children. Meltable is the base of
 * what can be melted, and Slab goes through it; the other methods make props. Child positions are
 * measured from the root, whose origin differs by piece: the middle of a slab, pillar, bomb or
 * brick, the ground under spikes, a fort or a fan, and the surface of a conveyor's belt. The masks
 * in Layers decide which layers the scripts are told to act on.
 */
namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>The meltable shapes and the props of a level, each a template at a place of the world.</summary>
internal static class Pieces
{
    /// <summary>How deep a shape's walls reach behind its face.</summary>
    public const float ShapeDepth = 0.4f;

    /// <summary>
    /// Layouts adds this to a column's height to stand an enemy on the slab, so the two stay in
    /// step.
    /// </summary>
    public const float SlabThickness = 0.5f;
    public const float PillarWidth = 0.5f;
    public const float MassPerArea = 1;

    /// <summary>A shape to melt, its outline about its origin, drawn in the colour of the level's area.</summary>
    public static Template Meltable(string name, Vector2[] outline, Xy at, int area, float massPerArea = MassPerArea)
    {
        // The walls and the face are separate children because each has a material of its own.
        // Neither renderer is given a mesh here.
        var depth = new Template("Depth")
            .Scaled(1, 1, ShapeDepth)
            .With(new MeshRenderer { SharedMaterial = Looks.Wall(area) }, new RaruzIvad3ICreat3D());
        // Lies 0.01 nearer the viewer than the origin, so that face and walls do not share a plane
        // and flicker.
        var face = new Template("Face").At(0, 0, -0.01f).With(new MeshRenderer { SharedMaterial = Looks.Face(area) });
        // The surface of the outline, not to be confused with the level's area number. The sign
        // depends on which way round the corners run, so it is dropped to keep the mass positive.
        // A slab of 3.1 by 0.5 gets 1.55.
        float area2 = MathF.Abs(Polygon2D.SignedArea(outline));
        // Gets the same mass per area as the body's starting mass, so both rest on one figure.
        var shape = new DestructibleShape2D { Face = face.GetComponent<MeshRenderer>(), MassPerArea = massPerArea };
        return new Template(name)
            .OnLayer(RaruzIvad3ITags.ShapeLayer)
            .At(at.Value.X, at.Value.Y, 0)
            .With(
                new Body2D { Mass = area2 * massPerArea, RidesParent = true },
                new PolygonCollider2D { Points = outline },
                shape
            )
            .WithChildren(depth, face);
    }

    /// <summary>
    /// Four square corners, counterclockwise from the bottom left, about the middle. Callers add
    /// half the height to the bottom to place it: a slab with its bottom at 2.3 has its middle at
    /// 2.55.
    /// </summary>
    public static Vector2[] Rectangle(float width, float height) =>
        [
            new(-width / 2, -height / 2),
            new(width / 2, -height / 2),
            new(width / 2, height / 2),
            new(-width / 2, height / 2),
        ];

    /// <summary>A slab with rounded ends, lying from one x to another with its bottom at the height.</summary>
    public static Template Slab(float from, float to, float bottom, int area) =>
        Meltable("Slab", Rectangle(to - from, SlabThickness), ((from + to) / 2, bottom + SlabThickness / 2), area);

    /// <summary>A solid stone post from the ground up to the height.</summary>
    public static Template Pillar(float x, float top, float bottom = 0, bool bouncy = false, float width = PillarWidth)
    {
        // The root sits at the post's middle, so the collider needs no offset and the top is
        // height / 2 above the origin.
        float height = top - bottom;
        var post = new Model().Box((width, height, 0.8f), Palette.Stone, (0, 0, 0.3f)).ToTemplate("Stone");
        var pillar = new Template("Pillar")
            .At(x, bottom + height / 2, 0)
            .With(new BoxCollider2D { Size = new Vector2(width, height) })
            .WithChildren(post);
        // The pad goes on top of the post and adds 0.22 to the height asked for, which the caller
        // has to take off if something must rest at a set height.
        return bouncy ? pillar.WithChildren(Trampoline(0, height / 2)) : pillar;
    }

    /// <summary>A springy pad, whose surface bounces what falls on it.</summary>
    public static Template Trampoline(float x, float y)
    {
        // The visible pad is a child of its own, which m_Visual points to, while the collider
        // stays on the root. Its top is at 0.16 + 0.06 = 0.22, level with the collider's.
        var visual = new Model()
            .Box((0.7f, 0.12f, 0.8f), Palette.Red, (0, 0.16f, 0.3f))
            .Cylinder(0.05f, 0.12f, Palette.Steel, (-0.22f, 0.05f, 0.3f))
            .Cylinder(0.05f, 0.12f, Palette.Steel, (0.22f, 0.05f, 0.3f))
            .ToTemplate("Pad");
        return new Template("Trampoline")
            .At(x, y, 0)
            .With(
                new BoxCollider2D
                {
                    Size = new Vector2(0.7f, 0.22f),
                    Center = new Vector2(0, 0.11f),
                    Surface = new Surface(Friction: 0.6f, Bounciness: 0.6f),
                },
                new RaruzIvad3ITrampoline { m_Visual = visual.Transform, m_Layers = Layers.Moving }
            )
            .WithChildren(visual);
    }

    public static Template Spikes(float x, float width)
    {
        var spikes = new Model().Box((width, 0.12f, 0.9f), Palette.Slate, (0, 0.06f, 0.3f));
        // Starts 0.15 in from the left end and steps by 0.3. For a width of 2 the cones stand at
        // -0.85, -0.55, -0.25, 0.05, 0.35 and 0.65; the next, at 0.95, would pass the limit of
        // 0.9. The model has to be complete before ToTemplate is called below.
        for (float along = -width / 2 + 0.15f; along <= width / 2 - 0.1f; along += 0.3f)
            spikes.Cone(0.12f, 0.45f, Palette.Steel, (along, 0.32f, 0.3f));
        // The trigger reaches from the ground to 1.1, about twice the height of the points, whose
        // tips are at 0.545. Being a trigger, it reports what enters but holds nothing up.
        return new Template("Spikes")
            .At(x, 0, 0)
            .With(
                new BoxCollider2D
                {
                    IsTrigger = true,
                    Size = new Vector2(width, 1.1f),
                    Center = new Vector2(0, 0.55f),
                },
                new RaruzIvad3ISpikes()
            )
            .WithChildren(spikes.ToTemplate("Points"));
    }

    /// <summary>A bomb that hangs still, pulsing, until the laser first fires.</summary>
    public static Template Bomb(Xy at)
    {
        var look = new Model()
            .Ball((0.6f, 0.6f, 0.6f), Palette.Ink)
            .Cylinder(0.06f, 0.18f, Palette.Bark, (0, 0.34f, 0))
            .Ball((0.12f, 0.12f, 0.12f), Palette.Yellow, (0, 0.45f, 0))
            .ToTemplate("Look");
        // The blast has its own trigger of radius 1.3, apart from the solid one of 0.3 on the
        // root, so the bomb collides at its visible size but reaches further.
        var blast = new Template("Blast").With(
            new CircleCollider2D { IsTrigger = true, Radius = 1.3f },
            new RaruzIvad3IBoom()
        );
        var explosion = Effects.Explosion("Explosion", 1.5f).Waiting().Inactive();
        var bomb = new RaruzIvad3IBomb
        {
            BombObj = look,
            m_RaruzIvad3IBoom = blast.GetComponent<RaruzIvad3IBoom>(),
            m_ExplodeEffect = explosion,
        };
        // The prop layer is in Layers.Moving, so the masks of fans and trampolines take the bomb
        // in; Layers.Hit leaves it out.
        return new Template("Bomb")
            .OnLayer(RaruzIvad3ITags.PropLayer)
            .At(at.Value.X, at.Value.Y, 0)
            .With(new Body2D { Mass = 1 }, new CircleCollider2D { Radius = 0.3f }, bomb)
            .WithChildren(look, blast, explosion);
    }

    /// <summary>A fort that fires along a straight way every few seconds.</summary>
    public static Template Fort(float x, float wayEnd)
    {
        // The barrel, the ball, the end of its way and the puff share this height, so the way is
        // level.
        const float Muzzle = 0.75f;
        var walls = new Model()
            .Box((0.9f, 1.0f, 0.9f), Palette.Stone.Darker(0.1f), (0, 0.5f, 0.3f))
            .Box((0.2f, 0.2f, 0.9f), Palette.Stone.Darker(0.1f), (-0.35f, 1.1f, 0.3f))
            .Box((0.2f, 0.2f, 0.9f), Palette.Stone.Darker(0.1f), (0.35f, 1.1f, 0.3f))
            .Cylinder(0.14f, 0.5f, Palette.Ink, (0.5f, Muzzle, 0.3f), (0, 0, 90))
            .ToTemplate("Walls");
        // Hidden at first, and handed to the fort's script below. The Killer tag sits on the ball,
        // not on the fort.
        var ball = new Template("Ball")
            .Tagged(RaruzIvad3ITags.Killer)
            .OnLayer(RaruzIvad3ITags.PropLayer)
            .At(0.6f, Muzzle, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic },
                // It passes through what it meets, bursting there, rather than shoving it with a kinematic body's weight.
                new CircleCollider2D { Radius = 0.18f, IsTrigger = true },
                new RaruzIvad3ICannonBall { m_Layers = Layers.Hit }
            )
            .WithChildren(new Model().Ball((0.36f, 0.36f, 0.36f), Palette.Ink).ToTemplate("Look"))
            .Inactive();
        // wayEnd is a place in the world, but a child's place counts from the fort, so x is taken
        // off. For a column at x, Layouts passes x - 1.15 and x + 2.0, which gives a way end at
        // 3.15.
        var end = new Template("Way End").At(wayEnd - x, Muzzle, 0);
        var muzzle = Effects.Puff("Muzzle", Palette.Steel, 0.8f).Waiting().At(0.8f, Muzzle, 0).Inactive();
        var burst = Effects.Burst("Burst", Palette.Orange, 1).Waiting().Inactive();
        var fort = new RaruzIvad3IFort
        {
            m_CannonBall = ball,
            m_Transforms = [end.Transform],
            m_FortParticle = muzzle,
            m_BallParticle = burst,
            m_ExplodeTime = 1.2f,
        };
        return new Template("Fort")
            .At(x, 0, 0)
            .With(new BoxCollider2D { Size = new Vector2(0.9f, 1.0f), Center = new Vector2(0, 0.5f) }, fort)
            .WithChildren(walls, ball, end, muzzle, burst);
    }

    /// <summary>A raised belt that carries what lies on it towards the right.</summary>
    public static Template Conveyor(float from, float to, float top)
    {
        float width = to - from;
        // The root lies at the belt's surface, so the belt, 0.2 thick, hangs from -0.2 to 0 below
        // it.
        var belt = new Template("Belt")
            .At(0, -0.1f, 0.3f)
            .With(new MeshRenderer(Shapes.Box(new Vector3(width, 0.2f, 0.8f), 0.04f), Looks.Belt));
        // Fills what is left from the belt's underside down to the ground, -0.2 to -top. With a
        // top of 0.2 nothing is left to fill.
        var stand = new Model().Box((width - 0.2f, top - 0.2f, 0.7f), Palette.Slate, (0, -top / 2 - 0.1f, 0.3f));
        // The script and the renderer hold the same Looks.Belt, which other conveyors share too,
        // so a change to that material shows on them all.
        var conveyor = new RaruzIvad3ICSD
        {
            material = Looks.Belt,
            CSDTrs = belt.Transform,
            Force = 8,
        };
        // Two boxes: a solid one from the ground to the surface, which carries things, and a
        // trigger over the lowest 0.3 above it, which notices what lies there.
        return new Template("Conveyor")
            .At((from + to) / 2, top, 0)
            .With(
                new BoxCollider2D { Size = new Vector2(width, top), Center = new Vector2(0, -top / 2) },
                new BoxCollider2D
                {
                    IsTrigger = true,
                    Size = new Vector2(width, 0.3f),
                    Center = new Vector2(0, 0.15f),
                },
                conveyor
            )
            .WithChildren(belt, stand.ToTemplate("Stand"));
    }

    /// <summary>A fan on the ground blowing up and to the right over the given height.</summary>
    public static Template Fan(float x, float reach, int up, int right)
    {
        var look = new Model()
            .Box((0.9f, 0.25f, 0.8f), Palette.Steel, (0, 0.12f, 0.3f))
            .Cylinder(0.38f, 0.08f, Palette.Slate, (0, 0.3f, 0.3f))
            .ToTemplate("Base");
        var blades = new Model()
            .Box((0.7f, 0.03f, 0.12f), Palette.Teal)
            .Box((0.12f, 0.03f, 0.7f), Palette.Teal)
            .ToTemplate("Blades")
            .At(0, 0.36f, 0.3f)
            .Twirling(0.4f, 0);
        var air = Effects.Sparkle("Air", Palette.White.WithAlpha(0.7f), 0.8f, loops: true).At(0, 0.8f, -0.2f);
        // The trigger starts at 0.3, just above the base, and ends at reach + 0.3. The Moving mask
        // names shapes and props, not characters, so an enemy is not among the layers to blow.
        return new Template("Fan")
            .At(x, 0, 0)
            .With(
                new BoxCollider2D
                {
                    IsTrigger = true,
                    Size = new Vector2(1.0f, reach),
                    Center = new Vector2(0, reach / 2 + 0.3f),
                },
                new RaruzIvad3IFan
                {
                    m_Layers = Layers.Moving,
                    IsRight = true,
                    UpPower = up,
                    RightPower = right,
                }
            )
            .WithChildren(look, blades, air);
    }

    /// <summary>
    /// A brick that goes to and fro across the sky, carrying what stands on it. It has no body: its collider follows
    /// its tweened place, and what rides on it follows as its child, not by friction.
    /// </summary>
    public static Template Brick(float from, float to, float y)
    {
        const float Width = 1.6f;
        var look = new Model().Box((Width, 0.3f, 0.9f), Palette.Wood, (0, 0, 0.3f)).ToTemplate("Look");
        // The two points mark the ends of the way, counted from the brick's start: 0 and to -
        // from, which is 3.6 for -2.4 to 1.2. y is the brick's middle, so its top is 0.15 higher.
        return new Template("Brick")
            .At(from, y, 0)
            .With(
                new BoxCollider2D { Size = new Vector2(Width, 0.3f) },
                new RaruzIvad3IBrick { m_IsHorizontallMove = true },
                new RaruzIvad3IBrickCDR { IsMoveL12 = true }
            )
            .WithChildren(new Template("Point01"), new Template("Point02").At(to - from, 0, 0), look);
    }

    /// <summary>The layers that props act on.</summary>
    public static class Layers
    {
        /// <summary>
        /// A mask with one bit set for each layer, not a layer number. The shift binds tighter than
        /// the bar, so no brackets are needed.
        /// </summary>
        public const int Moving = 1 << RaruzIvad3ITags.ShapeLayer | 1 << RaruzIvad3ITags.PropLayer;
        /// <summary>
        /// What a cannonball is told to strike: shapes, so that a wall can shield, and characters.
        /// Props are left out, and the ball is on their layer itself.
        /// </summary>
        public const int Hit = 1 << RaruzIvad3ITags.ShapeLayer | 1 << RaruzIvad3ITags.CharacterLayer;
    }
}
