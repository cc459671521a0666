/*
 * Follows one award token from its launch to its return to the pool. The pool's count of used
 * items marks the end of the flight, and what happens on the way is recorded frame by frame.
 */
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>An award's token flies from where the enemy fell into the energy bar's icon and goes back to its pool.</summary>
public sealed class EnergyTokenTests : PlayTest
{
    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;

    [Fact]
    public void A_token_flies_into_the_energy_icon_swells_the_number_and_goes_back_to_its_pool()
    {
        StartPlaying("defend-the-lanes", 5);
        var pool = RuvGame.GetMgr<RuvPoolMgr>()!.prefabLookup[DropEnergy.PoolName];
        int fontSize = Ui.energyBar!._num!.FontSize;

        Ui.ShowDrop(3, new Vector3(4, 1, 20));
        var token = Ui.dropParent!.Owner.GetComponentsInChildren<DropEnergy>().Single(each => each.Owner.IsActive);
        Assert.Equal("+3", token._num!.Text);
        var start = token.Transform.Position;
        float nearest = float.MaxValue;
        int largest = fontSize;
        // The nearest distance and the largest font size are gone once the token lands, so the
        // condition gathers them on each check.
        StepUntil(
            () =>
            {
                nearest = MathF.Min(nearest, Vector3.Distance(token.Transform.Position, Ui.energyBar.icon!.Position));
                largest = Math.Max(largest, Ui.energyBar._num.FontSize);
                return pool.CountUsedItems == 0;
            },
            5,
            "the token's flight"
        );

        // A start over 200 pixels away shows that the token really flew, since one launched beside
        // the icon would pass the next check without moving.
        Assert.True(Vector3.Distance(start, Ui.energyBar.icon!.Position) > 200);
        Assert.True(nearest < 2 * DropEnergy.PixelsPerUnit, $"the token came no nearer than {nearest} px to the icon");
        Assert.True(largest > fontSize, "the number did not swell");
        StepSeconds(1);
        Assert.Equal(fontSize, Ui.energyBar._num.FontSize);
    }
}
