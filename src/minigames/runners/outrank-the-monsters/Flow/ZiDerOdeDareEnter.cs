using TinyStaticData;

namespace ZiDerOdeDare;

/// <summary>The power runner as the host sees it: one root template, the texts, then the hero and the boss.</summary>
public sealed class ZiDerOdeDareEnter : MiniGameEntry<ZiDerOdeDareEnter, OutrankOpening>, IFTinyNet
{
    public const string Folder = "ziderodedare";
    public const string RootPath = "dezeverera/ziderodedare/prefab/pqhitandrushroot.prefab";

    /// <summary>The host's scene settings as they stood when this opening began; the host puts them back.</summary>
    public PublicSettings? publicSettings
    {
        get => Now.PublicSettings;
        set => Now.PublicSettings = value;
    }

    /// <summary>The record of the open level: made for each opening, dropped at its close.</summary>
    public LevelRecord? Level => Now.Record;

    /// <summary>
    /// What the player has reached: the levels built and won, which a later opening in the same run starts from. The
    /// game keeps no record in the store, so this alone outlives a close.
    /// </summary>
    [field: OutlivesClose]
    public Progress Progress { get; } = new();

    // The camera sees the track only so far into the fog: shadows beyond it are not worth their cost.
    private const float ShadowReach = 40;

    public ZiDerOdeDareEnter() => gameType = "305";

    protected override EntryStyle Style => new() { Pause = PauseKind.Ignored, Close = CloseReport.AfterTeardown };

    /// <summary>Both templates are in place; play begins once the level is built and lit, not on its bare first frame.</summary>
    public void OnLoadedAll() => RootMain?.WhenLevelStands(BeginPlay);

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Quality = host.Quality with { ShadowDistance = ShadowReach },
        };

    protected override void OnOpen()
    {
        publicSettings = PublicSettings.Of(HostSettings);
        // Each opening counts its start-up, and keeps its flags, in a record of its own.
        Now.Record = new LevelRecord(Progress);
        Load<Template>(RootPath, OnRootArrived);
    }

    private Main? RootMain => gameObj?.GetComponentInChildren<Main>(includeInactive: true);

    protected override void OnReset() => RootMain?.RestartGame();

    /// <summary>The run's own loss, with what ended it where the run knows.</summary>
    private void LoseSayingWhy()
    {
        if (Level?.LossReason is { } reason)
            Lose(reason);
        else
            Lose();
    }

    private void OnRootArrived(Template template)
    {
        var root = SpawnRoot(template);
        Level?.Join(root);
        root.GetComponent<LevelEnter>()?.Init(Context);
        var main = root.GetComponentInChildren<Main>(includeInactive: true);
        if (main is null)
        {
            GiveUp("the root has no Main");
            return;
        }
        var operations = new Dictionary<string, Action> { ["Finish"] = Finish, ["Fail"] = LoseSayingWhy };
        TinyLang.Init();
        Load<TextAsset>(
            TinyLang.GetAbPath(Folder),
            table =>
            {
                TinyLang.ParserLangText(table.Text);
                Level?.Texts = Texts.Read(table.Text);
                main.GetComponent<LevelData>()?.Init(Loader);
                main.Init(LevelId - 1, Loader, OnLoadedAll, operations);
                root.KeepAcrossScenes();
            }
        );
    }
}
