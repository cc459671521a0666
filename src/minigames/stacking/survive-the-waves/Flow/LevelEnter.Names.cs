namespace LiveMoreLevel;

// The level's names over its jobs, as the rest of the game and its tests call them.
public sealed partial class LevelEnter
{
    public const string LowHealthFlag = LevelHud.LowHealthFlag;

    public Transform? BulletRoot => bulletRoot;
    public AudioManager? AudioController => audioManager;

    public float GetGroundPos() => groundPos?.Position.Y ?? 0;

    /// <summary>The world point at the top-left corner of the game camera's view, on the plane of play.</summary>
    public Vector3 GetLeftTopWorldPos() =>
        gameCamera?.ViewportToWorldPoint(new Vector3(0, 1, -gameCamera.Transform.Position.Z)) ?? Vector3.Zero;

    // Loading.
    public void SetLoadHandle(HostLoader loader) => files.SetLoader(loader);

    // The field and the waves.
    public IReadOnlyList<Enemy> Enemies => units.Enemies;

    public void AddBullet(BulletBase bullet) => units.Add(bullet);

    // The guide.
    public bool IsAllowShot => guide.AllowShot;

    public void ShowPhase2() => guide.ShowPhase2();

    public void ShowPhase3() => guide.ShowPhase3();

    public void DisableGuideTips() => guide.DisableGuideTips();

    // The character and its shots.
    public Player? GetPlayer() => shots.Alive;

    public void CloseLaser() => shots.CloseLaser();

    public Enemy? GetNearestEnemy() => shots.GetNearestEnemy();

    public Vector3 GetMoveDir() => shots.GetMoveDir();

    /// <summary>The jump button.</summary>
    public void OnJumpClick() => GetPlayer()?.Jump();

    public float GetCriticalDamage(float origin, Enemy enemy) => shots.GetCriticalDamage(origin, enemy);

    // Skills.
    public void RegisterSkill(Skill skill) => skills.Register(skill);

    public Skill? OwnedSkillOfType(int type) => skills.OfType(type);

    public bool IsHaveSkill(int id) => skills.Has(id);

    public float GetMaxEffect(int id) => skills.MaxEffect(id);

    public float GetMaxEffect2(int id) => skills.MaxEffect2(id);

    public void AffectPlayer(ISkillLevel level, Enemy enemy, float damage) => skills.AffectPlayer(level, enemy, damage);

    public void AffectEnemy(Player? player, Enemy enemy, float damage) => skills.AffectEnemy(player, enemy, damage);

    public void GetHitEffect(IGameUnit? attacker, Player player, float damage) =>
        skills.PlayerHit(attacker, player, damage);

    // What the level shows.
    public void ReadTexts(Func<int, string> text) => texts.Read(text);

    public Sprite? GetSpriteByName(string name) => resourceManager?.GetSpriteByName(name);

    public Template? GetGameObjByName(string name) => resourceManager?.GetGameObjByName(name);

    public void UpdateHPView(int hp) => hud.UpdateHP(hp, shots.Player?.MaxHP ?? 0);

    public void CloseAwardSkillPanel()
    {
        panels.HideAward();
        passage.GenerateNextWave();
    }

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

    public void ShowDamageNum(Vector3 at, float damage) => marks.ShowDamageNum(at, damage);

    public void ShowMissAni(Vector3 at) => marks.ShowMissAni(at);
}
