/*
 * Holds an actor's shown values and moves its bars toward them. SetData attaches a record and
 * resets the HUD to it; the Animate methods then change hp, mp, sp and negativeHp and set targets
 * in the _size fields, and OnLateFrame brings the bars there, except hp_bar, which jumps at once.
 * AnimateHp changes the shown hp alone, so a later reset returns to the record, while ModifyHp and
 * ModifyMaxHp write the record too. Without a record the Animate and Modify methods and
 * OnLateFrame do nothing.
 */
using Krin.Base;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>An actor's head-up display: an hp bar with a lag bar, energy, a shield over the hp and a negative-hp overlay.</summary>
public partial class BattleHud : Component
{
    public const float LargeHpScale = 0.001f;
    private const float LeastShownFraction = 0.01f;
    private const float BarSpeed = 1.2f;

    // The lag bar follows the hp in steps at least this far apart, once its wait is over.
    private const float LagStepTime = 0.02f;

    public static int BattleHudVersion = 1;

    public BattleHudManager? manager;

    [NotSaved]
    public BattleHudData? data;
    public double hp;
    public float mp;
    public float sp;
    public double negativeHp;
    /// <summary>
    /// Bar targets: fractions of the maximum when the direction is Fill, rectangle lengths when it
    /// is Horizontal or Vertical. nHp_size is a fraction either way.
    /// </summary>
    public float hp_size;
    public float mp_size;
    public float sp_size;
    public float nHp_size;
    public Transform? root;
    public Image? hp_bg;
    public Image? hp_di;
    public Image? hp_bar;
    public Image? mp_bg;
    public Image? mp_bar;
    public Image? sp_bg;
    public Image? sp_bar;
    public Image? nHp_bar;
    public Color negativeHpColor = new(0.8392157f, 0.70980394f, 0.5882353f, 1);
    public Label? level;

    [NotSaved]
    public BattleActorNode? actorNode;
    public Camera? BattleCamera;
    public bool isBoss;
    public float waitHpShowTime = 0.5f;
    public string newEffectAb = "";
    public Vector3 actorPosition;

    /// <summary>Set by the scripts for a HUD whose bars must outlive a replay's reset, such as one carried between waves.</summary>
    public bool isSkipResetHud;

    [NotSaved]
    public SceneObject? effect;

    [NotSaved]
    public SceneObject? hpWarningEffect;

    [NotSaved]
    public ImageFillHelp? spFillHelp;

    /// <summary>No lag routine is running.</summary>
    [NotSaved]
    public bool isRefresh = true;
    /// <summary>
    /// Time left before the lag bar may move; lagStep gathers the time toward its next step.
    /// </summary>
    private float lagWait;
    private float lagStep;
    private AssetLoader_Loader? mpEffect_Loader;

    public bool HasData() => data is not null;

    protected override void OnFirstFrame()
    {
        battleBuffIconExpand.OnInit(this);
        manager ??= GetComponentInParent<BattleComponentHub>()?.hudManager;
        manager?.RegisterHud(this);
        BattleCamera ??= GetComponentInParent<BattleComponentHub>()?.battleCamera;
        _ = SpFill;
    }

    /// <summary>
    /// Made on first use, which can be a reset before OnFirstFrame; the style's speed and limit are
    /// read at that moment and not again.
    /// </summary>
    private ImageFillHelp SpFill =>
        spFillHelp ??= new ImageFillHelp(sp_bar)
        {
            animateSpeed = manager?.style?.animatSpeed ?? 1,
            animateMaxLimit = manager?.style?.spAnimateMaxLimit ?? 2,
        };

    protected override void OnDestroy() => battleBuffIconExpand.OnDestroy();

    public void SetData(BattleHudData? hudData)
    {
        // A null record hides the HUD and leaves its old values in place.
        data = hudData;
        Owner.SetActive(hudData is not null);
        if (hudData is not null)
            ResetHud();
    }

    public virtual void Init() { }

