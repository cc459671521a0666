/*
 * Turns a level number into filled managers. LoadLevelData takes the file's text from the lvJson
 * cache or from the loader and hands it to SetData, which parses and checks it, then fills the
 * joined record, the boss, the ground and the item lists, and last runs the callback. Join and
 * Init have to come first: the one supplies the record that is written to, the other the loader.
 */
using System.Text.Json;

namespace ZiDerOdeDare;

/// <summary>Reads a level's file and fills the lists of the four managers with it.</summary>
public sealed class LevelData : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public const int BossLevelText = 30510006;
    public const int DefaultHeroLevel = 1;
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(
        new() { PropertyNameCaseInsensitive = false }
    );

    public int level;
    public int heroDefaultLevel = DefaultHeroLevel;
    public int bossLevel = GameData.DefaultBossLevel;
    public string levelDataJson = "";

    [NotSaved]
    public Dictionary<int, string> lvJson = [];

    private HostLoader? loader;

    public static string PathOf(int level) => $"dezeverera/ziderodedare/data/gamedata/leveldata{level}.json";

    public void Init(HostLoader loader) => this.loader = loader;

    /// <summary>
    /// The callback runs only after the lists are filled; without a loader, or when the asset is no
    /// text, it is not called. The loader is required even for a level that is already cached.
    /// </summary>
    public void LoadLevelData(int level, Action cb)
    {
        this.level = level;
        if (loader is null)
        {
            Log.Error("loader未传进来");
            return;
        }
        Log.Info($"[加载关卡数据] >> {level}");
        if (lvJson.TryGetValue(level, out var known))
        {
            levelDataJson = known;
            SetData(known, cb);
            return;
        }
        loader(
            PathOf(level),
            asset =>
            {
                if (asset is not TextAsset text)
                    return;
                levelDataJson = text.Text;
                lvJson[level] = text.Text;
                SetData(levelDataJson, cb);
            }
        );
    }

    /// <summary>Parses the text before it changes anything, so a bad file leaves the lists as they were.</summary>
    public void SetData(string text, Action cb)
    {
        var data =
            JsonSerializer.Deserialize<GameData>(text, Format)
            ?? throw new JsonException("A level file holds one object.");
        // The check has to stay ahead of the first assignment, since the fills below rely on lists
        // that are present and hold no null points.
        if (LevelCheck.Fault(data) is { } fault)
            throw new InvalidDataException(fault);
        (heroDefaultLevel, bossLevel, app.heroLv) = (data.heroLv, data.bossLv, data.heroLv);
        SetBoss(data.bossLv);
        FillGround(data.groundData);
        FillItems(data);
        Log.Info("数据读取完成");
        cb();
    }

    private void SetBoss(int bossLv)
    {
        if (app.BossMonster is { } boss)
        {
            boss.mLevel = bossLv;
            var label = boss.Transform.Find("Level");
            // The search below does not ask for inactive objects, so the label is switched on for
            // it and off again afterwards.
            if (label is not null)
            {
                label.Owner.SetActive(true);
                label.Owner.GetComponentInChildren<Text3D>()?.Text = Texts.Format(BossLevelText, bossLv);
                label.Owner.SetActive(false);
            }
        }
        // Life starts equal to the boss's level, which InfoPage draws as a full bar.
        app.bossLife = bossLv;
    }

    private void FillGround(GroundData data) =>
        LevelLists.FillGround(
            Owner.GetComponentInChildren<GroundManager>(includeInactive: true),
            data,
            withScale: true
        );

    private void FillItems(GameData data) => LevelLists.FillItems(Owner, data);
}
