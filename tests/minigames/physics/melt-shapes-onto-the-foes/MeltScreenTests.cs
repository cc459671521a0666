using Krin.Testing.Games;
using RaruzIvad3I;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>What the first level's screen shows beside the scene stays clear of the figures that a person watches.</summary>
public sealed class MeltScreenTests : MeltGameTest
{
    [Fact]
    public void The_first_level_s_tip_leaves_the_hero_in_view()
    {
        OpenLevel(1);
        var tip = (LayoutRect)Manager.TipText!.Transform;
        var hero = Scenes.FindAll<RaruzIvad3IPlayer>().Single();
        var tipBox = PixelBox(tip);
        foreach (var renderer in hero.Owner.GetComponentsInChildren<MeshRenderer>())
        {
            var body = PixelBox(Manager.m_Camera!, renderer.Bounds);
            Assert.False(Overlap(tipBox, body), $"the tip at {tipBox} covers {renderer.Owner.Name} at {body}");
        }
    }

    private static (Vector2 Min, Vector2 Max) PixelBox(LayoutRect element)
    {
        var corners = element.WorldCorners.Select(corner => InputLine.Flip(new Vector2(corner.X, corner.Y))).ToList();
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    private static (Vector2 Min, Vector2 Max) PixelBox(Camera camera, Bounds bounds)
    {
        var pixels = Enumerable
            .Range(0, 8)
            .Select(i => new Vector3(
                (i & 1) == 0 ? bounds.Min.X : bounds.Max.X,
                (i & 2) == 0 ? bounds.Min.Y : bounds.Max.Y,
                (i & 4) == 0 ? bounds.Min.Z : bounds.Max.Z
            ))
            .Select(corner => Pointer.PixelOf(camera, corner))
            .ToList();
        return (pixels.Aggregate(Vector2.Min), pixels.Aggregate(Vector2.Max));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
}
