using DeduzoviRodudi;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The player's body at a throw and at a teleport: it starts from rest, not from the motion it had.</summary>
public sealed class RecoilTests : EngineTest
{
    public RecoilTests() => Arena.Open();

    [Fact]
    public void A_throws_recoil_replaces_the_players_motion_with_a_share_of_the_throw_backwards()
    {
        var player = Arena.Player(0, 5);
        Step(2);
        var body = player.parentRig;
        (body.IsKinematic, body.GravityScale) = (false, 0);
        body.Velocity = new Vector2(5, -3);

        player.ReverseForce(new Vector2(0, 13));
        Step();
        Assert.Equal(0, body.Velocity.X, 0.01f);
        Assert.Equal(-3.9f, body.Velocity.Y, 0.01f);
    }
}
