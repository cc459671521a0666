namespace LiveMoreLevel;

/// <summary>One skill of the choice panel or the award panel.</summary>
public sealed class SkillItem : Component
{
    public Image? _skillIcon;
    public Image? _skillQualityIcon;
    public Image? _itemBG;
    public Label? _skillName;
    public Label? _skillDes;

    public void SetView(Sprite? icon, Sprite? qualityIcon, string name, string description, Color colour)
    {
        _skillIcon?.Sprite = icon;
        _skillQualityIcon?.Sprite = qualityIcon;
        _skillName?.Text = name;
        _skillDes?.Text = description;
        _itemBG?.Color = colour;
    }
}

/// <summary>One line of the owned-skill panel: its icon, its quality frame and its level.</summary>
public sealed class OwnSkillItem : Component
{
    public Image? skillIcon;
    public Image? qualityIcon;
    public Label? levelText;

    public void SetView(Sprite? icon, string level, Sprite? quality)
    {
        skillIcon?.Sprite = icon;
        levelText?.Text = level;
        qualityIcon?.Sprite = quality;
    }
}

/// <summary>The character's statistics, shown while the game waits.</summary>
public sealed class ShowPlayerInfo : Component
{
    private const int Percent = 100;

    public Label? title;
    public Label? attackTips;
    public Label? hpTips;
    public Label? defenceTips;
    public Label? critRateTip;
    public Label? critDamageTips;
    public Label? moveSpeedTips;
    public Label? dodgeTips;
    public Label? attackText;
    public Label? hpText;
    public Label? defenceText;
    public Label? critRateText;
    public Label? critDamageText;
    public Label? moveSpeedText;
    public Label? dodgeText;

    private GameTexts? texts;
    private IPlayState? play;

    /// <summary>Takes the texts of its labels and the pause that it holds while it shows.</summary>
    public void Attach(GameTexts texts, IPlayState play)
    {
        (this.texts, this.play) = (texts, play);
        ShowLabels();
    }

    protected override void OnEnable() => ShowLabels();

    private void ShowLabels()
    {
        if (texts is null)
            return;
        Label?[] labels =
        [
            title,
            attackTips,
            hpTips,
            defenceTips,
            critRateTip,
            critDamageTips,
            moveSpeedTips,
            dodgeTips,
        ];
        foreach (var (label, id) in labels.Zip(TextIds.InfoLabels))
            label?.Text = texts[id];
    }

    public void Show(Player player)
    {
        play?.Pause();
        attackText?.Text = Number(player.Attack);
        hpText?.Text = Number(player.MaxHP);
        defenceText?.Text = Number(player.Defence);
        moveSpeedText?.Text = Number(player.MoveSpeed);
        critRateText?.Text = Number(player.CritRating * Percent) + "%";
        critDamageText?.Text = Number(player.CritDamage * Percent) + "%";
        dodgeText?.Text = Number(player.Dodge * Percent) + "%";
    }

    /// <summary>The close button: it hides the panel and lets a game that waited on it go on, never one that is over.</summary>
    public void OnCloseBtnClick()
    {
        Owner.SetActive(false);
        if (play is { InPause: true, IsDecided: false })
            play.Resume();
    }

    private static string Number(float value) =>
        value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// The button of an offered skill. It remembers when the press that ends in its click began, so that the offer can
/// refuse a press that came while it was still popping up, however late the finger lifts.
/// </summary>
public sealed class SkillCard : Button
{
    /// <summary>When the pointer went down on it, until its click has been handled; none for a click from code.</summary>
    public float? PressedAt { get; private set; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PressedAt = Time.Elapsed;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        base.OnPointerClick(pointer);
        PressedAt = null;
    }
}
