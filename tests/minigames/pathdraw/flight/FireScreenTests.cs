using Krin.Engine.Motion;
using Krin.Engine.Physics;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>Fire burns where its flames are seen: a rider who brushes the bare end of a brazier sees it ablaze.</summary>
public sealed class FireScreenTests : PlayTest
{
    // How far from an end of the burning box the flames may stop short, about a rider's hand.
    private const float Reach = 0.3f;

    [Theory]
    [InlineData("draw-the-flight", 4)]
    [InlineData("draw-the-flight", 12)]
    [InlineData("fly-the-passenger", 13)]
    public void The_flames_spread_along_the_whole_of_the_burning_box(string game, int level)
    {
        StartPlaying(game, level);
        Pointer.Wait(90);
        var fires = Scenes.FindAll<BoxCollider>().Where(box => box.Owner.Name == "Fire").ToList();
        Assert.NotEmpty(fires);
        foreach (var fire in fires)
        {
            var burns = fire.Bounds;
            var flames = fire
                .Owner.GetComponentsInChildren<ParticleEmitter>()
                .SelectMany(emitter =>
                    emitter
                        .Particles.ToArray()
                        .Select(p =>
                            emitter.Space == ParticleSpace.Local
                                ? emitter.Transform.TransformPoint(p.Position)
                                : p.Position
                        )
                )
                .ToList();
            Assert.NotEmpty(flames);
            float left = flames.Min(p => p.X);
            float right = flames.Max(p => p.X);
            Assert.True(
                left <= burns.Min.X + Reach && right >= burns.Max.X - Reach,
                $"The fire at {fire.Transform.Position} burns from x {burns.Min.X:0.00} to {burns.Max.X:0.00}, "
                    + $"but its flames show only from {left:0.00} to {right:0.00}."
            );
        }
    }
}
