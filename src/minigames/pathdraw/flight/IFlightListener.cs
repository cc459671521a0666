namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Hears each step of an attempt; the world manager tells every one in its subtree.</summary>
public interface IFlightListener
{
    /// <param name="t">The seconds that reset animations take.</param>
    void OnResetBattle(float t);

    void OnStartDraw();

    void OnStartRun();

    /// <summary>A win or a loss decided in the world, in a game that announces them.</summary>
    void OnBattleResult(bool isWin) { }
}
