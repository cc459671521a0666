using System.Text.Json;

namespace DuZuziraDoveviz;

/// <summary>The game's canvases and level label, and the two screen steps that the flow runs.</summary>
public sealed class UIMgr : RuvMonoSingleton<UIMgr>
{
    public Canvas? worldCanvas,
        worldCanvasOverlay,
        screenCanvas,
        overlayCanvas;
    public Label? levelLabel;

    public IEnumerator OnGameLoaded()
    {
        levelLabel?.Text = string.Format("Level {0}", Game?.levelIndex ?? 0);
        yield return null;
    }

    public IEnumerator OnGameRun()
    {
        yield return null;
    }

    public void OnGameEndRun(bool isWin) { }

    protected override void OnFirstFrame() =>
        this.WhenGameStarted(() =>
        {
            foreach (var canvas in new[] { worldCanvas, worldCanvasOverlay, screenCanvas, overlayCanvas })
                canvas?.WorldCamera = Game?.uiCam;
        });
}

/// <summary>A hint that hides itself once its animation has played so many times.</summary>
public sealed class UI_TutRepeat : RuvMono
{
    private const float FramesPerSecond = 60;

    public float frame = 1;
    public int count = 1;

    [NotSaved]
    public float timer = 3;

    protected override void OnEnable() => timer = frame * count / FramesPerSecond;

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer < 0)
            Owner.SetActive(false);
    }
}

/// <summary>The player's save record.</summary>
[Saveable]
public sealed class PlayerData
{
    public bool isCompletedTutorialOne;
}

/// <summary>The player's save record with its slot in the preference store, and a small table reader.</summary>
public sealed class ConfigMgr : RuvMonoSingleton<ConfigMgr>
{
    private static readonly JsonSerializerOptions Format = JsonFormats.Fixed(new() { IncludeFields = true });

    public PlayerData? playerData;
    public string gameVersion = "";

    /// <summary>The preference slot that the record is written to.</summary>
    public string SlotKey => $"{gameVersion}:{Game?.RuvGamePath?.savePath}:playerData";

    public void SavePlayerConfig()
    {
        if (playerData is null)
            return;
        Preferences.SetString(SlotKey, JsonSerializer.Serialize(playerData, Format));
    }

    /// <summary>Columns from the second line, rows from the third on; a row with another number of fields is skipped.</summary>
    public static (List<string> Columns, List<List<string>> Rows) ConvertCSVtoDataTable(string text)
    {
        var (columns, rows) = CsvReader.Table(text, namesLine: 1, CsvDialect.AsWritten);
        return ([.. columns], [.. rows.Select(row => row.ToList())]);
    }

    public void InitConfig() { }

    public void GetAllLevels() { }

    protected override void OnFirstFrame() => this.WhenGameStarted(static () => { });
}
