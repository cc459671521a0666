using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// What a careful player picks: each button's material tried on the player's own vessel by the game's rules, the
/// result that wins first, then the one that leaves the vessel nearest to a clean brim and farthest from poison, less
/// what the rival's random pick among the buttons left could make of it.
/// </summary>
public static class CrowStrategy
{
    private const float Decisive = 1000;
    private const float PoisonWeight = 3;
    private const float PlugCost = 4;
    private const float PoisonedTubeCost = 100;

    /// <summary>A button to tap, and the tube first; or, with <see cref="Refresh"/>, the refresh button instead.</summary>
    public readonly record struct Choice(int Button, int? Tube, bool Refresh = false)
    {
        public static readonly Choice RefreshAll = new(-1, null, Refresh: true);
    }

    /// <summary>
    /// The best material; when even that only dissolves on the poison and changes nothing, a refresh is worth as much
    /// for the vessel and brings new materials sooner. Not in a shared vessel, where the rival's drops are the
    /// player's too.
    /// </summary>
    public static Choice Best(CrowView view)
    {
        var tubes = view.Layout == VesselLayouts.TwoVessels ? new int?[] { 0, 1 } : [null];
        var best = (
            from button in Enumerable.Range(0, view.Offers.Count)
            from tube in tubes
            orderby Score(view, view.Offers[button], tube) - RivalThreat(view, button) descending
            select new Choice(button, tube)
        ).First();
        return !VesselLayouts.IsShared(view.Layout) && OnlyDissolves(view, best) ? Choice.RefreshAll : best;
    }

    /// <summary>
    /// What the rival can make of the buttons that a pick leaves, in a level of two bottles or a shared vessel: it picks
    /// one of them at random, or the new one in the place of the taken one, which counts as changing nothing.
    /// </summary>
    private static float RivalThreat(CrowView view, int taken)
    {
        if (VesselLayouts.IsShared(view.Layout))
            return SharedThreat(view, taken);
        if (view.Layout != VesselLayouts.TwoBottles)
            return 0;
        float left = view
            .Offers.Where((_, button) => button != taken)
            .Sum(offer => RivalScore(view.Theirs.Take(offer.Kind, offer.Amount).Fill.Evaluated()));
        return (left + RivalScore(view.Theirs)) / view.Offers.Count;
    }

    /// <summary>How near the rival's bottle is to a clean brim, and a rival poisoned at the brim as the player's win.</summary>
    private static float RivalScore(BottleFill fill) =>
        fill.Full switch
        {
            BottleFill.Clean => Decisive,
            BottleFill.Poisoned => -Decisive,
            _ => fill.Water - PoisonWeight * fill.Poison,
        };

    private static bool OnlyDissolves(CrowView view, Choice choice)
    {
        var offer = view.Offers[choice.Button];
        var effect = view.Layout switch
        {
            VesselLayouts.TwoVessels => view.Tubes.Take(offer.Kind, offer.Amount, view.TubeOf(choice.Tube ?? 0)).Effect,
            VesselLayouts.SharedPlayerB => view.Tubes.Take(offer.Kind, offer.Amount, 1).Effect,
            _ => view.Mine.Take(offer.Kind, offer.Amount).Effect,
        };
        return effect == MaterialEffect.Dissolves;
    }

    private static float Score(CrowView view, Offer offer, int? tube) =>
        view.Layout switch
        {
            VesselLayouts.TwoVessels => TubeScore(view, offer, view.TubeOf(tube ?? 0)),
            VesselLayouts.SharedPlayerB => TubeScore(view, offer, 1),
            VesselLayouts.SharedPlayerA => TubeScore(view, offer, 0),
            _ => BottleScore(view, offer, view.Layout == VesselLayouts.LinkedBottles),
        };

    private static float BottleScore(CrowView view, Offer offer, bool linked)
    {
        var (fill, effect) = view.Mine.Take(offer.Kind, offer.Amount);
        if (linked && !view.TheirsPlugged && !effect.HasFlag(MaterialEffect.Plugs))
            fill = (fill with { Water = (fill.Water + view.Theirs.Water) / 2 }).Evaluated();
        fill = fill.Evaluated();
        if (fill.Full == BottleFill.Clean)
            return Decisive;
        if (fill.Full == BottleFill.Poisoned)
            return -Decisive;
        return fill.Water - PoisonWeight * fill.Poison - (effect.HasFlag(MaterialEffect.Plugs) ? PlugCost : 0);
    }

    private static float TubeScore(CrowView view, Offer offer, int tube)
    {
        var (fill, effect) = TubeAfter(view.Tubes, view.Capacity, offer, tube);
        return TubeValue(fill, effect, view.Layout);
    }

    private static (TubeFill Fill, MaterialEffect Effect) TubeAfter(
        TubeFill start,
        Vector3 capacity,
        Offer offer,
        int tube
    )
    {
        var (taken, effect, _, redistribute) = start.Take(offer.Kind, offer.Amount, tube);
        return (redistribute ? taken.Redistributed(capacity, hasFloor: true) : taken, effect);
    }

    private static float TubeValue(TubeFill fill, MaterialEffect effect, int layout)
    {
        if (Verdict(fill.Full, layout) is { } won)
            return won ? Decisive : -Decisive;
        float plug = effect.HasFlag(MaterialEffect.Plugs) ? PlugCost : 0;
        return layout == VesselLayouts.SharedPlayerA
                ? fill.TotalWater - PoisonWeight * fill.P1 - plug + (fill.P2 > 0 ? fill.P2 : -Decisive / 2)
            : layout == VesselLayouts.SharedPlayerB ? PlayerBValue(fill) - plug
            : fill.W2 - PoisonWeight * (fill.P2 + fill.P1 + fill.P0) - plug;
    }

    /// <summary>
    /// Tube B as the player's own: clean water counts as it rises; with poison on top every rise of the water brings
    /// the poisoned rim nearer, and any clean tube is better than a poisoned one.
    /// </summary>
    private static float PlayerBValue(TubeFill fill) =>
        fill.P2 > 0
            ? -PoisonedTubeCost - fill.W2 - PoisonWeight * fill.P2
            : fill.W2 - PoisonWeight * (fill.P1 + fill.P0);

    /// <summary>
    /// In a shared vessel, what the rival's reply into its own tube can cost the player, over the buttons that the
    /// pick leaves and the new one in the place of the taken one, which counts as changing nothing.
    /// </summary>
    private static float SharedThreat(CrowView view, int taken)
    {
        var (player, rival) = view.Layout == VesselLayouts.SharedPlayerA ? (0, 1) : (1, 0);
        var (mine, effect) = TubeAfter(view.Tubes, view.Capacity, view.Offers[taken], player);
        float now = TubeValue(mine, effect, view.Layout);
        float lost = view
            .Offers.Where((_, button) => button != taken)
            .Sum(offer =>
                now - TubeValue(TubeAfter(mine, view.Capacity, offer, rival).Fill, MaterialEffect.None, view.Layout)
            );
        return lost / view.Offers.Count;
    }

    /// <summary>How a full state ends the level for the player, as the controller reads it in each layout.</summary>
    private static bool? Verdict(int full, int layout) =>
        (layout, full) switch
        {
            (_, 0) => null,
            (VesselLayouts.SharedPlayerA, TubeFill.BPoisoned) => true,
            (VesselLayouts.SharedPlayerA, _) => false,
            (VesselLayouts.SharedPlayerB, TubeFill.BPoisoned) => false,
            (VesselLayouts.SharedPlayerB, _) => true,
            (_, TubeFill.BClean) => true,
            _ => false,
        };
}
