using ArcShooter;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>
/// The pieces that levels are made of. Their names are the rules: a shot bounces off "guodong", knocks "shitou" stones
/// loose, splinters a "mutou" plank, sets off a "zhayaotong" keg, frees the items at a "clear" crate and cuts the rope
/// of a "pill" weight.
/// </summary>
internal static class Pieces
{
    public const float GroundTop = -6;
    public const float ViewHalfWidth = 5.06f;
    public const float GroundDepth = 3;

    /// <summary>As wide as a keg's middle, so that it leaves room on either side for the foes beside it.</summary>
    public const float PostWidth = 0.36f;
    private const float BulletMass = 0.3f;
    private const float ItemMass = 1.5f;
    private const float WeightMass = 6;

    private static readonly Surface Bouncy = new(
        Friction: 0,
        Bounciness: 1,
        SurfaceBlend.Minimum,
        SurfaceBlend.Maximum
    );

    public static Template Bullet()
    {
        var bullet = new ArcShooter.Bullet
        {
            explosion = [Blast("Blast", 1), null, Splinters()],
            audioClips = [Sounds.Shot, null, Sounds.Break, Sounds.Clang, Sounds.Pop],
            existTime = 4,
        };
        return new Template("Bullet")
            .With(
                new Body2D
                {
                    Mass = BulletMass,
                    GravityScale = 0,
                    Drag = 0,
                },
                new BoxCollider2D { Size = new(0.16f, 0.4f), Surface = Bouncy },
                bullet
            )
            .WithChildren(
                Looks.Rocket().ToTemplate("Rocket"),
                Effects.Kick("Launch", Orange, 0.6f).Inactive(),
                Effects.Trail("Trail", Cream, 0.5f)
            )
            .OnLayer(ArcShooterEnter.BulletLayer);
    }

    public static Template Blast(string name, float size) => Effects.Explosion(name, size).Ending();

    public static Template Splinters() =>
        Effects.Burst("Splinters", Wood, 0.8f).WithChildren(Effects.Puff("Dust", Sand, 0.6f)).Ending();

    public static Template Blood() => Effects.Splash("Blood", Red.Darker(0.2f), 0.5f).At(0, 0.6f, 0).Ending();

    public static Template Ground()
    {
        float width = ViewHalfWidth * 2 + 30;
        return new Template("Ground")
            .At(0, GroundTop, 0)
            .With(new BoxCollider2D { Size = new(width, GroundDepth), Center = new(0, -GroundDepth / 2) })
            .WithChildren(Looks.Ground(width, GroundDepth).ToTemplate("Look"));
    }

    /// <summary>A ledge of wood, by its top middle.</summary>
    public static Template Ledge(float x, float top, float width, float height = 0.4f) =>
        new Template("Ledge")
            .At(x, top - height / 2, 0)
            .With(new BoxCollider2D { Size = new(width, height) })
            .WithChildren(Looks.Ledge(width, height).ToTemplate("Look"));

    /// <summary>A steel wall that shots bounce off, by its middle.</summary>
    public static Template Wall(float x, float y, float width, float height) =>
        new Template("guodong")
            .At(x, y, 0)
            .With(new BoxCollider2D { Size = new(width, height), Surface = Bouncy })
            .WithChildren(Looks.BouncyWall(width, height).ToTemplate("Look"));

    /// <summary>A stone resting on what is below it; "shitou2", "shitou5" or "shitou6".</summary>
    public static Template Stone(int kind, float x, float bottom, float radius = 0.35f) =>
        Loose("shitou" + kind, x, bottom + radius, new CircleCollider2D { Radius = radius }, ItemMass * 2)
            .WithChildren(Looks.Rock(radius).ToTemplate("Look"));

    public static Template Plank(float x, float bottom, float width, float height = 0.2f) =>
        Loose(Item.PlankName, x, bottom + height / 2, new BoxCollider2D { Size = new(width, height) }, ItemMass)
            .With(new SoundSource())
            .WithChildren(Looks.Plank(width, height).ToTemplate("Look"));

    public static Template Keg(float x, float bottom)
    {
        const float Width = 0.5f,
            Height = 0.7f;
        var keg = Loose(Item.KegName, x, bottom + Height / 2, new BoxCollider2D { Size = new(Width, Height) }, ItemMass)
            .WithChildren(Looks.Keg(Width, Height).ToTemplate("Look"));
        keg.RequireComponent<Item>().explosion = [null, Blast("Keg Blast", 1.6f)];
        return keg;
    }

    /// <summary>A crate that frees the level's loose items when shot.</summary>
    public static Template Crate(float x, float bottom, float size = 0.7f) =>
        new Template("clear")
            .At(x, bottom + size / 2, 0)
            .With(new BoxCollider2D { Size = new(size, size) })
            .WithChildren(Looks.Crate(size).ToTemplate("Look"));

    /// <summary>
    /// A weight on a rope from a hook: a shot through the rope lets it fall. The rope's zone is the trigger; the weight
    /// is its first child and the hook, with the hinge and the rope's look, its second.
    /// </summary>
    public static Template HangingWeight(float x, float hookY, float ropeLength)
    {
        const float Size = 0.7f;
        float weightY = -ropeLength - Size / 2;
        var weightBody = new Body2D { Kind = BodyKind.Kinematic, Mass = WeightMass };
        var weight = new Template(ArcShooterLevel.WeightName)
            .At(0, weightY, 0)
            .With(weightBody, new BoxCollider2D { Size = new(Size, Size * 0.8f) })
            .WithChildren(Looks.Weight(Size).ToTemplate("Look"))
            .OnLayer(ArcShooterEnter.ItemLayer);
        var hook = new Template("Hook")
            .With(
                new Body2D { Kind = BodyKind.Static },
                new HingeJoint2D { ConnectedBody = weightBody, Anchor = new(0, weightY) }
            )
            .WithChildren(Looks.Rope(ropeLength).ToTemplate("Rope"), Looks.Hook().ToTemplate("Look"));
        return new Template("pill")
            .At(x, hookY, 0)
            .With(
                new BoxCollider2D
                {
                    Size = new(0.5f, ropeLength),
                    Center = new(0, -ropeLength / 2),
                    IsTrigger = true,
                }
            )
            .WithChildren(weight, hook);
    }

    private static Template Loose(string name, float x, float y, Collider2D collider, float mass) =>
        new Template(name)
            .At(x, y, 0)
            .With(new Body2D { Mass = mass }, collider, new Item())
            .OnLayer(ArcShooterEnter.ItemLayer);
}
