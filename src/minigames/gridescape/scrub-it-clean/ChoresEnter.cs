using TinyStaticData;

namespace Chores;

/// <summary>The entry of the cleaning game: it loads the game template, which loads the level, and reports the result.</summary>
public sealed class ChoresEnter : MiniGameEntry<ChoresEnter>, IFTinyNet
{
    public const string GameFolder = "chores";
    public const string GamePath = "dezeverera/chores/prefab/elements/game.prefab";

    /// <summary>How long the win plays before the host hears of it.</summary>
    public const float WinReportDelay = 2f;

    private const int AntiAliasing = 8;
    private const float ShadowDistance = 24;

    /// <summary>The level id given to Open.</summary>
    public int Level => LevelId;

    protected override EntryStyle Style => new() { Close = CloseReport.BeforeTeardown };

    private static GameManager? Manager => GameManager.Instance is { IsAlive: true } manager ? manager : null;

    protected override void OnOpen()
    {
        NetGetter?.Invoke(gameType, _ => { });
        PrepareEngine();
        ResMgr.Instance.SetLoadFun(Loader);
        TinyLang.Init();
        TryLoad<TextAsset>(
            TinyLang.GetAbPath(GameFolder),
            table =>
            {
                if (table is not null)
                    TinyLang.ParserLangText(table.Text);
            }
        );
        Load<SceneObject>(GamePath, SpawnGame);
    }

    /// <summary>The win has played: the host hears of it.</summary>
    public void Success()
    {
        Finish();
        Manager?.Success();
    }

    /// <summary>Every load of the level has arrived and it stands.</summary>
    public void AllResourceLoadComplete() => BeginPlay();

    protected override void OnReset() => Manager?.OnReset();

    protected override void OnPause() => Manager?.OnPause();

    protected override void OnResume() => Manager?.OnResume();

    protected override void OnVerdict(bool won)
    {
        if (!won)
            Manager?.Fail(callEnter: false);
    }

    protected override void OnClose() => Manager?.Close();

    private void SpawnGame(SceneObject template)
    {
        gameObj?.DestroyNow();
        gameObj = Own(template.Instantiate());
        Manager?.OnInit();
    }

    /// <summary>Sharp edges and close, fine shadows suit the small scenes; the visit puts the old settings back.</summary>
    private static void PrepareEngine()
    {
        var quality = Graphics.Quality;
        quality.AntiAliasing = AntiAliasing;
        quality.ShadowDistance = ShadowDistance;
        quality.Shadows = ShadowQuality.Soft;
        quality.ShadowResolution = ShadowResolution.VeryHigh;
    }
}
