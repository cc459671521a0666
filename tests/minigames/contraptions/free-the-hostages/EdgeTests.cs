using DuZuziraDoveviz;
using Krin.Testing;
using Krin.Testing.Games;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>A part thrown hard stays where the player can see it and falls back into play.</summary>
public sealed class EdgeTests : PlayTest
{
    private const string Game = "free-the-hostages";

    /// <summary>The screen's half width in the world, and a sliver more.</summary>
    private const float ShownHalfWidth = 2.4f;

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
        var reach = water.Owner.GetComponentInChildren<Collider>()!.Bounds;
        Assert.True(
            reach.Min.X > -ShownHalfWidth && reach.Max.X < ShownHalfWidth && rest.Y > -0.5f,
            $"the water rests at {rest}, not wholly on the screen"
        );
    }

    [Fact]
    public void A_cage_snatched_within_a_frame_knocks_the_hostage_about_but_the_level_still_ends()
    {
        // A person's quick flick on a machine that draws 25 frames a second: the cage, caught by its lower right
        // corner, is yanked up past its hook within a frame. It once threw the hostage off the edge of the ground, and
        // the level waited for ever.
        FrameLengths = FrameTimes.Every(0.04f);
        StartPlaying(Game, 1);
        new RescuePlayer(Pointer, 1).Flick(grab: new(0.5f, 0.3f), new(1.3f, 3.4f));

        if (!AwaitVerdict(seconds: 30).Won)
            Assert.False(string.IsNullOrEmpty(Seat.LossReason), "the loss does not say why");
    }
}
