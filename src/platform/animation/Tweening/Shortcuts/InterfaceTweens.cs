/*
 * Builds tweens for interface components by giving Tweens.To a getter, a setter, an end value and
 * a duration. The tween is running once it is made, so a delay or an ease belongs in the same call
 * chain. Its start is read after the delay, unless From or Reversed has set it. Of keeps the
 * ValueTween type, so those two can still follow.
 */
using Krin.Engine.UI;

namespace Krin.Engine.Motion;

/// <summary>Tweens of the user interface. Each has the component it changes as its target.</summary>
public static class InterfaceTweens
{
    public static ValueTween<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, end, duration).Of(graphic);

    /// <summary>
    /// Reads the colour afresh at each write and replaces only its alpha, so red, green and blue
    /// stay open to other code. A ColorTo on the same graphic writes alpha too, and the later write
    /// shows.
    /// </summary>
    public static ValueTween<float> FadeTo(this Graphic graphic, float end, float duration) =>
        Tweens
            .To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), end, duration)
            .Of(graphic);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, end, duration).Of(group);

    public static ValueTween<float> FillTo(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, end, duration).Of(image);

    public static ValueTween<float> ValueTo(this Slider slider, float end, float duration) =>
        Tweens.To(() => slider.Value, value => slider.Value = value, end, duration).Of(slider);

    public static ValueTween<Vector2> AnchoredPositionTo(this LayoutRect rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, end, duration).Of(rect);

    /// <summary>
    /// Carries over the Y of the moment, so it can run beside AnchoredYTo; AnchoredPositionTo would
    /// write both.
    /// </summary>
    public static ValueTween<float> AnchoredXTo(this LayoutRect rect, float end, float duration) =>
        Tweens
            .To(
                () => rect.AnchoredPosition.X,
                value => rect.AnchoredPosition = rect.AnchoredPosition with { X = value },
                end,
                duration
            )
            .Of(rect);

    public static ValueTween<float> AnchoredYTo(this LayoutRect rect, float end, float duration) =>
        Tweens
            .To(
                () => rect.AnchoredPosition.Y,
                value => rect.AnchoredPosition = rect.AnchoredPosition with { Y = value },
                end,
                duration
            )
            .Of(rect);

    public static ValueTween<Vector2> SizeTo(this LayoutRect rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.SizeDelta, value => rect.SizeDelta = value, end, duration).Of(rect);
}
