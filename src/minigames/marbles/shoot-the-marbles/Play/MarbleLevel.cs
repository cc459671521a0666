using xqQdMarbleEnter;
using GameMusic = xq.MiniGameBase.MusicController;

namespace Krin.MiniGames.Marbles;

/// <summary>
/// The main screen's controller: it loads the level that the entry was opened with, runs the board, and tells the
/// entry of the end. The pause dialog's buttons call it.
/// </summary>
public sealed class MarbleLevel : Component
{
    /// <summary>An effect's own level; the opening's effects group gives it the launcher's volume.</summary>
    private const float FullLevel = 1;

    /// <summary>What the loss panel says when the chains have pushed too many balls into the holes.</summary>
    public static readonly string FallenLoss = $"{MarbleBoard.FallsToLose} marbles fell into a hole.";

    /// <summary>The level that the open game plays, for scripts and tests; 0 while it is closed.</summary>
    public static int levelId => QdMarbleEnter.Instance is { IsOpen: true } entry ? entry.LevelId : 0;

    public BoardView? view;
    public MarbleHud? hud;
    public GameMusic? music;

    public MarbleBoard? Board { get; private set; }

    private GameContext? context;

    /// <summary>Takes what the entry hands the screen: its loader, volumes, verdict, restart and pause.</summary>
    public void Begin(GameContext context) => this.context = context;

    public void ContinueClicked()
    {
        Play("click");
        context?.Resume();
    }

    public void ReplayClicked()
    {
        Play("click");
        context?.Reset();
    }

    public void MenuClicked()
    {
        Play("click");
        context?.Resume();
        context?.Lose();
    }

    public void ShowPauseDialog() => hud?.ShowPause(true);

    public void CloseDialog() => hud?.ShowPause(false);

    /// <summary>Plays an effect of the main screen's sound list through the opening's effects group.</summary>
    public void Play(string sound)
    {
        if (context is not null && music?.FX.Find(item => item.Name == sound)?.audioClip is { } clip)
            OneShotPlayer.Alone(FullLevel, context.Sound.Effects, this).Play(clip);
    }

    protected override void OnFirstFrame()
    {
        if (context is null)
            return;
        if (music != null)
            music.Join(context);
        context.Load<TextAsset>(QdMarbleEnter.LevelPath(context.Level), data => Begin(LevelData.FromJson(data.Text)));
    }

    protected override void OnFrame()
    {
        if (Board is null || context is not { IsPaused: false })
            return;
        if (!Board.IsOver)
        {
            view?.TakeInput(Board);
            Board.Step(Time.Delta);
        }
        view?.Show(Board, Time.Delta);
        hud?.Show(Board);
    }

    private void Begin(LevelData level)
    {
        Board = new MarbleBoard(level, Rng.NewStream());
        Board.Fired += _ => Play("shoot");
        Board.Inserted += (_, _) => Play("insert");
        Board.Matched += OnMatched;
        Board.Fell += (chain, marble) =>
        {
            Play("fall");
            view?.Fall(chain, marble);
            if (Board.IsLost)
                End(won: false);
        };
        Board.TrackCleared += _ =>
        {
            if (Board.IsWon)
                End(won: true);
        };
        view?.Build(Board);
        hud?.Begin(context?.Level ?? 0, Board);
        context?.BeginPlay();
    }

    private void OnMatched(MarbleChain chain, IReadOnlyList<Marble> run, int combo)
    {
        Play(combo > 1 ? "combo" : "match");
        view?.Burst(chain, run);
    }

    private void End(bool won)
    {
        Play(won ? "win" : "lose");
        if (won)
            context?.Win();
        else
            context?.Lose(FallenLoss);
    }
}
