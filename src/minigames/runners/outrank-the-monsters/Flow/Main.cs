/*
 * Brings in the level's hero and boss and connects the host to the level's record. Init stores the
 * callbacks and asks the loader for both templates, which may arrive in either order: each handler
 * instantiates its template, joins it to the record and calls CheckHasLoadedAll. Once both are in,
 * that method runs the host's callback and passes the scene's objects to app.Init, which adds to
 * the start-up count. The record calls LevelStands at the end of each build, and RestartGame
 * serves the host's reset.
 */
namespace ZiDerOdeDare;

/// <summary>On the root: loads the hero and the boss, then hands everything to <see cref="App"/>.</summary>
public sealed class Main : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public const string HeroPath = "dezeverera/ziderodedare/prefab/hero.prefab";
    public const string BossPath = "dezeverera/ziderodedare/prefab/boss.prefab";
    public const int RainbowText = 30510001;
    private const int LastLevel = 79;

    public ViewMgr? viewMgr;
    public SceneObject? directionalLight;
    public Transform? enemies;
    public Transform? obstacles;
    public Transform? props;
    public Transform? ground;
    public Transform? mainCamera;
    public Transform? terrains;
    public Transform? hitEffects;
    public Transform? ending;
    public Transform? audioManager;
    public SceneObject? canvas;
    public Transform? rainbow;

    [NotSaved]
    public Transform? player;

    [NotSaved]
    public Transform? bosses;

    [NotSaved]
    public Transform? boss;

    private HostLoader? loader;
    private Action? loadedAllCb;
    private int levelId;
    private bool hasLoadedHero;
    private bool hasLoadedBoss;
    private Action? levelStood;

    public void Init(int levelId, HostLoader loader, Action cb, Dictionary<string, Action> tables)
    {
        SetRainbow(Texts.Get(RainbowText));
        (this.loader, loadedAllCb, this.levelId) = (loader, cb, levelId);
        // Set before the loads begin; both keys must be present, as the indexer throws on a
        // missing one.
        app.Finish = tables["Finish"];
        app.Fail = tables["Fail"];
        LoadHero();
        LoadBoss();
    }

    /// <summary>Called once, when the next level stands, built and lit: until then the host's loading screen shows.</summary>
    public void WhenLevelStands(Action stood) => levelStood = stood;

    /// <summary>The level stands: the call that waited for it, if any, is made and forgotten.</summary>
    public void LevelStands()
    {
        // Cleared before the call, so a callback that registers another wait does not lose it.
        var stood = levelStood;
        levelStood = null;
        stood?.Invoke();
    }

    /// <summary>Each distance marker shows its own object's name in the format.</summary>
    public void SetRainbow(string format)
    {
        // With the format "{0}m", a marker whose object is named 50 shows 50m.
        foreach (var text in rainbow?.Owner.GetComponentsInChildren<Text3D>(includeInactive: true) ?? [])
            text.Text = format.Replace("{0}", text.Owner.Name);
    }

    public void LoadHero() =>
        loader?.Invoke(
            HeroPath,
            asset =>
            {
                // Anything but a template leaves hasLoadedHero false, so the start-up goes no
                // further.
                if (asset is not Template template)
                    return;
                player = template.Instantiate(Transform).Transform;
                // Until joined, the hero's parts hold a blank record of their own, and their
                // writes reach no level.
                app.Join(player.Owner);
                var cameraPoint = player.Find("CameraPoint");
                if (cameraPoint is not null)
                    mainCamera?.Owner.GetComponentInParent<CameraBox>()?.Init(cameraPoint);
                hasLoadedHero = true;
                CheckHasLoadedAll();
            }
        );

    public void LoadBoss() =>
        loader?.Invoke(
            BossPath,
            asset =>
            {
                if (asset is not Template template)
                    return;
                bosses = template.Instantiate(Transform).Transform;
                app.Join(bosses.Owner);
                // boss is a child inside the loaded object, while bosses, its root, is where
                // BossManager is looked up.
                boss = bosses.Find("MonsterBoss");
                hasLoadedBoss = true;
                CheckHasLoadedAll();
            }
        );

    public void CheckHasLoadedAll()
    {
        // The handler that finishes first returns here; the second goes on.
        if (!hasLoadedHero || !hasLoadedBoss || player?.Owner.GetComponent<Hero>() is not { } hero)
            return;
        // Must precede app.Init: the host's callback registers its wait through WhenLevelStands,
        // and app.Init may complete the start-up count and set off the build that ends in
        // LevelStands.
        loadedAllCb?.Invoke();
        app.Init(
            viewMgr,
            hero,
            enemies,
            obstacles,
            props,
            ground,
            boss,
            mainCamera,
            terrains,
            bosses,
            directionalLight,
            hitEffects,
            audioManager,
            ending,
            Owner,
            canvas,
            levelId
        );
    }

    /// <summary>The host's reset: the same level again, from its start.</summary>
    public void RestartGame()
    {
        // initedGame turns true when the start-up count is complete; from then on the hero handles
        // the reset.
        if (app.initedGame && app.hero is { } hero)
        {
            hero.OnRetry();
            return;
        }
        audioManager?.Owner.GetComponent<AudioManager>()?.ClearAll();
        app.InitScene(2, -1, Math.Min(LastLevel, app.currentLevel));
        app.mainCameraScript?.Reset();
    }
}
