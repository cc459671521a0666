/*
 * Builds in code the templates of the cat, the enemies, their shots and the skill pieces. The
 * larger methods create the scripts and child templates first, then write the children's parts
 * into the scripts' fields and join everything under one root. Enemy and Shield take a finished
 * shot template as argument, so the caller must build that first. Clips find what they move by the
 * path of template names below the object that plays them, so a renamed template needs its
 * channels renamed too. The class keeps no state between calls.
 */
using LiveMoreLevel;

namespace Krin.Content.SurviveTheWaves;

/// <summary>The templates of what moves on the field: the cat, the enemies, the shots and the skills' pieces.</summary>
internal static class Units
{
    /// <summary>
    /// Pieces are layered by offsets from these two orders: shots at 6, after-image and wings at 7,
    /// bodies at 8, the wand at 9, the reflect sparkle at 10 and the shield's bubble at 11.
    /// Changing either base moves its whole group.
    /// </summary>
    private const int BulletOrder = 6;
    private const int UnitOrder = 8;
    private const float BulletRadius = 0.12f;

    public static Template Player()
    {
        var player = new Player();
        var animator = new Animator { Controller = CatMoves() };
        var body = Pictures.Cat.ToTemplate("Body", UnitOrder);
        var render = body.RequireComponent<SpriteRenderer>();
        // As a child of the wand, the muzzle follows it when it turns. With the wand unturned it
        // lies at (0.46, 0.42 + 0.72), or (0.46, 1.14), within the view.
        var muzzle = new Template("Muzzle").At(0, 0.72f, 0);
        var wand = Pictures.Wand.ToTemplate("Wand", UnitOrder + 1).At(0.46f, 0.42f, 0).WithChildren(muzzle);
        // The capsule spans heights 0.02 to 1.02 above the player's origin, which is at the feet.
        // The tag sits on this child, the object that carries the collider, and not on the root.
        var hitBox = new Template("HitBox")
            .Tagged(Tags.Player)
            .With(new CapsuleCollider2D { Size = new Vector2(0.7f, 1), Center = new Vector2(0, 0.52f) });
        // The three effects start inactive and Player is given references to them, so that they
        // stay hidden until something switches them on.
        var heal = Effects.Sparkle("Heal", Palette.Green, 0.8f, loops: true).At(0, 0.6f, -0.1f).Inactive();
        var reflect = Pictures.Sparkle.ToTemplate("Reflect", UnitOrder + 2, Palette.Sky).At(0, 0.6f, 0).Inactive();
        var afterImage = Pictures
            .Cat.ToTemplate("AfterImage", UnitOrder - 1, Palette.Sky.WithAlpha(0.45f))
            .At(-0.18f, 0, 0)
            .Inactive();
        // The hit box is under the view with the pictures, so whatever moves or scales the view
        // carries the collider along. The names View and Body are the path that CatMoves animates
        // from the root, where the animator sits.
        var view = new Template("View").WithChildren(afterImage, body, wand, hitBox, heal, reflect);
        (player._playerAnimator, player._playerRender) = (animator, render);
        (player._bulletSpawnPos, player._wandRoot) = (muzzle.Transform, wand.Transform);
        (player.viewTransform, player.scaleTransform) = (view.Transform, view.Transform);
        (player._healEffect, player._reflectEffect, player._afterImageEffect) = (heal, reflect, afterImage);
        // The beam is handed over as a template of its own and is not added to the children below,
        // so it is no part of the standing player.
        player._reflectLighting = Pictures.Beam("reflect_beam", Palette.Sky).ToTemplate("ReflectBeam", BulletOrder);
        return new Template("Player").With(player, animator).WithChildren(view);
    }

