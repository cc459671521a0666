using DuZuziraDoveviz;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>A part thrown hard stays where the player can see it and falls back into play.</summary>
public sealed class EdgeTests : PlayTest
{
    private const string Game = "free-the-hostages";
    private const float ScreenHalfWidth = 2.35f;

    [Theory]
    [InlineData(-3, 6)]
    [InlineData(3, 6)]
    [InlineData(0, 9)]
    public void The_water_thrown_hard_towards_an_edge_comes_to_rest_on_the_screen(float x, float y)
    {
        StartPlaying(Game, 5);
        var water = Scenes.Find<Ele_Water>()!;
        var at = water.Transform.Position;
        new RescuePlayer(Pointer, 5).Flick(grab: new(at.X, at.Y), new(x, y));
        var body = water.Owner.GetComponent<Body>()!;
        StepUntil(() => body.Velocity.Length() < 0.05f && water.Transform.Position.Y < 6, 20, "the water at rest");

        var rest = water.Transform.Position;
        Assert.True(Math.Abs(rest.X) < ScreenHalfWidth && rest.Y > -0.5f, $"the water rests at {rest}, out of sight");
    }
}
