namespace LiveMoreLevel;

/// <summary>
/// The level root on the game's one scene object: it loads the five files, starts the level, runs the frame loop and
/// passes from wave to wave. Its parts (loading, waves, shots, skills, views, the guide) are in the other files of
/// the class; the references below are set in the template.
/// </summary>
public sealed partial class LevelEnter : SoleComponent<LevelEnter>
{
    /// <summary>The volume factor of every sound of the game.</summary>
    public const float bgmVolume = 1;

    public Camera? gameCamera;
    public LayoutRect? canvasRoot;
    public SpriteRenderer? backgroundRender;
    public Template? playerPrefab;
    public Transform? playerRoot;
    public Template? enemyPrefab;
    public Transform? enemyRoot;
    public Template? playerBulletPrefab;
    public Template? laserPrefab;
    public Transform? bulletRoot;
    public Template? damageNumPrefab;
    public LayoutRect? damageRoot;
    public Template? missAniPrefab;
    public Template? playerInfoPrefab;
    public Transform? objectRoot;
    public Transform? groundPos;
    public ResourceManager? resourceManager;
    public AudioManager? audioManager;

    [NotSaved]
    public int _levelID;

    [NotSaved]
    public LevelData? _levelData;

    [NotSaved]
    public PlayerData? _playerData;

    [NotSaved]
    public int _curWave;

    [NotSaved]
    public int _maxWave;

    [NotSaved]
    public bool logicPause;

    /// <summary>Sets the game playing: when loading ends and at the end of every wave passage.</summary>
    [NotSaved]
    public Action? InitCallback;

    [NotSaved]
    public bool _isReset;

    [NotSaved]
    public bool _isAllowShot;

    private readonly List<string> _waves = [];
    private readonly List<Enemy> _enemies = [];
    private readonly List<BulletBase> _bullets = [];
    private GameContext? context;

    public LevelEnter()
    {
        miniWaves = new MiniWaves(this);
    }

    public Camera? GameCamera => gameCamera;
    public Transform? BulletRoot => bulletRoot;
    public Template? DamageNum => damageNumPrefab;
    public LayoutRect? DamageRoot => damageRoot;
    public AudioManager? AudioController => audioManager;
    public bool IsAllowShot => _isAllowShot;
    public int LevelID => _levelID;
    public int CurWave => _curWave;
    public int MaxWave => _maxWave;
    public IReadOnlyList<Enemy> Enemies => _enemies;
    public IReadOnlyList<BulletBase> Bullets => _bullets;

    /// <summary>Whether the level's logic runs this frame: the game plays and no wave passage holds it.</summary>
    public bool IsLogicRunning => GameEnter.Instance.IsPlaying && !logicPause;

    public float GetGroundPos() => groundPos?.Position.Y ?? 0;

    /// <summary>The world point at the top-left corner of the game camera's view, on the plane of play.</summary>
    public Vector3 GetLeftTopWorldPos() =>
        gameCamera?.ViewportToWorldPoint(new Vector3(0, 1, -gameCamera.Transform.Position.Z)) ?? Vector3.Zero;

    public void GamePause()
    {
        GameEnter.Instance.HoldForChoice();
        logicPause = true;
    }

    public void GameResume()
    {
        GameEnter.Instance.GoOn();
        logicPause = false;
    }

    /// <summary>Takes what the entry hands the level: where its verdict goes.</summary>
    public void Begin(GameContext context) => this.context = context;

    public void GameFinish() => context?.Win();

    public void GameFail() => context?.Lose("The enemies wore your health down.");

    protected override void OnFrame()
    {
        if (!IsLogicRunning)
            return;
        float dt = Time.Delta;
        miniWaves.Advance(dt);
        if (IsInGuide)
            CheckGuide();
        if (_player is not null)
        {
            _player.LogicUpdate(dt);
            if (_isAllowShot)
                PlayerShot(dt);
        }
        foreach (var skill in _ownSkills.Values.ToArray())
            skill.LogicUpdate(dt, this);
        StepBullets(dt);
        if (_enemies.Count > 0)
            StepEnemies(dt);
        else
            miniWaves.OnFieldEmpty();
    }

    private void StepBullets(float dt)
    {
        for (int i = _bullets.Count - 1; i >= 0; i--)
            if (_bullets[i] is not { IsAlive: true } bullet || bullet.IsOutView())
            {
                _bullets[i]?.Owner.Destroy();
                _bullets.RemoveAt(i);
            }
        foreach (var bullet in _bullets.ToArray())
            if (IsLogicRunning)
                bullet.LogicUpdate(dt);
    }

    private void StepEnemies(float dt)
    {
        for (int i = _enemies.Count - 1; i >= 0; i--)
            if (_enemies[i] is not { IsAlive: true } enemy || enemy.IsOutBoundary())
            {
                _enemies[i]?.Owner.Destroy();
                _enemies.RemoveAt(i);
            }
        foreach (var enemy in _enemies.ToArray())
            if (IsLogicRunning)
                enemy.LogicUpdate(dt);
    }

    public void AddBullet(BulletBase bullet)
    {
        if (!_bullets.Contains(bullet))
            _bullets.Add(bullet);
    }

    private void RemoveAllBullets()
    {
        foreach (var bullet in _bullets)
            if (bullet.IsAlive)
                bullet.RemoveFromView();
    }
}
