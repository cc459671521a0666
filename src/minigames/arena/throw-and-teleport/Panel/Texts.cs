using TinyStaticData;

namespace DeduzoviRodudi;

/// <summary>The ids of the game's language table that it shows.</summary>
public static class Texts
{
    /// <summary>Swipe to throw the weapon.</summary>
    public const int Tips1 = 28620001;

    /// <summary>Tap and the figure teleports to the weapon.</summary>
    public const int Tips2 = 28620002;

    /// <summary>Throw the weapon to beat the enemies.</summary>
    public const int Tips3 = 28620003;

    /// <summary>A first-level swipe that went another way than the guide's arrow.</summary>
    public const int OffGuide = 28620005;

    /// <summary>
    /// Said while a thrown weapon waits for the player: a tap alone only pops the weapon up, so the line names the
    /// swipe, whose press teleports and whose release throws.
    /// </summary>
    public const int SwipeOn = 28620007;

    /// <summary>
    /// Said instead while the weapon waits where the screen shows no foe: the red arrow at the edge points the way that
    /// a full swipe starts the weapon on towards the nearest one, as it falls.
    /// </summary>
    public const int NoFoeInSight = 28620015;

    /// <summary>
    /// Said while the thrown weapon is out of reach, with the whole seconds left to swipe to it and the way to swipe
    /// it back into the level.
    /// </summary>
    public const int WeaponLeaving = 28620008;

    /// <summary>The ways back into the level that the line names.</summary>
    public const int Right = 28620012;
    public const int Left = 28620013;
    public const int Up = 28620014;

    /// <summary>Said while the thrown player falls out of reach, with the whole seconds left to swipe back.</summary>
    public const int PlayerLeaving = 28620009;

    /// <summary>Said after a hit on the boss, with the whole seconds left before a throw can hurt him again.</summary>
    public const int BossGuarded = 28620010;

    /// <summary>Said at the boss's first throw.</summary>
    public const int BossRockets = 28620011;

    /// <summary>The level number's line.</summary>
    public const int Level = 28620004;

    /// <summary>The level number's line over the boss's health.</summary>
    public const int BossLevel = 28620006;

    public static string Get(int id) => TinyLang.Get(id);
}
