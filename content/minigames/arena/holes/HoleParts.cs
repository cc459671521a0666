namespace Krin.Content.Holes;

/// <summary>The components of one hole game, each of the game's own class, and what its content differs in.</summary>
public abstract class HoleParts<TGame>
    where TGame : IHoleGame
{
    public abstract string Title { get; }

    /// <summary>The first level's guide under its title: how to steer and swallow, then what the weapons are for.</summary>
    public virtual (string Steer, string Throw) GuideLines =>
        (
            "Drag anywhere to steer the hole. A bigger hole swallows bigger weapons.",
            "When the time is up, hold a weapon's button to throw that kind at the boss."
        );

    /// <summary>How many times the boss's life a level's field beyond the first lays out along its way.</summary>
    public virtual float PowerMarginOf(Levels row) => HoleFieldPlan.PowerMargin;

    /// <summary>The ground of each theme: four with the map types, three drawn by lot without.</summary>
    public abstract IReadOnlyList<HoleTheme> Themes { get; }

    public abstract HoleLevelEnter<TGame> LevelEnter();

    public abstract HoleLevelManager<TGame> LevelManager();

    public abstract HolePlayer<TGame> Player();

    public abstract HoleStick<TGame> Stick();

    public abstract HoleZoomButton<TGame> ZoomButton();

    public abstract HoleOpening<TGame> Opening();

    public abstract HoleRing<TGame> Ring();

    public abstract HoleRelease<TGame> Release();

    public abstract HoleCounter<TGame> Counter();

    public abstract HoleWeapons<TGame> Weapons();

    public abstract HoleAttack<TGame> Attack();

    public abstract HoleThrower<TGame> Thrower();

    public abstract HoleCamera<TGame> Camera();

    public abstract HoleFloatingValues<TGame> FloatingValues();

    public abstract HoleHud<TGame> Hud();

    public abstract HoleTimer<TGame> Timer();

    public abstract HolePowerBar<TGame> PowerBar();

    public abstract HoleExperienceBar<TGame> ExperienceBar();

    public abstract HoleBoss<TGame> Boss();

    public abstract HoleSounds<TGame> Sounds();
}

/// <summary>The colours of a field: its ground's two tones, the boss's skin and the sky behind it.</summary>
public sealed record HoleTheme(string Name, Color Ground, Color Lines, Color Boss, Color Sky);
