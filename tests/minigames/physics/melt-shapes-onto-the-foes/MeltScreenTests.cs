/*
 * Opens level 1 and turns both the tip's layout box and the bounds of each hero mesh into pixel
 * boxes, so that interface and scene can be compared in one space.
 */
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
        var tipBox = Pointer.PixelBoxOf(tip);
        foreach (var renderer in hero.Owner.GetComponentsInChildren<MeshRenderer>())
        {
            var body = Pointer.PixelBoxOf(Manager.m_Camera!, renderer.Bounds);
            Assert.False(Overlap(tipBox, body), $"the tip at {tipBox} covers {renderer.Owner.Name} at {body}");
        }
    }

    /// <summary>
    /// Boxes overlap only if their ranges cross on both axes; strict comparisons let a shared edge
    /// pass, as with X from 0 to 10 beside 10 to 20.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) one, (Vector2 Min, Vector2 Max) other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;
}
