namespace CrowDrinkWater;

/// <summary>
/// A piece of material: carried on a crow's beak, then falling (or, in an upside-down bottle, rising) through a
/// vessel as a body of the 2D world until it crosses the surface line, where the vessel shows its new level and the
/// material dissolves, swells or just splashes.
/// </summary>
[Requires(typeof(Body2D))]
public sealed class CaiLiao : Component
{
    public const int Carried = 0;
    public const int Sinking = 1;
    public const int InWater = 2;

    /// <summary>For <see cref="isxiao"/> and <see cref="ispeng"/>: marked to act at the surface line, and done.</summary>
    public const int Marked = 1;
    public const int Done = 2;

    public const float StoneAmount = 7.5f;
    public const float ScrewAmount = 2.5f;
    public const float SpongeAmount = 5f;

    /// <summary>Gravity at the scale of pixels, for a flag of 1 (down) or -1 (up).</summary>
    private const float GravityScale = 100;

    private const float ShrinksTo = 0.6f;
    private const float ShrinkSeconds = 1f;
    private const float StuckAfter = 2.6f;
    private const float DissolveSeconds = 0.3f;
    private const float SwellsTo = 1.1f;
    private const float SwellSeconds = 0.9f;

    private const string SplashSound = "5";
    private const string SwellSound = "6";
    private const string DissolveSound = "7";

    public int numtype;
    public float zhiliang = ScrewAmount;
    public int shu = 1;
    public int rushui;
    public int isxiao;
    public int ispeng;
    public float xiaozhiy;
    public float fan = 1;

    [NotSaved]
    public PingScr? pinscr;

    [NotSaved]
    public DuoGuanPinScr? duopinscr;

    [NotSaved]
    public LiuTongPing? liuping;

    private Body2D Body => GetComponent<Body2D>()!;

    public void OnsetType(int sdhue, int shu)
    {
        numtype = sdhue;
        this.shu = shu;
        zhiliang = sdhue switch
        {
            MaterialKind.Stone => StoneAmount,
            MaterialKind.Screw => ScrewAmount,
            MaterialKind.Sponge => SpongeAmount,
            _ => zhiliang,
        };
    }

    public float GetLiang() => zhiliang * shu;

    public int Gettypenum() => numtype;

    /// <summary>On the beak the material weighs nothing; the crow holds it in place.</summary>
    public void Carry() => Body.GravityScale = 0;

    /// <summary>The material enters a vessel, falling the way <paramref name="flag"/> says.</summary>
    public void RuShui(float flag, float yzhi, PingScr? pin1, DuoGuanPinScr? pin2, LiuTongPing? pin3)
    {
        Transform.SetAsFirstSibling();
        Body.GravityScale = flag * GravityScale;
        Body.Velocity = Vector2.Zero;
        Body.Wake();
        (pinscr, duopinscr, liuping) = (pin1, pin2, pin3);
        (xiaozhiy, fan, rushui) = (yzhi, flag, Sinking);
        var scale = Transform.LocalScale;
        Transform.ScaleTo(new Vector3(scale.X * ShrinksTo, ShrinksTo, 1), ShrinkSeconds);
        CallLater(nameof(PanRushu), StuckAfter);
    }

    /// <summary>A material still above the line this long after it entered is stuck on others.</summary>
    public void PanRushu()
    {
        if (rushui == Sinking && this.Manager()?.cjcontrol is { } scene)
            scene.MissedWater();
    }

    public void Pengzhang(float zhi) => (xiaozhiy, ispeng) = (zhi, Marked);

    public void XiaoSan(float zhi) => (xiaozhiy, isxiao) = (zhi, Marked);

    protected override void OnFrame()
    {
        if (rushui != Sinking || !HasCrossed(Transform.Position.Y))
            return;
        pinscr?.ShowWater();
        duopinscr?.ChuShowWater();
        liuping?.ChuShowWater();
        AtSurface();
        rushui = InWater;
    }

    private bool HasCrossed(float y) => fan > 0 ? y < xiaozhiy : y > xiaozhiy;

    private void AtSurface()
    {
        var sounds = this.Manager()?.sounds;
        if (isxiao == Marked)
        {
            isxiao = Done;
            Transform.ScaleTo(Vector3.Zero, DissolveSeconds).OnComplete(() => Owner.SetActive(false));
            sounds?.PlayUI(DissolveSound);
        }
        else if (ispeng != Marked)
            sounds?.PlayUI(SplashSound);
        else
        {
            sounds?.PlayUI(SwellSound);
            Transform.ScaleTo(new Vector3(SwellsTo, SwellsTo, 1), SwellSeconds);
            ispeng = Done;
        }
    }
}
