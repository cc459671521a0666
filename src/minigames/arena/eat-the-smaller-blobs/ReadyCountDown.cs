/*
 * Chains a swell and shrink for each step into one tween sequence, whose end the HUD polls through
 * IsPlaying to start the battle.
 */
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>The ready screen's count: each number springs up and fades for a second, then "Go!"; the battle waits on it.</summary>
public sealed class ReadyCountDown : Component
{
    private const float StepSeconds = 0.75f;
    private const float Pop = 1.4f;

    public Label? mText;
    public string[] mSteps = ["3", "2", "1", "Go!"];

    [NotSaved]
    private Tween? running;

    /// <summary>
    /// Also false before Play and after Stop, so a HUD frame in the Ready state would then start
    /// the battle.
    /// </summary>
    public bool IsPlaying => running is { IsActive: true, IsComplete: false };

    public void Play()
    {
        // Two counts would otherwise drive the same scale and text.
        Stop();
        var sequence = Tweens.Sequence();
        foreach (string step in mSteps)
        {
            // Show sets the scale to 1.4 before each shrink to 1; four steps of 0.75 last 3
            // seconds.
            sequence.AppendCallback(() => Show(step));
            sequence.Append(Transform.ScaleTo(1, StepSeconds).WithEase(Ease.OutBack));
        }
        sequence.AppendCallback(() => mText?.Owner.SetActive(false));
        running = sequence.WithTarget(this);
    }

    public void Stop()
    {
        running?.Kill();
        running = null;
    }

    private void Show(string step)
    {
        if (mText is not { } text)
            return;
        text.Owner.SetActive(true);
        text.Text = step;
        Transform.LocalScale = Vector3.One * Pop;
    }
}
