using DeduzoviRodudi;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The pieces of the game: ledges, the bounds, the weapon and the player.</summary>
internal static class Pieces
{
    public const float FigureScale = 0.55f;
    public const float FigureHeight = 1.1f;
    public const float FigureWidth = 0.5f;
    private const float LedgeDepth = 0.5f;
    private const float Depth = 1.2f;

    /// <summary>The throw spins the weapon fast; the spin dies down before it lands, so that it comes to rest.</summary>
    private const float WeaponSpinDrag = 3;

    public static Template Ledge(Ledge ledge) =>
        new Template("Ledge")
            .At(ledge.X, ledge.Top - LedgeDepth / 2, 0)
            .With(new BoxCollider2D { Size = new(ledge.Width, LedgeDepth) })
            .WithChildren(
                new Model()
                    .Box((ledge.Width, LedgeDepth, Depth), Stone)
                    .Box((ledge.Width, 0.12f, Depth), Grass, at: (0, LedgeDepth / 2, 0))
                    .ToTemplate("Look")
            )
            .OnLayer(GameLayers.Ground);

    /// <summary>The area that the camera may show, a box that nothing meets.</summary>
    public static Template Bounds(LevelPlan plan) =>
        new Template("Bounds")
            .At((plan.Left + plan.Right) / 2, (plan.Bottom + plan.Top) / 2, 0)
            .With(
                new BoxCollider2D { Size = new(plan.Right - plan.Left, plan.Top - plan.Bottom), IsTrigger = true },
                new ColliderTag()
            )
            .OnLayer(Layers.IgnoreRaycast);

    public static Template Weapon()
    {
        var look = new Model()
            .Box((0.08f, 0.6f, 0.08f), Steel, at: (0, 0.25f, 0))
            .Box((0.24f, 0.06f, 0.1f), Gold, at: (0, -0.08f, 0))
            .Box((0.07f, 0.22f, 0.07f), Wood, at: (0, -0.22f, 0))
            .ToTemplate("Sword");
        return new Template("Weapon")
            .With(
                new Body2D
                {
                    Mass = 1,
                    GravityScale = 0,
                    Continuous = true,
                    AngularDrag = WeaponSpinDrag,
                },
                new BoxCollider2D { Size = new(0.2f, 0.8f), Center = new(0, 0.1f) },
                new WeaponCtrl
                {
                    canRotate = true,
                    hitEffectPrefab = Effects.Burst("Hit", Red, 0.6f),
                    hitGEffectPrefab = Effects.Puff("Dust", Sand, 0.5f),
                }
            )
            .WithChildren(look, Effects.Trail("Trail", Cream, 0.4f))
            .OnLayer(GameLayers.Weapon);
    }

    public static Template Player(PlayerInput input)
    {
        var look = new PersonLook(Blue)
        {
            Headwear = Headwear.Helmet,
            Accent = Pine,
            Trousers = Earth,
        };
        var model = Figure.Person("Model", look).Playing(Moves("Hero")).Skinned().WithRagdoll().Turned(0, 180, 0);
        var ragdoll = model.RequireComponent<Ragdoll>();
        (ragdoll.Flat, ragdoll.PartsCollide) = (true, false);
        var trail = Effects.Trail("Trail", Sky.Lighter(0.4f), 0.5f).Inactive();
        var smoke = Effects.Smoke("Smoke", Cream, 0.4f).Inactive();
        var flash = Effects.Sparkle("Flash", Gold, 0.8f);
        var hit = Effects.Splash("Hit", Red.Darker(0.2f), 0.6f);
        var player = new PlayerController
        {
            playerInput = input,
            animator = model.RequireComponent<Animator>(),
            ragdoll = ragdoll,
            trail = trail.RequireComponent<ParticleEmitter>(),
            smoketrail = smoke.RequireComponent<ParticleEmitter>(),
            flash = flash.RequireComponent<ParticleEmitter>(),
            hittedEffect = hit.RequireComponent<ParticleEmitter>(),
            skinnedMeshRenderer = model.Part<SkinnedMeshRenderer>("Skin"),
        };
        var ik = model.With(new PlayerIKCtrl()).RequireComponent<PlayerIKCtrl>();
        player.playerIKCtrl = ik;
        return new Template("Player")
            .With(
                new Body2D
                {
                    Kind = BodyKind.Kinematic,
                    FreezesRotation = true,
                    GravityScale = 0,
                },
                new BoxCollider2D { Size = new(FigureWidth, FigureHeight) },
                player
            )
            .WithChildren(model.Scaled(FigureScale).At(0, -FigureHeight / 2, 0), trail, smoke, flash, hit)
            .OnLayer(GameLayers.Player);
    }

    public static AnimationController Moves(string name)
    {
        var gait = Gait.Person;
        return new AnimationController(name)
        {
            States =
            [
                new ControllerState(gait.Clip(Move.Idle))
                {
                    Transitions = [new("Hold", When.True(PlayerController.HoldFlag))],
                },
                new ControllerState("Hold", gait.Clip(Move.Jump))
                {
                    Transitions = [new("Idle", When.False(PlayerController.HoldFlag))],
                },
                new ControllerState(PlayerController.DeadState, gait.Clip(Move.Die)),
            ],
        };
    }
}
