using System.Globalization;
using TinyStaticData;

namespace RozozerUrezive;

/// <summary>The entry of the sliding-block game: it loads the level template and its texts, and makes the level.</summary>
public sealed class RozozerUreziveEnter : MiniGameEntry<RozozerUreziveEnter, RozozerUreziveOpening>, IFTinyNet
{
    /// <summary>Whether the levels opened from now on play on the small board; the host's scripts may change it.</summary>
    [field: OutlivesClose]
    public bool SmallBoard { get; set; } = true;

    public const string MapPath = "dezeverera/rozozerurezive/prefab/scene/map.prefab";
    public const string GameFolder = "rozozerurezive";
    private const int LevelTextId = 16310002;
    private static readonly Color FlatSky = new(0.667f, 0.667f, 0.667f, 1);

    public Template? mapOb
    {
        get => Now.MapOb;
        set => Now.MapOb = value;
    }

    public string levelLangStr
    {
        get => Now.LevelLangStr;
        set => Now.LevelLangStr = value;
    }

    public int lastLevel
    {
        get => Now.LastLevel;
        set => Now.LastLevel = value;
    }

    /// <summary>The sound and music switches of the opening in play.</summary>
    public SoundSwitches Switches => Now.Switches;

    /// <summary>A win reports its verdict and leaves the game playing, as the host expects of this game.</summary>
    protected override EntryStyle Style => new() { WinState = GAME_STATE.PLAYING };

    /// <summary>The level label: the language's word, then the number.</summary>
    public string LevelStr => levelLangStr + (lastLevel + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>A flat grey light while the game is open, and the board moves at the full frame rate.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Lighting = host.Lighting with { AmbientMode = AmbientMode.Flat, AmbientColor = FlatSky },
            FrameRate = PlayingController.FrameRate,
        };

    protected override void OnOpen()
    {
        Load<Template>(
            MapPath,
            template =>
            {
                TinyLang.Init();
                TryLoad<TextAsset>(TinyLang.GetAbPath(GameFolder), texts => Enter(template, texts));
            }
        );
    }

    protected override void OnReset()
    {
        if (mapOb is not null)
            Spawn(mapOb);
    }

    private void Enter(Template template, TextAsset? texts)
    {
        if (texts is not null)
        {
            TinyLang.ParserLangText(texts.Text);
            levelLangStr = TinyLang.Get(LevelTextId);
        }
        mapOb = template;
        lastLevel = LevelId - 1;
        if (
            template.GetComponentInChildren<StaticPool>(includeInactive: true)?.mLevelObj is { } table
                && new LevelStatic(table.Bytes).m_datas.Length < LevelId
            || LevelId < 1
        )
        {
            GiveUp($"the level table has no level {LevelId}");
            return;
        }
        Spawn(template);
        BeginPlay();
    }

    private void Spawn(Template template)
    {
        SlideLevel.Of(SpawnRoot(template), Context, LevelStr, SmallBoard);
    }
}

/// <summary>What one opening of the sliding-block game holds: the map's template, the level word and the level.</summary>
public sealed class RozozerUreziveOpening : Opening
{
    public Template? MapOb;
    public string LevelLangStr = "";
    public int LastLevel;
    public readonly SoundSwitches Switches = new();
}

/// <summary>The sound and music switches of one opening: on at 1, off at 0.</summary>
public sealed class SoundSwitches
{
    public float Sound;
    public float Music = 1;
}
