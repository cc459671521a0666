namespace RuviRuvezidu;

/// <summary>
/// A volume that decides the match once, when the ball enters it: armed by the event GameStart (or from the start),
/// closed by the first GameOver from anywhere.
/// </summary>
public abstract class MatchTrigger : Component, ITriggerEnter, IPassPart
{
    public bool _isPass;

    private readonly CallBack init;
    private readonly CallBack<bool> gameOver;
    private bool listening;

    /// <summary>The match that the volume decides, once it is handed over.</summary>
    protected PassMatch? Match { get; private set; }

    public void Join(PassMatch match) => Match = match;

    protected MatchTrigger() => (init, gameOver) = (Init, OnGameOver);

    /// <summary>Whether the volume watches from the level's start, rather than from the first drawn pass.</summary>
    protected virtual bool ArmedAtStart => false;

    public void Init() => SetColliders(true);

    public void OnGameOver(bool isPass) => _isPass = true;

    public void OnTriggerEnter(Collider other)
    {
        if (_isPass || other.Owner.Tag != CommTag.TAG_BALL)
            return;
        if ((other.Body?.GetComponent<Football>() ?? other.GetComponent<Football>()) is { } ball)
            Decide(ball);
    }

    protected abstract void Decide(Football ball);

    protected override void OnCreate()
    {
        EventCenter.AddListener(EventType.GameStart, init);
        EventCenter.AddListener(EventType.GameOver, gameOver);
        listening = true;
        SetColliders(ArmedAtStart);
        _isPass = false;
    }

    protected override void OnDisable()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.RemoveListener(EventType.GameStart, init);
        EventCenter.RemoveListener(EventType.GameOver, gameOver);
    }

    private void SetColliders(bool on)
    {
        foreach (var collider in GetComponentsInChildren<Collider>(includeInactive: true))
            collider.Enabled = on;
    }
}

/// <summary>The net: the ball entering it wins the match.</summary>
public sealed class GoalArea : MatchTrigger
{
    private const float NetSlowing = 0.2f;
    private const int Grades = 3;

    protected override void Decide(Football ball)
    {
        _isPass = true;
        ball.Rigidbody?.Velocity *= NetSlowing;
        Match?.Ui.scoringUiPanel?.ShowEvaluate(Rng.Shared.Range(0, Grades));
        EventCenter.Broadcast(EventType.GameOver, true);
    }
}

/// <summary>The ring around the pitch: the ball entering it loses the match.</summary>
public sealed class OutOfBounds : MatchTrigger
{
    // Armed from the start, so that a ball sent out before the first drawn pass still ends the match.
    protected override bool ArmedAtStart => true;

    protected override void Decide(Football ball)
    {
        ball.IsOver = true;
        _isPass = true;
        Match?.Ui.NoteLoss(PassLoss.OutOfPlay);
        EventCenter.Broadcast(EventType.GameOver, false);
    }
}

/// <summary>Tells a binding of the template that the ball has touched it.</summary>
public sealed class GoalTrigger : Component, ITriggerEnter
{
    public GoalArea? Goal;
    public Action? OnCollidedWithBall;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == CommTag.TAG_BALL || other.Body?.Owner.Tag == CommTag.TAG_BALL)
            OnCollidedWithBall?.Invoke();
    }
}
