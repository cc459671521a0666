namespace KobShuiGuanNew.Script.GameCore.Level;

/// <summary>Where a level stands; nothing in the game moves it on from the start.</summary>
public enum LevelState
{
    WaitStart = 0,
    Start = 1,
    End = 2,
}

/// <summary>
/// On the root of every level: its checker, its water look, its panels and sounds, and what the entry hands it: the
/// context, where the verdict, restart and volume come from, and the twin's options. It hands itself to the parts of
/// the level as it is made.
/// </summary>
public sealed class KobShuiGuanNewLevel : global::Krin.MiniGames.Pipes.Level<KobShuiGuanNewLevel, UIType>
{
    [NotSaved]
    public LevelState levelState;

    /// <summary>A second material of the channels, which the channels do not read.</summary>
    public Material? Shuidao;

    [NotSaved]
    public checker? Checker;

    public UIData? uiData;

    /// <summary>The colours of the sources, by their number.</summary>
    public List<Color> Water = [];

    [NotSaved]
    public UIManager Panels { get; private set; } = null!;

    [NotSaved]
    public AudioManager Sounds { get; private set; } = null!;

    /// <summary>How the twin that opened the level plays; the newer game's until the entry says.</summary>
    [NotSaved]
    public PipeOptions Options { get; private set; } = PipeOptions.New;

    private GameContext? context;

    /// <summary>The number of the level that is open; 0 until the entry hands the level its context.</summary>
    public int LevelNumber => context?.Level ?? 0;

    /// <summary>Has the source heard through the opening's effects group, once the entry has handed the level its context.</summary>
    public SoundSource? JoinEffects(SoundSource? source) => context.JoinEffects(source);

    protected override SceneObject? GetUI(UIType uiType) => uiData?.GetUI(uiType);

    public void GameStart() { }

    public void LevelStart() { }

    /// <summary>Takes what the entry hands the level.</summary>
    public void Begin(GameContext context, PipeOptions options) => (this.context, Options) = (context, options);

    public void Win() => context?.Win();

    public void Restart() => context?.Reset();

    public void Leave() => context?.Close();

    /// <summary>The level's colour for a colour number; white when the level has none of that number.</summary>
    public Color ColourOf(int index) => index >= 0 && index < Water.Count ? Water[index] : Color.White;

    protected override void OnCreate()
    {
        base.OnCreate();
        Sounds = GetComponentInChildren<AudioManager>() ?? Owner.AddComponent<AudioManager>();
        Panels = Owner.AddComponent<UIManager>();
        JoinParts(Owner);
        Panels.OpenUI(UIType.UIMain);
        JoinParts(Panels.GetUI(UIType.UIMain));
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    private void JoinParts(SceneObject made)
    {
        made.HandDown(this);
    }
}
