using DezeveRera.RuvG;

namespace Krin.MiniGames.__Group__.__Name__;

/// <summary>The game's flow: once every manager has started it lays the level out, and reports the end to the host.</summary>
public sealed class ProgressMgr : RuvMonoSingleton<ProgressMgr>, IRuvProgress
{
    /// <summary>The levels, the first at index 0.</summary>
    public List<__Name__Level> levels = [];
    public __Name__Board? board;

    public void FireForceFailRun()
    {
        board?.Stop();
        End(won: false);
    }

    protected override void OnFirstFrame() => this.WhenGameStarted(Begin);

    /// <summary>The flow plays the level of its own game, the one whose tree holds it.</summary>
    private void Begin()
    {
        if (this.GameOf() is not { } game)
            return;
        if (game.levelIndex < 1 || game.levelIndex > levels.Count || board is null)
        {
            Log.Error($"There is no level {game.levelIndex}");
            End(won: false);
            return;
        }
        board.Begin(levels[game.levelIndex - 1], game.levelIndex, () => End(won: true), () => End(won: false));
        game.running = true;
        game.onLuaStatePlaying?.Invoke();
    }

    /// <summary>Reports the end to the game of this flow's tree; one whose game has gone reports nothing.</summary>
    private void End(bool won)
    {
        if (this.GameOf() is not { } game)
            return;
        game.running = false;
        (won ? game.onWin : game.onFail)?.Invoke();
    }
}
