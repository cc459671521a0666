using AirportSecurity;
using Krin.Testing;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

public sealed class PlacesTests : EngineTest
{
    /// <summary>Draws go only to empty slots while there are some; with every slot taken a draw still ends.</summary>
    [Fact]
    public void ASlotIsDrawnFromTheEmptyOnesAndEvenWhenNoneIsLeft()
    {
        var slots = Enumerable.Range(0, 3).Select(index => new SceneObject($"Slot {index}").Transform).ToArray();
        new SceneObject("Item").Transform.SetParent(slots[0]);
        new SceneObject("Item").Transform.SetParent(slots[2]);

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(slots[1], Places.PickFree(slots, Rng.Shared)));

        new SceneObject("Item").Transform.SetParent(slots[1]);
        Assert.Contains(Places.PickFree(slots, Rng.Shared), slots);
        Assert.Null(Places.PickFree([], Rng.Shared));
    }
}
