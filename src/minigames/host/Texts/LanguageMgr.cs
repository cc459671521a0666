namespace xq.Lang;

/// <summary>The texts of a script-driven game, from a comma-separated table with a column for each language.</summary>
public sealed class LanguageMgr : Singleton<LanguageMgr>
{
    private static readonly string[] Languages =
    [
        "English",
        "Portuguese",
        "Japanese",
        "Russian",
        "Finnish",
        "German",
        "French",
        "Thai",
        "Indonesian",
        "Spanish",
        "Korean",
    ];

    public string? currentArea = "";
    public bool IsDone;

    private readonly Dictionary<(string Language, string Key), string> texts = [];
    private readonly List<(Action Run, LangText? Label)> cbList = [];

    /// <summary>Has every <see cref="LangText"/> that wakes from now on filled.</summary>
    public void Init() => LangText.regist_action = label => Register(() => SetText(label), label);

    /// <summary>Adds the table's new keys. A table closes with a line, and each line with a cell, that is not read.</summary>
    /// <param name="t">The language to use from now on.</param>
    public void Parsing(string s, string? t)
    {
        currentArea = t;
        var lines = s.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Select(line => line.Split(',')).ToList();
        foreach (string[] cells in lines.Skip(1).SkipLast(1))
        foreach (var (language, text) in lines[0].Zip(cells[..^1]).Skip(1))
            if (Languages.Contains(language))
                texts.TryAdd((language, cells[0]), text);
        IsDone = true;
        ForgetDestroyedLabels();
        cbList.ToList().ForEach(callback => callback.Run());
    }

    /// <summary>Empty for an unknown language or key.</summary>
    public string Lang(string key) => texts.GetValueOrDefault((currentArea ?? "", key), "");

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
