namespace AzMultiMaze;

/// <summary>
/// A gate's floating label: it rises, then fades. A faded label is put away for the gate's next one, so that a
/// crowd of balls through a gate does not leave a crowd of invisible labels behind.
/// </summary>
public sealed class FunctionFx : Component
{
    public Text3D? functionTxt;
    public float movePosY = 5;
    public float moveTime = 1.5f;
    public float beginFadeTime = 1;
    public float fadeTime = 0.5f;

    private Tween? m_tween;
    private Tween? m_fadeTween;
    private Color m_initColor = Color.White;
    private bool hasColor;

    /// <summary>Whether the label has faded and may be shown again.</summary>
    public bool IsDone { get; private set; }

    public void SetAction(string text)
    {
        if (functionTxt is null)
            return;
        if (!hasColor)
            (m_initColor, hasColor) = (functionTxt.Color, true);
        IsDone = false;
        Owner.SetActive(true);
        functionTxt.Text = text;
        functionTxt.Color = m_initColor;
        m_tween?.Kill();
        m_fadeTween?.Kill();
        var start = Transform.LocalPosition;
        m_tween = Tweens.Value(
            0,
            movePosY,
            moveTime,
            rise => Transform.LocalPosition = start with { Y = start.Y + rise }
        );
        m_fadeTween = Tweens
            .Value(1, 0, fadeTime, alpha => functionTxt.Color = m_initColor.WithAlpha(alpha))
            .WithDelay(beginFadeTime)
            .Unscaled()
            .OnComplete(PutAway);
    }

    private void PutAway()
    {
        IsDone = true;
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        m_fadeTween?.Kill();
    }
}
