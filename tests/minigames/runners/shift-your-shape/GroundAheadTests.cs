using Krin.Engine.UI;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>The screen names the ground ahead and the offered form that suits it, as the rivals choose.</summary>
public sealed class GroundAheadTests : ShiftGame
{
    private static Label Cue => InGameUI.Instance!.Owner.GetComponent<GroundAhead>()!.mAheadTxt!;

    [Theory]
    [InlineData(null, ERoadType.Normal, "1,6", "Ahead: flat road, take the Car")]
    [InlineData(null, ERoadType.Pool, "1,6,3", "Ahead: water, take the Boat")]
    [InlineData(null, ERoadType.Pool, "1,2", "Ahead: water, take the Plane")]
    [InlineData(EBlockType.Rock, ERoadType.Normal, "1,6,5", "Ahead: rocks, take the Drill")]
    [InlineData(null, ERoadType.Slope, "4,6", "Ahead: a drop, take the Glider")]
    [InlineData(null, ERoadType.Cliif, "1,6", "")]
    [InlineData(null, ERoadType.End, "1,6", "")]
    [InlineData(null, null, "1,6", "")]
    public void The_advice_is_the_best_offered_form_and_an_obstacle_comes_before_the_ground(
        EBlockType? block,
        ERoadType? road,
        string forms,
        string advice
    ) => Assert.Equal(advice, GroundAhead.Advice(block, road, InGameUI.OfferedForms(forms)));

    [Fact]
    public void The_first_choice_shows_before_the_start_and_the_cue_follows_the_racer_to_the_water()
    {
        Open(2);
        Step(2);
        Assert.Equal("Ahead: flat road, take the Car", Cue.Text);

        StartRace();
        var pool = World.mRoadMgr!.mRoadList.First(road => road.mRoadType == ERoadType.Pool);
        StepUntil(() => Player.Transform.Position.Z > pool.Transform.Position.Z - GroundAhead.LeastLookAhead);
        Step();
        Assert.Equal("Ahead: water, take the Boat", Cue.Text);
    }
}
