namespace RurodadavErida;

/// <summary>A win animation of the animator's own: the trigger "Play" starts it.</summary>
public sealed class PlayEngineAni : Component, IBehavior
{
    [NotSaved]
    public Animator? m_Ani;

    public void GameCompleted() => m_Ani?.SetTrigger("Play");

    public void StopAni() => m_Ani?.Enabled = false;

    protected override void OnCreate() => m_Ani = Owner.GetComponentInChildren<Animator>();
}
