namespace CrowDrinkWater;

/// <summary>
/// The level scene's controller: it fills the vessels for the level, passes the turn between the player's crow and
/// the rival's, hands each dropped material to the right vessel, lets a plugged side miss a turn, and after every drop
/// decides whether the level is won or lost.
/// </summary>
public sealed partial class CjControle : Component
{
    /// <summary>Results: the side's vessel is brim-full of clean water, or full with poison in it.</summary>
    public const int CleanFull = 1;

    private const float RivalThinks = 0.2f;
    private const float BlockClears = 1f;
    private const float BlockClearsAfterDrop = 0.5f;
    private const float VerdictDelay = 1f;

    /// <summary>Two materials that did not reach the water in time end the deciding of drops.</summary>
    private const int MostMissed = 1;

    /// <summary>The water drop that a spout copies.</summary>
    public SceneObject? water;

    public CrowControl? myCrow;
    public CrowControl? AiCrow;
    public PingScr? pinscr;
    public PingScr? ai_pinscr;
    public DuoGuanPinScr? duopinscr;
    public DuoGuanPinScr? duoai_pinscr;

    /// <summary>The player's chosen tube in a level of two vessels, and the rival's.</summary>
    public int xu;
    public int ai_xu;

    /// <summary>How many dropped materials did not reach the water in time.</summary>
    public int rushuino;

    /// <summary>In a shared vessel: whether the hard block cleared last was the player's.</summary>
    public bool lastClearedWasPlayers;

    /// <summary>In a shared vessel: whether the hard block cleared last in the scene in place was the player's.</summary>
    public static bool plass
    {
        get => Placed?.lastClearedWasPlayers ?? false;
        set => Placed?.lastClearedWasPlayers = value;
    }

    private static CjControle? Placed => CrowDrinkWaterEnter.Playing?.cjcontrol;

    private MyGameManager? Game => this.Manager();

    private UIControls? Panel => Game?.uikongzhi;

    private int Layout => Game?.isduoguan ?? 0;

    /// <summary>Whether drops still decide the level.</summary>
    public bool Counting => rushuino <= MostMissed;

    /// <summary>A material stayed above the water; the one that stops drops from counting says so on the screen.</summary>
    public void MissedWater()
    {
        rushuino++;
        if (rushuino == MostMissed + 1)
            Panel?.ShowNote(UIControls.StuckNote, UIControls.StuckSeconds);
    }

    public void PlayclickOk()
    {
        Game?.zhuantai = MyGameManager.PlayerPicks;
        Panel?.Playercaozuo();
        myCrow?.Caozuo();
        AiCrow?.NoCaozuo();
        Panel?.ShuaLiang();
    }

    public void StarMove(float x, float y, float z)
    {
        Panel?.Huibtn();
        myCrow?.StarMove(x, y, z);
        XiaoPlayYing();
        Panel?.ShuaHui();
    }

    public void XiaoPlayYing()
    {
        if (GetYing(true))
            CallLater(nameof(XiaoYingtrue), BlockClears);
    }

    public void AiStarMove(float x, float y, float z) => AiCrow?.StarMove(x, y, z);

    public void AiClick() => CallLater(nameof(AiMove), RivalThinks);

    public void AiMove()
    {
        if (Game is not { IsPlaying: true } game)
            return;
        game.zhuantai = MyGameManager.RivalPicks;
        Panel?.AIcaozuo();
        if (game.annius.Count > 0)
            game.annius[Rng.Range(0, game.annius.Count)].AiOnClick();
        AiCrow?.Caozuo();
        myCrow?.NoCaozuo();
    }

    public void ShuaAiClick()
    {
        Panel?.ShuaHui();
        CallLater(nameof(AiMove), RivalThinks);
    }

    public void Shua()
    {
        if (GetKun(false))
            CallLater(nameof(XiaoYingFlase), BlockClears);
    }

    public void StopCao()
    {
        myCrow?.NoCaozuo();
        AiCrow?.NoCaozuo();
    }

    public void GoCao()
    {
        myCrow?.Caozuo();
        AiCrow?.NoCaozuo();
    }

    /// <summary>Chooses the rival's tube: the other one, or one at random.</summary>
    public void SuiAikou(bool issui) => ai_xu = issui ? 1 - ai_xu : Rng.Range(0, 2);

