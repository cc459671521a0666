using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.TapTheArrowsAway;

/// <summary>The node factory's templates, in the order of the pieces' kinds: board, gear, rotor, number.</summary>
internal static class Pieces
{
    private const float Body = 0.86f;
    private const float Thickness = 0.28f;
    private const float FrontZ = -Thickness / 2;
    private const float ArmLength = 0.98f;
    private const float ArmWidth = 0.24f;
    private const int GearTeeth = 10;
    private const int RoundSides = 20;

    /// <summary>
    /// A piece's body in the physics, and where a press lands on it: a little inside its cell, so that pieces in
    /// neighbouring cells never touch.
    /// </summary>
    private const float Reach = 0.9f;

    public static SceneObject[] All(Material themed) => [Board(), Gear(), Rotor(themed), Number()];

    /// <summary>A thick tile with the theme's face and a white arrow that points up before it is turned.</summary>
    public static Template Board()
    {
        var board = new BoardBehaviour { speed = 14 };
        var skin = new Model()
            .Box((Body, Body, Thickness), Cream, bevel: 0.08f)
            .ToTemplate("Skin", new Material(Model.Matte));
        var face = new Template("Face").At(0, 0, FrontZ - 0.01f).With(new SpriteRenderer { Size = new Vector2(0.7f) });
        var arrow = new Model().Slab(ArrowOutline(0.26f), 0.05f, White).ToTemplate("Arrow").At(0, 0, FrontZ - 0.04f);
        var block = new Model()
            .Slab(RingOutline(0.5f, 0.42f), 0.04f, Red)
            .ToTemplate("Block")
            .At(0, 0, FrontZ - 0.05f)
            .Inactive();
        var trail = new Template("Trail").At(0, -0.46f, 0).With(Trail());
        var gearFx = new Template("Gear Fx")
            .WithChildren(Effects.Sparkle("Sparks", Gold, 0.6f), Effects.Puff("Dust", Steel, 0.5f))
            .Inactive();
        var root = new Template(Const.O_BoardElement)
            .With(board, Moved(), new BoxCollider2D { Size = new Vector2(Reach) })
            .WithChildren(skin.WithChildren(face, arrow, block), trail, gearFx);
        board.skin = skin;
        board.skinRenderer = skin.RequireComponent<MeshRenderer>();
        board.spriteRenderer = face.RequireComponent<SpriteRenderer>();
        (board.arrow, board.block, board.trail, board.mGearFx) = (
            arrow,
            block,
            trail.RequireComponent<TrailRenderer>(),
            gearFx
        );
        board.clickAnim = skin;
        board.animObj = skin;
        return root;
    }

    /// <summary>A toothed steel wheel that turns in its socket.</summary>
    public static Template Gear()
    {
        var gear = new GearBehaviour { _speed = 3 };
        var socket = new Model()
            .Cylinder(0.44f, Thickness / 2, Slate.Darker(0.2f), turn: (-90, 0, 0), sides: RoundSides)
            .ToTemplate("Socket")
            .At(0, 0, 0.05f);
        var wheel = new Model()
            .Slab(GearOutline(0.42f, 0.32f), 0.12f, Steel)
            .Cylinder(0.1f, 0.16f, Slate, turn: (-90, 0, 0), sides: 12)
            .ToTemplate("Wheel")
            .At(0, 0, FrontZ);
        gear._gear = wheel;
        gear.animObj = wheel;
        return new Template(Const.O_GearElement)
            .With(gear, Moved(), new CircleCollider2D { Radius = Reach / 2 })
            .WithChildren(socket, wheel);
    }

    /// <summary>A hub with four arms in the theme's colour, up, right, down and left; the map says which show.</summary>
    public static Template Rotor(Material themed)
    {
        var rotor = new RotateElement { time = 0.2f, newY = 0.12f };
        var arms = TapPuzzle.ArmDirections.Select(dir => Arm(dir, themed)).ToArray();
        var hub = new Model()
            .Slab(RingOutline(0.36f, 0), 0.18f, Steel)
            .Slab(RingOutline(0.2f, 0), 0.22f, White, at: (0, 0, -0.03f))
            .ToTemplate("Hub");
        var turning = new Template("Rotate").WithChildren([.. arms, hub]);
        var up = new Template("Up").At(0, 0, FrontZ).WithChildren(turning);
        (rotor.upObj, rotor.rotateObj, rotor.mGameArr) = (up, turning, arms);
        rotor.animObj = up;
        return new Template(Const.O_RotateElement)
            .With(rotor, Moved(), new BoxCollider2D { Size = new Vector2(Reach) })
            .WithChildren(up);
    }

