/*
 * Opening runs as a chain of callbacks: the language table, then the game template, then the
 * level, and play begins only when the level has been set up. The sound manager, music volume and
 * host record are read and written through the current opening, while the four texts live on the
 * entry itself and survive a close. Reset, pause, resume, verdict, suspend and close each play a
 * sound through that sound manager, and all but pause and resume also kill the game's tweens.
 */
using System.Globalization;
using TinyStaticData;

namespace ZuzAzodov;

/// <summary>
/// The entry of the grid puzzle: it loads the game template, its music and the level, hands the level its actions,
/// keeps the four texts that the host may replace, and reports the result.
/// </summary>
public sealed class ZuzAzodovEnter : MiniGameEntry<ZuzAzodovEnter, GridOpening>
{
    public const string GamePath = "dezeverera/zuzazodov/prefab/levelcomponents/minigame.prefab";
    public const string MusicPath = "dezeverera/zuzazodov/other/sound/bgm.mp3";

    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "zuzazodov";

    private const int GoalText = 41020001;
    private const int PlayerTalkText = 41020002;
    private const int SheepTalkText = 41020003;

    /// <summary>The texts that the labels show: the language table's until the host gives texts of its own.</summary>
    [field: OutlivesClose]
    public GridTexts Texts { get; } = new();

    public static string mubiaoStr => Instance.Texts.Goal;
    public static string playerTalkStr => Instance.Texts.PlayerTalk;
    public static string sheepTalkStr => Instance.Texts.SheepTalk;
    public static string levelStr => Instance.Texts.Level;

    public ZuzAzodovGameData? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    public SoundManager? soundManager
    {
        get => Now.Sounds;
        set => Now.Sounds = value;
    }

    /// <summary>The music's volume, which nothing raises, so the music plays silently.</summary>
    public float volum
    {
        get => Now.MusicVolume;
        set => Now.MusicVolume = value;
    }

    public int levelid => LevelId;

    /// <summary>
    /// Assigning null or an empty string leaves the stored text as it was. A label copies its text
    /// when it is created, so a value set after the template is spawned does not reach labels
    /// already made.
    /// </summary>
    public string promptStr1
    {
        get => Texts.Level;
        set => Texts.Level = Replaced(Texts.Level, value);
    }

    public string promptStr2
    {
        get => Texts.Goal;
        set => Texts.Goal = Replaced(Texts.Goal, value);
    }

    public string promptStr3
    {
        get => Texts.PlayerTalk;
        set => Texts.PlayerTalk = Replaced(Texts.PlayerTalk, value);
    }

    public string promptStr4
    {
        get => Texts.SheepTalk;
        set => Texts.SheepTalk = Replaced(Texts.SheepTalk, value);
    }

    /// <summary>
    /// Level 12 gives a path ending in "level_12.prefab"; the invariant culture keeps the host's
    /// locale out of the asset name.
    /// </summary>
    public static string LevelPath(int levelId) =>
        "dezeverera/zuzazodov/prefab/levelcomponents/level_"
        + levelId.ToString(CultureInfo.InvariantCulture)
        + ".prefab";

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown, SuspendVerdict = true };

    protected override void OnOpen() =>
        LoadTexts(
            TextsFolder,
            () =>
            {
                // Must come before the template loads, because its labels read the texts once, on
                // creation.
                TakeTableTexts();
                Load<Template>(GamePath, GameLoaded);
            }
        );

    protected override void OnReset()
    {
        PlayButton();
        GameTweens.KillOwn();
        Reopen();
    }

    protected override void OnPause() => PlayButton();

    protected override void OnResume() => PlayButton();

    protected override void OnVerdict(bool won)
    {
        if (won)
            soundManager?.vetorySoundPlay();
        else
            PlayButton();
        GameTweens.KillOwn();
    }

    public override void Suspend()
    {
        soundManager?.vetorySoundPlay();
        GameTweens.KillOwn();
        base.Suspend();
    }

    protected override void OnClose()
    {
        PlayButton();
        GameTweens.KillOwn();
    }

    private void GameLoaded(Template template)
    {
        // The texts are put in scope through the spawn callback so that each TextLoader can find
        // them; without them it returns and leaves its label untouched.
        var root = SpawnRoot(template, scope => scope.Hold(Texts));
        TryLoad<SoundClip>(MusicPath, MusicLoaded);
        soundManager = root.GetComponent<ZuzAzodovLevelEnter>()?.itemList?.Get(nameof(SoundManager)) as SoundManager;
        if (soundManager is not null)
            root.ScopeOf().Hold(soundManager);
        Load<Template>(LevelPath(LevelId), level => LevelLoaded(root, level));
    }

    private void MusicLoaded(SoundClip? clip)
    {
        // The root may be absent when the clip arrives, and a missing clip only means no music;
        // the level loads either way.
        if (gameObj is not { } root || clip is null)
            return;
        root.AddComponent<SoundSource>();
        var source = Context.JoinMusic(root.GetComponent<SoundSource>())!;
        new OneChannelPlayer(source, volum).Play(clip, loop: true);
    }

    private void LevelLoaded(SceneObject root, Template level)
    {
        root.GetComponent<ZuzAzodovLevelEnter>()?.Init(LevelId, level, SoundManager.FullLevel, Operations());
        root.KeepAcrossScenes();
        BeginPlay();
    }

    /// <summary>
    /// Does nothing while there is no sound manager. The guard also covers the lookup of
    /// soundManager, which the catch inside buttonSoundPlay does not reach.
    /// </summary>
    private void PlayButton() => Log.Guard(() => soundManager?.buttonSoundPlay());

    /// <summary>Each text that the host has not given is the language table's.</summary>
    private void TakeTableTexts()
    {
        // The table's text is passed as the fallback here, the reverse of the setters, so a text
        // already held wins over it.
        Texts.Goal = Replaced(TinyLang.Get(GoalText), Texts.Goal);
        Texts.PlayerTalk = Replaced(TinyLang.Get(PlayerTalkText), Texts.PlayerTalk);
        Texts.SheepTalk = Replaced(TinyLang.Get(SheepTalkText), Texts.SheepTalk);
    }

    /// <summary>
    /// Only null and empty count as not given: ("A", "") yields "A", while ("A", " ") yields the
    /// space.
    /// </summary>
    private static string Replaced(string stored, string? value) => string.IsNullOrEmpty(value) ? stored : value;
}
