/*
 * Takes the main camera's scan effect through one whole run. The readings come at half of
 * backTime, at one and a half times backTime and when isStart drops, and each relies on the time
 * stepped before it.
 */
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>The scan spreads from its centre, turns back after its time and ends once it has shrunk away.</summary>
public sealed class ScanTests : PlayTest
{
    [Fact]
    public void A_scan_spreads_turns_back_towards_its_return_point_and_ends()
    {
        StartPlaying("defend-the-lanes", 1);
        var scan = RuvGame.GetMgr<CameraMgr>()!.camMain!.Owner.GetComponent<ScanEffectComponent>()!;
        var back = new SceneObject("Return Point");
        back.Transform.Position = new Vector3(0, 0, 3);
        scan.backGameobject = back;

        scan.Scan(new Vector3(0, 0, 10));
        StepSeconds(scan.backTime / 2);
        Assert.True(scan.isStart);
        // A steady default speed would have reached 0.5 of speed times backTime by now; the bounds
        // of 0.3 and 1 allow for a speed that changes.
        Assert.InRange(
            scan.scanRange,
            0.3f * ScanEffectComponent.DefaultSpeed * scan.backTime,
            scan.backTime * ScanEffectComponent.DefaultSpeed
        );
        StepSeconds(scan.backTime);
        Assert.True(scan.ScanSpeed < 0);

        StepUntil(() => !scan.isStart, 5, "the scan's end");
        Assert.Equal(0, scan.scanRange);
        Assert.Equal(0, scan.timer);
        back.Destroy();
    }
}
