/*
 * Hides its panel at creation and shows it again when the Win event arrives, provided that its end
 * type is the winning one. The listeners sit on the chore's event hub, so they are reached while
 * the panel is inactive, and OnDestroy has to take them off again.
 */
namespace Chores;

/// <summary>The panel that the win shows.</summary>
public sealed class GameEndView : Component
{
    public const int WinType = 2;

    public int EndType;

    private Chore? chore;

    protected override void OnCreate()
    {
        Owner.SetActive(false);
        Listen(chore = this.InScope<Chore>());
    }

    public void OnWin()
    {
        if (EndType != WinType)
            return;
        Log.Info(11111);
        // The panel is activated before its emitters are restarted, since they sit beneath it.
        Owner.SetActive(true);
        foreach (var system in Owner.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            // Stopping first makes a running emitter start over; the loop visits the nested
            // emitters itself, so neither call passes to children.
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
        if (chore is null)
            return;
        chore.Events.RemoveListener(EventDefine.Defeat, OnDefeat);
        chore.Events.RemoveListener(EventDefine.Win, OnWin);
    }

    private void Listen(Chore? chore)
    {
        if (chore is null)
            return;
        chore.Events.AddListener(EventDefine.Defeat, OnDefeat);
        chore.Events.AddListener(EventDefine.Win, OnWin);
    }
}
