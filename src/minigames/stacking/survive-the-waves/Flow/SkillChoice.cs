namespace LiveMoreLevel;

/// <summary>
/// The skills of a try: those still offerable, the offer drawn before each wave, the choice and what it grants, and
/// the owned skills' share of the game's events. A choice always ends in <paramref name="nextWave"/>, at once or as
/// the award panel closes; the choice that first lets the character fly also calls <paramref name="tookFlight"/>.
/// </summary>
public sealed class SkillChoice(
    ISkillLevel level,
    IReadOnlyDictionary<int, SkillData> rows,
    SkillPanels panels,
    Func<float> topChance,
    Action nextWave,
    Action tookFlight
)
{
    private const int OfferSize = 3;
    private const int TopCommonQuality = 3;

    /// <summary>Owned skills by line, in the order in which the lines were first owned.</summary>
    private readonly OrderedDictionary<int, Skill> _ownSkills = [];
    private readonly List<int> _allowSkill = [];
    private OrderedDictionary<int, int> _commonSkillWeightPool = [];
    private OrderedDictionary<int, int> _maxSkillWeightPool = [];

    public IReadOnlyDictionary<int, Skill> OwnSkills => _ownSkills;
    public IReadOnlyList<int> AllowSkill => _allowSkill;

    /// <summary>Every skill the level allows is offerable again.</summary>
    public void GetAllowSkill(LevelData levelData)
    {
        _allowSkill.Clear();
        _allowSkill.AddRange(ConfigText.Ints(levelData.allowSkills));
    }

    public void Forget() => _ownSkills.Clear();

    /// <summary>Up to three distinct allowed rows, with a level-set chance of one of the top quality first.</summary>
    public List<int> GenerateSkillIDs()
    {
        var offer = new List<int>();
        if (_allowSkill.Count == 0)
            return offer;
        int k = Math.Min(OfferSize, _allowSkill.Count);
        var known = _allowSkill.Where(rows.ContainsKey).ToList();
        _commonSkillWeightPool = GetSkillWeightPool(known.Where(id => rows[id].Quality <= TopCommonQuality));
        _maxSkillWeightPool = GetSkillWeightPool(known.Where(id => rows[id].Quality > TopCommonQuality));
        if (_commonSkillWeightPool.Count < k)
        {
            offer.AddRange(_commonSkillWeightPool.Keys);
            offer.AddRange(GetSkillIDByWeight(_maxSkillWeightPool, k - offer.Count));
            return offer;
        }
        if (Rng.Value < topChance())
        {
            offer.AddRange(GetSkillIDByWeight(_maxSkillWeightPool, 1));
            k -= offer.Count;
        }
        offer.AddRange(GetSkillIDByWeight(_commonSkillWeightPool, k));
        return offer;
    }

    public OrderedDictionary<int, int> GetSkillWeightPool(IEnumerable<int> ids)
    {
        var pool = new OrderedDictionary<int, int>();
        foreach (int id in ids)
            pool.TryAdd(id, ConfigText.Int(rows[id].weight));
        return pool;
    }

    /// <summary>n draws without repetition, each entry as likely as its weight.</summary>
    public static List<int> GetSkillIDByWeight(OrderedDictionary<int, int> pool, int n)
    {
        var result = new List<int>();
        if (n <= 0 || pool.Count == 0)
            return result;
        var (ids, weights) = (pool.Keys.ToList(), pool.Values.ToList());
        for (int draw = 0; draw < n && ids.Count > 0; draw++)
        {
            float x = Rng.Value * weights.Sum();
            float running = 0;
            for (int i = 0; i < ids.Count; i++)
            {
                running += weights[i];
                if (x > running)
                    continue;
                result.Add(ids[i]);
                (ids, weights) = (ids.Where((_, at) => at != i).ToList(), weights.Where((_, at) => at != i).ToList());
                break;
            }
        }
        return result;
    }

    /// <summary>The skill class that a row names, from the game's own fixed table.</summary>
    public static Skill? GenerateSkill(string className)
    {
        Log.Info(className);
        return SkillCatalogue.Make(className);
    }

    public Skill? GenerateSkillByID(int id)
    {
        if (!rows.TryGetValue(id, out var row) || GenerateSkill(row.skillFunctionName) is not { } skill)
        {
            Log.Error("Generate Skill Failed");
            return null;
        }
        skill.Init(row);
        return skill;
    }

    /// <summary>A choice button's work: takes the row, raises or grants its line, and starts the next wave.</summary>
    public void ChooseSkill(int id)
    {
        bool flew = Has(SkillRows.Flight);
        TakeRow(id);
        if (!flew && Has(SkillRows.Flight))
            tookFlight();
    }

    private void TakeRow(int id)
    {
        while (rows.TryGetValue(id, out var row))
        {
            int type = row.Type;
            _ownSkills.TryGetValue(type, out var line);
            if (row.MaxLevel == 0)
            {
                if (line is not null && line.Level >= line.MaxLevel)
                    GrantReward(row, type);
                else
                    TakeFinal(row, type);
                return;
            }
            if (line is not null)
                line.AddLevel(row);
            else if (GenerateSkillByID(id) is { } made)
                _ownSkills[type] = line = made;
            else
            {
                StartWaveAfterChoice();
                return;
            }
            line.ApplySkillEffect(level);
            panels.HideChoice();
            panels.RefreshOwnSkillPanel(line);
            if (line.MaxLevel == 0 || line.Level < line.MaxLevel || line.MaxLevelSkill == 0)
            {
                nextWave();
                return;
            }
            id = line.MaxLevelSkill;
        }
        StartWaveAfterChoice();
    }

    /// <summary>The reward of a completed line, shown on the award panel, which starts the wave as it closes.</summary>
    private void GrantReward(SkillData row, int type)
    {
        if (GenerateSkillByID(row.Id) is not { } reward)
        {
            StartWaveAfterChoice();
            return;
        }
        Log.Info("Reward Skill");
        reward.ApplySkillEffect(level);
        RemoveAllowSkill(GetSkillIDBySkillType(type));
        panels.HideChoice();
        panels.ShowAwardSkillPanel(row);
        if (_ownSkills.TryGetValue(type, out var line))
            panels.RefreshOwnSkillPanel(line);
    }

    private void TakeFinal(SkillData row, int type)
    {
        if (GenerateSkillByID(row.Id) is { } final)
        {
            Log.Info("Select Final Skill");
            final.ApplySkillEffect(level);
            RemoveAllowSkill(GetSkillIDBySkillType(type));
            if (_ownSkills.TryGetValue(type, out var line))
                panels.RefreshOwnSkillPanel(line);
        }
        StartWaveAfterChoice();
    }

    /// <summary>Whatever the choice came to, the next wave starts: a row that cannot be made leaves no dead end.</summary>
    private void StartWaveAfterChoice()
    {
        panels.HideChoice();
        nextWave();
    }

    /// <summary>Puts the skill in its line's place, where the line keeps its order.</summary>
    public void Register(Skill skill) => _ownSkills[skill.SkillType] = skill;

    public Skill? OfType(int type) => _ownSkills.GetValueOrDefault(type);

    public List<int> GetSkillIDBySkillType(int type) =>
        [.. rows.Values.Where(row => row.Type == type).Select(row => row.Id)];

    public void RemoveAllowSkill(IEnumerable<int> ids)
    {
        foreach (int id in ids)
            _allowSkill.Remove(id);
    }

    public bool Has(int id) => _ownSkills.Values.Any(skill => skill.SkillID == id);

    /// <summary>What a whole line of the row adds up to.</summary>
    public float MaxEffect(int id) =>
        rows.TryGetValue(id, out var row) && row.AddLevel != 0
            ? ConfigText.Float(row.addEffect) * (row.MaxLevel / row.AddLevel)
            : 0;

    /// <summary>What a whole line of the row multiplies up to, each pick by one less its effect.</summary>
    public float MaxEffect2(int id) =>
        rows.TryGetValue(id, out var row)
            ? MathF.Pow(1 - ConfigText.Float(row.skillEffect), row.AddLevel == 0 ? 0 : row.MaxLevel / row.AddLevel)
            : 1;

    /// <summary>Each owned skill's step of a frame of play, in the order in which the lines were first owned.</summary>
    public void Step(float dt)
    {
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.LogicUpdate(dt, level);
    }

    public void WaveStarts()
    {
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.WaveUpdate(level);
    }

    public void AffectPlayer(ISkillLevel on, Enemy enemy, float damage)
    {
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.AffectPlayer(on, enemy, damage);
    }

    public void AffectEnemy(Player? player, Enemy enemy, float damage)
    {
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.AffectEnemy(player, enemy, damage);
    }

    public void PlayerHit(IGameUnit? attacker, Player player, float damage)
    {
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.PlayerHitEffect(attacker, player, damage);
    }
}