    public void SetIsSkipResetHud(bool skip) => isSkipResetHud = skip;

    public bool GetIsSkipResetHud() => isSkipResetHud;

    public void ResetNegativeHp()
    {
        (negativeHp, nHp_size) = (0, 0);
        SetFill(nHp_bar, 0);
    }

    /// <summary>Shows the record's values at once, without animation.</summary>
    public virtual void ResetHud()
    {
        if (data is null)
            return;
        (negativeHp, nHp_size) = (0, 0);
        // The bars come first because they copy the record into hp and mp, which the effect
        // refreshes below read.
        if (direction == BattleHudStyle.Direction.Fill)
            ResetHudFill();
        else if (IsSized)
            ResetHudSized(BarAxis);
        UpdateLevel(data.level);
        RefreshMpEffect();
        RefreshHpEffect();
        ClearBuffs();
    }

    public void ResetHudFill()
    {
        if (data is null)
            return;
        (hp, mp, sp) = (data.hp, data.mp, data.sp);
        hp_size = HpFraction();
        mp_size = Math.Clamp(mp / data.mp_max, 0, 1);
        sp_size = data.sp_max > 0 ? Math.Clamp(sp / data.sp_max, 0, 1) : 0;
        SetFill(hp_bar, hp_size);
        SetFill(hp_di, hp_size);
        // Ends a lag still running, since hp_di was just set level with hp_bar.
        isRefresh = true;
        SetFill(mp_bar, mp_size);
        AimShield();
        UpdateSpActive();
        SetFill(nHp_bar, 0);
    }

    public virtual void AnimateHp(int deltaHp, uint from, uint caster, int dmg)
    {
        if (data is null)
            return;
        // deltaHp is unscaled: with isLargeHp, a delta of -5000 takes 5 off the shown hp.
        hp = Math.Clamp(hp + deltaHp * HpScale, 0, data.hp_max);
        if (IsSized)
            SetLength(hp_bar, BarAxis, hp_size = SizedLength(hp_bg, HpFraction()));
        else if (direction == BattleHudStyle.Direction.Fill)
        {
            hp_size = HpFraction();
            SetFill(hp_bar, hp_size);
            // With hp at 0.6 and shield at 0.2 this aims the shield's fill at 0.8 and its origin
            // limit at 0.6.
            AimShield();
        }
        RefreshHpEffect();
    }

    public virtual void AnimateMp(int deltaMp)
    {
        if (data is null)
            return;
        // mp has no upper bound here, only its fraction has: at 130 of 100 the bar is full, and
        // spending 20 leaves 110, still full.
        mp = Math.Max(mp + deltaMp, 0);
        float fraction = Math.Clamp(mp / data.mp_max, 0, 1);
        if (IsSized)
            mp_size = SizedLength(mp_bg, fraction);
        else if (direction == BattleHudStyle.Direction.Fill)
            mp_size = fraction;
        RefreshMpEffect();
    }

    public virtual void AnimateSp(int deltaSp)
    {
        if (data is null)
            return;
        if (data.sp_max == 0)
        {
            Log.Error("Invalid sp max value");
            return;
        }
        sp = Math.Clamp(sp + deltaSp, 0, data.sp_max);
        if (sp_bar is null)
            return;
        if (IsSized)
            sp_size = SizedLength(sp_bg, sp / data.sp_max);
        else if (direction == BattleHudStyle.Direction.Fill)
        {
            sp_size = sp / data.sp_max;
            AimShield();
        }
        UpdateSpActive();
    }

    /// <summary>The shield bar stands in for its background while there is shield, and the background for it after.</summary>
    public void UpdateSpActive()
    {
        // Reads as IsActive != (sp > 0), since the comparison binds tighter; SetActive is called
        // only on a change.
        if (sp_bar is not null && sp_bar.Owner.IsActive != sp > 0)
            sp_bar.Owner.SetActive(sp > 0);
        if (sp_bg is not null && sp_bg.Owner.IsActive != sp <= 0)
            sp_bg.Owner.SetActive(sp <= 0);
    }

