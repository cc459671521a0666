namespace ZudaVevoze;

/// <summary>
/// The entry of the slicing game: loads the game's template, which then loads the level it is given, and reports the
/// result. Its volumes start at 0 for the host to set.
/// </summary>
public sealed partial class ZudavevozeEnter : MiniGameEntry<ZudavevozeEnter, ZudavevozeOpening>
{
    public const string GamePath = "dezeverera/zudavevoze/prefab/levelcomponents/minigame.prefab";
    private const int WinScore = 100;

    public OriginData originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>The level component of the game object.</summary>
    public LevelEnter? curLevelEnter
    {
        get => Now.CurLevelEnter;
        set => Now.CurLevelEnter = value;
    }

    public ZudavevozeEnter() => (MusicVolume, EffectVolume) = (0, 0);

    /// <summary>The volume of the game object's own sound.</summary>
    public static float volum
    {
        get => bgmVolume;
        set => bgmVolume = value;
    }

    /// <summary>The host's loader, as the base hands it on.</summary>
    public HostLoader mLoader => Loader;

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    /// <summary>The level stands: from here on the game counts as playing.</summary>
    // Not as soon as the templates are asked for: the host takes PLAYING to mean that the level can be played.
    public void SetState() => BeginPlay();

    public void Success() => Finish();

    /// <summary>What <see cref="IFGame.Close"/> destroys.</summary>
    public void ClearRes() => gameObj?.Destroy();

    protected override void OnOpen() => Load<Template>(GamePath, GameLoaded);

    protected override object[] VerdictValues(bool won) => won ? [true, WinScore] : [false, UsualScore];

    protected override void OnVerdict(bool won)
    {
        if (won)
            Log.Info("Finish -Success");
        curLevelEnter?.GameOver_Event(won);
    }

    protected override void OnReset() => curLevelEnter?.GameReSet();

    private void GameLoaded(Template template)
    {
        var made = SpawnRoot(template);
        Context.JoinMusic(made.GetComponent<SoundSource>());
        curLevelEnter = made.GetComponent<LevelEnter>();
        curLevelEnter?.StartLoad(LevelId, Context);
    }
}

/// <summary>What one opening of the slicing game holds: the player's record and the level component.</summary>
public sealed class ZudavevozeOpening : Opening
{
    public OriginData OriginData = new();
    public LevelEnter? CurLevelEnter;
}

/// <summary>What the game keeps of the player, which it does not use.</summary>
public sealed class OriginData
{
    public long gold;
    public long score;
}
