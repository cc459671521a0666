/*
 * Builds the current level in two stages. InitScene clears the last run's state and asks LevelData
 * to load the level, passing SetUpLevel as the callback. SetUpLevel then initialises the managers
 * and the hero, places the boss, dresses the scene in its theme and starts the game. It tells Main
 * last that the level stands, which releases the call waiting for that.
 */
namespace ZiDerOdeDare;

// Building the current level.
public sealed partial class LevelRecord
{
    private static readonly Vector3 BossPlace = new(0, 0, 4);
    private Action? levelSetUp;

    /// <summary>Builds <see cref="currentLevel"/>; the arguments are those of the pages' buttons, and are not used.</summary>
    public void InitScene(int origin, int forceLevel, int mCurrentLevel)
    {
        polygons.Clear();
        winMark = false;
        LossReason = null;
        // Replaying a lower level leaves the highest one reached as it is.
        maxLevel = Math.Max(maxLevel, currentLevel);
        // Forgets a drag held from the last run: KeyBoard steers again only after a new press.
        canvas?.GetComponent<KeyBoard>()?.touched = false;
        (initedLevel, playerInited) = (false, false);
        Log.Info("初始化场景");
        main?.GetComponent<LevelData>()?.LoadLevelData(currentLevel, levelSetUp ??= SetUpLevel);
    }

    private void SetUpLevel()
    {
        Log.Info("完成加载数据");
        // Without a hero or a root nothing is built, and initedLevel stays false.
        if (hero is null || main is null)
            return;
        ground?.Init();
        Manager<ObstacleManager>(obstacles)?.Init();
        Manager<PropManager>(props)?.Init();
        Manager<MonsterManager>(enemies)?.Init();
        bosses?.Owner.GetComponent<BossManager>()?.Init();
        hero.Init(heroLv);
        Manager<HitEffectManager>(hitEffects)?.Init();
        mainCamera?.LocalPosition = mainCameraDefaultPos;
        hero.ComparePowerAll();
        PlaceBoss();
        // Levels count from zero here: level 3 gives 3 % 4 = 3, a tapping fight, while level 4
        // gives 0 and has none.
        QTE = SceneTheme.HasTappingFight(currentLevel);
        boss?.LocalPosition = BossPlace;
        initedLevel = true;
        DressScene();
        ending?.Owner.GetComponent<Ending>()?.Init();
        StartGame();
        // Comes last, so that play begins on a level already built, lit and started.
        main.GetComponent<Main>()?.LevelStands();
    }

    private void PlaceBoss()
    {
        if (boss is null || BossMonster is not { } monster)
            return;
        boss.Owner.SetActive(true);
        (monster.flying, monster.enableCollision) = (false, true);
        monster.PlayIdle();
        boss.LocalEulerAngles = new(0, 180, 0);
        boss.Find("Level")?.Owner.SetActive(false);
        boss.Find("LevelBg")?.Owner.SetActive(false);
    }

    private void DressScene()
    {
        // Level 6 gives 6 / 4 % 4 = 1, the second theme; level 16 comes back to 0.
        curSceneIdx = SceneTheme.Of(currentLevel);
        light?.SetActive(true);
        // Leaves active only the sky child named with the theme's index; main is not null here,
        // since SetUpLevel has checked it.
        for (int i = 0; i < SceneTheme.Count; i++)
            main!.Transform.Find($"Terrains/Sky/{i}")?.Owner.SetActive(i == curSceneIdx);
        light?.GetComponent<Light>()?.Color = SceneTheme.Light[curSceneIdx];
        var fogColor = SceneTheme.Fog[curSceneIdx];
        UseSettings(now =>
            now with
            {
                Lighting = now.Lighting with
                {
                    Fog = true,
                    FogColor = fogColor,
                    FogMode = FogMode.Linear,
                    FogStart = FogStart,
                    FogEnd = FogEnd,
                },
            }
        );
        bosses?.Owner.GetComponent<BossManager>()?.setBoss(curSceneIdx);
        ground?.ChangeScene(curSceneIdx);
        terrains?.Owner.GetComponent<TerrainManager>()?.Init(curSceneIdx);
    }

    /// <summary>
    /// Lays the level's settings over the engine's for the rest of the opening that holds the level, which takes them off
    /// when it closes; a level that no opening holds has no host's settings to lay them over, and sets them.
    /// </summary>
    private void UseSettings(Func<EngineSettings, EngineSettings> change)
    {
        if (main?.InScope<GameContext>() is { } opening)
            opening.UseSettings(change);
        else
            change(new EngineSettings()).Apply();
    }

    private static T? Manager<T>(Transform? parent)
        where T : Component => parent?.Owner.GetComponent<T>();
}
