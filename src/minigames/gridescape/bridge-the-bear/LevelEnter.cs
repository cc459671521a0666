namespace VazuzezeDedeza;

/// <summary>On the root: carries the entry's operations to the game's pieces and buttons.</summary>
public sealed class LevelEnter : Component, IBearPart
{
    public Dictionary<string, Action>? events;

    private BearLevel? bear;

    public void Join(BearLevel level) => bear = level;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        events = btnNames;
        bear?.Levels.CurrentLevelNum = levelId;
    }

    /// <summary>Whether the entry that placed the level has its verdict.</summary>
    public bool isGameOver() => bear?.Entry.state == GAME_STATE.FINISH;

    public void OnWin() => RunWhilePlaying(nameof(VazuzezeDedezaEnter.Success));

    public void OnFail() => RunWhilePlaying(nameof(VazuzezeDedezaEnter.Fail));

    /// <summary>The loss, with what the person is told of why, where the game knows it.</summary>
    public void OnFail(string? reason)
    {
        if (reason is null)
            OnFail();
        else if (!isGameOver())
            bear?.Entry.Lose(reason);
    }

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
