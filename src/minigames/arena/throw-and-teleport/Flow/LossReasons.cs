/*
 * Supplies the sentences that GameManager.GameFail takes as its reason: the first loss is kept in
 * LostWhy and goes to the entry's context when the report delay ends.
 */
namespace DeduzoviRodudi;

/// <summary>What the loss panel tells the player of why the level was lost.</summary>
public static class LossReasons
{
    /// <summary>
    /// Must stay a compile-time constant, as GameFail uses it for its parameter's default; a loss
    /// given no reason shows this text.
    /// </summary>
    public const string Foe = "An enemy struck you down.";
    public const string FoeWeapon = "An enemy's weapon hit you.";
    public const string Knife = "A knife thrown by an enemy hit you.";
    public const string Boomerang = "A boomerang thrown by an enemy hit you.";
    public const string Sword = "The boss's sword cut you: keep out of his reach.";
    public const string Shield = "You touched a shielder's shield: keep off it.";
    public const string Explosion = "An explosion caught you.";
    public const string Mine = "You touched a mine.";
    public const string Saw = "A saw blade cut you.";
    public const string WeaponLost = "Your weapon flew out of reach.";
    public const string Fell = "You fell out of the level.";
}
