namespace VazuzezeDedeza;

/// <summary>On the root: carries the entry's operations to the game's pieces and buttons.</summary>
public sealed class LevelEnter : Component
{
    public Dictionary<string, Action>? events;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        events = btnNames;
        LevelController.Instance?.CurrentLevelNum = levelId;
    }

    public static bool isGameOver() => VazuzezeDedezaEnter.Instance.state == GAME_STATE.FINISH;

    public void OnWin() => RunWhilePlaying(nameof(VazuzezeDedezaEnter.Success));

    public void OnFail() => RunWhilePlaying(nameof(VazuzezeDedezaEnter.Fail));

    public void OnReset() => RunWhilePlaying(nameof(VazuzezeDedezaEnter.Reset));

    public void OnClose() => Run(nameof(VazuzezeDedezaEnter.Close));

    public void OnClickRestBtn() => Run(nameof(VazuzezeDedezaEnter.Reset));

    private void RunWhilePlaying(string name)
    {
        if (!isGameOver())
            Run(name);
    }

    private void Run(string name) => events?.GetValueOrDefault(name)?.Invoke();
}
