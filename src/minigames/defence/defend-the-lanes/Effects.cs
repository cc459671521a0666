namespace ZovoDeruzir;

/// <summary>The game's sounds by name, played through the game's sound manager.</summary>
public static class Sfx
{
    public const string Hit = "hit";
    public const string Shot = "shot";
    public const string Boom = "boom";
    public const string Drop = "drop";
    public const string Click = "click";
    public const string Coin = "coin";
    public const string Wrong = "wrong";
    public const string Win = "gameWin";
    public const string Lose = "gameLose";

    public static void Play(string name) => RuvGame.GetMgr<RuvSfxMgr>()?.PlaySfx(name);
}

/// <summary>The game's effects by pool name; each goes back to its pool when it has played.</summary>
public static class Fx
{
    public const string Burst = "Burst";
    public const string Smoke = "Smoke";
    public const string Flame = "Flame";
    public const string Dust = "Dust";
    public const string Sparkle = "Sparkle";
    private const float Lifetime = 1.2f;

    public static void Play(string pool, Vector3 position)
    {
        if (RuvGame.PoolObject(pool, position, Quaternion.Identity) is not { } made)
            return;
        made.GetComponent<ParticleEmitter>()?.Play();
        RuvGame.Instance?.StartRoutine(BackLater(made));
    }

    private static IEnumerator BackLater(SceneObject made)
    {
        yield return Wait.Seconds(Lifetime);
        if (made != null && made.IsActive)
            RuvGame.ReturnObject(made);
    }
}
