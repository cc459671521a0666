namespace CrowDrinkWater;

// The results of the two sides, the hard blocks and the drop points, which depend on the vessel layout, and the turn
// that follows a drop.
public sealed partial class CjControle
{
    /// <summary>The rival's vessel: brim-full clean (1) or with poison (2 or 3), else 0.</summary>
    public int AIwin() =>
        Layout switch
        {
            VesselLayouts.TwoVessels => duoai_pinscr?.isman ?? 0,
            VesselLayouts.SharedPlayerB => duoai_pinscr?.isman == TubeFill.APoisoned ? TubeFill.APoisoned : 0,
            VesselLayouts.SharedPlayerA => duoai_pinscr?.isman is { } full and not TubeFill.APoisoned ? full : 0,
            _ => ai_pinscr?.iswin ?? 0,
        };

    /// <summary>The player's vessel: brim-full clean (1) or with poison (2 or 3), else 0.</summary>
    public int Playwin() =>
        Layout switch
        {
            VesselLayouts.TwoVessels => duopinscr?.isman ?? 0,
            VesselLayouts.SharedPlayerB => duopinscr?.isman is { } full and not TubeFill.APoisoned ? full : 0,
            VesselLayouts.SharedPlayerA => duopinscr?.isman == TubeFill.APoisoned ? TubeFill.APoisoned : 0,
            _ => pinscr?.iswin ?? 0,
        };

    /// <summary>Whether a side's vessel is plugged by a hard block.</summary>
    public bool GetYing(bool isplaya) =>
        (Layout, isplaya) switch
        {
            (VesselLayouts.TwoVessels, true) => duopinscr?.GetYing() ?? false,
            (VesselLayouts.TwoVessels, false) => duoai_pinscr?.GetYing() ?? false,
            (VesselLayouts.SharedPlayerB, true) => duopinscr?.GetYingplay() ?? false,
            (VesselLayouts.SharedPlayerB, false) => duoai_pinscr?.GetYingAi() ?? false,
            (VesselLayouts.SharedPlayerA, true) => duoai_pinscr?.GetYingAi() ?? false,
            (VesselLayouts.SharedPlayerA, false) => duopinscr?.GetYingplay() ?? false,
            (_, true) => pinscr?.isyin ?? false,
            (_, false) => ai_pinscr?.isyin ?? false,
        };

    public Vector3 GetPlayerPing() =>
        Layout switch
        {
            VesselLayouts.TwoVessels => duopinscr?.GetPingDian(xu) ?? Vector3.Zero,
            VesselLayouts.SharedPlayerB => duopinscr?.GetPingDian(1) ?? Vector3.Zero,
            VesselLayouts.SharedPlayerA => duopinscr?.GetPingDian(0) ?? Vector3.Zero,
            _ => pinscr?.GetPingDian() ?? Vector3.Zero,
        };

    public Vector3 GetAIPing() =>
        Layout switch
        {
            VesselLayouts.TwoVessels => duoai_pinscr?.GetPingDian(ai_xu) ?? Vector3.Zero,
            _ => GetAIDingPing(),
        };

    /// <summary>The drop point of the rival's current tube, without choosing one.</summary>
    public Vector3 GetAIDingPing() =>
        Layout switch
        {
            VesselLayouts.TwoVessels => duoai_pinscr?.GetPingDian(-1) ?? Vector3.Zero,
            VesselLayouts.SharedPlayerB => duoai_pinscr?.GetPingDian(0) ?? Vector3.Zero,
            VesselLayouts.SharedPlayerA => duoai_pinscr?.GetPingDian(1) ?? Vector3.Zero,
            _ => ai_pinscr?.GetPingDian() ?? Vector3.Zero,
        };

    /// <summary>After every drop: the side that has just moved is judged first, then the turn passes.</summary>
    public void MoveOver()
    {
        if (Game?.IsPlaying != true)
            return;
        if (Game?.zhuantai == MyGameManager.RivalFlies)
            AfterRivalDrop();
        else if (Game?.zhuantai == MyGameManager.PlayerFlies)
            AfterPlayerDrop();
    }

    private void AfterRivalDrop()
    {
        if (Decide(rivalFirst: true))
            return;
        if (!GetKun(true))
            PlayclickOk();
        else if (GetYing(false))
        {
            PlayclickOk();
            XiaoYingtrue();
        }
        else
        {
            if (GetYing(true))
                CallLater(nameof(XiaoYingtrue), BlockClearsAfterDrop);
            AiClick();
        }
    }

    private void AfterPlayerDrop()
    {
        Panel?.Liangbtn();
        if (Decide(rivalFirst: false))
            return;
        if (!GetKun(false) || GetYing(true))
            AiClick();
        else
            PlayclickOk();
        if (GetYing(false))
            CallLater(nameof(XiaoYingFlase), BlockClearsAfterDrop);
    }

    /// <summary>Ends the level if either vessel is full, the side that moved judged first.</summary>
    private bool Decide(bool rivalFirst)
    {
        if (!Counting)
            return false;
        var (player, rival) = (Playwin(), AIwin());
        bool? verdict = rivalFirst
            ? Verdict(rival, rivalSide: true) ?? Verdict(player, rivalSide: false)
            : Verdict(player, rivalSide: false) ?? Verdict(rival, rivalSide: true);
        if (verdict is not { } won)
            return false;
        if (won)
            Game?.OverGame(true);
        else
            Game?.OverGame(false, LossOf(player, rival, rivalFirst, Layout));
        return true;
    }

    /// <summary>A loss is the rival's clean bottle, unless the player's own bottle, judged first, holds poison.</summary>
    private static string LossOf(int player, int rival, bool rivalFirst, int layout) =>
        rivalFirst && rival == CleanFull || player <= CleanFull
            ? CrowLoss.RivalFullIn(layout)
            : CrowLoss.PoisonedIn(layout);

    /// <summary>A full vessel decides: clean water wins for its side, poison loses.</summary>
    private static bool? Verdict(int result, bool rivalSide) =>
        result switch
        {
            CleanFull => !rivalSide,
            > CleanFull => rivalSide,
            _ => null,
        };
}
