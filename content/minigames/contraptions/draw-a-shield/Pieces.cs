/*
 * Assembles the templates a level is made of, joining colliders, bodies and behaviours to the
 * looks from Looks and the controllers from Moves. Callers give x and usually a floor height, from
 * which a piece works out its own middle. References between parts are wired here, by taking a
 * component or transform from one template and handing it to a behaviour on another, so both
 * templates must end up in the level. Solid, Falling and Bomb hold what similar pieces share.
 */
using ZoduZiDezER;
using static Krin.Content.Palette;

namespace Krin.Content.DrawAShield;

/// <summary>The pieces of a level: ground and walls, the character, the hazards that wake when the line is drawn.</summary>
internal static class Pieces
{
    /// <summary>
    /// These radii feed both the collider and the model, so changing one keeps what is seen and
    /// what is hit in step.
    /// </summary>
    public const float StoneRadius = 0.4f;
    public const float BombRadius = 0.3f;
    public const float SawRadius = 0.45f;
    private const float DropRadius = 0.09f;
    private const float BulletRadius = 0.08f;

    /// <summary>
    /// Collider sizes, centred on the piece. The men's figures are lowered by half of
    /// Layout.HeroHeight instead, so that height and the 1.2 here need to be changed together.
    /// </summary>
    private static readonly Xy DogBox = (0.9f, 0.6f);
    private static readonly Xy ManBox = (0.6f, 1.2f);

    /// <summary>Ground from one x to another; raised ground reaches as deep as the rest, so their bottoms are level.</summary>
    public static Template Ground(float left = Layout.Left, float right = Layout.Right, float top = Layout.GroundTop)
    {
        float width = right - left;
        // The bottom stays at GroundTop - GroundDepth whatever the top is: ground raised by 1
        // becomes 1 deeper. The top must lie above that bottom, and left must be less than right,
        // or a size turns negative.
        float depth = top - (Layout.GroundTop - Layout.GroundDepth);
        // The template stands on the top surface, so the collider is shifted down by half its
        // depth to cover the same space as the model.
        return Solid("Ground", (left + right) / 2, top, (width, depth), (0, -depth / 2))
            .WithChildren(Looks.Ground(width, depth).ToTemplate("Look"));
    }

    /// <summary>A block of stone, by its middle.</summary>
    public static Template Wall(float x, float y, float width, float height) =>
        Solid("Wall", x, y, (width, height), default).WithChildren(Looks.Wall(width, height).ToTemplate("Look"));

    public static Template Hero(float x, float floor = Layout.GroundTop)
    {
        // The figure starts out in the Fear material; the Player component below receives that one
        // and the others it may need. The figure is lowered because the template's origin is the
        // middle of the body, not the feet.
        var figure = Figure
            .Person("Figure", new PersonLook(Red) { Hair = Bark, Trousers = Navy })
            .Playing(Moves.Hero)
            .Skinned(Looks.Fear)
            .Scaled(1.15f)
            .At(0, -Layout.HeroHeight / 2, 0);
        return new Template("Player")
            .At(x, Layout.HeroY(floor))
            .With(
                new Body2D { FreezesRotation = true, Mass = 1 },
                new BoxCollider2D { Size = ManBox },
                new Player
                {
                    fearMat = Looks.Fear,
                    successMat = Looks.Success,
                    failMat = Looks.Failed,
                    boomMats = [Looks.BurntDark, Looks.BurntGlow],
                }
            )
            .WithChildren(figure);
    }

    public static Template Dog(float x, float floor = Layout.GroundTop)
    {
        var figure = Figure.Animal("Figure", Wood, Species.Dog).Playing(Moves.Dog).Scaled(0.9f);
        // The body's middle is half the box, 0.3, above the floor, and the inner template goes
        // down by the same 0.3, which brings the figure back to floor level.
        return new Template("Dog")
            .At(x, floor + DogBox.Y / 2)
            .With(new Body2D { FreezesRotation = true, Mass = 1 }, new BoxCollider2D { Size = DogBox }, new Dog())
            .WithChildren(new Template("dog").At(0, -DogBox.Y / 2, 0).WithChildren(figure));
    }

