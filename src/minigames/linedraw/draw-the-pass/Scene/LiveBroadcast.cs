namespace RuviRuvezidu;

/// <summary>Whoever hears the match's result.</summary>
public interface ILiveBroadcast
{
    void OnReceiveBroadcastEvent(bool isPlayerWin);
}

/// <summary>
/// Tells the spectators of one match the result, in the order they joined. Each opening holds its own, so a spectator
/// of a match that is going never hears the next one.
/// </summary>
public sealed class LiveBroadcast
{
    private readonly List<ILiveBroadcast> _footballSpectators = [];

    public IReadOnlyList<ILiveBroadcast> Spectators => _footballSpectators;

    public void AddPeople(ILiveBroadcast listener)
    {
        if (!_footballSpectators.Contains(listener))
            _footballSpectators.Add(listener);
    }

    public void RemovePeople(ILiveBroadcast listener)
    {
        if (_footballSpectators.Count > 0 && _footballSpectators.Contains(listener))
            _footballSpectators.Remove(listener);
    }

    public void BroadcastEvent(bool isPlayerWin)
    {
        foreach (var listener in _footballSpectators.ToArray())
            listener.OnReceiveBroadcastEvent(isPlayerWin);
    }
}

/// <summary>A spectator in the stands, who cheers a win and is dismayed at a loss.</summary>
public sealed class FootballSpectator : Component, ILiveBroadcast
{
    public const string IsResult = "IsResult";
    public const string Happly = "Happly";
    public const string Fail = "Fail";

    public Animator? animator;

    public void OnReceiveBroadcastEvent(bool isPlayerWin)
    {
        if ((animator ??= GetComponentInChildren<Animator>()) is not { } moves)
            return;
        moves.SetBool(IsResult, true);
        moves.SetTrigger(isPlayerWin ? Happly : Fail);
    }

    protected override void OnEnable() => this.InScope<RuviRuveziduOpening>()?.Broadcast.AddPeople(this);

    protected override void OnDisable() => this.InScope<RuviRuveziduOpening>()?.Broadcast.RemovePeople(this);
}
