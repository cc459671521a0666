/*
 * Supplies another hole game with its title, colour themes and components, and sets how much
 * weapon power its levels lay out. SwallowTheWeaponsContent holds the one instance and passes it
 * to HoleContent.Write. Most overrides are fixed answers; PowerMarginOf alone looks at its
 * argument, and falls back on the base class for each row but the one whose ID equals
 * HoleTable.LevelCount.
 */
using Krin.Content.Holes;
using ZARezivedEdav;
using static Krin.Content.Palette;

namespace Krin.Content.SwallowTheWeapons;

/// <summary>The game's own components, and its four themes: meadow, dusk, desert and snow.</summary>
internal sealed class ZARezivedEdavParts : HoleParts<ZARezivedEdavGame>
{
    public override string Title => "Swallow the Weapons";

    /// <summary>
    /// The last field lays out twice its boss's life: on it a player who turns half a second after what they see
    /// misses enough of the way that the usual margin leaves the boss standing.
    /// </summary>
    public override float PowerMarginOf(Levels row) =>
        row.nLevelID == HoleTable.LevelCount ? LastFieldMargin : base.PowerMarginOf(row);

    /// <summary>
    /// A factor on the boss's life, not an amount added to it: a boss with 500 life gets 1000 worth
    /// of weapons.
    /// </summary>
    private const float LastFieldMargin = 2;

    /// <summary>
    /// The colours go in by position. Purple stands third in the first theme and second in the
    /// next, so the compiler cannot tell when two are swapped.
    /// </summary>
    public override IReadOnlyList<HoleTheme> Themes { get; } =
    [
        new("Meadow", Grass, Leaf, Purple, Sky),
        new("Dusk", Purple.Lighter(0.2f), Purple, Lime, Navy),
        new("Desert", Sand, Wood.Lighter(0.3f), Teal, Orange.Lighter(0.3f)),
        new("Snow", Snow, Sky.Lighter(0.3f), Red, Blue),
    ];

    /// <summary>
    /// Like the factories below, this builds a new component on each call, so a caller that needs
    /// the same one again has to keep it.
    /// </summary>
    public override HoleLevelEnter<ZARezivedEdavGame> LevelEnter() => new ZARezivedEdavLevelEnter();

    public override HoleLevelManager<ZARezivedEdavGame> LevelManager() => new LevelManager();

    public override HolePlayer<ZARezivedEdavGame> Player() => new PlayerMove();

    public override HoleStick<ZARezivedEdavGame> Stick() => new Rocker();

    public override HoleZoomButton<ZARezivedEdavGame> ZoomButton() => new ScailingBtn();

    public override HoleOpening<ZARezivedEdavGame> Opening() => new BlackHole();

    public override HoleRing<ZARezivedEdavGame> Ring() => new Ring();

    public override HoleRelease<ZARezivedEdavGame> Release() => new GetDown();

    public override HoleCounter<ZARezivedEdavGame> Counter() => new GetScore();

    public override HoleWeapons<ZARezivedEdavGame> Weapons() => new Weapons();

    public override HoleAttack<ZARezivedEdavGame> Attack() => new WeaponAtk();

    public override HoleThrower<ZARezivedEdavGame> Thrower() => new Throweapon();

    public override HoleCamera<ZARezivedEdavGame> Camera() => new CameraChange();

    public override HoleFloatingValues<ZARezivedEdavGame> FloatingValues() => new LightPlus();

    public override HoleHud<ZARezivedEdavGame> Hud() => new Canvasmanager();

    public override HoleTimer<ZARezivedEdavGame> Timer() => new CountDown();

    public override HolePowerBar<ZARezivedEdavGame> PowerBar() => new LevelProgress();

    public override HoleExperienceBar<ZARezivedEdavGame> ExperienceBar() => new ProgressBar();

    public override HoleBoss<ZARezivedEdavGame> Boss() => new Monster();

    public override HoleSounds<ZARezivedEdavGame> Sounds() => new SoundManager();
}
