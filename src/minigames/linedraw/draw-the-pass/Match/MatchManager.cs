/*
 * Links the two teams as opponents, answers calls for a chaser and carries out the end of the
 * match. Enabling it schedules Init, which adds the listeners and links the teams; disabling it
 * removes them. GameOver puts both teams into waiting, plays their endings, shows the result and
 * closes play.
 */
namespace RuviRuvezidu;

/// <summary>Starts the match a moment after the level stands, and ends it at the first GameOver.</summary>
public sealed class MatchManager : Singleton<MatchManager>, IPassPart
{
    private const float StartDelay = 0.25f;

    public Team? teamHome;
    public Team? teamAway;

    /// <summary>
    /// Held in fields so that the same delegates are added and later removed.
    /// </summary>
    private readonly CallBack<bool> gameOver;
    private readonly CallBack chaseBall;
    private bool listening;

    private PassMatch? match;

    public void Join(PassMatch match) => this.match = match;

    public MatchManager() => (gameOver, chaseBall) = (OnGameOver, OnChaseBall);

    public void Init()
    {
        if (listening)
            return;
        EventCenter.AddListener(EventType.GameOver, gameOver);
        EventCenter.AddListener(EventType.ChaseBall, chaseBall);
        listening = true;
        SetOppositionMembers();
    }

    /// <summary>
    /// Hands over the lists themselves, not copies, so later changes to a roster reach the
    /// opponents too. Until both teams are set, nothing is linked.
    /// </summary>
    public void SetOppositionMembers()
    {
        if (teamHome is null || teamAway is null)
            return;
        foreach (var player in teamAway.peoples)
            player.oppositionMembers = teamHome.peoples;
        foreach (var player in teamHome.peoples)
            player.oppositionMembers = teamAway.peoples;
    }

    public void OnChaseBall()
    {
        if (UIManager.IsGamePlay && teamHome?.followBall is not null)
            teamHome.UpdateFollowBall();
    }

    /// <summary>
    /// isPass is true when the player's team has won.
    /// </summary>
    public void OnGameOver(bool isPass)
    {
        // Both teams change state first, so that the cheering and failing animations start after
        // it.
        teamAway?.FSM?.ChangeState<WaitMainTeamState>();
        teamHome?.FSM?.ChangeState<WaitMainTeamState>();
        if (match?.Ui.mainUiPanel is { } panel)
        {
            panel.homeBtn?.Interactable = false;
            panel.resetBtn?.Interactable = false;
        }
        if (isPass)
        {
            teamAway?.FailGame();
            teamHome?.MoveToDance();
        }
        else
        {
            teamAway?.MoveToDance();
            teamHome?.FailGame();
            Log.Info("---Game Over-->");
        }
        match?.Ui.GameOver(isPass);
        // From here on the ball cannot be picked up, calls for a chaser are ignored, and a falling
        // ball no longer reports a loss.
        UIManager.IsGamePlay = false;
        this.InScope<RuviRuveziduOpening>()?.Broadcast.BroadcastEvent(isPass);
    }

    protected override void OnEnable() => StartRoutine(Routine.After(StartDelay, Init));

    // The match may end before it has begun listening, by a reset or a close: only what was added is removed.
    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.RemoveListener(EventType.GameOver, gameOver);
        EventCenter.RemoveListener(EventType.ChaseBall, chaseBall);
    }
}
