namespace LiveMoreLevel;

// The level's names over its jobs, as the rest of the game and its tests call them.
public sealed partial class LevelEnter
{
    public const string LowHealthFlag = LevelHud.LowHealthFlag;

    /// <summary>The sizes of the first to the eighth mini-wave of a wave.</summary>
    public static readonly int[] _miniWaveConfig = MiniWaves.Sizes;

    public Camera? GameCamera => gameCamera;
    public Transform? BulletRoot => bulletRoot;
    public Template? DamageNum => damageNumPrefab;
    public LayoutRect? DamageRoot => damageRoot;
    public AudioManager? AudioController => audioManager;

    public float GetGroundPos() => groundPos?.Position.Y ?? 0;

    /// <summary>The world point at the top-left corner of the game camera's view, on the plane of play.</summary>
    public Vector3 GetLeftTopWorldPos() =>
        gameCamera?.ViewportToWorldPoint(new Vector3(0, 1, -gameCamera.Transform.Position.Z)) ?? Vector3.Zero;

    // Loading.
    public Dictionary<int, LevelData> allLevelConfigs => files.Levels;
    public Dictionary<int, EnemyData> allEnemyConfigs => files.Enemies;
    public Dictionary<string, WaveData> allWaveConfigs => files.Waves;
    public Dictionary<int, SkillData> allSkillConfigs => files.Skills;
    public LevelData? _levelData => files.LevelRow;
    public PlayerData? _playerData => files.PlayerRow;

    public void SetLoadHandle(HostLoader loader) => files.SetLoader(loader);

    // The field and the waves.
    public IReadOnlyList<Enemy> Enemies => units.Enemies;
    public IReadOnlyList<BulletBase> Bullets => units.Bullets;

    public void AddBullet(BulletBase bullet) => units.Add(bullet);

    internal void AddEnemy(Enemy enemy) => units.Add(enemy);

    public int _curWave
    {
        get => passage.Current;
        set => passage.Current = value;
    }

    public int _maxWave => files.WaveCount;
    public int CurWave => passage.Current;
    public int MaxWave => files.WaveCount;

    public void FinishOneWave() => passage.Finish();

    public void GenerateNextWave() => passage.Next();

    public List<EnemyData> GetEnemyData(string? text) => passage.EnemiesOf(text);

    public float _miniWaveTimer
    {
        get => miniWaves.Timer;
        set => miniWaves.Timer = value;
    }

    public int _miniWaveCount
    {
        get => miniWaves.Count;
        set => miniWaves.Count = value;
    }

    public float _miniWaveDelta
    {
        get => miniWaves.Delta;
        set => miniWaves.Delta = value;
    }

    public IReadOnlyList<EnemyData> EnemyPool => miniWaves.Pool;

    public static int MiniWaveSize(int count) => MiniWaves.SizeAt(count);

    public void GeneratePartWave(List<EnemyData>? pool, int n) => miniWaves.Generate(pool, n);

    public static List<int> GenerateNoRepeatingNumbers(int seed, int min, int count) =>
        MiniWaves.Permutation(seed, min, count);

    // The guide.
    public bool IsInGuide => guide.IsInGuide;

    public bool _isInGuide
    {
        get => guide.IsInGuide;
        set => guide.IsInGuide = value;
    }

    public bool _isPhase1
    {
        get => guide.Phase1;
        set => guide.Phase1 = value;
    }

    public bool _isPhase2
    {
        get => guide.Phase2;
        set => guide.Phase2 = value;
    }

    public bool _isPhase3
    {
        get => guide.Phase3;
        set => guide.Phase3 = value;
    }

    public bool IsAllowShot => guide.AllowShot;

    public bool _isAllowShot
    {
        get => guide.AllowShot;
        set => guide.AllowShot = value;
    }

    public void ShowPhase2() => guide.ShowPhase2();

    public void ShowPhase3() => guide.ShowPhase3();

    public void DisableGuideTips() => guide.DisableTips();

    public void CloseGuide() => guide.Close();

    // The character and its shots.
    public float _shotDelta
    {
        get => shots.ShotDelta;
        set => shots.ShotDelta = value;
    }

    public Player? GetPlayer() => shots.Alive;

