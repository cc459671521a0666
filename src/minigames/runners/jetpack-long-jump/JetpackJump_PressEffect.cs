/*
 * Shrinks the button to 0.8 of the shared originScale on press and restores it on release, through
 * one tween tied to this component. The click sound comes from the run given to Join, so a press
 * before that is silent but still shrinks.
 */
using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>An upgrade button shrinks a little while pressed, with a click and a tick of the device.</summary>
public sealed class JetpackJump_PressEffect : Component, IPointerDown, IPointerUp, IJetpackPart
{
    private const float Pressed = 0.8f;
    private const float Seconds = 0.3f;

    public JetpackJump_UIManager? uIManager;

    private JetpackRun? run;

    public void Join(JetpackRun run) => this.run = run;

    public void OnPointerDown(PointerEvent pointer)
    {
        run?.Runner?.PlayerAudio?.PlayClickAudio();
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        ScaleTo((uIManager?.originScale ?? Vector3.One) * Pressed);
    }

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(uIManager?.originScale ?? Vector3.One);

    private void ScaleTo(Vector3 scale)
    {
        // A release within 0.3 seconds finds the shrink still running; killing it keeps two tweens
        // from writing LocalScale at once.
        Tweens.Kill(this);
        Tweens
            .To(() => Transform.LocalScale, value => Transform.LocalScale = value, scale, Seconds)
            .WithEase(Ease.OutBack)
            .WithTarget(this);
    }
}
