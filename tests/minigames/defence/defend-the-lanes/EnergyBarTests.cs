/*
 * Plays a level and watches the energy bar catch up with the energy manager, whose sum changes at
 * once while the fill and the figure take time. Each test first waits out the bar's set-up
 * animation, because a reading taken during it would mix two movements.
 */
using System.Globalization;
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
        // Halfway through, the fill must lie between the new share and the old one, which is the
        // new sum plus the 4 just spent: from 9 to 5 of 10 it would be 0.5 to 0.9.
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

    /// <summary>
    /// The figure leaves the old sum on the first frame after a change and is never further from the new sum than the
    /// bar beside it, so a player who glances at it just after buying reads no energy that is already spent.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void The_figure_moves_with_the_bar_from_the_first_frame_of_a_change(bool award, int amount)
    {
        StartPlaying("defend-the-lanes", 5);
        var energy = RuvGame.GetMgr<DataMgr>()!;
        StepSeconds(EnergyBar.SetUpSeconds + 0.1f);
        // An award is cut off at the limit, so the same amount is spent first to make room for it.
        if (award)
            energy.SettlementEnergy(false, amount);
        StepSeconds(EnergyBar.ChangeSeconds + 0.1f);
        int before = energy.energy;
        Assert.True(before >= amount, $"only {before} energy to spend");
        Assert.Equal($"{before}/{energy.energyLimit}", Bar._num!.Text);

        energy.SettlementEnergy(award, amount);
        int after = energy.energy;
        Assert.Equal(before + (award ? amount : -amount), after);
        var lags = new List<string>();
        for (int frame = 1; frame <= 70; frame++)
        {
            Step(1);
            int shown = int.Parse(Bar._num.Text.Split('/')[0], CultureInfo.InvariantCulture);
            float barSum = Bar._fill!.FillAmount * energy.energyLimit;
            // The figure fails if it still shows the old sum or lies further from the new one than
            // the bar does. From 8 to 5 with the bar at 6.4, a 6 passes and a 7 fails. The 0.01
            // absorbs rounding in the fill.
            if (shown == before || Math.Abs(shown - after) > Math.Abs(barSum - after) + 0.01f)
                lags.Add($"frame {frame}: the figure reads {shown} beside a bar at {barSum:0.00}");
        }
        Assert.True(lags.Count == 0, $"{before} to {after}:\n" + string.Join("\n", lags));
        Assert.Equal($"{after}/{energy.energyLimit}", Bar._num.Text);
    }
}