    public void GeneratePlayer() => shots.Make(files.PlayerRow);

    public void PlayerShot(float dt) => shots.Shoot(dt);

    public void ShotLaser() => shots.ShootLaser();

    public void CloseLaser() => shots.CloseLaser();

    public Enemy? GetNearestEnemy() => shots.NearestEnemy();

    public Vector3 GetShotDirection() => shots.ShotDirection();

    public Vector3 GetMoveDir() => shots.MoveDir();

    /// <summary>The jump button.</summary>
    public void OnJumpClick() => GetPlayer()?.Jump();

    public float GetCriticalDamage(float origin, Enemy enemy) => shots.CriticalDamage(origin, enemy);

    // Skills.
    public IReadOnlyDictionary<int, Skill> OwnSkills => skills.Owned;
    public IReadOnlyList<int> AllowSkill => skills.Allowed;

    public void GetAllowSkill(LevelData levelData) => skills.Allow(levelData);

    public List<int> GenerateSkillIDs() => skills.Offer();

    public OrderedDictionary<int, int> GetSkillWeightPool(IEnumerable<int> ids) => skills.WeightsOf(ids);

    public OrderedDictionary<int, int> GetMaxSkillWeightPool(IEnumerable<int> ids) => skills.WeightsOf(ids);

    public static List<int> GetSkillIDByWeight(OrderedDictionary<int, int> pool, int n) =>
        SkillChoice.DrawByWeight(pool, n);

    public Skill? GenerateSkill(string className) => SkillChoice.Make(className);

    public Skill? GenerateSkillByID(int id) => skills.MakeByID(id);

    public void ChooseSkill(int id) => skills.Choose(id);

    public void RegisterSkill(Skill skill) => skills.Register(skill);

    public Skill? OwnedSkillOfType(int type) => skills.OfType(type);

    public List<int> GetSkillIDBySkillType(int type) => skills.IdsOfType(type);

    public void RemoveAllowSkill(IEnumerable<int> ids) => skills.RemoveAllowed(ids);

    public bool IsHaveSkill(int id) => skills.Has(id);

    public float GetMaxEffect(int id) => skills.MaxEffect(id);

    public float GetMaxEffect2(int id) => skills.MaxEffect2(id);

    public void AffectPlayer(LevelEnter level, Enemy enemy, float damage) => skills.AffectPlayer(level, enemy, damage);

    public void AffectEnemy(Player? player, Enemy enemy, float damage) => skills.AffectEnemy(player, enemy, damage);

    public void GetHitEffect(IGameUnit? attacker, Player player, float damage) =>
        skills.PlayerHit(attacker, player, damage);

    // What the level shows.
    public Dictionary<int, string> languages => texts.Table;

    public string GetTextByKey(int id) => texts[id];

    public void ReadTexts(Func<int, string> text) => texts.Read(text);

    public Sprite? GetSpriteByName(string name) => resourceManager?.GetSpriteByName(name);

    public Template? GetGameObjByName(string name) => resourceManager?.GetGameObjByName(name);

    public static Color GetQualityColor(int quality) => SkillPanels.QualityColor(quality);

    public void UpdateHPView(int hp) => hud.UpdateHP(hp, shots.Player?.MaxHP ?? 0);

    public void ShowAwardSkillPanel(SkillData row) => panels.ShowAward(row);

    public void CloseAwardSkillPanel()
    {
        panels.HideAward();
        GenerateNextWave();
    }

    public void RefreshOwnSkillPanel(Skill skill) => panels.RefreshOwned(skill);

    public void ClearOwnSkillPanel()
    {
        skills.Forget();
        panels.ClearOwned();
    }

    /// <summary>The information button: the panel shows the character's statistics while the game waits.</summary>
    public void OnShowPlayInfoClick()
    {
        if (play is not { IsDecided: false } state || GetPlayer() is not { } player)
            return;
        hud.ShowPlayerInfo(player, state);
    }

    public Vector2 WorldToScreenPos(Vector3 point) => marks.WorldToScreenPos(point);

    public void ShowDamageNum(Vector3 at, float damage) => marks.ShowDamageNum(at, damage);

    public void ShowMissAni(Vector3 at) => marks.ShowMissAni(at);
}
