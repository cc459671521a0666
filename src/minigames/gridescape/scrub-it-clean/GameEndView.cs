namespace Chores;

/// <summary>The panel that the win shows.</summary>
public sealed class GameEndView : Component
{
    public const int WinType = 2;

    public int EndType;

    protected override void OnCreate()
    {
        Owner.SetActive(false);
        EventManager.Instance.AddListener(EventDefine.Defeat, OnDefeat);
        EventManager.Instance.AddListener(EventDefine.Win, OnWin);
    }

    public void OnWin()
    {
        if (EndType != WinType)
            return;
        Log.Info(11111);
        Owner.SetActive(true);
        foreach (var system in Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            system.Stop(withChildren: false);
            system.Play(withChildren: false);
        }
    }

    public void OnDefeat() { }

    public void OnAnimationComplete() => Owner.SetActive(false);

    protected override void OnDestroy()
    {
        foreach (var player in Owner.GetComponentsInChildren<TweenAnimation>(includeInactive: true))
            player.Owner.KillTweens();
        if (!IsCreated)
            return;
        EventManager.Instance.RemoveListener(EventDefine.Defeat, OnDefeat);
        EventManager.Instance.RemoveListener(EventDefine.Win, OnWin);
    }
}
