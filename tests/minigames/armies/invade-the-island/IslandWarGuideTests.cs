using IslandWar;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// The first level's guide asks for one more card on the boat; a person who drops it where the screen shows a free
/// place, by what is drawn alone, loads a second soldier instead of sending the first one back to the hand.
/// </summary>
public sealed class IslandWarGuideTests : PlayTest
{
    private const string Game = "invade-the-island";
    private const int Beat = 20;
    private const int ViewFrames = 60;

    [Fact]
    public void The_second_card_dropped_on_a_free_place_shown_on_the_boat_joins_the_first()
    {
        StartPlaying(Game, 1);
        StepUntil(() => World is { CurGameState: EGameState.Ready });
        var world = World!;
        Pointer.Tap(Pointer.PixelOf((LayoutRect)world.Screen.mEmbattleBtn!.Transform));
        Pointer.Wait(ViewFrames);
        var ready = world.ReadyMgr;
        var places = ready.Boats[0].mSlotArr;
        // Where the guide's finger takes the card, both times: halfway between the boat's first and last places.
        var guided = (PixelOf(ready, places[0]) + PixelOf(ready, places[3])) / 2;
        DragFirstCard(world, guided);
        Assert.Equal(EGuideStep.Drag2, world.Screen.GuideStep);

        // The first soldiers stand on their place, and a person sees where.
        var soldiers = ready.Boats[0].mSlotArr.Single(slot => slot.SoliderID >= 0).Transform.Position;
        var pads = Pads(ready.Boats[0]);
        Assert.Equal(4, pads.Count);
        var free = pads.MaxBy(pad => Vector3.Distance(pad, soldiers));
        DragFirstCard(world, Pointer.PixelOf(ready.Camera!, free));

        Assert.Equal(2, ready.Boats[0].mSlotArr.Count(slot => slot.SoliderID >= 0));
        Assert.Equal(EGuideStep.SureBtn, world.Screen.GuideStep);
        Assert.Empty(TakeExceptions());
    }

    private static WorldManager? World => WorldManager.Instance;

    private static Vector2 PixelOf(ReadyManager ready, EmbattleSlot place) =>
        Pointer.PixelOf(ready.Camera!, place.Transform.Position);

    /// <summary>Where the pads of a boat's places are drawn.</summary>
    private static List<Vector3> Pads(EmbattleBoat boat) =>
        [
            .. boat
                .Owner.GetComponentsInChildren<MeshRenderer>()
                .Where(pad => pad.Owner.Name == "Place" && pad.Owner.IsActiveInTree)
                .Select(pad => pad.Transform.Position),
        ];

    /// <summary>A quick drag of the hand's first card, as the guide's finger shows it, to a point of the screen.</summary>
    private void DragFirstCard(WorldManager world, Vector2 to)
    {
        Pointer.Drag(Pointer.PixelOf((LayoutRect)world.Screen.Cards[0].Transform), to);
        Pointer.Wait(Beat);
    }
}
