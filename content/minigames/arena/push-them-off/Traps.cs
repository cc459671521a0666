/*
 * Builds the templates of the props that act on a man: a bomb, a glove trap and the pickups.
 * PushThemOffContent.Templates maps each name here to its builder, and each call builds a fresh
 * template tree. A builder makes the drawn model, the colliders and, where there is movement, the
 * animation clips, then hands those parts to the behaviour component that drives them. Clips reach
 * their targets by child name, and play through a controller made by Pieces.Single.
 */
using DeriRovoz;
using Krin.Engine.Motion;
using Krin.Engine.Physics;

namespace Krin.Content.PushThemOff;

/// <summary>The bomb, the boxing-glove trap and the five pickups.</summary>
internal static class Traps
{
    /// <summary>
    /// Each name is both the key in PushThemOffContent.Templates and the name of the built
    /// template, so a rename must reach the level files too.
    /// </summary>
    public const string Boom = "Prop_Boom";
    public const string Boxing = "Prop_Boxing";
    public const string Wide = "Prop_ToWide";
    public const string Long = "Prop_ToLong";
    public const string Craze = "Prop_ToCraze";
    public const string Toxic = "Prop_Toxic";
    public const string SpeedUp = "Prop_SpeedUp";

    /// <summary>How far before the trap its zone and its punch reach.</summary>
    public const float GloveReach = 3.5f;
    private const float WindUpSeconds = 1;
    private const float PunchSeconds = 0.5f;

    /// <summary>
    /// Only the bomb and the moving glove go on this layer; the trap's root and the pickups stay on
    /// the default one.
    /// </summary>
    private static int PropLayer => Layers.Number("L16");

