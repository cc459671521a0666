using VozaRezi;

namespace Krin.MiniGames.Runners.Tests;

public class SnowballPlayTests : SnowballGame
{
    /// <summary>A Restart from the pause panel just before the first level's win starts a new attempt, which the win does not decide.</summary>
    [Fact]
    public void A_restart_under_the_first_win_starts_afresh() =>
        RestartsUnderTheFirstWin("roll-the-snowball", () => new SnowPlayer(this, true));

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(6, true)]
    [InlineData(8, true)]
    [InlineData(12, true)]
    [InlineData(2, false)]
    public void A_player_who_only_drags_gets_the_result_it_plays_for(int level, bool toWin)
    {
        PlayAndReplay(
            "roll-the-snowball",
            level,
            toWin,
            () => new SnowPlayer(this, toWin),
            player =>
                $"ended on ground {Race.GroundOf(Race.player)} of {Race.course.grounds.Count} in state {Race.player.state} at {Race.manager.GameTime:0.0} s, at {Race.player.position} with {Race.player.CollectNum:0.0} snow, {player.Lines.Count} moves"
        );

        // The winner has run on past the line and turned round to the camera by the time the result is out.
        var (name, at) = Race.Winner is EnemyControl rival
            ? (RunnerView.RivalName(rival.color), rival.position)
            : (RaceStage.PlayerPath, Race.player.position);
        var winner = Entry.gameObj!.Transform.Require(name);
        var walk = Race.Winner is EnemyControl ? RunnerView.RivalWinWalk : RunnerView.PlayerWinWalk;
        Assert.Equal(walk, winner.Position.Z - at.Z, 0.01f);
        Assert.True(winner.Require(RunnerView.ModelName).Forward.Z < -0.99f);
        // ... and its own camera has taken over from the player's race camera, which a rival's win switches off.
        var endCamera = winner.Require(RunnerView.EndCameraName);
        var camera = Entry.gameObj.Transform.Require("Main Camera");
        Assert.True(endCamera.Owner.IsActive);
        Assert.True(Vector3.Distance(endCamera.Position, camera.Position) < 0.05f);
        Assert.Equal(Race.Winner is PlayerControl, Entry.stage!.cameraRig!.Owner.IsActive);
        // A loss says who beat the player to the line.
        Assert.Equal(
            Race.Winner is EnemyControl first ? $"The {first.color} runner reached the finish first." : null,
            Entry.LossReason
        );
    }
}
