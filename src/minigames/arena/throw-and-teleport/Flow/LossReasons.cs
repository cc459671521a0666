namespace DeduzoviRodudi;

/// <summary>What the loss panel tells the player of why the level was lost.</summary>
public static class LossReasons
{
    public const string Foe = "An enemy struck you down.";
    public const string FoeWeapon = "An enemy's weapon hit you.";
    public const string Explosion = "An explosion caught you.";
    public const string Mine = "You touched a mine.";
    public const string Saw = "A saw blade cut you.";
    public const string WeaponLost = "Your weapon flew out of reach.";
    public const string Fell = "You fell out of the level.";
}
