using LiveMoreLevel;
using JoystickType = xq.JoystickType;
using VirtualJoystick = xq.VirtualJoystick;

namespace Krin.Content.SurviveTheWaves;

/// <summary>The screen over the field: health, waves, the stick and the jump button, and the skill panels.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Drag the stick to walk under the enemies, tap the button to jump, and pick a skill before every wave.";
    private const int HudOrder = 10;

    // Just below the top bar, where the pause band leaves them in view: first the health bar and the stats key, right
    // of the launcher's pause button, which reaches a little below the bar; then the level and the wave.
    private const float HealthRowTop = -(Ui.TopBar + 2);
    private const float HealthRowHeight = 50;
    private const float HealthX = 30;
    private const float WaveRowTop = HealthRowTop - HealthRowHeight - 6;
    private const float WaveRowHeight = 54;
    private const float ItemHeight = 230;
    private const float IconSize = 150;

    /// <summary>How far down the top band reaches, just past the health bar.</summary>
    public const float TopBandHeight = 232;

    /// <summary>How far the band's colour goes from the sky towards ink.</summary>
    private const float BandShade = 0.45f;

    /// <summary>
    /// The row of owned skills sits along the bottom, under the stick and the button, so that the band at the top stays
    /// low and the enemies hover wholly in view below it.
    /// </summary>
    private const float OwnedSkillSize = 72;

    private const float OwnedSkillsAboveBottom = 10;

    public static Template Build(LevelEnter level)
    {
        var canvas = Ui.Screen("UI", HudOrder);
        level.canvasRoot = canvas.RequireComponent<LayoutRect>();
        return canvas
            .WithChildren(
                LowHealth(level),
                // Damage numbers come first, so that the bars, the stick and the button stay readable over them.
                Ui.Group("Damage").As(out var damage),
                Top(level),
                Stick(level),
                JumpButton(level),
                Tips(level),
                ShotHint(level),
                ChoicePanel(level),
                AwardPanel(level)
            )
            .Also(() => level.damageRoot = damage.RequireComponent<LayoutRect>());
    }

    private static Template Also(this Template template, Action then)
    {
        then();
        return template;
    }

    private static Template Top(LevelEnter level)
    {
        var levelText = Ui.Title("Level", "Level 1", 36).Pin(Alignment.TopLeft, (24, WaveRowTop), (200, WaveRowHeight));
        var wave = Ui.Title("Wave", "Wave 1/1", 44, Palette.Yellow)
            .Pin(Alignment.Top, (0, WaveRowTop), (300, WaveRowHeight));
        var bar = Ui.Bar("Health", Palette.Red).Pin(Alignment.Top, (HealthX, HealthRowTop - 7), (380, 36));
        var hp = Ui.Title("Text", "100/100", 28).Stretch();
        var heart = Ui.Picture("Heart", Icons.Heart).Pin(Alignment.Left, (-26, 0), 56);
        bar.WithChildren(hp, heart);
        var info = Ui.Button("Info", "Stats", Palette.Blue, 30)
            .Pin(Alignment.TopRight, (-24, HealthRowTop), (110, HealthRowHeight))
            .Calling(level, nameof(LevelEnter.OnShowPlayInfoClick));
        var owned = new Template("OwnedSkills")
            .With(
                new StackLayout
                {
                    Direction = Axis.Horizontal,
                    Spacing = 8,
                    ChildAlignment = Alignment.Centre,
                }
            )
            .Pin(Alignment.Bottom, (0, OwnedSkillsAboveBottom), (680, OwnedSkillSize));
        level.levelLabel = levelText.RequireComponent<Label>();
        level.waveLabel = wave.RequireComponent<Label>();
        level.hpLabel = hp.RequireComponent<Label>();
        level.hpBar = bar.Child("Fill").RequireComponent<Image>();
        level.infoButtonLabel = info.Child("Text").RequireComponent<Label>();
        level.ownSkillPanel = owned.Transform;
        level.ownSkillItemPrefab = OwnSkillItem();
        // The band behind what is read up here is opaque: an enemy still coming down from where it appeared passes
        // wholly hidden under it, rather than showing dimmed through the labels and the health bar. Its corners are
        // square, since the field's camera draws nothing above the band's foot.
        var band = Ui.Picture("Band", null, Color.Lerp(Palette.Sky, Palette.Ink, BandShade))
            .Pin(Alignment.Top, (0, 0), (720, TopBandHeight));
        return Ui.Group("Top", band, levelText, wave, bar, info, owned);
    }

    private static Template LowHealth(LevelEnter level)
    {
        var calm = new AnimationClip("Calm")
        {
            Length = 0.2f,
            Channels = { Channel.Member<Image>("", nameof(Image.Color), (0, Color.White.WithAlpha(0))) },
        };
        var low = new AnimationClip("Low")
        {
            Loops = true,
            Length = 1,
            Channels =
            {
                Channel.Member<Image>(
                    "",
                    nameof(Image.Color),
                    (0, Color.White.WithAlpha(0.2f)),
                    (0.5f, Color.White.WithAlpha(0.85f)),
                    (1, Color.White.WithAlpha(0.2f))
                ),
            },
        };
        var animator = new Animator
        {
            Controller = new AnimationController("Warning")
            {
                States =
                [
                    new(calm) { Transitions = { new Transition("Low", When.True(LevelEnter.LowHealthFlag)) } },
                    new(low) { Transitions = { new Transition("Calm", When.False(LevelEnter.LowHealthFlag)) } },
                ],
            },
        };
        level.lowHpAnimator = animator;
        return Ui.Picture("LowHealth", Pictures.Vignette, Color.White.WithAlpha(0)).Stretch().With(animator);
    }

    private static Template Stick(LevelEnter level)
    {
        var thumb = Ui.Picture("Thumb", Pictures.Thumb).Pin(Alignment.Centre, size: (100, 100));
        var ring = Ui.Picture("Background", Pictures.Ring)
            .Pin(Alignment.Centre, (0, 0), (220, 220))
            .WithChildren(thumb);
        var stick = new VirtualJoystick
        {
            stickType = JoystickType.Normal,
            background = ring.RequireComponent<LayoutRect>(),
            thumb = thumb.RequireComponent<LayoutRect>(),
        };
        level.joystick = stick;
        return new Template("Joystick")
            .With(new Image { Color = Color.White.WithAlpha(0) }, stick)
            .Pin(Alignment.BottomLeft, (0, 0), (480, 400))
            .WithChildren(ring);
    }

    private static Template JumpButton(LevelEnter level)
    {
        var button = Ui.IconButton("Jump", Icons.Arrow, Palette.Green)
            .Pin(Alignment.BottomRight, (-50, 110), (170, 170))
            .Calling(level, nameof(LevelEnter.OnJumpClick));
        level.jumpButton = button.RequireComponent<Button>();
        return button;
    }

    private static Template Tips(LevelEnter level)
    {
        var text = Ui.Text("Text", "", 34, Palette.White).Stretch(16);
        var box = Ui.Box("GuideTips", Palette.Ink.WithAlpha(0.65f))
            .Pin(Alignment.Centre, (0, 60), (620, 110))
            .WithChildren(text)
            .Inactive();
        (level.guideTips, level.guideText) = (box, text.RequireComponent<Label>());
        return box;
    }

    /// <summary>On the ground under the grass, clear of the sky where the enemies fly and of the stick and the button.</summary>
    private static Template ShotHint(LevelEnter level)
    {
        var hint = Ui.Text("ShotHint", "", 26, Palette.White).Pin(Alignment.Bottom, (0, 318), (680, 78)).Inactive();
        level.shotHint = hint;
        return hint;
    }

    /// <summary>
    /// Health lost in one wave stays lost in the next, and only these skills give it back or stop hits; a player who
    /// picks by damage or speed alone should know that before the late waves. Cloak heals nothing: it keeps the hits
    /// that follow one from counting, so the line does not promise health from it.
    /// </summary>
    public const string HealingHint =
        "Health lost in a wave stays lost in the next:\nLeech, Renewal and Despair win it back; Cloak wards off hits.";

    /// <summary>What the panel's rim and shadow take of its foot, so that the line there stays whole.</summary>
    private const float BorderRoom = 24;

    // The offer stands between the level and wave labels and the stick: a finger still steering or pressing the jump
    // button when it comes up lands beside the cards, never on one. Its foot, the healing line, may reach over the top
    // of the stick's area, where a press takes nothing while the offer waits.
    private const float ScreenHeight = 1280;
    private const float ChoiceTop = 244;
    private const float ChoiceBottom = 928;
    private const float CardHeight = 160;
    private const float CardGap = 12;
    private const float FirstCardBelowTop = 96;

    private static Template ChoicePanel(LevelEnter level)
    {
        var title = Ui.Title("Title", "Choose a skill", 48).Pin(Alignment.Top, (0, -20), (600, 68));
        // Under the last card, in the strip the panel leaves below it.
        var hint = Ui.Text("HealingHint", HealingHint, 21, Palette.Slate)
            .Pin(Alignment.Bottom, (0, BorderRoom), (620, 52))
            .Fitting(17);
        var items = new SkillItem[3];
        var buttons = new Button[3];
        var rows = Enumerable
            .Range(0, 3)
            .Select(i =>
                Item($"Skill{i + 1}", CardHeight, out items[i], out buttons[i])
                    .Pin(Alignment.Top, (0, -FirstCardBelowTop - i * (CardHeight + CardGap)), (600, CardHeight))
            )
            .ToArray();
        var panel = Ui.Panel("Panel")
            .Pin(
                Alignment.Centre,
                (0, ScreenHeight / 2 - (ChoiceTop + ChoiceBottom) / 2),
                (660, ChoiceBottom - ChoiceTop)
            )
            .With(Ui.PopIn())
            .WithChildren([title, .. rows, hint]);
        (level.chooseTitle, level.skillItems, level.skillButtons) = (title.RequireComponent<Label>(), items, buttons);
        var veil = Ui.Veil("ChoosePanel").WithChildren(panel).Inactive();
        level.chooseSkillPanel = veil;
        return veil;
    }

    private static Template AwardPanel(LevelEnter level)
    {
        var item = Item("Award", ItemHeight, out var skill, out _).Pin(Alignment.Centre, (0, 0), (600, ItemHeight));
        level.awardSkillItem = skill;
        var panel = Ui.Panel("Panel", Palette.Gold.Lighter(0.5f))
            .Pin(Alignment.Centre, (0, 0), (660, 320))
            .With(Ui.PopIn())
            .WithChildren(Effects.Sparkle("Shine", Palette.Yellow, 2, loops: true).Shadowless(), item);
        var veil = Ui.Veil("AwardPanel", 0.4f).WithChildren(panel).Inactive();
        level.awardSkillPanel = veil;
        return veil;
    }

    /// <summary>One offered skill: its background takes the colour of its quality; the whole item is its button.</summary>
    private static Template Item(string name, float height, out SkillItem item, out Button button)
    {
        // The icon keeps a margin of 40 in a low card; the text beside it moves in as the icon shrinks.
        float icon = Math.Min(IconSize, height - 40);
        float textLeft = icon + 60;
        float textWidth = 580 - textLeft;
        float nameTop = height * 36 / ItemHeight;
        float nameHeight = Math.Min(60, height / 3);
        var frame = Ui.Picture("Quality", null).Pin(Alignment.Left, (24, 0), (icon + 16, icon + 16));
        var iconPicture = Ui.Picture("Icon", null).Pin(Alignment.Left, (32, 0), (icon, icon));
        var skillName = Ui.Text("Name", "", 40, Palette.Navy, Alignment.Left)
            .Pin(Alignment.TopLeft, (textLeft, -nameTop), (textWidth, nameHeight))
            .Fitting(26, oneLine: true);
        float descriptionTop = nameTop + nameHeight + 4;
        var description = Ui.Text("Description", "", 28, Palette.Slate, Alignment.TopLeft)
            .Pin(
                Alignment.TopLeft,
                (textLeft, -descriptionTop),
                (textWidth, Math.Min(110, height - descriptionTop - 10))
            )
            .Fitting(20);
        var background = Ui.Box("Background", Color.White).Stretch();
        background.RequireComponent<Image>().RaycastTarget = true;
        item = new SkillItem
        {
            _skillIcon = iconPicture.RequireComponent<Image>(),
            _skillQualityIcon = frame.RequireComponent<Image>(),
            _itemBG = background.RequireComponent<Image>(),
            _skillName = skillName.RequireComponent<Label>(),
            _skillDes = description.RequireComponent<Label>(),
        };
        button = new SkillCard { TargetGraphic = item._itemBG };
        return new Template(name)
            .With(new LayoutRect(), item, button)
            .WithChildren(background, iconPicture, frame, skillName, description);
    }

    private static Template OwnSkillItem()
    {
        var icon = Ui.Picture("Icon", null).Stretch(4);
        var frame = Ui.Picture("Quality", null).Stretch();
        var level = Ui.Title("Level", "1", 22).Pin(Alignment.Bottom, (0, 2), (72, 30));
        var item = new OwnSkillItem
        {
            skillIcon = icon.RequireComponent<Image>(),
            qualityIcon = frame.RequireComponent<Image>(),
            levelText = level.RequireComponent<Label>(),
        };
        return new Template("OwnedSkill")
            .With(new LayoutRect { SizeDelta = new Vector2(OwnedSkillSize - 4, OwnedSkillSize - 4) }, item)
            .WithChildren(icon, frame, level);
    }

    /// <summary>The character's statistics, as a panel over the field.</summary>
    public static Template InfoPanel()
    {
        var info = new ShowPlayerInfo();
        string[] names = ["Attack", "Health", "Defence", "CritRate", "CritDamage", "MoveSpeed", "Dodge"];
        var rows = names
            .Select(
                (name, i) =>
                    Ui.Text(name, "", 34, Palette.Navy, Alignment.Left)
                        .Pin(Alignment.Top, (-80, -140 - i * 64), (360, 56))
            )
            .ToArray();
        var values = names
            .Select(
                (name, i) =>
                    Ui.Text(name + "Value", "", 34, Palette.Blue, Alignment.Right)
                        .Pin(Alignment.Top, (160, -140 - i * 64), (180, 56))
            )
            .ToArray();
        var title = Ui.Title("Title", "Stats", 50).Pin(Alignment.Top, (0, -60), (400, 76));
        var close = Ui.Button("Close", "OK", Palette.Green, 36)
            .Pin(Alignment.Bottom, (0, 70), (220, 96))
            .Calling(info, nameof(ShowPlayerInfo.OnCloseBtnClick));
        Label L(Template t) => t.RequireComponent<Label>();
        (info.title, info.attackTips, info.hpTips, info.defenceTips) = (L(title), L(rows[0]), L(rows[1]), L(rows[2]));
        (info.critRateTip, info.critDamageTips, info.moveSpeedTips, info.dodgeTips) = (
            L(rows[3]),
            L(rows[4]),
            L(rows[5]),
            L(rows[6])
        );
        (info.attackText, info.hpText, info.defenceText, info.critRateText) = (
            L(values[0]),
            L(values[1]),
            L(values[2]),
            L(values[3])
        );
        (info.critDamageText, info.moveSpeedText, info.dodgeText) = (L(values[4]), L(values[5]), L(values[6]));
        var panel = Ui.Panel("Panel")
            .Pin(Alignment.Centre, (0, 0), (560, 760))
            .With(Ui.PopIn())
            .WithChildren([title, .. rows, .. values, close]);
        return Ui.Veil("PlayerInfo").With(info).WithChildren(panel);
    }

    public static Template DamageNumber()
    {
        var number = Ui.Title("Number", "0", 40, Palette.Yellow).Pin(Alignment.Centre, size: (160, 60));
        return number.With(new DamageNumAni { number = number.RequireComponent<Label>() });
    }

    public static Template Miss() =>
        Ui.Title("Miss", "Miss", 38, Palette.Sky).Pin(Alignment.Centre, size: (160, 60)).With(new MissAni());
}
