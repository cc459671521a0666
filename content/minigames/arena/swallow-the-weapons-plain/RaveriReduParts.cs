/*
 * Supplies one hole game with its title, two guide lines, three colour themes and a factory method
 * for each component. SwallowTheWeaponsPlainContent keeps a single instance and hands it to
 * HoleContent.Write, which is typed by the same RaveriReduGame as the return types here. The theme
 * list is the only state; the factories take nothing and share nothing.
 */
using Krin.Content.Holes;
using RaveriRedu;
using static Krin.Content.Palette;

namespace Krin.Content.SwallowTheWeaponsPlain;

/// <summary>The game's own components, and its three grounds, of which a level past the third draws one by lot.</summary>
internal sealed class RaveriReduParts : HoleParts<RaveriReduGame>
{
    public override string Title => "Swallow the Weapons Plain";

    /// <summary>
    /// The tuple is filled by position, steering first and throwing second; both are strings, so a
    /// swap would compile and show each line in the other's place.
    /// </summary>
    public override (string Steer, string Throw) GuideLines =>
        (
            "Hold and drag anywhere to roll the hole over the weapons. Each one it swallows makes it grow.",
            "Then hold a weapon's button to throw that kind at the boss!"
        );

    public override IReadOnlyList<HoleTheme> Themes { get; } =
    [
        new("Meadow", Grass, Leaf, Purple, Sky),
        new("Dusk", Purple.Lighter(0.2f), Purple, Lime, Navy),
        new("Desert", Sand, Wood.Lighter(0.3f), Teal, Orange.Lighter(0.3f)),
    ];

    public override HoleLevelEnter<RaveriReduGame> LevelEnter() => new RaveriReduLevelEnter();

    /// <summary>
    /// Method and class share a name here, as in Ring and Weapons below. After new the compiler
    /// looks only for a type, so this makes an object and does not call itself.
    /// </summary>
    public override HoleLevelManager<RaveriReduGame> LevelManager() => new LevelManager();

    public override HolePlayer<RaveriReduGame> Player() => new PlayerMove();

    public override HoleStick<RaveriReduGame> Stick() => new Rocker();

    public override HoleZoomButton<RaveriReduGame> ZoomButton() => new ScailingBtn();

    public override HoleOpening<RaveriReduGame> Opening() => new BlackHole();

    public override HoleRing<RaveriReduGame> Ring() => new Ring();

    public override HoleRelease<RaveriReduGame> Release() => new GetDown();

    public override HoleCounter<RaveriReduGame> Counter() => new GetScore();

    public override HoleWeapons<RaveriReduGame> Weapons() => new Weapons();

    public override HoleAttack<RaveriReduGame> Attack() => new WeaponAtk();

    public override HoleThrower<RaveriReduGame> Thrower() => new Throweapon();

    public override HoleCamera<RaveriReduGame> Camera() => new CameraChange();

    public override HoleFloatingValues<RaveriReduGame> FloatingValues() => new LightPlus();

    public override HoleHud<RaveriReduGame> Hud() => new Canvasmanager();

    public override HoleTimer<RaveriReduGame> Timer() => new CountDown();

    public override HolePowerBar<RaveriReduGame> PowerBar() => new LevelProgress();

    public override HoleExperienceBar<RaveriReduGame> ExperienceBar() => new ProgressBar();

    public override HoleBoss<RaveriReduGame> Boss() => new Monster();

    public override HoleSounds<RaveriReduGame> Sounds() => new SoundManager();
}
