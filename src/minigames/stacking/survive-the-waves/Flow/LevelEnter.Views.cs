/*
 * Shows the level's state on the canvas and takes the clicks on its skill offer. ShowChoicePanel
 * ties each button to a skill id, and OnChoiceClick passes that id to ChooseSkill.
 * ShowAwardSkillPanel queues CloseAwardSkillPanel, which also starts the next wave, so the course
 * of the game depends on that call. Texts come from the languages table, which ReadTexts must fill
 * first. Scene references may be unset, and the step that needs one is then skipped.
 */
namespace LiveMoreLevel;

// What the level shows: health, labels, the choice, award and owned-skill panels, numbers and marks.
public sealed partial class LevelEnter
{
    public const string LowHealthFlag = "toLow";
    private const float LowHealthShare = 0.2f;
    private const float HealthyShare = 0.5f;
    private const float AwardSeconds = 1.5f;
    private const float DamageRise = 200;
    private const float DamageDrift = 100;

    public SceneObject? chooseSkillPanel;
    public Label? chooseTitle;
    public SkillItem[] skillItems = [];
    public Button[] skillButtons = [];
    public SceneObject? awardSkillPanel;
    public SkillItem? awardSkillItem;
    public Transform? ownSkillPanel;
    public Template? ownSkillItemPrefab;
    public Label? infoButtonLabel;
    public Label? waveLabel;
    public Label? levelLabel;
    public Label? hpLabel;
    public Image? hpBar;
    public Animator? lowHpAnimator;

    /// <summary>
    /// Keyed by skill type, so a skill that gains a level updates its item and adds no second one.
    /// </summary>
    private readonly Dictionary<int, OwnSkillItem> _ownSkillItems = [];
    private ShowPlayerInfo? _playerInfo;

    public Sprite? GetSpriteByName(string name) => resourceManager?.GetSpriteByName(name);

    public Template? GetGameObjByName(string name) => resourceManager?.GetGameObjByName(name);

    /// <summary>The game's texts by id, read from its language table as the level loads.</summary>
    public readonly Dictionary<int, string> languages = [];

    /// <summary>
    /// An id without a text gives an empty string, so a missing translation shows as a blank label.
    /// </summary>
    public string GetTextByKey(int id) => languages.GetValueOrDefault(id, "");

    /// <summary>Takes the texts of the game's ids from the loaded language table.</summary>
    public void ReadTexts(Func<int, string> text)
    {
        languages.Clear();
        // Both ends are included. Empty texts are not stored, which GetTextByKey answers the same
        // way.
        for (int id = TextIds.First; id <= TextIds.Last; id++)
            if (text(id) is { Length: > 0 } found)
                languages[id] = found;
    }

    public static Color GetQualityColor(int quality) =>
        quality switch
        {
            1 => new Color(0.94f, 0.94f, 0.92f, 1),
            2 => new Color(0.79f, 0.97f, 0.66f, 1),
            3 => new Color(0.63f, 0.86f, 0.99f, 1),
            4 => new Color(0.94f, 0.80f, 0.98f, 1),
            _ => Color.White,
        };

    public void UpdateHPView(int hp)
    {
        // Without a character the maximum is 0; the share is then set to 0 rather than divided,
        // and the low-health flag goes on.
        float max = _player?.MaxHP ?? 0;
        float share = max > 0 ? hp / max : 0;
        hpBar?.FillAmount = share;
        SetText(hpLabel, $"{hp}/{(int)max}");
        // Between the two shares the flag keeps its state, which stops it flickering around one
        // limit. With a maximum of 100, 19 turns it on, 35 leaves it as it was and 51 turns it
        // off.
        if (share < LowHealthShare)
            lowHpAnimator?.SetBool(LowHealthFlag, true);
        else if (share > HealthyShare)
            lowHpAnimator?.SetBool(LowHealthFlag, false);
    }

    private void ShowChoicePanel(List<int> offer)
    {
        SetText(chooseTitle, GetTextByKey(TextIds.ChooseSkill));
        for (int i = 0; i < skillItems.Length; i++)
        {
            var button = i < skillButtons.Length ? skillButtons[i] : null;
            // Listeners of the earlier offer must go, even for slots that end up hidden, or one
            // click would also choose the old skill.
            button?.Clicked.RemoveAllListeners();
            // A slot is hidden when the offer is shorter than the panel or the id has no row.
            if (i >= offer.Count || !allSkillConfigs.TryGetValue(offer[i], out var row))
            {
                skillItems[i].Owner.SetActive(false);
                continue;
            }
            // The listener captures this local, which is new in each pass; capturing i would give
            // every button the loop's final value.
            int id = offer[i];
            button?.Clicked.AddListener(() => OnChoiceClick(id));
            skillItems[i].Owner.SetActive(true);
            SetItem(skillItems[i], row);
        }
        chooseSkillPanel?.SetActive(true);
    }

