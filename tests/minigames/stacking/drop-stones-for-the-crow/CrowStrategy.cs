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
    public readonly record struct Choice(BtnScr Button, int? Tube, bool Refresh = false);

    /// <summary>
    /// The best material; when even that only dissolves on the poison and changes nothing, a refresh is worth as much
    /// for the vessel and brings new materials sooner. Not in a shared vessel, where the rival's drops are the
    /// player's too.
    /// </summary>
    public static Choice Best(CjControle scene, IReadOnlyList<BtnScr> buttons, int layout)
    {
        var tubes = layout == VesselLayouts.TwoVessels ? new int?[] { 0, 1 } : [null];
        var best = (
            from button in buttons
            from tube in tubes
            orderby Score(scene, layout, button.typenum, Amount(button), tube)
                - RivalThreat(scene, layout, buttons, button) descending
            select new Choice(button, tube)
        ).First();
        return !VesselLayouts.IsShared(layout) && OnlyDissolves(scene, layout, best)
            ? best with
            {
                Refresh = true,
            }
            : best;
    }

    /// <summary>
    /// What the rival can make of the buttons that a pick leaves, in a level of two bottles or a shared vessel: it picks
    /// one of them at random, or the new one in the place of the taken one, which counts as changing nothing.
    /// </summary>
    private static float RivalThreat(CjControle scene, int layout, IReadOnlyList<BtnScr> buttons, BtnScr taken)
    {
        if (VesselLayouts.IsShared(layout))
            return SharedThreat(scene.duopinscr!, layout, buttons, taken);
        if (layout != VesselLayouts.TwoBottles || scene.ai_pinscr is not { } rival)
            return 0;
        float left = buttons
            .Where(button => button != taken)
            .Sum(button => RivalScore(rival.Fill.Take(button.typenum, Amount(button)).Fill.Evaluated()));
        return (left + RivalScore(rival.Fill)) / buttons.Count;
    }

    /// <summary>How near the rival's bottle is to a clean brim, and a rival poisoned at the brim as the player's win.</summary>
    private static float RivalScore(BottleFill fill) =>
        fill.Full switch
        {
            BottleFill.Clean => Decisive,
            BottleFill.Poisoned => -Decisive,
            _ => fill.Water - PoisonWeight * fill.Poison,
        };

    private static bool OnlyDissolves(CjControle scene, int layout, Choice choice)
    {
        var (kind, amount) = (choice.Button.typenum, Amount(choice.Button));
        var effect = layout switch
        {
            VesselLayouts.TwoVessels => scene
                .duopinscr!.Fill.Take(kind, amount, scene.duopinscr.TubeOf(choice.Tube ?? 0))
                .Effect,
            VesselLayouts.SharedPlayerB => scene.duopinscr!.Fill.Take(kind, amount, 1).Effect,
            _ => scene.pinscr!.Fill.Take(kind, amount).Effect,
        };
        return effect == MaterialEffect.Dissolves;
    }

    public static float Amount(BtnScr button) =>
        button.typegeshu
        * button.typenum switch
        {
            MaterialKind.Stone => CaiLiao.StoneAmount,
            MaterialKind.Screw => CaiLiao.ScrewAmount,
            _ => CaiLiao.SpongeAmount,
        };

    private static float Score(CjControle scene, int layout, int kind, float amount, int? tube) =>
        layout switch
        {
            VesselLayouts.TwoVessels => TubeScore(
                scene.duopinscr!,
                kind,
                amount,
                scene.duopinscr!.TubeOf(tube ?? 0),
                layout
            ),
            VesselLayouts.SharedPlayerB => TubeScore(scene.duopinscr!, kind, amount, 1, layout),
            VesselLayouts.SharedPlayerA => TubeScore(scene.duopinscr!, kind, amount, 0, layout),
            _ => BottleScore(scene, kind, amount, layout == VesselLayouts.LinkedBottles),
        };

    private static float BottleScore(CjControle scene, int kind, float amount, bool linked)
    {
        var (fill, effect) = scene.pinscr!.Fill.Take(kind, amount);
        if (linked && !scene.ai_pinscr!.isyin && !effect.HasFlag(MaterialEffect.Plugs))
            fill = (fill with { Water = (fill.Water + scene.ai_pinscr.jindu) / 2 }).Evaluated();
        fill = fill.Evaluated();
        if (fill.Full == BottleFill.Clean)
            return Decisive;
        if (fill.Full == BottleFill.Poisoned)
            return -Decisive;
        return fill.Water - PoisonWeight * fill.Poison - (effect.HasFlag(MaterialEffect.Plugs) ? PlugCost : 0);
    }

    private static float TubeScore(TubeVessel vessel, int kind, float amount, int tube, int layout)
    {
        var (fill, effect) = TubeAfter(vessel.Fill, vessel.maxliang, kind, amount, tube);
        return TubeValue(fill, effect, layout);
    }

    private static (TubeFill Fill, MaterialEffect Effect) TubeAfter(
        TubeFill start,
        Vector3 capacity,
        int kind,
        float amount,
        int tube
    )
    {
        var (taken, effect, _, redistribute) = start.Take(kind, amount, tube);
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
    private static float SharedThreat(TubeVessel vessel, int layout, IReadOnlyList<BtnScr> buttons, BtnScr taken)
    {
        var (player, rival) = layout == VesselLayouts.SharedPlayerA ? (0, 1) : (1, 0);
        var (mine, effect) = TubeAfter(vessel.Fill, vessel.maxliang, taken.typenum, Amount(taken), player);
        float now = TubeValue(mine, effect, layout);
        float lost = buttons
            .Where(button => button != taken)
            .Sum(button =>
                now
                - TubeValue(
                    TubeAfter(mine, vessel.maxliang, button.typenum, Amount(button), rival).Fill,
                    MaterialEffect.None,
                    layout
                )
            );
        return lost / buttons.Count;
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
