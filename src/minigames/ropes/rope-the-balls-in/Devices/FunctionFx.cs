/*
 * Plays a caption once SetAction gives it text: the rise starts at once and the fade after a
 * delay, both cancelled if the object is destroyed. With the default times the fade runs from 1 to
 * 1.5 seconds and ends together with the rise.
 */
namespace DaruRarEreva;

/// <summary>A floating caption: it rises, then fades out.</summary>
public sealed class FunctionFx : Component
{
    public Text3D? functionTxt;
    public float movePosY = 5;
    public float moveTime = 1.5f;
    public float beginFadeTime = 1;
    public float fadeTime = 0.5f;

    [NotSaved]
    public Color m_initColor = Color.White;

    private readonly List<Tween> tweens = [];

    protected override void OnFirstFrame()
    {
        if (functionTxt is not null)
            m_initColor = functionTxt.Color;
    }

    protected override void OnDestroy() => tweens.ForEach(tween => tween.Kill());

    public void SetAction(string text)
    {
        functionTxt?.Text = text;
        tweens.Add(Transform.MoveLocalYTo(Transform.LocalPosition.Y + movePosY, moveTime));
        tweens.Add(Tweens.After(beginFadeTime, Fade, unscaled: false));
    }

    /// <summary>
    /// Only alpha changes; the colour is the one read on the first frame.
    /// </summary>
    private void Fade() =>
        tweens.Add(Tweens.Value(1, 0, fadeTime, alpha => functionTxt?.Color = m_initColor.WithAlpha(alpha)));
}
