using System.Text;
using System.Text.Json;

namespace ZiDerOdeDare;

/// <summary>
/// A reader of level files from the working folder, for laying levels out: it fills the managers at once, without a
/// cache or a callback. The game itself reads through <see cref="LevelData"/>.
/// </summary>
public sealed class LevelData1 : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public int heroDefaultLevel = LevelData.DefaultHeroLevel;
    public int bossLevel = GameData.DefaultBossLevel;

    public static string PathOf(int level) => $"././gameData/levelData{level}.json";

    /// <summary>The first line of a text file, which holds a level's whole file.</summary>
    public static string ReadJSON(string path)
    {
        using var reader = new StreamReader(path, Encoding.UTF8);
        return reader.ReadLine() ?? "";
    }

    public void LoadLevelData(int level)
    {
        var data =
            JsonSerializer.Deserialize<GameData>(ReadJSON(PathOf(level)))
            ?? throw new JsonException("A level file holds one object.");
        (heroDefaultLevel, bossLevel, app.heroLv) = (data.heroLv, data.bossLv, data.heroLv);
        if (app.BossMonster is { } boss)
        {
            boss.mLevel = data.bossLv;
            var label = boss.Transform.Find("Level");
            label?.Owner.SetActive(true);
            label?.Owner.GetComponent<Text3D>()?.Text = Texts.Format(LevelData.BossLevelText, data.bossLv);
        }
        app.bossLife = data.bossLv;
        LevelLists.FillGround(
            Owner.GetComponentInChildren<GroundManager>(includeInactive: true),
            data.groundData,
            withScale: false
        );
        LevelLists.FillItems(Owner, data);
    }
}