    public static Template Bomb()
    {
        var model = new Model()
            .Ball((0.9f, 0.9f, 0.9f), Palette.Ink, (0, 0.45f, 0))
            .Cylinder(0.46f, 0.14f, Palette.Red, (0, 0.45f, 0))
            .Cylinder(0.12f, 0.16f, Palette.Steel, (0, 0.95f, 0))
            .Rod((0, 1, 0), (0.15f, 1.25f, 0), 0.03f, Palette.Wood);
        var look = model.ToTemplate("Model");
        // The channel finds its target by the child's name, so it must match the name given to
        // ToTemplate above. Idle swells by 5% over 1.6 s; the warning swells by 30% every 0.3 s.
        var idle = new AnimationClip(PropBoom.IdleState)
        {
            Loops = true,
            Channels = { Channel.Scale("Model", (0, 1), (0.8f, 1.05f), (1.6f, 1)) },
        };
        var warn = new AnimationClip(PropBoom.WarnState)
        {
            Loops = true,
            Channels = { Channel.Scale("Model", (0, 1), (0.15f, 1.3f), (0.3f, 1)) },
        };
        // With height and rotation frozen, a push can only slide the bomb along the floor, and
        // drag brings it to rest.
        var body = new Body
        {
            Mass = 5,
            Drag = 2,
            Freeze = Freeze.Rotation | Freeze.PositionY,
        };
        var animator = new Animator { Controller = Pieces.Single("Bomb", idle, warn) };
        // The explosion is held by the field alone and is not among the children below.
        var bomb = new PropBoom
        {
            mAni = animator,
            mRig = body,
            FxBoom = Effects.Explosion("FxBoom", 2.5f).Waiting(),
        };
        return new Template(Boom)
            .OnLayer(PropLayer)
            .With(bomb, body, animator, new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 0.5f, 0) })
            .WithChildren(look, Effects.Fire("Fuse", 0.3f).At(0.15f, 1.28f, 0));
    }

    /// <summary>
    /// A post with a spring glove that faces along its z. A man who stays in its zone makes it wind up; a second later
    /// the glove shoots out over the zone.
    /// </summary>
    public static Template GloveTrap()
    {
        var post = new Model()
            .Box((1.2f, 1.6f, 1), Palette.Purple, (0, 0.8f, 0), bevel: 0.1f)
            .Box((1.3f, 0.2f, 1.1f), Palette.Yellow, (0, 1.5f, 0), bevel: 0.05f);
        var glove = new Model()
            .Ball((0.9f, 0.8f, 0.8f), Palette.Red, (0, 0, 0.4f))
            .Ball((0.4f, 0.35f, 0.35f), Palette.Red.Darker(0.1f), (0.4f, 0.15f, 0.3f))
            .Rod((0, 0, -0.6f), (0, 0, 0), 0.08f, Palette.Steel);
        // The body is kinematic, so the clips alone move the glove and no collision pushes it
        // back.
        var gloveObject = new Template(DeriRovoz.Player.GloveName)
            .OnLayer(PropLayer)
            .At(0, 0.9f, 0.6f)
            .With(new Body { IsKinematic = true, UseGravity = false })
            .WithSolidBox((0.9f, 0.8f, 0.9f), (0, 0, 0.4f))
            .WithChildren(glove.ToTemplate("Glove"));
        // Covers the same stretch as the root's trigger, z 0.5 to 4, starting at the post's front
        // face. It starts disabled, so by itself it blocks and detects nothing.
        var hitBox = new Template("OverlapBox")
            .At(0, 0.9f, GloveReach / 2 + 0.5f)
            .With(new BoxCollider { Size = new Vector3(1.6f, 1.8f, GloveReach), Enabled = false });
        var rest = new AnimationClip(PropBoxing.IdleState)
        {
            Channels = { Channel.Position(DeriRovoz.Player.GloveName, (0, 0, 0.9f, 0.6f)) },
        };
        // Keys are time, x, y, z. The glove draws back from z 0.6 to 0.1, exactly where the hit
        // clip starts, so it doesn't jump between the two.
        var windUp = new AnimationClip(PropBoxing.WindUpState)
        {
            Channels =
            {
                Channel.Position(DeriRovoz.Player.GloveName, (0, 0, 0.9f, 0.6f), (WindUpSeconds, 0, 0.9f, 0.1f)),
            },
        };
        // Out to z 3.5 in 0.12 s, then back to the rest position at 0.5 s. The event fires on that
        // last key and names AttackOver, so the punch ends with the glove home.
        var hit = new AnimationClip(PropBoxing.HitState)
        {
            Channels =
            {
                Channel.Position(
                    DeriRovoz.Player.GloveName,
                    (0, 0, 0.9f, 0.1f),
                    (0.12f, 0, 0.9f, GloveReach),
                    (PunchSeconds, 0, 0.9f, 0.6f)
                ),
            },
            Events = { new AnimationEvent(PunchSeconds, nameof(PropBoxing.AttackOver)) },
        };
        var animator = new Animator { Controller = Pieces.Single("Glove", rest, windUp, hit) };
        return new Template(Boxing)
            .With(new PropBoxing { mAni = animator }, animator)
            .WithTriggerBox((1.6f, 2, GloveReach), (0, 1, GloveReach / 2 + 0.5f))
            .WithChildren(post.ToTemplate("Post"), gloveObject, hitBox, Zone());
    }

    /// <summary>
    /// Each call needs its own prop, because Pickup writes the new tree's content into it.
    /// </summary>
    public static Template WidePickup() => Pickup(Wide, new PropToWide(), Palette.Sky, Icons.Shield);

    public static Template LongPickup() => Pickup(Long, new PropToLong(), Palette.Lime, Icons.Arrow);

    public static Template CrazePickup() => Pickup(Craze, new PropToCraze(), Palette.Orange, Icons.Flame);

    public static Template ToxicPickup() => Pickup(Toxic, new PropToxic(), Palette.Purple, Icons.Skull);

    public static Template SpeedPickup() => Pickup(SpeedUp, new PropSpeedUp(), Palette.Yellow, Icons.Bolt);

    /// <summary>A striped strip on the floor that marks where the glove reaches.</summary>
    private static Template Zone()
    {
        var stripes = new Model();
        // Gives stripes at z 0.7, 1.4, 2.1, 2.8 and 3.5; the next, 4.2, would lie past the zone's
        // end at 4.
        for (float z = 0.7f; z < GloveReach + 0.5f; z += 0.7f)
            stripes.Box((1.6f, 0.02f, 0.3f), Palette.Yellow.WithAlpha(0.8f), (0, 0.01f, z));
        return stripes.ToTemplate("Zone").Shadowless();
    }

    /// <summary>A glowing token over a ring, which turns and bobs; its content hides when taken.</summary>
    private static Template Pickup(string name, BuffProp prop, Color color, Sprite icon)
    {
        // Both discs are turned to face along z. The inner one is 0.02 thicker, so its lighter
        // face stands out on both sides.
        var token = new Model()
            .Cylinder(0.5f, 0.16f, color, (0, 0, 0), (90, 0, 0))
            .Cylinder(0.4f, 0.18f, color.Lighter(0.35f), (0, 0, 0), (90, 0, 0));
        var badge = icon.ToTemplate("Icon", order: 4, tint: Palette.White).Scaled(0.6f).At(0, 0, -0.1f);
        // A second icon, turned about, keeps the badge readable from behind; at 0.1 both icons
        // clear the token's face at 0.09.
        var badgeBack = icon.ToTemplate("IconBack", order: 4, tint: Palette.White)
            .Scaled(0.6f)
            .At(0, 0, 0.1f)
            .Turned(0, 180, 0);
        var content = new Template("Cont")
            .At(0, 1.1f, 0)
            .WithChildren(
                new Template("Spin").Twirling(1.6f, 0.15f).WithChildren(token.ToTemplate("Token"), badge, badgeBack),
                Effects.Sparkle("Glow", color, 0.6f, loops: true)
            );
        var ring = new Model().Ring(0.7f, 0.06f, color.WithAlpha(0.8f), (0, 0.03f, 0)).ToTemplate("Ring").Shadowless();
        prop.Cont = content.Transform;
        // The trigger sits on the root, so it stays still while the token bobs; the ring is
        // outside the content and stays when that hides.
        return new Template(name).With(prop).WithTrigger(0.9f, (0, 1, 0)).WithChildren(content, ring);
    }
}
