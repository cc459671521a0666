using Krin.Engine.Motion;
using Krin.Engine.Physics;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>The models the pools copy: a car two cells long, painted by the level, and a barrel of one cell.</summary>
internal static class Pieces
{
    private const float CarScale = 1.5f;
    private static readonly Vector3 CarBox = new(0.9f, 0.9f, 1.9f);

    /// <summary>The car: its body sits in a part turned a quarter, as the lean of a hit expects.</summary>
    public static Template Car()
    {
        var model = Figure.Vehicle("Model", Palette.White).Scaled(CarScale).Turned(0, -90, 0);
        var part = new Template("CollidablePart").Turned(0, 90, 0).WithChildren(model);
        var exhaust = Effects.Smoke("Exhaust", Palette.Steel, 0.6f).Waiting().At(0, 0.2f, -CarBox.Z / 2);
        var hit = Effects.Burst("Hit", Palette.Yellow, 0.7f).Waiting();
        var car = new MovableController
        {
            acceleration = 40,
            maxSpeed = 14,
            collidablePart = part.Transform,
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
        var burst = Effects.Burst("Hit", Palette.White, 0.6f).Waiting().At(0, 0.6f, 0);
        var obstacle = new ObstacleController
        {
            collidablePart = part.Transform,
            collisionParticle = burst.RequireComponent<ParticleEmitter>(),
        };
        return new Template("Barrel")
            .OnLayer(UITouchHandler.ObstaclesLayer)
            .With(obstacle)
            .WithSolidBox((0.8f, 1, 0.8f), (0, 0.5f, 0))
            .WithChildren(part, burst);
    }
}
