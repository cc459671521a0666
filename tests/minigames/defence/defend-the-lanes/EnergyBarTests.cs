using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

public sealed class EnergyBarTests : PlayTest
{
    private static EnergyBar Bar => RuvGame.GetMgr<UIMgr>()!.energyBar!;

    [Fact]
    public void The_bar_runs_to_each_new_value_and_a_price_not_covered_flashes_it_red_and_back()
    {
        StartPlaying("defend-the-lanes", 5);
        var energy = RuvGame.GetMgr<DataMgr>()!;
        var rest = Bar._fill!.Color;
        StepSeconds(EnergyBar.SetUpSeconds + 0.1f);

        energy.SettlementEnergy(false, 4);
        StepSeconds(EnergyBar.ChangeSeconds / 2);
        Assert.InRange(
            Bar._fill.FillAmount,
            (float)energy.energy / energy.energyLimit,
            (energy.energy + 4f) / energy.energyLimit
        );
        StepSeconds(EnergyBar.ChangeSeconds / 2 + 0.1f);
        Assert.Equal(energy.energy / (float)energy.energyLimit, Bar._fill.FillAmount, 3);
        Assert.Equal($"{energy.energy}/{energy.energyLimit}", Bar._num!.Text);

        MessageCenter.Current!.SendMessage(MessageType.EnergyWarning, true);
        Step(6);
        Assert.True(Bar._fill.Color.G < rest.G, "the bar did not flash");
        Assert.True(Bar.warningText!.Alpha > 0.5f);
        StepSeconds(1.2f);
        Assert.Equal(rest, Bar._fill.Color);
        Assert.Equal(0, Bar.warningText.Alpha, 3);
    }
}
