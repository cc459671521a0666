namespace DozeRaroraz;

/// <summary>Hears each step of an attempt; the world manager tells every one in its subtree.</summary>
public interface IBattleStateListener
{
    /// <param name="t">The seconds that reset animations take.</param>
    void OnResetBattle(float t);

    void OnStartDraw();

    void OnStartRun();
}