    private void OnChoiceClick(int id)
    {
        // A click counts only while the panel is open and the game is undecided.
        if (chooseSkillPanel is not { IsActive: true } || GameEnter.Instance.IsDecided)
            return;
        audioManager?.PlayAudioByName(Sfx.SelectSkill);
        ChooseSkill(id);
    }

    private void SetItem(SkillItem item, SkillData row) =>
        item.SetView(
            GetSpriteByName(row.skillIcon),
            GetSpriteByName(row.qualityIcon),
            GetTextByKey(ConfigText.Int(row.nameID)),
            GetTextByKey(ConfigText.Int(row.desID)),
            GetQualityColor(row.Quality)
        );

    public void ShowAwardSkillPanel(SkillData row)
    {
        if (awardSkillItem is not null)
        {
            SetItem(awardSkillItem, row);
            awardSkillItem.Owner.SetActive(true);
        }
        awardSkillPanel?.SetActive(true);
        audioManager?.PlayAudioByName(Sfx.AwardSkill);
        // ResetLevel cancels this call by name; left pending, it would start a further wave in the
        // new try.
        CallLater(nameof(CloseAwardSkillPanel), AwardSeconds);
    }

    public void CloseAwardSkillPanel()
    {
        awardSkillPanel?.SetActive(false);
        GenerateNextWave();
    }

    public void RefreshOwnSkillPanel(Skill skill)
    {
        // A known type only logs here and is refreshed below. A new type gets an item if the
        // prefab and the panel are set; otherwise item stays null and nothing is shown.
        if (_ownSkillItems.TryGetValue(skill.SkillType, out var item))
            Log.Info($"skill level {skill.Level}");
        else if (ownSkillItemPrefab is not null && ownSkillPanel is not null)
            _ownSkillItems[skill.SkillType] = item = ownSkillItemPrefab
                .Instantiate(ownSkillPanel)
                .RequireComponent<OwnSkillItem>();
        // Level 0 stands for the highest level and is shown as "Max".
        item?.SetView(
            GetSpriteByName(skill.SkillIcon),
            skill.Level == 0 ? "Max" : skill.Level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            GetSpriteByName(skill.SkillQualityIcon)
        );
    }

    public void ClearOwnSkillPanel()
    {
        // This forgets the owned skills themselves, not just their icons, so it belongs to a reset
        // and not to a mere redraw.
        _ownSkills.Clear();
        foreach (var item in _ownSkillItems.Values)
            item.Owner.DestroyNow();
        _ownSkillItems.Clear();
    }

    /// <summary>The information button: the panel shows the character's statistics while the game waits.</summary>
    public void OnShowPlayInfoClick()
    {
        if (GameEnter.Instance.IsDecided || GetPlayer() is not { } player)
            return;
        // The panel is made on first use and then reused; one that has been destroyed is made
        // again.
        if (_playerInfo is not { IsAlive: true } && playerInfoPrefab is not null && canvasRoot is not null)
            _playerInfo = playerInfoPrefab.Instantiate(canvasRoot).RequireComponent<ShowPlayerInfo>();
        _playerInfo?.Owner.SetActive(true);
        _playerInfo?.Show(player);
    }

    /// <summary>Where a world point falls on the canvas, as an anchored position from its middle.</summary>
    public Vector2 WorldToScreenPos(Vector3 point)
    {
        if (gameCamera is null || canvasRoot is null)
            return Vector2.Zero;
        var size = canvasRoot.Size;
        var s = gameCamera.WorldToScreenPoint(point);
        // Screen pixels are scaled to canvas units, then shifted so that the middle is zero. On a
        // screen 500 wide and a canvas 1000 wide, X 250 gives 0 and X 0 gives -500.
        return new Vector2(s.X * size.X / Screen.Width - size.X / 2, s.Y * size.Y / Screen.Height - size.Y / 2);
    }

    public void ShowDamageNum(Vector3 at, float damage)
    {
        if (damageNumPrefab is null || damageRoot is null)
            return;
        var number = damageNumPrefab.Instantiate(damageRoot).RequireComponent<DamageNumAni>();
        ((LayoutRect)number.Transform).AnchoredPosition = WorldToScreenPos(at);
        number.verSpeed = DamageRise;
        // Each number drifts to a random side, which helps to keep hits at one spot apart.
        number.horSpeed = Rng.Value < 0.5f ? DamageDrift : -DamageDrift;
        // The fraction is cut off, not rounded: 12.9 shows as 12.
        number.SetNumber((int)damage);
    }

    public void ShowMissAni(Vector3 at)
    {
        if (missAniPrefab is null || damageRoot is null)
            return;
        var mark = missAniPrefab.Instantiate(damageRoot);
        ((LayoutRect)mark.Transform).AnchoredPosition = WorldToScreenPos(at);
    }

    private static void SetText(Label? label, string text) => label?.Text = text;
}
