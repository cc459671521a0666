/*
 * Drives a page with 0.2 second delays in and out, and records its events in order to show which
 * of the requested changes take effect.
 */
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

public sealed class UIPageTests : EngineTest
{
    [Fact]
    public void A_page_told_out_and_then_in_before_its_delay_only_comes_in_and_says_so_once()
    {
        var page = new SceneObject("Page").AddComponent(new UIPage { delayIn = 0.2f, delayOut = 0.2f });
        var heard = new List<string>();
        page.onIn.AddListener(() => heard.Add("in"));
        page.onOut.AddListener(() => heard.Add("out"));
        Step();

        page.Out();
        Step(3);
        // Called while the Out is still waiting, this must cancel it; otherwise "out" would be
        // heard too.
        page.In();
        StepSeconds(1.5f);
        Assert.Equal(["in"], heard);
        Assert.True(page.State && page.Owner.IsActive);

        page.Out();
        // Half the delay.
        StepSeconds(0.1f);
        Assert.True(page.State, "The page stays in until its delay is over.");
        StepSeconds(1.5f);
        Assert.Equal(["in", "out"], heard);
        Assert.False(page.State || page.Owner.IsActive);
    }
}
