using TinyStaticData;

namespace ZaVuvediRidaviz;

/// <summary>The root's relay between the level and the entry: its reports, its buttons and its texts.</summary>
public class LevelEnter : SingletonMono<LevelEnter>, ITownPart
{
    [NotSaved]
    public Dictionary<string, Action>? events;

    /// <summary>The game's language table.</summary>
    public TextAsset? ta;

    /// <summary>The background music.</summary>
    public SoundSource? ad;

    private TownLevel? town;

    public void Join(TownLevel town) => this.town = town;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        events = btnNames;
        town?.Entry.Context.Sound.JoinMusic(ad);
        TinyLang.Init();
        if (ta is not null)
            TinyLang.ParserLangText(ta.Text);
    }

    /// <summary>Whether this level's attempt has its verdict, or its entry stands closed; a level of no opening is over.</summary>
    public bool isGameOver() => town is not { } level || level.IsOver;

    /// <summary>Whether the entry's attempt has its verdict, or the entry stands closed.</summary>
    public static bool IsOver(xq.IFGame entry) => entry.State() is xq.GAME_STATE.FINISH or xq.GAME_STATE.NONE;

    public void OnWin() => RunUnlessOver(TrafficOperations.Success);

    public void OnFail()
    {
        Log.Info(town?.Entry.State());
        RunUnlessOver(nameof(xq.IFGame.Fail));
    }

    public void OnReset() => RunUnlessOver(nameof(xq.IFGame.Reset));

    /// <summary>The restart button, which also works once the level is over.</summary>
    public void OnClickRestBtn() => Run(nameof(xq.IFGame.Reset));

    public void OnClose() => Run(nameof(xq.IFGame.Close));

    private void RunUnlessOver(string name)
    {
        if (town is { IsOver: false })
            Run(name);
    }

    private void Run(string name)
    {
        if (events?.TryGetValue(name, out var action) == true)
            action();
    }
}