    // The shield is drawn after the hp, so it moves whenever either changes.
    private void AimShield() => (SpFill.fillTarget, SpFill.horizontalChangeOriginLimit) = (hp_size + sp_size, hp_size);

    public virtual void AnimateNegativeHp(double nHp)
    {
        if (data is null || data.hp_max == 0)
            return;
        negativeHp = Math.Max(negativeHp + nHp, 0);
        // Sets the target; AnimateFilledBars copies it into the bar's fill. The cap keeps 1500 of
        // 1000 at a full bar.
        nHp_size = (float)Math.Min(negativeHp / data.hp_max, 1);
        nHp_bar?.Owner.SetActive(nHp_size > 0);
    }

    public void ModifyHp(uint caster, double value)
    {
        if (data is null)
            return;
        // value is an absolute, unscaled hp, limited to the range from 0 to hp_max once scaled.
        double v = Math.Clamp(value * HpScale, 0, data.hp_max);
        if (v == hp)
            return;
        hp = data.hp = v;
        // A zero delta redraws the bar and the effects from the hp just set.
        AnimateHp(0, 0, caster, 0);
    }

    public void ModifyMaxHp(uint caster, double maxhp)
    {
        if (data is null)
            return;
        // At least 1, as hp is divided by it: a maxhp of 0 becomes 1.
        double m = Math.Max(1, maxhp * HpScale);
        if (m == data.hp_max)
            return;
        data.hp_max = m;
        // The shield is measured against the hp maximum from here on.
        data.sp_max = (float)m;
        if (hp > m)
            hp = data.hp = m;
        AnimateHp(0, 0, caster, 0);
    }

    public void UpdateLevel(int value) =>
        level?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;

    public void SetAlpha(float alpha)
    {
        foreach (var graphic in GetComponentsInChildren<Graphic>())
            graphic.Color = graphic.Color.WithAlpha(alpha);
    }

    public void SetBarColor(Color color)
    {
        // Replaces the alpha along with the color, where SetAlpha keeps the color.
        foreach (var graphic in GetComponentsInChildren<Graphic>())
            graphic.Color = color;
    }

    public virtual void NotifyDead()
    {
        ClearBuffs();
        if (hpWarningEffect is not null)
            PrefabObjectPool.Release(hpWarningEffect);
        // Forgotten after the release, so that a later Clear does not release the same pooled
        // object twice.
        hpWarningEffect = null;
    }

    /// <summary>Drops what the battle put on the HUD; its bars and values stay.</summary>
    public void Clear()
    {
        ClearBuffs();
        ClearBlink();
        ReleaseMpEffect();
        if (hpWarningEffect is not null)
            PrefabObjectPool.Release(hpWarningEffect);
        hpWarningEffect = null;
        isSkipResetHud = false;
        ResetNegativeHp();
        nHp_bar?.Owner.SetActive(false);
    }

    /// <summary>
    /// Starts no load: RefreshMpEffect does that when energy is full and no effect is shown.
    /// </summary>
    public void SetNewMpEffectFlag(string effectAB) => newEffectAb = effectAB;

    /// <summary>Places the HUD over the node's model, raised by the manager's head offset.</summary>
    public void UpdateHudPosition()
    {
        // A boss HUD does not follow its actor and keeps the position it has.
        if (isBoss || actorNode?.Card is not { } card || BattleCamera is null)
            return;
        actorPosition = card.GetAnchorPoint() + new Vector3(0, manager?.headOffset ?? 0, 0);
        // World to screen, then screen to the parent's local space, because LocalPosition is
        // relative to the parent; if the second conversion fails the HUD stays where it was.
        var screen = BattleCamera.WorldToScreenPoint(actorPosition);
        if (
            Transform.Parent is LayoutRect parent
            && parent.TryScreenToLocal(new Vector2(screen.X, screen.Y), null, out var local)
        )
            Transform.LocalPosition = new Vector3(local, 0);
    }

