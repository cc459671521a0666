/*
 * Supplies the hostage's part of the shared character: the base contact handling asks Reacts and
 * IsCrushedBy and then calls Hit, while blasts and spikes call Dead directly. These ways all meet
 * in Dead, which acts once and reports to the manager. SetGameEnd shows the victory pose instead.
 */
namespace RaruzIvad3I;

/// <summary>A hostage, to be spared: it calls for help until the laser first fires, and dies as easily as an enemy, which loses the level.</summary>
public sealed class RaruzIvad3IHostage : RaruzIvad3ICharacter
{
    public const float LowestHit = 0.1f;
    public const float HighHit = 1.1f;
    public const float BigSize = 0.7f;
    public const float Drop = 0.5f;
    public const int HappyFace = 2;
    public const string IsVictory = "IsVictory";

    private const float BubbleLarge = 0.5f;
    private const float BubbleSmall = 0.3f;
    private const float BubbleSeconds = 1;

    public SceneObject? m_HelpObj;
    public Renderer? m_DressRenderer;

    protected override void OnFirstFrame()
    {
        // The base call must come first, as it fetches the source that the cry for help below
        // plays on.
        base.OnFirstFrame();
        Manager?.HostagePC.Add(this);
        Manager?.AddEventListener(RaruzIvad3IGameManager.HideHelpObj, HideHelp);
        if (m_HelpObj is { } help)
        {
            help.Transform.LocalScale = new Vector3(BubbleLarge);
            help.Transform.ScaleTo(new Vector3(BubbleSmall), BubbleSeconds).WithLoops(-1, LoopKind.BackAndForth);
        }
        var audio = this.InScope<RaruzIvad3IAudioManager>();
        audio?.NowPlaySE(source, audio.GirlSE);
    }

    protected override bool Reacts() => Manager is { IsGameEnd: false };

    /// <summary>
    /// Height is measured in the hostage's own space: at 0.5 a size of 0.8 kills and 0.6 does not,
    /// while at 1.2 any size kills.
    /// </summary>
    public override bool IsCrushedBy(float height, float size) =>
        height > LowestHit && (height > HighHit || size > BigSize);

    protected override void Hit(Vector3 point) => Dead(point, false);

    public void Dead(Vector3 position, bool isMove)
    {
        if (isDead)
            return;
        isDead = true;
        // Spikes pass true, which sinks the hostage 0.5 units; blasts and contacts leave it in
        // place.
        if (isMove)
            Transform.Position += Vector3.Down * Drop;
        var audio = this.InScope<RaruzIvad3IAudioManager>();
        audio?.PlayOneShotSE(source, audio.StoneSE);
        ShowDeath(position, m_DressRenderer is null ? m_BodyRenderers : [.. m_BodyRenderers, m_DressRenderer]);
        Manager?.KillHostage();
    }

    /// <summary>The victory pose.</summary>
    public void SetGameEnd()
    {
        animator?.SetBool(IsVictory, true);
        ShowFace(HappyFace);
    }

    private void HideHelp()
    {
        if (m_HelpObj is { IsActive: true } help)
            help.SetActive(false);
    }
}
