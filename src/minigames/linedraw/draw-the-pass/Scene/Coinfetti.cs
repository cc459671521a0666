/*
 * Takes one emitter per point from the match's pool and keeps them hidden until ShowConfetti
 * starts a run. OnFrame then counts down between bursts, showing and playing the next emitter each
 * time the wait runs out. Join must have handed over the pools first, otherwise there are no
 * emitters and a run ends on its first frame.
 */
namespace RuviRuvezidu;

/// <summary>The confetti of a win: one burst at each point in turn, the last at the end of the given time.</summary>
public sealed class Coinfetti : Component, IPassPart
{
    public const string PoolTag = "Confetti";

    /// <summary>The match's pools, which the confetti comes from, once the match is handed over.</summary>
    [NotSaved]
    public PoolMananger? pools;

    public List<Transform> points = [];
    public ParticleEmitter[]? confetti;

    private Action? _callBack;
    private float _duration;
    private float _curTime;
    private int _index;
    private bool _isPlay;

    public bool IsPlaying => _isPlay;

    public void Join(PassMatch match) => pools = match.Pools;

    public ParticleEmitter[] GetConfetti
    {
        get
        {
            // An empty array is not treated as a result, so the pool is asked again on the next
            // read.
            if (confetti is { Length: > 0 })
                return confetti;
            var made = new List<ParticleEmitter>();
            foreach (var point in points)
            {
                var copy = pools?.SpawnFromPool(PoolTag, point.Position, point.Rotation);
                if (copy?.GetComponentInChildren<ParticleEmitter>(includeInactive: true) is not { } emitter)
                    continue;
                copy.SetActive(false);
                made.Add(emitter);
            }
            return confetti = [.. made];
        }
    }

    public void ShowConfetti(float durtaion, Action? callback)
    {
        int n = GetConfetti.Length;
        (_curTime, _index, _isPlay) = (0, 0, true);
        // The time is split over the gaps between bursts: 3 emitters in 2 seconds burst at about
        // 0, 1 and 2. A single emitter has no gap, and the check avoids dividing by zero.
        _duration = n > 1 ? durtaion / (n - 1) : 0;
        _callBack = callback;
        HideAll();
    }

    public void HideAll()
    {
        foreach (var emitter in GetConfetti)
            emitter.Owner.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_isPlay)
            return;
        if (_curTime > 0)
        {
            _curTime -= Time.Delta;
            return;
        }
        var all = GetConfetti;
        if (_index < all.Length)
        {
            all[_index].Owner.SetActive(true);
            all[_index].Play();
        }
        _index++;
        // With no emitters this holds at once, so the callback still runs. The play flag is
        // cleared first, so the callback sees IsPlaying as false.
        if (_index >= all.Length)
        {
            (_isPlay, _index) = (false, 0);
            _callBack?.Invoke();
        }
        _curTime = _duration;
    }
}