    protected override void OnLateFrame()
    {
        if (data is null)
            return;
        if (direction == BattleHudStyle.Direction.Fill)
            AnimateFilledBars();
        else if (IsSized)
            AnimateSizedBars();
        UpdateHudPosition();
    }

    private void AnimateFilledBars()
    {
        float step = (manager?.style?.animatSpeed ?? BarSpeed) * Time.Delta;
        // Starts a lag when the two bars differ and none is running; losses and gains both wait
        // waitHpShowTime, 0.5 s by default.
        if (hp_di is not null && hp_di.FillAmount != hp_size && isRefresh)
            (isRefresh, lagWait, lagStep) = (false, waitHpShowTime, 0);
        if (!isRefresh)
            FollowHp(step);
        MoveFill(mp_bar, mp_size, step);
        if (sp_bar is not null)
            SpFill.UpdateFill(Time.Delta);
        // Tried again in each frame until a bar exists, since the shield bar it copies may be
        // missing.
        nHp_bar ??= MakeNegativeHpBar();
        if (nHp_bar is not null)
        {
            if (nHp_bar.Owner.IsActive != nHp_size > 0)
                nHp_bar.Owner.SetActive(nHp_size > 0);
            nHp_bar.FillAmount = nHp_size;
        }
    }

    /// <summary>A HUD made without a negative-hp bar gets one shaped like its shield bar, drawn behind the other bars.</summary>
    private Image? MakeNegativeHpBar()
    {
        if (sp_bar is null || hp_bar?.Transform.Parent is not { } bars)
            return null;
        var made = sp_bar.Owner.Instantiate(bars, keepWorldPose: true);
        made.Name = "nHp_bar";
        var bar = made.GetComponent<Image>()!;
        (bar.FillAmount, bar.Color) = (0, negativeHpColor);
        made.Transform.SetAsFirstSibling();
        made.SetActive(false);
        return bar;
    }

    /// <summary>
    /// The lag bar waits, then follows the hp bar to wherever it is now: losses during the wait join the one that
    /// started it.
    /// </summary>
    private void FollowHp(float step)
    {
        if ((lagWait -= Time.Delta) > 0 || hp_di is null)
            return;
        // Exact equality works because MoveTowards ends on the target itself. A loss that arrives
        // before this point is followed without a new wait.
        if (hp_di.FillAmount == hp_size)
        {
            isRefresh = true;
            return;
        }
        // At 60 frames a second, 0.0167 s is short of 0.02, so the bar moves on every second
        // frame, by one frame's step: 1.2 / 60 = 0.02.
        if ((lagStep += Time.Delta) < LagStepTime)
            return;
        lagStep = 0;
        hp_di.FillAmount = MoveTowards(hp_di.FillAmount, hp_size, step);
    }

    protected double HpScale => data?.isLargeHp == true ? LargeHpScale : 1;

    private float HpFraction()
    {
        float f = data is null ? 0 : (float)(hp / data.hp_max);
        // Any hp above zero keeps a visible sliver: 5 of 1000 is 0.005 and shows as 0.01, while 0
        // shows as 0.
        return f < LeastShownFraction && hp > 0 ? LeastShownFraction : f;
    }

    private static void SetFill(Image? image, float amount) => image?.FillAmount = amount;

    private static void MoveFill(Image? image, float target, float step)
    {
        if (image is not null && image.FillAmount != target)
            image.FillAmount = MoveTowards(image.FillAmount, target, step);
    }

    /// <summary>
    /// Steps by at most delta and stops at the target: 0.5 toward 0.45 by 0.1 gives 0.45, not 0.4.
    /// </summary>
    public static float MoveTowards(float current, float target, float delta) =>
        current > target ? Math.Max(current - delta, target)
        : current < target ? Math.Min(current + delta, target)
        : current;
}
