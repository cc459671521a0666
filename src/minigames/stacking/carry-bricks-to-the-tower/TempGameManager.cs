namespace ZodizIrira;

/// <summary>
/// The level's game manager: lands the player and the rivals on a ground of the arena, starts the brick field, and
/// reports the end once the player has died or no rival is left alive. A frame in which the player dies never wins.
/// </summary>
public sealed class TempGameManager : SoleComponent<TempGameManager>, IArenaPart
{
    private const int MostCharacters = 6;
    private const int GroundVariants = 5;
    private const int LevelsThatStartCloser = 8;
    private const int FrameRate = 60;
    private const float CheckDelay = 1;
    private const float StartCameraDelay = 0.5f;

    public Template? playerGO;
    public List<Template> enemyGOs = [];
    public Template? teachment;

    [NotSaved]
    public List<SceneObject> activeEnemies = [];

    [NotSaved]
    public PlayerManager? player;

    [NotSaved]
    public bool gameFinished;

    [NotSaved]
    public ZodizIriraEnter? gameEnter;

    [NotSaved]
    public SceneObject? vcam01;

    [NotSaved]
    public SceneObject? vcam02;

    [NotSaved]
    public Action? GameProcess;

    [NotSaved]
    public int brickInterval;

    [NotSaved]
    public int enemyMaxHealth;

    [NotSaved]
    public int groundIndex = -1;

    private BrickArena? arena;

    protected override SingletonOptions Options => SingletonOptions.First;

    private BrickArena Arena =>
        arena ?? throw new InvalidOperationException("The game manager has not been handed its arena.");

    /// <summary>The entry hands the arena over as the level stands, before the characters land on it.</summary>
    public void Join(BrickArena handed) => (arena, gameEnter) = (handed, handed.Entry);

    protected override void OnCreate()
    {
        base.OnCreate();
        vcam01 = FindGameObject.FindChild(Transform, DATA_NAME.NAME_Vcam01)?.Owner;
        vcam02 = FindGameObject.FindChild(Transform, DATA_NAME.NAME_Vcam02)?.Owner;
        vcam01?.SetActive(true);
        vcam02?.SetActive(true);
        Application.TargetFrameRate = FrameRate;
    }

    protected override void OnFirstFrame() =>
        StartRoutine(Routine.After(StartCameraDelay, () => ShowCamera(follow: true)));

    protected override void OnFrame() => GameProcess?.Invoke();

    /// <summary>A first landing: the layout is chosen by the level, and on the first eight levels everyone starts closer.</summary>
    public List<Vector3> LandPlayerAndEnemies(int characterCount, int levelId)
    {
        int n = Math.Min(characterCount, MostCharacters);
        var group = GroundGroup(n);
        if (group is null)
            return [];
        Log.Info(group.Name + " " + (group.Parent?.Name ?? ""));
        int index = Math.Min(levelId % GroundVariants, group.ChildCount - 1);
        var positions = SpawnPoints(group, index);
        if (levelId <= LevelsThatStartCloser)
            for (int i = 0; i < positions.Count; i++)
                positions[i] = new Vector3(positions[i].X * (n - 1) / n, positions[i].Y, positions[i].Z * (n - 1) / n);
        Land(n, positions);
        if (levelId == 1 && teachment != null)
            Arena.Join(teachment.Instantiate(Transform));
        return positions;
    }

    /// <summary>A landing again on the positions and ground of the one before, without the tutorial.</summary>
    public void LandPlayerAndEnemies(int characterCount, List<Vector3> positions, int ground)
    {
        int n = Math.Min(characterCount, MostCharacters);
        if (GroundGroup(n) is not { } group || ground < 0 || ground >= group.ChildCount)
            return;
        SpawnPoints(group, ground);
        Land(Math.Min(n, positions.Count), positions);
    }

    public void AddActiveEnemy(SceneObject enemy) => activeEnemies.Add(enemy);

    public void RemoveInActiveEnemy(SceneObject enemy) => activeEnemies.Remove(enemy);

    public void SetEnemyBrickGetInterval(int value) => brickInterval = value;

    public void SetEnemyMaxHealth(int value) => enemyMaxHealth = value;

    public int GetEnemyMaxHealth() => enemyMaxHealth;

    public int GetGroundIndex() => groundIndex;

    public void SetEnemyParams()
    {
        foreach (var enemy in activeEnemies)
            enemy.GetComponent<EnemyManager>()?.SetConstantBrickCountInteval(brickInterval);
    }

    public void GameProcessCheck()
    {
        if (gameFinished || player is null)
            return;
        if (player.PlayerIsDead)
        {
            gameFinished = true;
            GameFail();
            return;
        }
        if (activeEnemies.Count == 0)
        {
            gameFinished = true;
            GameWin();
        }
    }

    public void GameWin() => EndGame(won: true);

    public void GameFail() => EndGame(won: false);

    /// <summary>The return button: the host hears a loss.</summary>
    public void GameReturn() => gameEnter?.Context.Lose("You left the arena.");

    public void GameRestart() => gameEnter?.Context.Reset();

    /// <summary>Play is over, however it ended: the overview camera takes over and the player stands still.</summary>
    public void StopPlay()
    {
        gameFinished = true;
        ShowCamera(follow: false);
        player?.GameFinished = true;
    }

    private void EndGame(bool won)
    {
        StopPlay();
        if (won)
            gameEnter?.Context.Win();
        else
            gameEnter?.Context.Lose("The arrows brought you down.");
        gameEnter?.ClearLevelInfo();
    }

    private void ShowCamera(bool follow)
    {
        vcam01?.SetActive(follow);
        vcam02?.SetActive(!follow);
    }

    private Transform? GroundGroup(int n)
    {
        var grounds = FindGameObject.FindChild(Transform, DATA_NAME.NAME_Grounds);
        return grounds is null || n < 2 || n - 2 >= grounds.ChildCount ? null : grounds.GetChild(n - 2);
    }

    /// <summary>Activates a ground and gives the world positions of its spawn points, the player's first.</summary>
    private List<Vector3> SpawnPoints(Transform group, int index)
    {
        var ground = group.GetChild(index);
        ground.Owner.SetActive(true);
        groundIndex = index;
        return [.. Enumerable.Range(1, ground.ChildCount - 1).Select(i => ground.GetChild(i).Position)];
    }

    private void Land(int n, List<Vector3> positions)
    {
        var parent = FindGameObject.FindChild(Transform, DATA_NAME.NAME_CharactersParent) ?? Transform;
        if (FindGameObject.FindChild(Transform, DATA_NAME.NAME_VMCamera) is { } camera)
            camera.Position = positions[0] + DATA_PARAMS.camRelaivePosToPlayer;
        var landed = playerGO!.Instantiate(positions[0], Quaternion.Identity, parent);
        Arena.Join(landed);
        player = FindGameObject.FindChild(landed.Transform, DATA_NAME.NAME_PMGO)?.GetComponent<PlayerManager>();
        for (int i = 0; i < n - 1 && i < enemyGOs.Count && i + 1 < positions.Count; i++)
            Arena.Join(enemyGOs[i].Instantiate(positions[i + 1], Quaternion.Identity, parent));
        float radius = 0;
        for (int i = 0; i < parent.ChildCount; i++)
            radius = MathF.Max(radius, parent.GetChild(i).Position.Length());
        Arena.Bricks.SetBrickAreaSize(radius);
        Arena.Bricks.StartFromTGM();
        StartRoutine(Routine.After(CheckDelay, () => GameProcess = GameProcessCheck));
    }
}
