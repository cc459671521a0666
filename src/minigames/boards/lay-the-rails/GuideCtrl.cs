namespace ZoveRerar;

/// <summary>The tutorial's tips on the control bar, one shown at a time; the text tip stays until it is cleared.</summary>
public sealed class GuideCtrl : Component
{
    public DrawRoad? mDrawRoad;
    public CarRun? mCarRun;
    public ClickRail? mClickRail;
    public ModeRemove? mModeRemove;
    public ModePlace? mModePlace;
    public ShowText? mShowText;

    /// <summary>The first level where a car can reach the train before a car with a lower number.</summary>
    public const int OrderRuleLevel = 8;
    public const string OrderRule = "Car 1 must reach the train first, then car 2: a car out of turn loses the level.";

    /// <summary>The first level with a tunnel, whose car vanishes into one hill and comes out of the other.</summary>
    public const int TunnelRuleLevel = 6;
    public const string TunnelRule =
        "A car that runs into a hill comes out of the other hill: lay the rails from there to the train.";

    public void HideAllGuide()
    {
        mDrawRoad?.Clear();
        mCarRun?.Clear();
        mClickRail?.Clear();
        mModePlace?.Clear();
        mModeRemove?.Clear();
    }

    public void showCurGuide_CarRun()
    {
        HideAllGuide();
        mCarRun?.startTip();
    }

    public void showCurGuide_DrawRoad(GuideInfo step)
    {
        HideAllGuide();
        mDrawRoad?.setPath(step.pathData ?? []);
    }

    public void showCurGuide_ClickRail(GuideInfo step)
    {
        HideAllGuide();
        mClickRail?.startTip(step.vectorClick ?? []);
        if (step.guideMode == GuideMode.ClickRail)
            mClickRail?.ShowSwitchHint();
    }

    public void showCurGuide_RemoveRail(GuideInfo step) => showCurGuide_ClickRail(step);

    public void showCurGuide_ChangeModeEdit()
    {
        HideAllGuide();
        mModePlace?.startTip();
    }

    public void showCurGuide_ChangeModeRemove()
    {
        HideAllGuide();
        mModeRemove?.startTip();
    }

    public void showCurGuide_ShowText(GuideInfo step)
    {
        HideAllGuide();
        mShowText?.startTip(step.showText);
    }

    public void HideCurGuide_ShowText() => mShowText?.Clear();

    /// <summary>
    /// Where the cars' order first decides a level, or a tunnel first carries a car, the text tip says so until the
    /// run starts.
    /// </summary>
    public void ShowRuleOf(int level)
    {
        if (RuleOf(level) is { } rule)
            mShowText?.startTip(rule);
    }

    private static string? RuleOf(int level) =>
        level switch
        {
            OrderRuleLevel => OrderRule,
            TunnelRuleLevel => TunnelRule,
            _ => null,
        };
}