    public static Template KnifeMan(float x, float floor = Layout.GroundTop)
    {
        var figure = Figure.Person("Figure", new PersonLook(Slate) { Headwear = Headwear.Cap }).Playing(Moves.KnifeMan);
        // Hung on the hand, the knife follows the arm through the clips. The quarter turn about x
        // lays the blade, modelled upright, along the hand's z axis.
        figure.Child(Figure.RightHand).WithChildren(Looks.Knife().ToTemplate("Knife").Turned(90, 0, 0));
        return new Template("Knife Man")
            .At(x, Layout.HeroY(floor))
            .With(
                new Body2D { FreezesRotation = true, Mass = 1.5f },
                new BoxCollider2D { Size = ManBox },
                new NpcKnife()
            )
            .WithChildren(new Template("npc").At(0, -Layout.HeroHeight / 2, 0).WithChildren(figure.Scaled(1.15f)));
    }

    /// <summary>A gun man who faces the character and shoots one bullet at chest height.</summary>
    public static Template GunMan(float x, float facing, float floor = Layout.GroundTop)
    {
        var figure = Figure.Person("Figure", new PersonLook(Navy) { Headwear = Headwear.Helmet }).Playing(Moves.GunMan);
        figure.Child(Figure.RightHand).WithChildren(Looks.Gun().ToTemplate("Gun").Turned(0, 90, 0));
        // The bullet is an inactive child that NpcGun receives through bulletPre, so it is neither
        // seen nor simulated while it stays inactive. Without gravity its path does not sag.
        var bullet = new Template("Bullet")
            .With(
                new Body2D
                {
                    GravityScale = 0,
                    Mass = 0.05f,
                    FreezesRotation = true,
                },
                new CircleCollider2D { Radius = BulletRadius },
                new Bullet()
            )
            .WithChildren(Looks.Bullet(BulletRadius).ToTemplate("Look"))
            .Inactive();
        // The muzzle hangs on the root, not on the hand, so neither the clips nor the figure's
        // turn move it. Facing is used as a factor: -1 puts it 0.7 to the left, so pass 1 or -1.
        var muzzle = new Template("Muzzle").At(facing * 0.7f, 0.1f);
        // Unlike the knife man he gets no Body2D, only a collider.
        return new Template("Gun Man")
            .At(x, Layout.HeroY(floor))
            .With(
                new BoxCollider2D { Size = ManBox },
                new NpcGun { gunTran = muzzle.Transform, bulletPre = bullet.RequireComponent<Bullet>() }
            )
            .WithChildren(
                new Template("npc_gun")
                    .At(0, -Layout.HeroHeight / 2, 0)
                    .Turned(0, facing > 0 ? 90 : -90, 0)
                    .WithChildren(figure.Scaled(1.15f)),
                muzzle,
                bullet
            );
    }

    /// <summary>A thing that falls when released; its name says how it strikes.</summary>
    public static Template Stone(float x, float y, float radius = StoneRadius) =>
        Falling("shitou", x, y, 2, new CircleCollider2D { Radius = radius }, Looks.Rock(radius));

    /// <summary>
    /// The collider of 0.35 roughly fits the core, which is 0.85 of 0.4, or 0.34; the spikes reach
    /// beyond it and do not collide.
    /// </summary>
    public static Template ThornBall(float x, float y) =>
        Falling("ciqiu", x, y, 1.5f, new CircleCollider2D { Radius = 0.35f }, Looks.ThornBall(0.4f));

    public static Template Plate(float x, float y) =>
        Falling("dun", x, y, 2, new BoxCollider2D { Size = new Vector2(0.9f, 0.3f) }, Looks.Plate((0.9f, 0.3f)));

    /// <summary>
    /// Shares its builder with the cannon ball, so the boom type is what tells the two apart in
    /// behaviour.
    /// </summary>
    public static Template DropBomb(float x, float y) => Bomb("Bomb", x, y, BoomType.Drop);