    /// <summary>Evens out the water of linked bottles while neither is plugged; says whether it did.</summary>
    public bool LiuTong()
    {
        if (Layout != VesselLayouts.LinkedBottles || pinscr is null || ai_pinscr is null)
            return false;
        if (pinscr.isyin || ai_pinscr.isyin)
            return false;
        float mean = (pinscr.jindu + ai_pinscr.jindu) * 0.5f;
        pinscr.SetShui(mean);
        ai_pinscr.SetShui(mean);
        return true;
    }

    public void PlayerAddCaiLiao(CaiLiao cai)
    {
        if (VesselLayouts.HasTubes(Layout))
            duopinscr?.AddCaiLiao(cai, true);
        else
            pinscr?.AddCaiLiao(cai);
    }

    public void AddCaiLiao(CaiLiao cai)
    {
        if (VesselLayouts.HasTubes(Layout))
            duoai_pinscr?.AddCaiLiao(cai, false);
        else
            ai_pinscr?.AddCaiLiao(cai);
    }

    public bool GetKun(bool isplaya) => (isplaya ? myCrow : AiCrow)?.GetKun() ?? false;

    public void XiaoYingtrue() => ClearBlock(player: true);

    public void XiaoYingFlase() => ClearBlock(player: false);

    public void KunWuYa(bool isplay) => (isplay ? myCrow : AiCrow)?.PlayKun();

    public void KunJie(bool isplay)
    {
        if (!isplay)
        {
            AiCrow?.JieKun();
            return;
        }
        myCrow?.JieKun();
        Panel?.JieDing();
    }

    public void OverGame() => CallLater(nameof(OeOver), VerdictDelay);

    public void OeOver()
    {
        if (Game?.iswin == true)
            Game?.enterleve?.Winover();
        else if (Game?.lossReason is { } reason && this.InScope<GameContext>() is { } context)
            context.Lose(reason);
        else
            Game?.enterleve?.Failover();
    }

    protected override void OnCreate() => Game?.cjcontrol = this;

    protected override void OnFirstFrame()
    {
        if (Game is { } game)
            FillVessels(game.Row);
        Panel?.Shangyi();
        Panel?.ShowGoal(Layout);
        PlayclickOk();
        ai_xu = Rng.Range(0, 2);
    }

    protected override void OnDestroy()
    {
        if (this.Manager() is { } game && game.cjcontrol == this)
            game.cjcontrol = null;
    }

    private void ClearBlock(bool player)
    {
        var bottle = player ? pinscr : ai_pinscr;
        var vessel = player ? duopinscr : duoai_pinscr;
        if (Layout == VesselLayouts.TwoVessels)
            vessel?.HideYingkuai();
        else if (VesselLayouts.IsShared(Layout))
        {
            lastClearedWasPlayers = player;
            vessel?.HideYingkuai();
        }
        else
            bottle?.HideYingkuai();
        if (Layout == VesselLayouts.LinkedBottles)
            LiuTong();
    }

    private void FillVessels(Levels level)
    {
        switch (Layout)
        {
            case VesselLayouts.TwoVessels:
                duopinscr?.OnsetGuan(level.water_num, level.poison_num, level.water_num1, level.poison_num1, true);
                duoai_pinscr?.OnsetGuan(
                    level.water_num2,
                    level.poison_num2,
                    level.water_num3,
                    level.poison_num3,
                    false
                );
                break;
            case VesselLayouts.OneBottle:
                pinscr?.OnsetGuan(level.water_num, level.poison_num, true);
                // The rival's bottle keeps the water it was made with; its number shows from the start all the same.
                ai_pinscr?.ShowJingduUI();
                break;
            case VesselLayouts.SharedPlayerB:
                duopinscr?.OnsetGuan(level.water_num1, level.poison_num1, level.water_num, level.poison_num, true);
                break;
            case VesselLayouts.SharedPlayerA:
                duopinscr?.OnsetGuan(level.water_num, level.poison_num, level.water_num1, level.poison_num1, true);
                break;
            default:
                pinscr?.OnsetGuan(level.water_num, level.poison_num, true);
                ai_pinscr?.OnsetGuan(level.water_num1, level.poison_num1, false);
                LiuTong();
                pinscr?.ShowWater();
                ai_pinscr?.ShowWater();
                break;
        }
    }
}
