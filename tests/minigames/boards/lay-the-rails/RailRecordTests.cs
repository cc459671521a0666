/*
 * Checks two parts of the rail game without opening a level: the level record's rounding of
 * positions, and the guide manager's reading of a tutorial file into steps. The tutorial is built
 * in code, turned into JSON and handed to OnGuideLoaded, so the test covers the same text form
 * that the manager parses. The angle cases call the manager's static helpers directly.
 */
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>The level records and the tutorial steps built from a tutorial file.</summary>
public sealed class RailRecordTests
{
    [Fact]
    public void A_record_made_in_code_keeps_two_decimals_cut_toward_zero()
    {
        // The values tell cutting from other roundings: 1.239 would round to 1.24, and flooring
        // -0.005 would give -0.01 instead of 0. The rotation keeps its 90.5.
        var info = new lvInfo("RailTile", new Vector3(1.239f, -0.005f, 2), new Vector3(0, 90.5f, 0), 1, true);
        Assert.Equal(new Vector3(1.23f, 0, 2), info.mPosition.Value);
        Assert.Equal(90.5f, info.mRotation.y);
    }

    [Fact]
    public void A_tutorial_of_text_route_and_run_on_the_last_tutorial_level_makes_three_steps()
    {
        var file = new GuideList
        {
            guideModes = [6, 1, 0],
            mPathData = [new PathData { pos = new Vec3(new Vector3(2, 0, 3)), type = 1 }],
            dectext = "lay it",
        };
        var guide = new GuideManager();
        guide.OnGuideLoaded(GuideManager.LastTutorialLevel, file.ToJson());
        Assert.Equal(
            [GuideMode.ShowText, GuideMode.DrawRoad, GuideMode.CarRun],
            guide.GuideSteps.Select(s => s.guideMode)
        );
        // The file's single path goes to the drawing step; the run step after it must hold null,
        // not an empty list.
        Assert.Single(guide.GuideSteps[1].pathData!);
        Assert.Null(guide.GuideSteps[2].pathData);
        Assert.True(guide.isGuideing);
        Assert.Equal(1, guide.curIndex);
    }

    /// <summary>
    /// Angles also match when the first is half a turn behind the second: 90 + 180 meets 270, while
    /// 0 gives only 0 and 180, so 90 fails.
    /// </summary>
    [Theory]
    [InlineData(0, 180, true)]
    [InlineData(90, 270, true)]
    [InlineData(0, 90, false)]
    [InlineData(-90, 270, true)]
    public void Angles_compare_within_two_degrees_after_a_turn_is_made_positive(float a, float b, bool same) =>
        Assert.Equal(
            same,
            GuideManager.checkFloatIsSame(GuideManager.absAngle(a), GuideManager.absAngle(b))
                || GuideManager.checkFloatIsSame(GuideManager.absAngle(a) + 180, GuideManager.absAngle(b))
        );
}
