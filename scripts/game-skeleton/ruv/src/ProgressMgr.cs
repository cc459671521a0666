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

    protected override void OnFirstFrame() => RuvGame.RegisterOnAsyncInited(Begin);

    private void Begin()
    {
        var game = RuvGame.Instance!;
        if (game.levelIndex < 1 || game.levelIndex > levels.Count || board is null)
        {
            Log.Error($"There is no level {game.levelIndex}");
            End(won: false);
            return;
        }
        board.Begin(
            levels[game.levelIndex - 1],
            game.levelIndex,
            __Name__Enter.Instance.EffectVolume,
            () => End(won: true),
            () => End(won: false)
        );
        game.running = true;
        game.onLuaStatePlaying?.Invoke();
    }

    private static void End(bool won)
    {
        if (RuvGame.Instance is not { } game)
            return;
        game.running = false;
        (won ? game.onWin : game.onFail)?.Invoke();
    }
}
