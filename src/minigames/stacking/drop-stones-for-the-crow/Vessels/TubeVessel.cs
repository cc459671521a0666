namespace CrowDrinkWater;

/// <summary>
/// A vessel of two tubes over a common base: the water is shared evenly by the tubes once the base is full, poison
/// floats on the section it was poured into, and tube A rises above the common height for poison alone. A crow drops
/// into its current tube; the vessel reports tube B brim-full, clean or poisoned, and poison at tube A's top.
/// </summary>
public abstract partial class TubeVessel : Component
{
    /// <summary>
    /// The line of a stone in poison and of a sponge in the base's poison: one that every material has crossed, since
    /// such a material dissolves as soon as it is in.
    /// </summary>
    public const float DissolveHeight = float.MaxValue;

    /// <summary>The shape whose tube choice is swapped: choice 0 drops into tube B.</summary>
    public const int SwappedShape = 7;

    /// <summary>The shape whose every plug traps a crow.</summary>
    public const int TrappingShape = 10;

    private const float DropCentring = 0.1f;
    private const float UnplugDelay = 1.2f;
    private const float OverflowShows = 1.5f;

    public int pintype;
    public float jindu = 60;
    public float jindu1 = 10;
    public float jindu2;
    public float dujindu0;
    public float dujindu1;
    public float dujindu2 = 10;
    public Image? image_shui0;
    public Image? image_du0;
    public Image? image_shui1;
    public Image? image_du1;
    public Image? image_shui2;
    public Image? image_du2;

    /// <summary>The base's capacity, the top of tube A, and the tube height.</summary>
    public Vector3 maxliang;

    public float hengwei2 = 1;
    public Transform? pinss1;
    public Transform? pinss2;
    public int dangqianxu;
    public Transform? scened;
    public SceneObject? duani;
    public SceneObject? shuiani;
    public SceneObject? duani1;
    public DuoYuan? yuan0;
    public DuoYuan? yuan1;
    public DuoYuan? yuan2;
    public Image? yingkuai0;
    public Image? yingkuai1;
    public Image? yingkuai2;
    public DuoYuan? yuan3;
    public Image? image_du3;
    public Image? yingkuai3;
    public float danliang = 10;
    public int overtype;
    public int isyin;
    public int isman;
    public bool isplay;
    public Transform? xianshiui1;
    public Transform? xianshiui2;

    protected MyGameManager? Game => this.Manager();

    /// <summary>The levels and states as one value, for the rules.</summary>
    public TubeFill Fill
    {
        get => new(jindu, jindu1, jindu2, dujindu0, dujindu1, dujindu2) { Full = isman, Overflow = overtype };
        set =>
            (jindu, jindu1, jindu2, dujindu0, dujindu1, dujindu2, isman, overtype) = (
                value.W0,
                value.W1,
                value.W2,
                value.P0,
                value.P1,
                value.P2,
                value.Full,
                value.Overflow
            );
    }

    protected abstract TubeVesselRules Rules { get; }

    private DuoYuan?[] Surfaces => [yuan0, yuan1, yuan2, yuan3];

    private Image?[] Blocks => [yingkuai0, yingkuai1, yingkuai2, yingkuai3];

    /// <summary>The tube (0 for A, 1 for B) that a tube choice drops into.</summary>
    public int TubeOf(int choice) => pintype == SwappedShape ? 1 - choice : choice;

    public void OnsetGuan(float jindu1, float dujindu1, float jindu2, float dujindu2, bool ispl)
    {
        (this.jindu1, this.dujindu1, this.jindu2, this.dujindu2, isplay) = (jindu1, dujindu1, jindu2, dujindu2, ispl);
        OnsetZhi();
        ChuShow();
    }

    public void SetGuanA(float subnum, bool isshui) => AddTo(ref jindu1, ref dujindu1, subnum, isshui);

    public void SetGuanB(float subnum, bool isshui) => AddTo(ref jindu2, ref dujindu2, subnum, isshui);

    public void SetGuanDi(float subnum, bool isshui) => AddTo(ref jindu, ref dujindu0, subnum, isshui);

    /// <summary>Shares the water out after a change and shows the fill labels.</summary>
    public void OnsetZhi()
    {
        var fill = Fill.Redistributed(maxliang, Rules.HasWaterFloor);
        Fill = fill;
        if (fill.TopOverflowed)
            DuManlea();
        Over();
        ShowJingduUI();
    }

    /// <summary>Takes a material that a side's crow dropped into its current tube.</summary>
    public void AddCaiLiao(CaiLiao cai, bool ispaly)
    {
        cai.Transform.SetParent(scened, keepWorldPose: true);
        if (pintype != 0 && Game?.cjcontrol is { } scene)
        {
            var point = ispaly ? scene.GetPlayerPing() : scene.GetAIDingPing();
            cai.Transform.MoveXTo(point.X, DropCentring);
        }
        int tube = TubeOf(dangqianxu);
        var (water, poison) = Fill.Tube(tube);
        var surface = tube == 0 ? yuan1 : yuan2;
        float line = water + poison > 0 ? LineOf(surface) : LineOf(yuan0);
        HandOver(cai, line);
        var (fill, effect, plugged, redistribute) = Fill.Take(cai.numtype, cai.GetLiang(), tube);
        if (!redistribute)
        {
            cai.XiaoSan(DissolveHeight);
            Game?.uikongzhi?.PlayerLostInPoison(ispaly);
            return;
        }
        if (effect.HasFlag(MaterialEffect.Swells))
            cai.Pengzhang(LineOf(surface));
        Fill = fill;
        if (plugged == TubeFill.TubeB)
        {
            OnsetZhi();
            ShowYingkuai(plugged, cai);
            return;
        }
        if (plugged != TubeFill.NoSection)
            ShowYingkuai(plugged, cai);
        if (plugged == TubeFill.Base)
            cai.XiaoSan(DissolveHeight);
        OnsetZhi();
    }