    /// <summary>Stands and breathes, bobs along as it walks, stretches in the air.</summary>
    private static AnimationController CatMoves()
    {
        // Keys are a time followed by x, y and z. Halfway through, at 0.6 seconds, the body is 4
        // percent wider and 4 percent lower, and it is back at full size by 1.2, so the loop has
        // no jump.
        var idle = new AnimationClip("Idle")
        {
            Loops = true,
            Length = 1.2f,
            Channels = { Channel.Scale("View/Body", (0, 1, 1, 1), (0.6f, 1.04f, 0.96f, 1), (1.2f, 1, 1, 1)) },
        };
        // One loop is two steps: the body rises 0.06 at 0.1 and again at 0.3 seconds, leaning 5
        // degrees to one side and then to the other.
        var walk = new AnimationClip("Walk")
        {
            Loops = true,
            Length = 0.4f,
            Channels =
            {
                Channel.Position(
                    "View/Body",
                    (0, 0, 0, 0),
                    (0.1f, 0, 0.06f, 0),
                    (0.2f, 0, 0, 0),
                    (0.3f, 0, 0.06f, 0),
                    (0.4f, 0, 0, 0)
                ),
                Channel.Rotation(
                    "View/Body",
                    (0, 0, 0, 0),
                    (0.1f, 0, 0, 5),
                    (0.2f, 0, 0, 0),
                    (0.3f, 0, 0, -5),
                    (0.4f, 0, 0, 0)
                ),
            },
        };
        var jump = new AnimationClip("Jump")
        {
            Length = 0.3f,
            Channels = { Channel.Scale("View/Body", (0, 0.9f, 1.12f, 1), (0.3f, 1, 1.05f, 1)) },
        };
        ControllerState State(AnimationClip clip, params Transition[] transitions) =>
            new(clip) { Transitions = [.. transitions.Select(t => t.WithDuration(0.1f))] };
        // Jump leads only back to Idle, so a cat that lands while walking passes through Idle
        // before Walk, with a blend of 0.1 seconds each time.
        return new AnimationController("Cat")
        {
            States =
            [
                State(
                    idle,
                    new Transition("Jump", When.True(LiveMoreLevel.Player.JumpFlag)),
                    new Transition("Walk", When.True(LiveMoreLevel.Player.WalkFlag))
                ),
                State(
                    walk,
                    new Transition("Jump", When.True(LiveMoreLevel.Player.JumpFlag)),
                    new Transition("Idle", When.False(LiveMoreLevel.Player.WalkFlag))
                ),
                State(jump, new Transition("Idle", When.False(LiveMoreLevel.Player.JumpFlag))),
            ],
        };
    }

    private static Transition WithDuration(this Transition transition, float seconds)
    {
        transition.Duration = seconds;
        return transition;
    }

    public static Template Enemy(Template bullet)
    {
        var enemy = new Enemy { _bulletObj = bullet, _explodeEffect = Effects.Explosion("Boom", 0.8f) };
        var hit = new GetHitAnimation();
        var view = new Template("View")
            .With(new SpriteRenderer { Sprite = Pictures.Bat, SortingOrder = UnitOrder }, out var render)
            .With(hit);
        // The left wing is the right one's picture turned half round about y. Its keys must repeat
        // that 180, or the clip would undo the mirroring; with it, equal z angles lift both wings
        // together.
        var flap = new AnimationClip("Flap")
        {
            Loops = true,
            Length = 0.36f,
            Channels =
            {
                Channel.Rotation("LeftWing", (0, 0, 180, -20), (0.18f, 0, 180, 25), (0.36f, 0, 180, -20)),
                Channel.Rotation("RightWing", (0, 0, 0, -20), (0.18f, 0, 0, 25), (0.36f, 0, 0, -20)),
                Channel.Position("View", (0, 0, 0, 0), (0.18f, 0, 0.06f, 0), (0.36f, 0, 0, 0)),
            },
        };
        var wing = Pictures.Wing("wing", Palette.Navy.Lighter(0.2f));
        var muzzle = new Template("Muzzle").At(0, -0.45f, 0);
        (enemy._enemyView, enemy._hitAnimation, enemy._bulletSpawnPos) = (render, hit, muzzle.Transform);
        // The collider and the muzzle are outside the view, so the bobbing of the picture does not
        // shift where the enemy is hit or where it shoots from.
        return new Template("Enemy")
            .Tagged(Tags.Enemy)
            .With(
                enemy,
                new CircleCollider2D { Radius = 0.45f },
                new ClipPlayer { Clips = { flap }, PlayOnEnable = true }
            )
            .WithChildren(
                wing.ToTemplate("LeftWing", UnitOrder - 1).At(-0.25f, 0.1f, 0).Turned(0, 180, 0),
                wing.ToTemplate("RightWing", UnitOrder - 1).At(0.25f, 0.1f, 0),
                view,
                muzzle
            );
    }

