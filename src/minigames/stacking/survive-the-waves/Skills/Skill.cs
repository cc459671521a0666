namespace LiveMoreLevel;

/// <summary>
/// A skill made from its row: its level and effect grow with later picks of its line. The catalogue's skills
/// override what they react to; the base reacts to nothing.
/// </summary>
public class Skill
{
    private const float TopShare = 0.99f;
    private const float HighShare = 0.66f;
    private const float MiddleShare = 0.33f;

    protected int _skillID;
    protected string _skillName = "";
    protected int _skillType;
    protected int _maxLevel;
    protected int _maxLevelSkill;
    protected string _needPrefab = "";
    protected SkillData? _skillData;

    public int SkillID => _skillID;
    public SkillData? GetSkillData => _skillData;
    public string SkillName => _skillName;
    public int SkillType => _skillType;
    public int MaxLevel => _maxLevel;
    public int MaxLevelSkill => _maxLevelSkill;
    public string NeedPrefab => _needPrefab;
    public int Level { get; set; }
    public string SkillIcon { get; set; } = "";
    public string SkillQualityIcon { get; set; } = "";
    public float SkillEffect { get; set; }

    public void Init(SkillData row)
    {
        _skillData = row;
        Level = row.AddLevel;
        _skillID = row.Id;
        _skillName = row.skillName;
        SkillIcon = row.skillIcon;
        SkillQualityIcon = row.qualityIcon;
        _skillType = row.Type;
        SkillEffect = ConfigText.Float(row.skillEffect);
        _maxLevel = row.MaxLevel;
        _maxLevelSkill = ConfigText.Int(row.nextSkill);
        _needPrefab = row.needPrefab;
    }

    /// <summary>A later pick of the line: the level and the effect grow, and the frame shows how far the line has come.</summary>
    public virtual void AddLevel(SkillData row)
    {
        int add = row.AddLevel;
        if (add == 0)
        {
            Level = 1;
            return;
        }
        Level += add;
        float share = _maxLevel == 0 ? 0 : (float)Level / _maxLevel;
        SkillQualityIcon = share switch
        {
            >= TopShare => "quality_4",
            >= HighShare => "quality_3",
            > MiddleShare => "quality_2",
            _ => "quality_1",
        };
        SkillEffect += ConfigText.Float(row.addEffect);
    }

    public virtual void ApplySkillEffect(ISkillLevel level) { }

    public virtual void LogicUpdate(float dt, ISkillLevel level) { }

    public virtual void AffectPlayer(object? attacker, object? target, float damage) { }

    public virtual void AffectEnemy(object? shooter, object? target, float damage) { }

    public virtual void PlayerHitEffect(IGameUnit? attacker, object? target, float damage) { }

    public virtual void WaveUpdate(ISkillLevel level) { }

    /// <summary>The player row's field, the base that statistic skills recompute from.</summary>
    protected static float Base(Player player, Func<PlayerData, string> field) =>
        player.GetPlayerData() is { } row ? ConfigText.Float(field(row)) : 0;
}
