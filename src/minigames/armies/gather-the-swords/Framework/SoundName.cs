namespace WeaponStormEnter;

/// <summary>The names of the game's sounds in the store of templates, below "Sound/".</summary>
public static class SoundName
{
    public const string Battle = "battle";
    public const string SwordGathered = "swordGathered";
    public const string EnemyDown = "enemyDown";
    public const string SwordsThrown = "swordsThrown";
    public const string WallSinks = "wallSinks";
    public const string BossHit = "bossHit";
    public const string BossDown = "bossDown";
    public const string Win = "win";
    public const string Loss = "loss";
}
