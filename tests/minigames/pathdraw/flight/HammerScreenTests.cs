/*
 * Watches the swinging hammers for eight seconds' worth of frames at 60 a second and fails if one
 * overlaps the level number on the screen. The test fixes the text's box in pixels once, then
 * alternates between checking every hammer through Crosses and letting the game run a few frames.
 * Crossings are collected rather than asserted at once, so the failure message can show up to
 * three of them.
 */
using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.MiniGames.PathDraw.Flight;
using Krin.Testing.Games;

namespace Krin.MiniGames.PathDraw.Tests.Flight;

/// <summary>What both flight games' levels show around the level number.</summary>
public sealed class HammerScreenTests : PlayTest
{
    /// <summary>
    /// Half the chain's thickness in world units, turned into pixels before the comparison.
    /// </summary>
    private const float RodHalfWidth = 0.05f;
    private const int Samples = 24;

    /// <summary>A swinging hammer sweeps the top of the sky; its chain and ball stay clear of the level number.</summary>
    [Theory]
    [InlineData("fly-the-passenger", 7)]
    [InlineData("fly-the-passenger", 11)]
    [InlineData("draw-the-flight", 7)]
    [InlineData("draw-the-flight", 11)]
    public void A_swinging_hammer_never_crosses_the_level_number(string game, int level)
    {
        const int Frames = 8 * 60;
        const int Every = 4;
        StartPlaying(game, level);
        var label = Scenes.Find<FlightInGameUI>()!.mLevelTxt!;
        var middle = Pointer.PixelOf((LayoutRect)label.Transform);
        var half = new Vector2(label.PreferredWidth, label.PreferredHeight) / 2;
        var hammers = Scenes.FindAll<SphereCollider>().Where(ball => ball.Owner.Name == "MeteorHammer").ToList();
        // Without a hammer the loop would find no crossing and the test would pass for nothing.
        Assert.NotEmpty(hammers);
        var camera = Camera.Main!;
        var crossings = new List<string>();
        for (int frame = 0; frame < Frames; frame += Every)
        {
            foreach (var ball in hammers)
                if (Crosses(camera, ball, middle, half))
                    crossings.Add(
                        $"frame {frame}: the ball at {Pointer.PixelOf(camera, ball.Transform.TransformPoint(ball.Center))}"
                    );
            Pointer.Wait(Every);
        }
        Assert.True(crossings.Count == 0, string.Join("; ", crossings.Take(3)));
    }

    /// <summary>Whether any point of the chain, or of the ball, falls within the text's box of pixels.</summary>
    private static bool Crosses(Camera camera, SphereCollider ball, Vector2 middle, Vector2 half)
    {
        var pivot = ball.Transform.Position;
        var end = ball.Transform.TransformPoint(ball.Center);
        // Projecting a point and its sideways neighbour turns a world length into pixels at that
        // point.
        float rodPixels = Vector2.Distance(
            Pointer.PixelOf(camera, pivot),
            Pointer.PixelOf(camera, pivot + new Vector3(RodHalfWidth, 0, 0))
        );
        float ballPixels = Vector2.Distance(
            Pointer.PixelOf(camera, end),
            Pointer.PixelOf(camera, end + new Vector3(ball.Radius, 0, 0))
        );
        bool Inside(Vector3 world, float margin)
        {
            // The text's box grows by the margin on each side, so a ball near a corner counts as
            // crossing slightly before its round edge arrives.
            var away = Vector2.Abs(Pointer.PixelOf(camera, world) - middle);
            return away.X < half.X + margin && away.Y < half.Y + margin;
        }
        // The chain is tested at 25 evenly spaced points from pivot to ball centre, both ends
        // included.
        return Enumerable
                .Range(0, Samples + 1)
                .Any(i => Inside(Vector3.Lerp(pivot, end, i / (float)Samples), rodPixels)) || Inside(end, ballPixels);
    }
}