    /// <summary>A dark tile with its count and a small arrow of the board it will become.</summary>
    public static Template Number()
    {
        var number = new NumberBehaviour();
        var skin = new Model().Box((Body, Body, Thickness), Navy, bevel: 0.08f).ToTemplate("Skin");
        var text = new Template("Count")
            .At(0, 0.04f, FrontZ - 0.02f)
            .With(
                new Text3D
                {
                    Text = "1",
                    Height = 0.5f,
                    FontSize = 64,
                    Color = White,
                    Style = FontStyle.Bold,
                }
            );
        var arrow = new Model().Slab(ArrowOutline(0.09f), 0.03f, Gold).ToTemplate("Arrow").At(0, 0, FrontZ - 0.02f);
        var corner = new Template("Pointer").WithChildren(arrow.At(0, -0.3f, FrontZ - 0.02f));
        number._textMesh = text.RequireComponent<Text3D>();
        number.dirArrow = corner;
        number.clickAnim = skin;
        number.animObj = skin;
        return new Template("NumberElement")
            .With(number, Moved(), new BoxCollider2D { Size = new Vector2(Reach) })
            .WithChildren(skin.WithChildren(text, corner));
    }

    /// <summary>Moved only by the game, by its transform: it meets other pieces and pushes none of them.</summary>
    private static Body2D Moved() => new() { Kind = BodyKind.Kinematic, GravityScale = 0 };

    /// <summary>An arm, and the area over it in which a piece lies on it.</summary>
    private static Template Arm(Direction dir, Material themed)
    {
        var step = dir.Unit() * (ArmLength / 2);
        var upright = dir is Direction.Up or Direction.Down;
        var size = upright ? (ArmWidth, ArmLength, 0.1f) : (ArmLength, ArmWidth, 0.1f);
        var area = new BoxCollider2D
        {
            Size = upright ? new Vector2(ArmWidth, ArmLength) : new Vector2(ArmLength, ArmWidth),
            IsTrigger = true,
        };
        return new Model()
            .Box(size, White, bevel: 0.03f)
            .ToTemplate($"Arm {dir}", themed)
            .At(step.X, step.Y, 0.02f)
            .With(area);
    }

    private static TrailRenderer Trail()
    {
        var trail = new TrailRenderer
        {
            Lifetime = 0.22f,
            MinVertexDistance = 0.1f,
            Material = new Material(Model.Matte) { Color = White },
        };
        (trail.StartWidth, trail.EndWidth) = (0.5f, 0.1f);
        return trail;
    }

    /// <summary>An arrow pointing up, centred, as tall as twice its size.</summary>
    private static Vector2[] ArrowOutline(float size) =>
        [
            new(0, size),
            new(size * 0.9f, 0),
            new(size * 0.32f, 0),
            new(size * 0.32f, -size),
            new(-size * 0.32f, -size),
            new(-size * 0.32f, 0),
            new(-size * 0.9f, 0),
        ];

    /// <summary>A round outline; with an inner radius, only its rim.</summary>
    private static Vector2[] RingOutline(float outer, float inner)
    {
        var rim = Enumerable.Range(0, RoundSides + 1).Select(i => Around(i * 2 * MathF.PI / RoundSides, outer));
        if (inner <= 0)
            return [.. rim.Take(RoundSides)];
        var hole = Enumerable.Range(0, RoundSides + 1).Select(i => Around(-i * 2 * MathF.PI / RoundSides, inner));
        return [.. rim, .. hole];
    }

    private static Vector2[] GearOutline(float outer, float inner) =>
        [
            .. Enumerable
                .Range(0, GearTeeth * 4)
                .Select(i => Around(i * 2 * MathF.PI / (GearTeeth * 4), i % 4 is 0 or 1 ? outer : inner)),
        ];

    private static Vector2 Around(float angle, float radius) =>
        new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
}
