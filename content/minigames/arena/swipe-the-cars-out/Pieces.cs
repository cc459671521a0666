using Krin.Engine.Motion;
using Krin.Engine.Physics;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>
/// The models the pools copy: a car two cells long, painted by the level, a barrel of one cell and the barriers, a
/// striped block across a cell that sinks into its slot to let cars by and rises again.
/// </summary>
internal static class Pieces
{
    public const float CarAcceleration = 40;
    public const float CarTopSpeed = 14;
    private const float CarScale = 1.5f;
    private static readonly Vector3 CarBox = new(0.9f, 0.9f, 1.9f);
    private const float BlockLength = 0.9f;
    private const float BlockHeight = 0.7f;
    private const float BlockDepth = 0.3f;
    private const int Stripes = 5;
    private static readonly Vector3 BarrierBox = new(0.9f, 1, 0.9f);

    /// <summary>The car: its body sits in a part turned a quarter, as the lean of a hit expects.</summary>
    public static Template Car()
    {
        var model = Figure.Vehicle("Model", Palette.White).Scaled(CarScale).Turned(0, -90, 0);
        var body = model.Child(Figure.Body).RequireComponent<MeshRenderer>();
        body.SharedMaterial = CarPaint.NewMaterial();
        var part = new Template("CollidablePart").Turned(0, 90, 0).WithChildren(model);
        var exhaust = Effects.Smoke("Exhaust", Palette.Steel, 0.6f).Waiting().At(0, 0.2f, -CarBox.Z / 2);
        var hit = Effects.Burst("Hit", Palette.Yellow, 0.7f).Waiting();
        var car = new MovableController
        {
            acceleration = CarAcceleration,
            maxSpeed = CarTopSpeed,
            collidablePart = part.Transform,
            movableRenderer = body,
            exhaustParticle = exhaust.RequireComponent<ParticleEmitter>(),
            hitParticle = hit.RequireComponent<ParticleEmitter>(),
        };
        return new Template("Car")
            .OnLayer(UITouchHandler.MoveableLayer)
            .With(
                car,
                new BoxCollider { Size = CarBox, Center = new Vector3(0, CarBox.Y / 2, 0) },
                new Body { Freeze = Freeze.All, UseGravity = false }
            )
            .WithChildren(part, exhaust, hit);
    }

    /// <summary>A striped barrel that rocks when a car runs into it.</summary>
    public static Template Barrel()
    {
        var part = new Template("CollidablePart").WithChildren(
            Props.Barrel(Palette.Orange).ToTemplate("Model").Scaled(0.8f)
        );
        var burst = Effects
            .Burst("Hit", Palette.White, 0.6f)
            .Waiting()
            .At(0, 0.6f, 0)
            .With(new ObstacleCollisionParticle());
        var obstacle = new ObstacleController
        {
            collidablePart = part.Transform,
            collisionParticle = burst.RequireComponent<ObstacleCollisionParticle>(),
        };
        return new Template("Barrel")
            .OnLayer(UITouchHandler.ObstaclesLayer)
            .With(obstacle)
            .WithSolidBox((0.8f, 1, 0.8f), (0, 0.5f, 0))
            .WithChildren(part, burst);
    }

    /// <summary>A barrier across its cell: the block rises and sinks as its steps say; the box blocks while it is up.</summary>
    public static Template Barrier(string name, MovementData[] steps)
    {
        var block = new Template("MovablePart").WithChildren(Block().ToTemplate("Block"));
        var part = new Template("CollidablePart").WithChildren(block);
        var slot = new Model()
            .Box((BlockLength + 0.08f, 0.012f, BlockDepth + 0.1f), Palette.Ink, (0, 0.008f, 0), bevel: 0)
            .Pair(side =>
                side.Box((0.08f, 0.014f, BlockDepth + 0.1f), Palette.Yellow, (BlockLength / 2, 0.009f, 0), bevel: 0)
            )
            .ToTemplate("Slot")
            .Shadowless();
        var burst = Effects
            .Burst("Hit", Palette.Yellow, 0.6f)
            .Waiting()
            .At(0, BlockHeight, 0)
            .With(new ObstacleCollisionParticle());
        var box = new BoxCollider { Size = BarrierBox, Center = new Vector3(0, BarrierBox.Y / 2, 0) };
        var obstacle = new ObstacleController
        {
            collidablePart = part.Transform,
            collisionParticle = burst.RequireComponent<ObstacleCollisionParticle>(),
            isMoving = true,
            movablePart = block.Transform,
            blockingCollider = box,
            movementData = steps,
        };
        return new Template(name)
            .OnLayer(UITouchHandler.ObstaclesLayer)
            .With(obstacle, box)
            .WithChildren(slot, part, burst);
    }

    /// <summary>Red and white stripes along x with a lamp on top, standing on the ground.</summary>
    private static Model Block()
    {
        var model = new Model();
        float stripe = BlockLength / Stripes;
        for (int i = 0; i < Stripes; i++)
        {
            var color = i % 2 == 0 ? Palette.Red : Palette.White;
            float x = -BlockLength / 2 + stripe * (i + 0.5f);
            model.Box((stripe, BlockHeight, BlockDepth), color, (x, BlockHeight / 2, 0), bevel: 0);
        }
        return model
            .Box((BlockLength + 0.02f, 0.06f, BlockDepth + 0.02f), Palette.Steel, (0, BlockHeight, 0))
            .Ball((0.16f, 0.12f, 0.16f), Palette.Yellow.Lighter(0.2f), (0, BlockHeight + 0.08f, 0));
    }
}
