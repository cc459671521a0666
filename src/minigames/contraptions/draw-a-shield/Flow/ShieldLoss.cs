namespace ZoduZiDezER;

/// <summary>What the loss panel tells of how the hero was lost: the hazard that reached him first.</summary>
public static class ShieldLoss
{
    // A roof drawn just over his head is pressed onto him by whatever lands on it, so the advice names the roof too.
    public const string Line =
        "Your line came down on the hero: stand its legs on firm ground, its roof well above him.";
    public const string Rain = "The rain reached the hero.";
    public const string Bullet = "A bullet hit the hero.";
    public const string DroppedBomb = "A bomb fell on the hero and blew up.";
    public const string Cannonball = "A cannonball blew up the hero.";
    public const string Saw = "A saw blade cut the hero.";
    public const string Knife = "The knife man reached the hero.";
    public const string Dog = "The dog reached the hero.";
    public const string ThornBall = "A spiked ball fell on the hero.";
    public const string Stone = "A stone fell on the hero.";
    public const string Plate = "A falling plate struck the hero.";
}