    /// <summary>A cannon facing the character, with its bomb in the mouth, aimed at the character unless told where.</summary>
    public static Template[] Cannon(float x, float facing, Template? target = null, float floor = Layout.GroundTop)
    {
        // The ball's height matches the barrel's axis: the cannon stands at 0.3, its look is
        // lowered by 0.2 and the barrel sits at 0.45, which makes 0.55 above the floor. For x = -3
        // and facing 1 the ball starts at x = -2.25.
        var bomb = Bomb("Cannon Ball", x + facing * 0.75f, floor + 0.55f, BoomType.Fire);
        var cannon = new Template("Cannon")
            .At(x, floor + 0.3f)
            .With(
                new BoxCollider2D { Size = new Vector2(0.9f, 0.6f) },
                new ZoduZiDezER.Cannon { boom = bomb.RequireComponent<Boom>(), target = target?.Transform }
            )
            .WithChildren(Looks.Cannon().ToTemplate("Look").At(0, -0.2f, 0).Scaled(facing, 1, 1));
        // The ball is a second root beside the cannon rather than its child, so the caller must
        // add both; the cannon holds a reference to the ball.
        return [cannon, bomb];
    }

    public static Template Saw(float x, float y)
    {
        // Kept in a variable because Gear needs its transform. The body's rotation is frozen, so
        // any turning of the look leaves the collider and the physics alone.
        var look = Looks.Saw(SawRadius).ToTemplate("Look");
        return new Template("Gear")
            .At(x, y)
            .With(
                new Body2D { Mass = 2, FreezesRotation = true },
                new CircleCollider2D { Radius = SawRadius },
                new ZoduZiDezER.Gear { look = look.Transform }
            )
            .WithChildren(look);
    }

    /// <summary>A spring on the ground, tilted by so many degrees (positive leans it left).</summary>
    public static Template Spring(float x, float tilt, float force, float floor = Layout.GroundTop) =>
        new Template("Spring")
            .At(x, floor + 0.25f)
            .Turned(0, 0, tilt)
            .With(new BoxCollider2D { Size = new Vector2(0.8f, 0.5f) }, new ZoduZiDezER.Spring { springForce = force })
            .WithChildren(Looks.Spring(0.8f, 0.5f).ToTemplate("Look"));

    public static Template Cloud(float x, float y)
    {
        var drop = new Template("Rain")
            .With(new Body2D { Mass = 0.05f }, new CircleCollider2D { Radius = DropRadius }, new Rain())
            .WithChildren(Looks.Drop(DropRadius).ToTemplate("Look"))
            .Inactive();
        // The layer is set on the drop itself, since the cloud around it keeps its own layer.
        drop.Layer = LayerUtily.MapObjectLayer;
        return new Template("Cloud")
            .At(x, y)
            .With(
                new BoxCollider2D { Size = new Vector2(1.6f, 0.7f) },
                new Clound { rainTemple = drop.RequireComponent<Rain>() }
            )
            .WithChildren(Looks.Cloud().ToTemplate("Look"), drop);
    }

    /// <summary>A crate that only falls: it carries nothing of its own.</summary>
    public static Template Crate(float x, float y) =>
        new Template("Crate")
            .At(x, y)
            .With(
                new Body2D { Mass = 1 },
                new BoxCollider2D { Size = new Vector2(0.7f, 0.7f) },
                new ZoduZiDezER.JointBase()
            )
            .WithChildren(Props.Crate().ToTemplate("Look").Scaled(0.7f).At(0, -0.35f, 0));

    private static Template Bomb(string name, float x, float y, BoomType kind) =>
        new Template(name)
            .At(x, y)
            .With(
                new Body2D { Mass = 1, FreezesRotation = true },
                new CircleCollider2D { Radius = BombRadius },
                new Boom { boomType = kind }
            )
            .WithChildren(Looks.Bomb(BombRadius).ToTemplate("Look"));

    /// <summary>
    /// Rotation is left free here, unlike in Bomb, so these pieces can roll and tumble. The shape
    /// becomes a component of this template, so pass a new collider on each call.
    /// </summary>
    private static Template Falling(string name, float x, float y, float mass, Collider2D shape, Model look) =>
        new Template(name)
            .At(x, y)
            .With(new Body2D { Mass = mass }, shape, new DropItem())
            .WithChildren(look.ToTemplate("Look"));

    /// <summary>
    /// The point (x, y) is the template's origin, and center moves only the collider: ground passes
    /// an offset, a wall passes none. There is no body, so nothing here falls, and the layer marks
    /// the piece as wall.
    /// </summary>
    private static Template Solid(string name, float x, float y, Xy size, Xy center)
    {
        var solid = new Template(name).At(x, y).With(new BoxCollider2D { Size = size, Center = center });
        solid.Layer = LayerUtily.WallLayer;
        return solid;
    }
}
