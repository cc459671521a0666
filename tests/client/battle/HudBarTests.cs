/*
 * Checks how the actor HUD turns hp, shield and energy changes into blinking materials, fill
 * amounts and bar sizes. Most tests get a HUD at 100 of 100 hp from the Hud helper, attach the
 * images they need and call the Animate methods, whose first argument is a change and not a new
 * value. Some results are there at once, while lag bars and generated objects need stepped frames.
 * The shield tests use ImageFillHelp alone, since it needs just an image and its siblings.
 */
using Krin.Battle;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

/// <summary>The actor HUD's low-hp blink, its shield over the hp and its lag bar.</summary>
public sealed class HudBarTests : EngineTest
{
    [Fact]
    public void Low_hp_blinks_the_chosen_graphics_and_clearing_gives_them_their_own_materials_back()
    {
        var hud = Hud(new BattleHudStyle { enableHpWarningBlink = true });
        var (own, given) = (BlinkReady("Own"), BlinkReady("Given"));
        var trigger = Graphic(hud, "Warning", own, active: false);
        var always = Graphic(hud, "Frame", own, active: true);
        // A Trigger graphic is visible during the blink alone and uses the material given to it.
        // An Always graphic stays visible and, with no material given, blinks on a copy of its
        // own.
        hud.hpBlinkGraphics =
        [
            new()
            {
                showModel = BattleHud.ShowModel.Trigger,
                graphic = trigger,
                material = given,
            },
            new() { showModel = BattleHud.ShowModel.Always, graphic = always },
        ];

        // The hp falls from 100 to 20, low enough to blink.
        hud.AnimateHp(-80, 0, 0, 0);
        Assert.True(hud.isHpBlinking);
        Assert.True(trigger.Owner.IsActive);
        Assert.Same(given, trigger.Material);
        var made = always.Material!;
        Assert.NotSame(own, made);
        Assert.Equal(
            (1f, true),
            (made.GetFloat(BattleHud.BlinkProperty), made.IsKeywordEnabled(BattleHud.BlinkKeyword))
        );

        hud.Clear();
        // The copied material is destroyed by the next frame; the graphics have their own
        // materials back already, so nothing draws with it.
        Step();
        Assert.Equal((false, own, own), (hud.isHpBlinking, trigger.Material, always.Material));
        Assert.False(made.IsAlive);

        // A change of zero still evaluates the warning again, so the blink that Clear stopped
        // starts anew.
        hud.AnimateHp(0, 0, 0, 0);
        Assert.True(hud.isHpBlinking);
        hud.AnimateHp(50, 0, 0, 0);
        Assert.Equal((false, false, own), (hud.isHpBlinking, trigger.Owner.IsActive, always.Material));
    }

    /// <summary>
    /// A target of 0.9 fits the bar and is drawn from the left. A target of 1.2 does not fit, so
    /// the part beyond the hp, 1.2 - 0.9 = 0.3, is drawn from the right end. With the limit at 1.1
    /// the same target exceeds it and fills the whole bar.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.6f, 2f, FillDirection.LeftToRight, 0.9f)]
    [InlineData(1.2f, 0.9f, 2f, FillDirection.RightToLeft, 0.3f)]
    [InlineData(1.2f, 0.9f, 1.1f, FillDirection.RightToLeft, 1f)]
    public void The_shield_shows_beyond_the_hp_and_past_a_full_bar_from_the_right_end(
        float target,
        float hpFill,
        float maxLimit,
        FillDirection direction,
        float drawn
    )
    {
        var bars = new SceneObject("Bars");
        var shield = new SceneObject("Shield", bars.Transform).AddComponent<Image>();
        _ = new SceneObject("Hp", bars.Transform);
        var help = new ImageFillHelp(shield)
        {
            fillTarget = target,
            horizontalChangeOriginLimit = hpFill,
            animateMaxLimit = maxLimit,
            animateSpeed = 100,
        };

        help.UpdateFill(1);

        Assert.Equal(direction, shield.FillDirection);
        Assert.Equal(drawn, help.fillAmount, 4);
        Assert.Equal(drawn, shield.FillAmount, 4);
        // Later siblings draw on top: the shield goes behind the hp when it starts from the left
        // and in front when it covers it from the right.
        Assert.Equal(direction == FillDirection.LeftToRight ? 0 : 1, shield.Transform.SiblingIndex);
    }

