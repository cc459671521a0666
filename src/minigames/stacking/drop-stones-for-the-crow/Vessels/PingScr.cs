namespace CrowDrinkWater;

/// <summary>
/// A bottle: water with, in some levels, a layer of poison on top. Materials change the levels by their amounts; the
/// bottle reports when its content reaches the brim, clean or poisoned, and a sponge that lands in poison plugs it
/// with a hard block. It draws its water and poison pictures to the level and marks the surface with an ellipse.
/// </summary>
public partial class PingScr : Component
{
    /// <summary>A bottle turned further than this about the viewing axis stands upside down.</summary>
    private const float UpsideDownAngle = 100;

    private const float ShowSeconds = 0.5f;
    private const float UnplugDelay = 1.2f;
    private const float OverflowShows = 1.5f;

    public float jindu = 60;
    public int pintype;
    public Image? imagejindu1;
    public float dujindu = 20;
    public Image? imagejindu2;
    public LayoutRect? yuanmian;
    public Transform? scened;
    public Transform? pinss;
    public SceneObject? duani;
    public SceneObject? shuiani;
    public Transform? xianshiui;
    public Image? yinkuai;
    public bool isyin;
    public bool isplay;
    public int isdao = 1;
    public int iswin;
    public int isman;
    public bool isgeng;

    private MyGameManager? Game => this.Manager();

    /// <summary>The levels and states as one value, for the rules.</summary>
    public BottleFill Fill
    {
        get => new(jindu, dujindu, iswin, isman);
        set => (jindu, dujindu, iswin, isman) = (value.Water, value.Poison, value.Full, value.Overflow);
    }

    private BottleShape Shape => BottleShape.Of(pintype);

    public void OnsetGuan(float jindu1, float dujindu1, bool isplay)
    {
        (jindu, dujindu, this.isplay) = (jindu1, dujindu1, isplay);
        OnsetJindu(0);
        ChuShowWater();
    }

    public void OnsetJindu(float num)
    {
        Fill = Fill.WithWaterAdded(num);
        Log.Info("水剩余00：" + jindu);
    }

    public void Onsetdu(float num)
    {
        dujindu += num;
        Iswin();
    }

    public float GetShui() => jindu;

    public void SetShui(float jindu1)
    {
        jindu = jindu1;
        Iswin();
    }

    public void Iswin() => Fill = Fill.Evaluated();

    /// <summary>Takes a dropped material: the levels change now, the pictures once it reaches the surface.</summary>
    public void AddCaiLiao(CaiLiao cai)
    {
        cai.Transform.SetParent(scened, keepWorldPose: true);
        if (pintype != 0 && pinss is not null)
            cai.Transform.MoveXTo(pinss.Position.X, DropCentring);
        float line = SurfaceLine;
        cai.RuShui(isdao, line, this, null, null);
        var (fill, effect) = Fill.Take(cai.numtype, cai.GetLiang());
        Fill = fill;
        if (effect.HasFlag(MaterialEffect.Plugs))
            ShowYingkuai();
        if (effect.HasFlag(MaterialEffect.Dissolves))
            cai.XiaoSan(line);
        if (effect == MaterialEffect.Dissolves)
            Game?.uikongzhi?.PlayerLostInPoison(isplay);
        if (effect.HasFlag(MaterialEffect.Swells))
            cai.Pengzhang(line);
        isgeng = Game?.cjcontrol?.LiuTong() ?? false;
        Iswin();
    }

    public void ShowJingduUI()
    {
        if (Game?.uikongzhi is not { } panel || xianshiui is null)
            return;
        if (isplay)
            panel.ShowJind1(jindu + dujindu, BottleFill.Brim, xianshiui);
        else
            panel.ShowJind2(jindu + dujindu, BottleFill.Brim, xianshiui, true);
    }

    public void ShowYingkuai()
    {
        isyin = true;
        yinkuai?.FillAmount = imagejindu2?.FillAmount ?? 0;
    }

    public bool GetYing() => isyin;

    public void HideYingkuai()
    {
        isyin = false;
        CallLater(nameof(Neiyin), UnplugDelay);
    }

    public void Neiyin()
    {
        yinkuai?.FillAmount = 0;
        ChuShowWater();
        Game?.cjcontrol?.KunJie(isplay);
    }

    public int GetWin() => iswin;

    public Vector3 GetPingDian() => pinss?.Position ?? Transform.Position;

    public Transform? GetParn() => scened;

    public void ManDule()
    {
        Log.Info("满毒啦--------------------");
        duani?.SetActive(true);
        CallLater(nameof(HideDu), OverflowShows);
    }

    public void Manshuile()
    {
        shuiani?.SetActive(true);
        Log.Info("满水啦--------------------");
        CallLater(nameof(HideShui), OverflowShows);
    }

    public void HideDu() => duani?.SetActive(false);

    public void HideShui() => shuiani?.SetActive(false);

    public float GetJindu(float num) => Shape.Fill(num);

    public float GetMaxHight() => Shape.Highest;

    public float GetWhight(float num) => Shape.Width(num);

    public float GetMianHight() => Shape.HeightRatio;

    protected override void OnFirstFrame()
    {
        duani?.SetActive(false);
        shuiani?.SetActive(false);
        yinkuai?.FillAmount = 0;
        float angle = Transform.EulerAngles.Z;
        if (angle < 0)
            angle += 360;
        if (angle > UpsideDownAngle)
            isdao = -1;
    }
}
