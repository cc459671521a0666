namespace DezeveRera.RuvG;

/// <summary>
/// Loads the game's language table, chooses the current language and answers the text of a key. Labels follow it
/// through <see cref="onLanguageCsvLoaded"/>, which runs after each load and each switch of language.
/// </summary>
[ScrptsOrder(EScriptsOrder.Init, -3)]
public class RuvLocalizeMgr : RuvMonoSingleton<RuvLocalizeMgr>
{
    public const string Chinese = "CN";
    public const string English = "EN";
    private const string LibraryChinese = "zh";
    private const string LibraryEnglish = "en";

    /// <summary>The column that a system in neither Chinese nor English reads, where a game's table has one.</summary>
    public const string Fallback = "temp";
    protected const string Missing = "Error";

    public UDictionary<string, UDictionary<string, string>>? languageDic;
    public RuvReferObject LanguageCsv = new();
    public Action? onLanguageCsvLoaded;
    public Dictionary<string, string>? currentLanguageDic;
    public bool fromLua;

    private LanguageDialect Dialect =>
        (Owner.GetComponentInParent<RuvGame>()?.options ?? RuvGame.Options).LanguageDialect;

    public string GetTranslate(string key) => TryTranslate(key, out var text) ? text : Missing;

    /// <summary>The current language's text of a key; a missing language or key is logged.</summary>
    protected bool TryTranslate(string key, out string text)
    {
        text = "";
        if (currentLanguageDic is null)
        {
            Log.Error("current dic is null :");
            return false;
        }
        if (currentLanguageDic.TryGetValue(key, out text!))
            return true;
        Log.Error($"get not exist key :{key}");
        return false;
    }

    public void ChangeLanguage(string code)
    {
        if (string.IsNullOrEmpty(code) || languageDic?.GetValueOrDefault(code) is not { } texts)
            return;
        currentLanguageDic = texts;
        if (Game is { } game)
            game.Language = code;
        onLanguageCsvLoaded?.Invoke();
    }

    /// <summary>The host scripts' start: the table's first language becomes current, as a copy.</summary>
    public void InitFromLua()
    {
        Log.Info(" self.csLocalizeMgr:InitFromLua()");
        fromLua = true;
        languageDic = [];
        string first = Load(takeFirst: true);
        currentLanguageDic = languageDic.GetValueOrDefault(first) is { } texts ? new(texts) : null;
    }

    public void RewriteFromLua(string key, string text)
    {
        if (currentLanguageDic?.ContainsKey(key) == true)
            currentLanguageDic[key] = text;
        else
            Log.Error($"no such key to rewrite : {key}");
    }

    public void AddLanguage(string code)
    {
        if (languageDic is null)
            Log.Error("dic not exist!!");
        else if (!languageDic.TryAdd(code, []))
            Log.Error($"add exist language to dic：{code}");
    }

    /// <summary>The i-th language takes the i-th text; a key that a language has already keeps its first text.</summary>
    public void AddTextToDic(string key, List<string> texts)
    {
        if (languageDic is null)
        {
            Log.Error("dic not exist!!");
            return;
        }
        int added = 0;
        foreach (var ((code, known), text) in languageDic.Zip(texts))
        {
            if (known.TryAdd(key, text))
                added++;
            else
                Log.Warning($"{code} language exist key :{key}");
        }
        if (added < texts.Count)
            Log.Warning("csv数据与字典不匹配,语言数据数量大于字典数量");
    }

    public LanguageTable ConvertCSVtoDataTable(string text) => LanguageTable.Parse(text);

    public void ClearTex(ref string cell) => cell = LanguageTable.Clean(cell, Dialect);

    protected override void OnFirstFrame() => this.WhenGameStarted(StartWithGame);

    private void StartWithGame()
    {
        if (!fromLua)
        {
            languageDic = [];
            Load(takeFirst: false);
            var game = Game;
            if (game is not null && string.IsNullOrEmpty(game.Language))
                game.Language = SystemLanguage(Dialect);
            currentLanguageDic = game is null ? null : languageDic.GetValueOrDefault(game.Language);
            onLanguageCsvLoaded?.Invoke();
        }
        SetAysncInitBool(true);
    }

    /// <summary>Loads the referenced table; answers the first language when asked to.</summary>
    private string Load(bool takeFirst)
    {
        string first = "";
        ReadTable(text =>
        {
            var table = LanguageTable.Parse(text);
            foreach (string cell in table.Header.Skip(1))
            {
                string code = LanguageTable.Clean(cell, Dialect);
                if (takeFirst && first.Length == 0)
                    first = code;
                AddLanguage(code);
            }
            foreach (var row in table.Rows)
                AddTextToDic(row[0], [.. row.Skip(1).Select(cell => LanguageTable.Clean(cell, Dialect))]);
        });
        return first;
    }

    /// <summary>Hands the text of the language table to the reader, once it is there.</summary>
    protected virtual void ReadTable(Action<string> read) =>
        LanguageCsv.InitRefer(asset =>
        {
            if (asset is TextAsset csv)
                read(csv.Text);
        });

    /// <summary>The framework gives Chinese only to a Chinese system; its sample copy gives English only to an English one.</summary>
    public static string SystemLanguage(LanguageDialect dialect)
    {
        string tag = Application.Language;
        return dialect switch
        {
            LanguageDialect.Framework => IsSimplifiedChinese(tag) ? Chinese : English,
            LanguageDialect.Library => IsSimplifiedChinese(tag) ? LibraryChinese : LibraryEnglish,
            LanguageDialect.WithFallback => tag.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Chinese
            : tag.StartsWith("en", StringComparison.OrdinalIgnoreCase) ? English
            : Fallback,
            _ => tag.StartsWith("en", StringComparison.OrdinalIgnoreCase) ? English : Chinese,
        };
    }

    /// <summary>Chinese as a whole, or in simplified script; the traditional script and its regions are not.</summary>
    private static bool IsSimplifiedChinese(string tag) =>
        tag.Equals("zh", StringComparison.OrdinalIgnoreCase)
        || tag.StartsWith("zh-CN", StringComparison.OrdinalIgnoreCase)
        || tag.StartsWith("zh-SG", StringComparison.OrdinalIgnoreCase)
        || tag.StartsWith("zh-Hans", StringComparison.OrdinalIgnoreCase);
}