    [Fact]
    public void A_shield_filled_upward_is_not_drawn_and_says_so()
    {
        var shield = new SceneObject("Shield").AddComponent<Image>();
        shield.FillDirection = FillDirection.BottomToTop;
        new ImageFillHelp(shield) { fillTarget = 0.5f }.UpdateFill(1);

        Assert.Equal(1, shield.FillAmount);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("sp do not supported fill method:BottomToTop"));
    }

    [Fact]
    public void Two_losses_within_the_wait_start_one_lag_that_follows_to_the_lower_value()
    {
        var hud = Hud(new BattleHudStyle { animatSpeed = 0.5f });
        hud.hp_di = new SceneObject("Lag", hud.Transform).AddComponent<Image>();
        hud.ResetHud();

        hud.AnimateHp(-20, 0, 0, 0);
        Step();
        // False means that a lag is still pending; it turns true again when the lag bar has caught
        // up.
        Assert.False(hud.isRefresh);
        StepSeconds(0.25f);
        hud.AnimateHp(-30, 0, 0, 0);
        StepSeconds(0.2f);
        // About 0.45 seconds after the first loss the bar has not moved yet. The second loss falls
        // within that wait, so one movement covers both, from 1 to 0.5.
        Assert.Equal(1, hud.hp_di.FillAmount);

        StepUntil(() => hud.isRefresh, seconds: 5);
        Assert.Equal(0.5f, hud.hp_di.FillAmount);
    }

    [Fact]
    public void A_hud_without_a_negative_hp_bar_makes_one_from_its_shield_bar_behind_the_others()
    {
        var hud = Hud(new BattleHudStyle());
        var bars = new SceneObject("Bars", hud.Transform);
        hud.hp_bar = new SceneObject("Hp", bars.Transform).AddComponent<Image>();
        hud.sp_bar = new SceneObject("Shield", bars.Transform).AddComponent<Image>();
        // The bar is made during the first frame, from the shield bar assigned just before.
        Step();

        var made = hud.nHp_bar!;
        Assert.Equal((0, 0f, false), (made.Transform.SiblingIndex, made.FillAmount, made.Owner.IsActive));
        Assert.Equal(hud.negativeHpColor, made.Color);

        hud.AnimateNegativeHp(40);
        Step();
        Assert.Equal((true, 0.4f), (made.Owner.IsActive, made.FillAmount));
        Step();
        Assert.Same(made, hud.nHp_bar);
        // The hp bar, the shield bar and the one generated bar: a second frame must not make
        // another.
        Assert.Equal(3, bars.Transform.ChildCount);
    }

    /// <summary>
    /// An override of Default leaves the choice to the style; any other override wins, as Vertical
    /// does over Fill.
    /// </summary>
    [Theory]
    [InlineData(BattleHudStyle.Direction.Horizontal, BattleHudStyle.Direction.Default, Axis.Horizontal)]
    [InlineData(BattleHudStyle.Direction.Fill, BattleHudStyle.Direction.Vertical, Axis.Vertical)]
    public void Sized_layouts_jump_the_hp_bar_and_move_the_lag_and_energy_bars_along_their_axis(
        BattleHudStyle.Direction styled,
        BattleHudStyle.Direction overridden,
        Axis axis
    )
    {
        var hud = Hud(new BattleHudStyle { direction = styled, animatSpeed = 0.5f });
        hud.directionOverride = overridden;
        var (hpBg, hpBar, lag) = (Bar(hud, "HpBg", axis, 200), Bar(hud, "Hp", axis, 0), Bar(hud, "Lag", axis, 0));
        var (mpBg, mpBar) = (Bar(hud, "MpBg", axis, 100), Bar(hud, "Mp", axis, 0));
        (hud.hp_bg, hud.hp_bar, hud.hp_di, hud.mp_bg, hud.mp_bar) = (hpBg, hpBar, lag, mpBg, mpBar);
        hud.ResetHud();
        Assert.Equal((200f, 200f, 0f), (Length(hpBar, axis), Length(lag, axis), Length(mpBar, axis)));

        hud.AnimateHp(-25, 0, 0, 0);
        hud.AnimateMp(50);
        // The background is 200 long, so 75 of 100 hp gives 150 at once, while the lag bar still
        // shows 200.
        Assert.Equal((150f, 200f), (Length(hpBar, axis), Length(lag, axis)));
        StepSeconds(0.2f);
        // At 0.5 bars per second, 0.2 seconds take 200 * 0.5 * 0.2 = 20 off the lag bar, about
        // 180; the range allows for frame rounding.
        Assert.InRange(Length(lag, axis), 170, 190);
        StepUntil(() => Length(lag, axis) == 150 && Length(mpBar, axis) == 50, seconds: 3);
        // The cross axis keeps the 100 that Bar gave it, so sizing touched one axis.
        Assert.Equal(100f, Length(hpBar, axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal));
    }

    [Fact]
    public void A_hud_whose_style_says_default_sizes_no_bars()
    {
        var hud = Hud(new BattleHudStyle { direction = BattleHudStyle.Direction.Default });
        hud.hp_bar = new SceneObject("Hp", hud.Transform).AddComponent<Image>();
        // An unusual fill makes any write to the bar visible: the hp change must leave 0.3 as it
        // is.
        hud.hp_bar.FillAmount = 0.3f;
        hud.ResetHud();
        hud.AnimateHp(-50, 0, 0, 0);
        Step();
        Assert.Equal((0.3f, 0f), (hud.hp_bar.FillAmount, hud.hp_size));
    }

    private static Image Bar(BattleHud hud, string name, Axis axis, float length)
    {
        var image = new SceneObject(name, hud.Transform).AddComponent<Image>();
        ((LayoutRect)image.Transform).SetSize(axis, length);
        ((LayoutRect)image.Transform).SetSize(axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal, 100);
        return image;
    }

    private static float Length(Image image, Axis axis) =>
        axis == Axis.Horizontal ? ((LayoutRect)image.Transform).Rect.Width : ((LayoutRect)image.Transform).Rect.Height;

    private static Material BlinkReady(string name)
    {
        var material = new Material { Name = name };
        // The blink property starts at 0, so a 1 read later comes from the blink itself.
        material.SetFloat(BattleHud.BlinkProperty, 0);
        return material;
    }

    private static Image Graphic(BattleHud hud, string name, Material material, bool active)
    {
        var image = new SceneObject(name, hud.Transform).AddComponent<Image>();
        image.Material = material;
        image.Owner.SetActive(active);
        return image;
    }

    private static BattleHud Hud(BattleHudStyle style)
    {
        var manager = new SceneObject("Huds").AddComponent<BattleHudManager>();
        // The style and the manager link are set before the data arrives, because the HUD reads
        // its style through the manager.
        manager.style = style;
        var hud = new SceneObject("Hud").AddComponent<BattleHud>();
        hud.manager = manager;
        manager.RegisterHud(hud);
        hud.SetData(
            new BattleHudData
            {
                hp = 100,
                hp_max = 100,
                mp_max = 100,
                sp_max = 100,
            }
        );
        return hud;
    }
}
