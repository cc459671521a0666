using xqQdMarbleEnter;
using GameMusic = xq.MiniGameBase.MusicController;

namespace Krin.MiniGames.Marbles;

/// <summary>
/// The main screen's controller: it loads the level that the entry was opened with, runs the board, and tells the
/// entry of the end. The pause dialog's buttons call it.
/// </summary>
public sealed class MarbleLevel : Component
{
    /// <summary>The level to play, as the entry sets it before the main screen is made.</summary>
    public static int levelId;

    public BoardView? view;
    public MarbleHud? hud;
    public GameMusic? music;

    public MarbleBoard? Board { get; private set; }

    private static QdMarbleEnter Entry => QdMarbleEnter.Instance;

    public void ContinueClicked()
    {
        Play("click");
        Entry.Resume();
    }

    public void ReplayClicked()
    {
        Play("click");
        Entry.Reset();
    }

    public void MenuClicked()
    {
        Play("click");
        Entry.Resume();
        Entry.Lose();
    }

    public void ShowPauseDialog() => hud?.ShowPause(true);

    public void CloseDialog() => hud?.ShowPause(false);

    /// <summary>Plays an effect of the main screen's sound list at the entry's effect volume.</summary>
    public void Play(string sound)
    {
        if (music?.FX.Find(item => item.Name == sound)?.audioClip is { } clip)
            OneShotPlayer.Alone(Entry.effectV, music.GetFXAudioMixer()).Play(clip);
    }

    protected override void OnFirstFrame()
    {
        if (music != null)
            music.BGM_AS.Volume = Entry.bgmV;
        if (Entry.IsOpen)
            Entry.Load<TextAsset>(QdMarbleEnter.LevelPath(levelId), data => Begin(LevelData.FromJson(data.Text)));
    }

    protected override void OnFrame()
    {
        if (Board is null || Entry.IsPaused)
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
        hud?.Begin(levelId, Board);
        Entry.BeginPlay();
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
            Entry.Finish();
        else
            Entry.Lose();
    }
}
