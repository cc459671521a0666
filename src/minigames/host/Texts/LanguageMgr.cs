namespace xq.Lang;

/// <summary>The texts of a script-driven game, from a comma-separated table with a column for each language.</summary>
public sealed class LanguageMgr : Singleton<LanguageMgr>
{
    public readonly Dictionary<string, string> LangEnglishDic = [];
    public readonly Dictionary<string, string> LangPortugueseDic = [];
    public readonly Dictionary<string, string> LangJapaneseDic = [];
    public readonly Dictionary<string, string> LangRussianDic = [];
    public readonly Dictionary<string, string> LangFinnishDic = [];
    public readonly Dictionary<string, string> LangGermanDic = [];
    public readonly Dictionary<string, string> LangFrenchDic = [];
    public readonly Dictionary<string, string> LangThaiDic = [];
    public readonly Dictionary<string, string> LangIndonesianDic = [];
    public readonly Dictionary<string, string> LangSpanishDic = [];
    public readonly Dictionary<string, string> LangKoreanDic = [];

    /// <summary>Each table's dictionary under the name that its header cells and <see cref="currentArea"/> use.</summary>
    private readonly Dictionary<string, Dictionary<string, string>> byLanguage;

    public LanguageMgr() =>
        byLanguage = new()
        {
            ["English"] = LangEnglishDic,
            ["Portuguese"] = LangPortugueseDic,
            ["Japanese"] = LangJapaneseDic,
            ["Russian"] = LangRussianDic,
            ["Finnish"] = LangFinnishDic,
            ["German"] = LangGermanDic,
            ["French"] = LangFrenchDic,
            ["Thai"] = LangThaiDic,
            ["Indonesian"] = LangIndonesianDic,
            ["Spanish"] = LangSpanishDic,
            ["Korean"] = LangKoreanDic,
        };

    public string? currentArea = "";
    public bool IsDone;

    private readonly List<(Action Run, LangText? Label)> cbList = [];

    /// <summary>Has every <see cref="LangText"/> that wakes from now on filled.</summary>
    public void Init() => LangText.regist_action = label => Register(() => SetText(label), label);

    /// <summary>Adds the table's new keys. A table closes with a line, and each line with a cell, that is not read.</summary>
    /// <param name="t">The language to use from now on.</param>
    public void Parsing(string s, string? t)
    {
        currentArea = t;
        var lines = CsvReader
            .Lines(s)
            .Where(line => line.Length > 0)
            .Select(line => CsvReader.Cells(line, CsvDialect.Plain).ToArray())
            .ToList();
        foreach (string[] cells in lines.Skip(1).SkipLast(1))
        foreach (var (language, text) in lines[0].Zip(cells[..^1]).Skip(1))
            byLanguage.GetValueOrDefault(language)?.TryAdd(cells[0], text);
        IsDone = true;
        ForgetDestroyedLabels();
        cbList.ToList().ForEach(callback => callback.Run());
    }

    /// <summary>Empty for an unknown language or key.</summary>
    public string Lang(string key) =>
        currentArea is not null && byLanguage.TryGetValue(currentArea, out var texts)
            ? texts.GetValueOrDefault(key, "")
            : "";

    public void RegisterCB(Action cb) => Register(cb, null);

    public void SetText(LangText lt) => lt.GetComponent<Label>()?.Text = Lang(lt.key);

    private void Register(Action run, LangText? label)
    {
        ForgetDestroyedLabels();
        if (IsDone)
            run();
        else
            cbList.Add((run, label));
    }

    private void ForgetDestroyedLabels() => cbList.RemoveAll(callback => callback.Label is { IsAlive: false });
}
