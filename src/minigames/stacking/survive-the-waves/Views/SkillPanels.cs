namespace LiveMoreLevel;

/// <summary>The choice panel with its items and buttons, the award panel and the owned-skill panel.</summary>
public sealed record PanelParts(
    SceneObject? Choice,
    Label? ChoiceTitle,
    SkillItem[] Items,
    Button[] Buttons,
    SceneObject? Award,
    SkillItem? AwardItem,
    Transform? Owned,
    Template? OwnedItem
);

/// <summary>
/// The skill panels: the offer before a wave, the award of a completed line and the skills owned. A button of the
/// offer hands its row to <paramref name="choose"/>; the award panel's closing is the level's named call
/// <see cref="LevelEnter.CloseAwardSkillPanel"/>. While the host holds the game, an offer or an award waiting on the
/// player is put aside, so that the host's pause panel stands alone and no tap meant for it takes a skill; it comes
/// back as the game resumes.
/// </summary>
public sealed class SkillPanels(
    PanelParts parts,
    IReadOnlyDictionary<int, SkillData> rows,
    GameTexts texts,
    Func<string, Sprite?> sprite,
    Action<string> sound,
    Func<bool> canChoose,
    Action<int> choose,
    Component timer
)
{
    private const float AwardSeconds = 1.5f;

    /// <summary>
    /// The offer comes up while a finger is busy with the stick, and the next press there would land on the bottom card
    /// unread: for this long after it shows, while it pops up, the cards take no press.
    /// </summary>
    public const float CardsWakeSeconds = 0.5f;

    private float shownAt = float.NegativeInfinity;

    private readonly Dictionary<int, OwnSkillItem> ownedItems = [];

    private bool choiceWaits;
    private bool awardWaits;

    public static Color GetQualityColor(int quality) =>
        quality switch
        {
            1 => new Color(0.94f, 0.94f, 0.92f, 1),
            2 => new Color(0.79f, 0.97f, 0.66f, 1),
            3 => new Color(0.63f, 0.86f, 0.99f, 1),
            4 => new Color(0.94f, 0.80f, 0.98f, 1),
            _ => Color.White,
        };

    public void HideChoice()
    {
        choiceWaits = false;
        parts.Choice?.SetActive(false);
    }

    public void HideAward()
    {
        awardWaits = false;
        parts.Award?.SetActive(false);
    }

    /// <summary>The host pauses: what waits on the player steps aside until it resumes.</summary>
    public void PutAside()
    {
        if (choiceWaits)
            parts.Choice?.SetActive(false);
        if (awardWaits)
            parts.Award?.SetActive(false);
    }

    /// <summary>The host resumes: the offer or the award that was put aside shows again.</summary>
    public void BringBack()
    {
        if (choiceWaits)
        {
            shownAt = Time.Elapsed;
            parts.Choice?.SetActive(true);
        }
        if (awardWaits)
            parts.Award?.SetActive(true);
    }

    /// <summary>Fills a slot for each row of the offer, hides the others, and shows the panel.</summary>
    public void ShowChoice(List<int> offer)
    {
        parts.ChoiceTitle?.Text = texts[TextIds.ChooseSkill];
        for (int i = 0; i < parts.Items.Length; i++)
        {
            var button = i < parts.Buttons.Length ? parts.Buttons[i] : null;
            button?.Clicked.RemoveAllListeners();
            if (i >= offer.Count || !rows.TryGetValue(offer[i], out var row))
            {
                parts.Items[i].Owner.SetActive(false);
                continue;
            }
            int id = offer[i];
            button?.Clicked.AddListener(() => OnChoiceClick(id, button as SkillCard));
            parts.Items[i].Owner.SetActive(true);
            SetItem(parts.Items[i], row);
        }
        choiceWaits = true;
        shownAt = Time.Elapsed;
        parts.Choice?.SetActive(true);
    }

    private void OnChoiceClick(int id, SkillCard? card)
    {
        float pressedAt = card?.PressedAt ?? Time.Elapsed;
        if (parts.Choice is not { IsActive: true } || !canChoose() || pressedAt - shownAt < CardsWakeSeconds)
            return;
        sound(Sfx.SelectSkill);
        choose(id);
    }

    private void SetItem(SkillItem item, SkillData row) =>
        item.SetView(
            sprite(row.skillIcon),
            sprite(row.qualityIcon),
            texts[ConfigText.Int(row.nameID)],
            texts[ConfigText.Int(row.desID)],
            GetQualityColor(row.Quality)
        );

    public void ShowAwardSkillPanel(SkillData row)
    {
        if (parts.AwardItem is not null)
        {
            SetItem(parts.AwardItem, row);
            parts.AwardItem.Owner.SetActive(true);
        }
        awardWaits = true;
        parts.Award?.SetActive(true);
        sound(Sfx.AwardSkill);
        timer.CallLater(nameof(LevelEnter.CloseAwardSkillPanel), AwardSeconds);
    }

    public void CancelAward() => timer.CancelCalls(nameof(LevelEnter.CloseAwardSkillPanel));

    /// <summary>One item a line: made the first time the line is owned, updated after.</summary>
    public void RefreshOwnSkillPanel(Skill skill)
    {
        if (ownedItems.TryGetValue(skill.SkillType, out var item))
            Log.Info($"skill level {skill.Level}");
        else if (parts.OwnedItem is not null && parts.Owned is not null)
            ownedItems[skill.SkillType] = item = parts
                .OwnedItem.Instantiate(parts.Owned)
                .RequireComponent<OwnSkillItem>();
        item?.SetView(
            sprite(skill.SkillIcon),
            skill.Level == 0 ? "Max" : skill.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            sprite(skill.SkillQualityIcon)
        );
    }

    public void ClearOwned()
    {
        foreach (var item in ownedItems.Values)
            item.Owner.DestroyNow();
        ownedItems.Clear();
    }
}
