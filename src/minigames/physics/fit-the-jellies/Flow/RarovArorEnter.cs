using System.Globalization;

namespace RarovAror;

/// <summary>
/// The jelly puzzle as the host opens it: loads the music and the level's list at once, builds the level from the
/// list's entry, and reports the fill-line result. Pause and resume only change the state; play goes on, and a
/// result reached meanwhile is reported on resume.
/// </summary>
public sealed class RarovArorEnter : MiniGameEntry<RarovArorEnter, JellyOpening>, IFTinyNet
{
    public const int LevelsPerList = 16;
    public const int ListCount = 3;
    public const int LevelCount = LevelsPerList * ListCount;
    public const string MusicChild = "musicControl";

    /// <summary>The loads that must be in before the level plays: the utility template and the level's list.</summary>
    private const int LoadsToPlay = 2;

    public static readonly GameFolder Folder = new("rarovaror");
    public static readonly string UtilPath = Folder.Path("prefab/util.prefab");

    /// <summary>The music, taken from the utility template at every load.</summary>
    public static SoundClip? bgm
    {
        get => Instance.Music;
        set => Instance.Music = value;
    }

    /// <summary>Never filled or read; the host's records of other games have one.</summary>
    public RarovArorData originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    /// <summary>
    /// Set by a result, a reset and a close, and from an opening's start; cleared once a level object stands. A
    /// pending result acts only while clear.
    /// </summary>
    public bool isEnd
    {
        get => Now.IsEnd;
        set => Now.IsEnd = value;
    }

    /// <summary>The level that stands, as its parts were handed it.</summary>
    private JellyLevel? Level => Now.Jelly;

    /// <summary>The music of the utility template of this opening's load.</summary>
    public SoundClip? Music
    {
        get => Now.Music;
        private set => Now.Music = value;
    }

    public static float sfxVolume
    {
        get => effectVolume;
        set => effectVolume = value;
    }

    public int levelId => LevelId;

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    /// <summary>The level-list template that holds a level, by the level's number.</summary>
    public static string LevelListPath(int levelId) =>
        Folder.Path(
            "prefab/levelcomponents/levellist"
                + ((levelId - 1) / LevelsPerList + 1).ToString(CultureInfo.InvariantCulture)
                + ".prefab"
        );

    /// <summary>The entry of the list that a level takes.</summary>
    public static int IndexInList(int levelId) => (levelId - 1) % LevelsPerList;

    public static bool IsLevel(int levelId) => levelId is >= 1 and <= LevelCount;

    public void Success() => Finish();

    // The level's win, reported through the context, is the game's own call of Success.
    protected override void DeclareWin() => Success();

    protected override void OnOpen()
    {
        if (!IsLevel(LevelId))
        {
            GiveUp($"levels are numbered from 1 to {LevelCount}");
            return;
        }
        Load<Template>(UtilPath, UtilLoaded);
        Load<Template>(LevelListPath(LevelId), ListLoaded);
    }

    protected override void OnReset()
    {
        StopLevelTweens();
        isEnd = true;
        Log.Info("Reset---------------");
        Reopen();
    }

    protected override void OnVerdict(bool won)
    {
        StopLevelTweens();
        isEnd = true;
    }

    protected override void OnClose() => isEnd = true;

    private void StopLevelTweens()
    {
        if (Level?.Manager is { IsAlive: true } manager)
            manager.StopTweens();
    }

    private void UtilLoaded(Template util)
    {
        Music = util.Transform.Find(MusicChild)?.Owner.GetComponent<SoundSource>()?.Clip;
        CountLoad();
    }

    private void ListLoaded(Template list)
    {
        if (list.GetComponent<LevelList>()?.levelList is not { } levels || IndexInList(LevelId) >= levels.Count)
        {
            GiveUp("its list holds no such level");
            return;
        }
        var root = SpawnRoot(levels[IndexInList(LevelId)]);
        Now.Jelly = JellyLevel.Of(root, this);
        root.KeepAcrossScenes();
        isEnd = false;
        CountLoad();
    }

    private void CountLoad()
    {
        if (++Now.LoadsDone == LoadsToPlay)
            BeginPlay();
    }
}
