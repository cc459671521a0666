using DeriRovoz;
using Krin.Engine.Motion;

namespace Krin.Content.PushThemOff;

/// <summary>
/// The HUD: the level at the top, the red men left at the top right, the wave counter of a boss level under it, the target line, the pickup banner low
/// in the middle, the buff icons at the right, the combo counter at the left and the start tip at the bottom.
/// </summary>
internal static class Hud
{
    public const string HowToPlay =
        "Hold to walk where the arrow points, and drag to turn him: a short drag turns him only part way. "
        + "Lift your finger to push the red men off.";
    private const int Order = 10;
    private const float BelowTopBar = -(Ui.TopBar + 6);

    /// <summary>How long a pickup's banner shows.</summary>
    private const float BannerSeconds = 1.6f;

    private static readonly (string Name, Sprite Icon, Color Color)[] BuffIcons =
    [
        ("Buff_Toxic", Icons.Skull, Palette.Purple),
        ("Buff_Wide", Icons.Shield, Palette.Sky),
        ("Buff_Long", Icons.Arrow, Palette.Lime),
        ("Buff_Craze", Icons.Flame, Palette.Orange),
        ("Buff_SpeedUp", Icons.Bolt, Palette.Yellow),
    ];

    public static Template Build()
    {
        var view = new BattleView();
        var level = Ui.Box("Level", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.Top, (0, BelowTopBar), (260, 70))
            .WithChildren(
                Ui.Text("Caption", "LEVEL", 28, Palette.White, Alignment.Left).Pin(Alignment.Left, (22, 0), (120, 60)),
                Ui.Title("Text_LV", "1", 42).Pin(Alignment.Right, (-22, 0), (100, 60))
            );
        var wave = Ui.Box("BossWaveGroup", Palette.Red.Darker(0.3f).WithAlpha(0.8f))
            .Pin(Alignment.Top, (0, BelowTopBar - 84), (300, 60))
            .WithChildren(Ui.Title("BossWave", "", 34).Stretch(6))
            .Inactive();
        var target = Ui.Box("targetGroup", Palette.Navy.WithAlpha(0.75f))
            .Pin(Alignment.Top, (0, BelowTopBar - 160), (640, 84))
            .WithChildren(Ui.Text("target", "", 30, Palette.White).Stretch(12).Fitting(20))
            .Inactive();
        // Low on the screen, over the floor behind the man: higher up it would cover the combo count and the target
        // line, and nearer the middle the man and the arrow he walks by.
        var banner = new Template("Banner")
            .Pin(Alignment.Centre, (0, -240), (640, 110))
            .WithChildren(Ui.Title("ToBig", "", 56, Palette.Yellow).Stretch());
        // It announces a pickup and goes, since the buff's icon counts its seconds: a banner that stayed still read
        // "Auto push!" long after the pushes had stopped.
        var announce = Spring(BattleView.BannerState, "ToBig", 1.3f);
        announce.Channels.Add(Channel.Active("ToBig", (0, true), (BannerSeconds, false)));
        var bannerAnimator = new Animator { Controller = Pieces.Single("Banner", announce) };
        banner.With(bannerAnimator);
        var menLeft = MenLeftCount();
        var combo = Combo();
        var tip = StartTip();
        view.Text_LV = level.Part<Label>("Text_LV");
        (view.BossWaveGroup, view.BossWave) = (wave, wave.Part<Label>("BossWave"));
        (view.targetGroup, view.target) = (target, target.Part<Label>("target"));
        (view.AniToBig, view.ToBig) = (bannerAnimator, banner.Part<Label>("ToBig"));
        view.mTip = combo.RequireComponent<HpTip>();
        view.Text_Tip = tip;
        var icons = BuffIcons.Select(icon => Icon(icon.Name, icon.Icon, icon.Color)).ToArray();
        (view.Buff_Toxic, view.Buff_Wide, view.Buff_Long, view.Buff_Craze, view.Buff_SpeedUp) = (
            icons[0],
            icons[1],
            icons[2],
            icons[3],
            icons[4]
        );
        return Ui.Screen("Hud", Order)
            .With(view, new SideHint(), menLeft.Counter)
            .WithChildren(level, menLeft.Box, wave, target, banner, combo, tip)
            .WithChildren(icons);
    }

    /// <summary>The count of red men still up, beside the level box.</summary>
    private static (Template Box, MenLeft Counter) MenLeftCount()
    {
        var box = Ui.Box("MenLeft", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.TopRight, (-14, BelowTopBar - 7), (200, 56))
            .WithChildren(Ui.Text("Count", "", 26, Palette.White).Stretch(8).Fitting(18))
            .Inactive();
        return (box, new MenLeft { Group = box, Count = box.Part<Label>("Count") });
    }

    /// <summary>"COMBO" and the count, under the target line, which springs when it grows and goes when the combo ends.</summary>
    private static Template Combo()
    {
        var text = Ui.Title("Text", "", 44, Palette.Gold).Pin(Alignment.Top, (0, BelowTopBar - 250), (400, 70));
        var animator = new Animator { Controller = Pieces.Single("Combo", Spring(HpTip.AddState, "Text", 1.4f)) };
        var tip = new HpTip { mani = animator, text = text.RequireComponent<Label>() };
        return new Template("Combo").Stretch().With(tip, animator).WithChildren(text);
    }

    /// <summary>What to do, with a hand that drags, until the first press.</summary>
    private static Template StartTip() =>
        new Template("Text_Tip")
            .Stretch()
            .WithChildren(
                Ui.Hand("Hand", (160, 120)).Pin(Alignment.Bottom, (-80, 330)),
                Ui.Hint("Hint", HowToPlay).Pin(Alignment.Bottom, (0, 120), (660, 120))
            );

    /// <summary>A buff's icon with its seconds left and a mask that grows as they run out.</summary>
    private static Template Icon(string name, Sprite icon, Color color)
    {
        var mask = Ui.Picture("Mask", Skin.Rounded, Palette.Ink.WithAlpha(0.55f)).Stretch();
        var image = mask.RequireComponent<Image>();
        (image.Mode, image.FillDirection) = (ImageMode.Filled, FillDirection.TopToBottom);
        image.FillAmount = 0;
        return Ui.Box(name, color.Darker(0.2f))
            .Pin(Alignment.Centre, (310, 230), (72, 72))
            .WithChildren(
                Ui.Picture("Icon", icon).Stretch(10),
                mask,
                Ui.Title("Text", "", 30).Pin(Alignment.Bottom, (0, -26), (72, 40))
            )
            .Inactive();
    }

    /// <summary>A label that springs up from small.</summary>
    private static AnimationClip Spring(string name, string path, float peak) =>
        new(name) { Channels = { Channel.Scale(path, (0, 0.4f), (0.15f, peak), (0.35f, 1)) } };
}
