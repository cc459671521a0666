using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// What a careful player picks: each button's material tried on the player's own vessel by the game's rules, the
/// result that wins first, then the one that leaves the vessel nearest to a clean brim and farthest from poison.
/// </summary>
public static class CrowStrategy
{
    private const float Decisive = 1000;
    private const float PoisonWeight = 3;
    private const float PlugCost = 4;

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
            orderby Score(scene, layout, button.typenum, Amount(button), tube) descending
            select new Choice(button, tube)
        ).First();
        bool sharedVessel = layout is VesselLayouts.SharedPlayerA or VesselLayouts.SharedPlayerB;
        return !sharedVessel && OnlyDissolves(scene, layout, best) ? best with { Refresh = true } : best;
    }

    private static bool OnlyDissolves(CjControle scene, int layout, Choice choice)
    {
        var (kind, amount) = (choice.Button.typenum, Amount(choice.Button));
        var effect = layout switch
        {
            VesselLayouts.TwoVessels => scene
                .duopinscr!.Fill.Take(kind, amount, scene.duopinscr.TubeOf(choice.Tube ?? 0))
                .Effect,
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
        var (taken, effect, _, redistribute) = vessel.Fill.Take(kind, amount, tube);
        var fill = redistribute ? taken.Redistributed(vessel.maxliang, hasFloor: true) : taken;
        if (Verdict(fill.Full, layout) is { } won)
            return won ? Decisive : -Decisive;
        float plug = effect.HasFlag(MaterialEffect.Plugs) ? PlugCost : 0;
        return layout == VesselLayouts.SharedPlayerA
            ? fill.TotalWater - PoisonWeight * fill.P1 - plug + (fill.P2 > 0 ? fill.P2 : -Decisive / 2)
            : fill.W2 - PoisonWeight * (fill.P2 + fill.P1 + fill.P0) - plug;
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
