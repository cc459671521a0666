using DeduzoviRodudi;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The pieces of the game: ledges, the bounds and the player.</summary>
internal static class Pieces
{
    public const float FigureScale = 0.85f;
    public const float FigureHeight = 1.1f;
    public const float FigureWidth = 0.5f;
    public const float LedgeDepth = 0.5f;
    private const float Depth = 1.2f;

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

    /// <summary>A wall: ground that stops a throw, as a ledge's side does.</summary>
    public static Template Wall(Wall wall) =>
        new Template("Wall")
            .At(wall.X, (wall.Bottom + wall.Top) / 2, 0)
            .With(new BoxCollider2D { Size = new(wall.Width, wall.Top - wall.Bottom) })
            .WithChildren(new Model().Box((wall.Width, wall.Top - wall.Bottom, Depth), Stone).ToTemplate("Look"))
            .OnLayer(GameLayers.Ground);

    /// <summary>
    /// How far the sky over a level reaches for the camera: a throw straight up at full strength climbs some forty
    /// units under the game's weak gravity, and the man comes after it, so the camera must follow well above the top.
    /// </summary>
    public const float OpenSky = 100;

    /// <summary>The area that the camera may show, a box that nothing meets; above the level it is open sky.</summary>
    public static Template Bounds(LevelPlan plan)
    {
        float top = plan.Top + OpenSky;
        return new Template("Bounds")
            .At((plan.Left + plan.Right) / 2, (plan.Bottom + top) / 2, 0)
            .With(
                new BoxCollider2D { Size = new(plan.Right - plan.Left, top - plan.Bottom), IsTrigger = true },
                new ColliderTag()
            )
            .OnLayer(Layers.IgnoreRaycast);
    }

    public static Template Player(PlayerInput input)
    {
        var model = Figure
            .Person("Model", Weapons.Skins[0])
            .Playing(Moves("Hero"))
            .Skinned()
            .WithRagdoll()
            .Turned(0, 180, 0);
        var trail = Effects.Trail("Trail", Sky.Lighter(0.4f), 0.5f).Inactive();
        var smoke = Effects.Smoke("Smoke", Cream, 0.4f).Inactive();
        var flash = Effects.Sparkle("Flash", Gold, 0.8f);
        var hit = Effects.Splash("Hit", Red.Darker(0.2f), 0.6f);
        var animator = model.RequireComponent<Animator>();
        (animator.LeftHandBone, animator.RightHandBone) = (Figure.LeftHand, Figure.RightHand);
        var player = new PlayerController
        {
            playerInput = input,
            animator = animator,
            trail = trail.RequireComponent<ParticleEmitter>(),
            smoketrail = smoke.RequireComponent<ParticleEmitter>(),
            flash = flash.RequireComponent<ParticleEmitter>(),
            hittedEffect = hit.RequireComponent<ParticleEmitter>(),
            skinnedMeshRenderer = model.Part<SkinnedMeshRenderer>("Skin"),
        };
        var puppet = new Template("Puppet").With(
            new ActiveRagdoll
            {
                Figure = model.Transform,
                Flat = true,
                PinWeight = PlayerController.HeldPin,
                MuscleWeight = PlayerController.HeldMuscle,
                MappingWeight = PlayerController.HeldMapping,
            },
            out var doll
        );
        player.puppet = doll;
        var ik = model.With(new PlayerIKCtrl()).RequireComponent<PlayerIKCtrl>();
        player.playerIKCtrl = ik;
        var root = new Template("Player")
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
            .WithChildren(model.Scaled(FigureScale).At(0, -FigureHeight / 2, 0), trail, smoke, flash, hit, puppet)
            .OnLayer(GameLayers.Player);
        // The rag doll's limbs take the layer of the figure's parts, which of the level meets the ground alone.
        model.OnLayer(GameLayers.PlayerLimbs);
        return root;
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