    public void ShowJingduUI()
    {
        if (Game?.uikongzhi is not { } panel || xianshiui1 is null || xianshiui2 is null)
            return;
        if (isplay)
        {
            panel.ShowJind1(jindu1 + dujindu1, maxliang.Y, xianshiui1);
            panel.ShowJind2(jindu2 + dujindu2, maxliang.Z, xianshiui2, false);
        }
        else
        {
            panel.ShowJind3(jindu1 + dujindu1, maxliang.Y, xianshiui1);
            panel.ShowJind4(jindu2 + dujindu2, maxliang.Z, xianshiui2);
        }
    }

    /// <summary>The full states, as the redistribution sets them.</summary>
    public void PanMan()
    {
        var fill = Fill.Judged(maxliang);
        Fill = fill;
        if (fill.TopOverflowed)
            DuManlea();
    }

    public void Over()
    {
        switch (overtype)
        {
            case TubeFill.BClean:
                shuiani?.SetActive(true);
                CallLater(nameof(HideShui), OverflowShows);
                break;
            case TubeFill.BPoisoned:
                duani?.SetActive(true);
                CallLater(nameof(HideDu), OverflowShows);
                break;
            case TubeFill.APoisoned:
                duani1?.SetActive(true);
                CallLater(nameof(HideDu), OverflowShows);
                break;
        }
    }

    public void DuManle() => overtype = TubeFill.BPoisoned;

    public void WaterManle() => overtype = TubeFill.BClean;

    public virtual void DuManlea() => overtype = TubeFill.APoisoned;

    public void HideDu()
    {
        duani?.SetActive(false);
        duani1?.SetActive(false);
    }

    public void HideShui() => shuiani?.SetActive(false);

    /// <summary>Plugs a section with a hard block of the poison's height; the sponge dissolves at that section's surface.</summary>
    public void ShowYingkuai(int num, CaiLiao cai)
    {
        isyin = num;
        switch (num)
        {
            case TubeFill.TubeB:
                yingkuai2?.FillAmount = image_du2?.FillAmount ?? 0;
                cai.XiaoSan(LineOf(yuan2));
                break;
            case TubeFill.TubeA:
                yingkuai1?.FillAmount = image_du1?.FillAmount ?? 0;
                cai.XiaoSan(LineOf(yuan1));
                if (jindu1 + dujindu1 > 0)
                {
                    yingkuai3?.FillAmount = image_du3?.FillAmount ?? 0;
                    cai.XiaoSan(LineOf(yuan3));
                }
                break;
            case TubeFill.Base:
                yingkuai0?.FillAmount = image_du0?.FillAmount ?? 0;
                cai.XiaoSan(LineOf(yuan0));
                break;
        }
    }

    public bool GetYing() => isyin != TubeFill.NoSection;

    public void HideYingkuai()
    {
        isyin = TubeFill.NoSection;
        CallLater(nameof(Neiyin), UnplugDelay);
    }

    public void Neiyin()
    {
        foreach (var block in Blocks)
            block?.FillAmount = 0;
        ChuShow();
        bool player =
            Rules.ReleasesByLayout && VesselLayouts.IsShared(Game?.isduoguan ?? 0)
                ? Game?.cjcontrol?.lastClearedWasPlayers == true
                : isplay;
        Game?.cjcontrol?.KunJie(player);
    }

    /// <summary>A tube is plugged: the player's choice moves to the other tube and stays; the rival's may turn too.</summary>
    public void DingGuan()
    {
        if (isplay)
            Game?.uikongzhi?.OnDingzhu();
        else if (Rules.RivalTurnsAway)
            Game?.cjcontrol?.SuiAikou(true);
    }

    public int GetWin() => isman;

    /// <summary>The drop point of a tube choice, which becomes the current one; -1 keeps the current one.</summary>
    public Vector3 GetPingDian(int xu)
    {
        if (xu != -1)
            dangqianxu = xu;
        var point = TubeOf(dangqianxu) == 0 ? pinss1 : pinss2;
        return point?.Position ?? Transform.Position;
    }

    public Transform? GetParn() => scened;

    /// <summary>Hands the material its way into the vessel: falling, with the line to cross and the vessel it is in.</summary>
    protected abstract void HandOver(CaiLiao cai, float line);

    protected override void OnCreate()
    {
        jindu = maxliang.X;
        duani?.SetActive(false);
        shuiani?.SetActive(false);
        foreach (var block in Blocks)
            block?.FillAmount = 0;
        foreach (var surface in Surfaces)
            surface?.Onset(pintype);
    }

    private static float LineOf(DuoYuan? surface) => surface?.yuana?.Position.Y ?? surface?.Transform.Position.Y ?? 0;

    private void AddTo(ref float water, ref float poison, float amount, bool isWater)
    {
        if (isWater)
            water += amount;
        else
            poison = MathF.Max(poison + amount, 0);
        OnsetZhi();
    }
}
