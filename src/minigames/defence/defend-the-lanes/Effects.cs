namespace ZovoDeruzir;

/// <summary>The game's sounds by name, played through the game's sound manager.</summary>
public static class Sfx
{
    public const string Click = "UI_OK";
    public const string Put = "put";
    public const string Win = "gameWin";
    public const string Lose = "gameLose";
    public const string Breakage = "breakage";
    public const string ShieldKeep = "ShieldKeep";
    public const string BulletShoot = "bulletShoot";
    public const string SniperShoot = "sniperShoot";
    public const string DoubleGun = "DoubleGun";
    public const string MeleeAttack = "meleeAttack";
    public const string BombDrop = "drop";
    public const string Gas = "gas";
    public const string Fire = "fire";
    public const string Coin = "coin";

    /// <summary>The double gun's volleys, and the blows of enemies, are played softer.</summary>
    public const float DoubleGunVolume = 0.7f;
    public const float EnemyBlowVolume = 0.5f;

    /// <summary>Plays the sound of the part's own game once, at the given share of its source's volume.</summary>
    public static void Play(Component part, string name, float volume = 1)
    {
        if (part.Mgr<RuvSfxMgr>()?.PlaySfx(name) is { } source)
            source.Volume *= volume;
    }
}

/// <summary>The game's effects by pool name; each goes back to its pool when it has played.</summary>
public static class Fx
{
    public const string DropUnits = "EF_citydefense_07_DropUnits";
    public const string Vanish = "EF_citydefense_06_yanwuxiaoshi";
    public const string MeleeHit = "EF_citydefense_09_MeleeHit";
    public const string GroundCrack = "EF_citydefense_10_dilie";
    public const string PassThrough = "EF_citydefense_12_chuantou";
    public const string Smoke = "Smoke";
    public const string Flame = "Flame";
    public const string Dust = "Dust";
    public const string Sparkle = "Sparkle";

    /// <summary>How long each effect plays before it goes back to its pool.</summary>
    public const float DropSeconds = 1;
    public const float VanishSeconds = 1;
    public const float MeleeHitSeconds = 0.6f;
    public const float GroundCrackSeconds = 0.8f;
    public const float PassThroughSeconds = 1;
    private const float Lifetime = 1.2f;

    /// <summary>Plays an effect from the pools of the part's own game.</summary>
    public static void Play(Component part, string pool, Vector3 position, float seconds = Lifetime)
    {
        if (
            part.Mgr<RuvPoolMgr>() is not { } pools
            || pools.spawnObject(pool, position, Quaternion.Identity) is not { } made
        )
            return;
        made.GetComponent<ParticleEmitter>()?.Play();
        // The pools give it back; their manager lives as long as the game.
        pools.StartRoutine(BackLater(pools, made, seconds));
    }

    private static IEnumerator BackLater(RuvPoolMgr pools, SceneObject made, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (made != null && made.IsActive)
            pools.releaseObject(made);
    }
}
