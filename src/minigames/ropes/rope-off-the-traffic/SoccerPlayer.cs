namespace DariVavidu3V;

/// <summary>A figure that kicks its ball when the level starts.</summary>
public sealed class SoccerPlayer : Component
{
    public const string Shoot = "ShootSoccer";

    public Animator? animator;

    public void DelayShootSoccer() => animator?.SetTrigger(Shoot);

    protected override void OnFirstFrame() => this.InScope<LevelGameController>()?.startGameEvent.Add(DelayShootSoccer);
}