    public static Template Bullet(string name, Sprite sprite, bool critical)
    {
        var bullet = new NormalBullet();
        // An ordinary bullet leaves the effect field at its default.
        if (critical)
            bullet.criticalEffect = Effects.Burst("Critical", Palette.Yellow, 0.6f);
        return sprite.ToTemplate(name, BulletOrder).Tagged(Tags.Bullet).With(bullet, Trigger(BulletRadius));
    }

    /// <summary>
    /// The scale stretches the collider along with the picture: 0.25 by 1 becomes 0.3 wide and 12
    /// long. Its centre at half its height makes it start at the laser's origin and reach upwards
    /// from there.
    /// </summary>
    public static Template Laser()
    {
        var beam = Pictures.Beam("laser_beam", Palette.Pink);
        var laser = new Template("Beam")
            .Scaled(1.2f, 12, 1)
            .With(
                new SpriteRenderer { Sprite = beam, SortingOrder = BulletOrder },
                new Laser(),
                new BoxCollider2D
                {
                    Size = new Vector2(0.25f, 1),
                    Center = new Vector2(0, 0.5f),
                    IsTrigger = true,
                }
            );
        return new Template("Laser").WithChildren(laser).Inactive();
    }

    public static Template Explosive() =>
        Pictures
            .Explosive.ToTemplate("Explosive", BulletOrder)
            .With(new ExplodeBullet { _explodeEffect = Effects.Explosion("Blast", 1) }, Trigger(0.2f));

    public static Template Shield(Template orb)
    {
        var bubble = Pictures.Bubble.ToTemplate("Bubble", UnitOrder + 3).At(0, 0.6f, -0.05f).Scaled(0.75f);
        var shield = new PlayerShield { bulletPrefab = orb, view = bubble };
        // The script, the collider and the pulse share the bubble, so the collider breathes with
        // the picture: its radius goes from 0.95 × 0.75, about 0.71, to 0.95 × 0.8, or 0.76.
        return new Template("Shield").WithChildren(
            bubble.With(
                shield,
                new CircleCollider2D { Radius = 0.95f },
                new ClipPlayer { Clips = { Pulse() }, PlayOnEnable = true }
            )
        );
    }

    /// <summary>
    /// The outer template holds only the height, fifteen units up. Picture, script and trigger
    /// share the child and so stay together.
    /// </summary>
    public static Template Lightning() =>
        new Template("Lightning")
            .At(0, 15, 0)
            .WithChildren(
                Pictures.Bolt.ToTemplate("Bolt", BulletOrder).With(new Lightning { _moveSpeed = -4 }, Trigger(0.3f))
            );

    /// <summary>
    /// The empty path means the object that plays the clip. The first and last keys equal the
    /// bubble's built scale of 0.75, so the pulse starts without a jump.
    /// </summary>
    private static AnimationClip Pulse() =>
        new("Pulse")
        {
            Loops = true,
            Length = 1,
            Channels = { Channel.Scale("", (0, 0.75f), (0.5f, 0.8f), (1, 0.75f)) },
        };

    /// <summary>
    /// Makes a new collider at each call, since a component belongs to one object. A trigger
    /// reports overlaps but does not push.
    /// </summary>
    private static CircleCollider2D Trigger(float radius) => new() { Radius = radius, IsTrigger = true };
}
