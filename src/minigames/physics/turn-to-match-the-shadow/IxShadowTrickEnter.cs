using System.Globalization;
using TinyStaticData;

namespace IxShadowTrick;

/// <summary>
/// The shadow game as the host opens it: loads the seven template bundles into one registry, builds the root and the
/// level of the number asked for, and reports the result. Play never loses by itself; only the host's Fail does.
/// </summary>
public sealed class IxShadowTrickEnter : MiniGameEntry<IxShadowTrickEnter, ShadowOpening>, IFTinyNet
{
    public const string RootName = "IxShadowTrickRoot";
    public const string LevelPrefix = "Level";
    public const int BundleCount = 7;

    private const string BundlePathStart = "dezeverera/ixshadowtrick/prefab/ab/loaddata";
    private const string BundlePathEnd = ".prefab";
    private const string StoreKey = "303";
    private const int AntiAliasingSamples = 8;

    /// <summary>The open game's templates, by the name that scripts know; each opening loads its own.</summary>
    public static PrefabsTool allPrefabs => Instance.Now.Prefabs;

    /// <summary>The level component of the root, once the root stands.</summary>
    public LevelEnter? levelEnter
    {
        get => Now.LevelEnter;
        set => Now.LevelEnter = value;
    }

    public IxShadowTrickEnter() => gameType = StoreKey;

    public static IReadOnlyList<string> BundlePaths { get; } = [.. Enumerable.Range(1, BundleCount).Select(BundlePath)];

    /// <summary>Bundle loads still out; the last to come starts the level.</summary>
    public int WaitLoaderNumber
    {
        get => Now.WaitLoaderNumber;
        set
        {
            Now.WaitLoaderNumber = value;
            if (value == 0)
                StartInstateGame();
        }
    }

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, AnswersFailWhenFinished = false };

    public static string BundlePath(int number) =>
        BundlePathStart + number.ToString(CultureInfo.InvariantCulture) + BundlePathEnd;

    public static string LevelName(int levelId) => LevelPrefix + levelId.ToString(CultureInfo.InvariantCulture);

    public void Success() => Finish();

    // The level's win, reported through the context, is the game's own call of Success.
    protected override void DeclareWin() => Success();

    /// <summary>Binds the shared texts and parses the game's language table into them.</summary>
    public void InitLevel(string table)
    {
        TinyLang.Init();
        TinyLang.ParserLangText(table);
    }

    /// <summary>
    /// The shadows' outlines are the puzzle: the game plays with smoothed edges. One finger turns the object; a second
    /// would only pull it about.
    /// </summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Quality = host.Quality with { AntiAliasing = AntiAliasingSamples },
            MultiTouch = false,
        };

    protected override void OnOpen()
    {
        if (LevelId < 1)
        {
            GiveUp("levels are numbered from 1");
            return;
        }
        LoadAllPrefab();
    }

    /// <summary>Loads again; the state reads as playing at once, though the new level stands only once the loads are in.</summary>
    protected override void OnReset()
    {
        Reopen();
        if (IsOpen && !IsDecided)
            state = GAME_STATE.PLAYING;
    }

    protected override void OnVerdict(bool won)
    {
        if (Now.Room?.Manager is { IsAlive: true } manager)
            manager.RaiseGameOver(won);
    }

    private void LoadAllPrefab()
    {
        Now.WaitLoaderNumber = BundlePaths.Count;
        foreach (string path in BundlePaths)
            TryLoad<Template>(path, BundleLoaded);
    }

    private void BundleLoaded(Template? bundle)
    {
        Now.Prefabs.AddBundle(bundle);
        WaitLoaderNumber--;
    }

    private void StartInstateGame()
    {
        var prefabs = Now.Prefabs;
        if (prefabs.GetPrefab(RootName) is not Template rootTemplate)
        {
            GiveUp("the bundles hold no root");
            return;
        }
        if (prefabs.GetPrefab(LevelName(LevelId)) is not Template levelTemplate)
        {
            GiveUp("the bundles hold no such level");
            return;
        }
        var root = SpawnRoot(rootTemplate);
        var levelEnter = Now.LevelEnter = root.GetComponent<LevelEnter>();
        if (levelEnter is null)
        {
            GiveUp("the root has no level component");
            return;
        }
        var room = Now.Room = ShadowRoom.Of(root, this, levelEnter);
        levelEnter.Init(LevelId, levelTemplate, room);
        BeginPlay();
        root.KeepAcrossScenes();
    }
}
