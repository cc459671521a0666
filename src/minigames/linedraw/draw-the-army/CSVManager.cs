using System.Globalization;
using System.Text.RegularExpressions;
using IxShadowTrick;
using TinyStaticData;

namespace RuzoZoDuza;

/// <summary>The level's tables, read when the level starts, and the game's texts.</summary>
public sealed partial class CSVManager : GlimmetMonoSingleton<CSVManager>
{
    private const string TextPrefix = "279";

    public TextAsset? levelConfigCSV;
    public LevelConfigCSVType levelConfigs = new();
    public List<TextAsset> levelDrawAreaCSV = [];

    [NotSaved]
    public List<List<PropName>> drawArea = [];

    public List<TextAsset> levelHintCSV = [];

    [NotSaved]
    public List<List<int>> levelHint = [];

    public TextAsset? NumericalItemsComparisonCSV;

    [NotSaved]
    public List<NumericalItemsComparisonCSVType> numericalItemsComparisonCsvType = [];

    public TextAsset? CharacterNameModelComparisonCSV;

    [NotSaved]
    public List<CharacterNameModelComparisonCSVType> characterNameModelComparisonCsvTypes = [];

    public TextAsset? GameConfigCSV;
    public GameConfigCSVType gameConfig = new();
    public TextAsset? langCSV;

    /// <summary>The model of the last unit record of that kind, or nothing.</summary>
    public string ModelNameOf(PropName kind) =>
        characterNameModelComparisonCsvTypes.LastOrDefault(record => record.CharacterName == kind)?.ModelName ?? "";

    /// <summary>Whether this game has tables for the level.</summary>
    public bool HasLevel(int levelId) =>
        levelId >= 1 && levelId <= levelDrawAreaCSV.Count && levelId <= levelHintCSV.Count;

    /// <summary>Reads every table of the level that the entry opens.</summary>
    public void ReadConfig(int levelId)
    {
        int index = levelId - 1;
        TinyLang.Init();
        if (langCSV is not null)
            TinyLang.ParserLangText(langCSV.Text);
        ReadLevelConfig(levelConfigCSV!, index);
        ReadNumericalItemsComparisonCSV(NumericalItemsComparisonCSV!);
        ReadCharacterNameModelComparisonCSV(CharacterNameModelComparisonCSV!);
        ReadLevelDrawAreaConfig(levelDrawAreaCSV[index]);
        ReadLevelHintConfig(levelHintCSV[index]);
        ReadGameConfig(GameConfigCSV!);
    }

    /// <summary>The level is found by its place in the table, not by its LevelID.</summary>
    public void ReadLevelConfig(TextAsset table, int index) =>
        levelConfigs = ParseCsv<LevelConfigCSVType>(table.Text)[index];

    public void ReadNumericalItemsComparisonCSV(TextAsset table) =>
        numericalItemsComparisonCsvType = ParseCsv<NumericalItemsComparisonCSVType>(table.Text);

    public void ReadGameConfig(TextAsset table) => gameConfig = ParseCsv<GameConfigCSVType>(table.Text)[0];

    /// <summary>The game's text of an id such as "00004", which the language table keeps as 27900004.</summary>
    public static string GetLang(string id)
    {
        Log.Info(id);
        int number = int.Parse(TextPrefix + id, CultureInfo.InvariantCulture);
        return Regex.Unescape(TinyLang.Get(number));
    }

    private void ReadCharacterNameModelComparisonCSV(TextAsset table) =>
        characterNameModelComparisonCsvTypes = ParseCsv<CharacterNameModelComparisonCSVType>(table.Text);

    // After the level table, so that the grid's own number for the enemy wins.
    private void ReadLevelDrawAreaConfig(TextAsset table)
    {
        (drawArea, int enemyAtk) = GridTables.ReadDrawArea(
            table.Text,
            levelConfigs.PlayerName,
            numericalItemsComparisonCsvType
        );
        levelConfigs.EnemyATK = enemyAtk;
    }

    private void ReadLevelHintConfig(TextAsset table) => levelHint = GridTables.ReadHint(table.Text);
}
