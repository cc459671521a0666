/*
 * Draws the bars by setting the length of their rectangles when the direction is Horizontal or
 * Vertical. ResetHudSized jumps to the record's values; afterwards BattleHud's animate methods set
 * hp_size, mp_size and sp_size through SizedLength, and AnimateSizedBars moves the rectangles
 * toward them in each late frame. In this mode those fields hold lengths, not fractions of the
 * maximum.
 */
using Krin.Engine.UI;
using static Krin.Battle.BattleHudStyle;

namespace Krin.Battle;

/// <summary>Bars sized by the length of their rectangles, across or upward, instead of by their fill.</summary>
public partial class BattleHud
{
    /// <summary>When not <see cref="Direction.Default"/>, used instead of the style's direction.</summary>
    public Direction directionOverride = Direction.Default;

    public Direction direction =>
        directionOverride != Direction.Default ? directionOverride : manager?.style?.direction ?? Direction.Fill;

    private bool IsSized => direction is Direction.Horizontal or Direction.Vertical;

    /// <summary>
    /// Answers Horizontal for Fill too, so callers check IsSized first.
    /// </summary>
    private Axis BarAxis => direction == Direction.Vertical ? Axis.Vertical : Axis.Horizontal;

    public void ResetHudHorizontal() => ResetHudSized(Axis.Horizontal);

    public void ResetHudVertical() => ResetHudSized(Axis.Vertical);

    // No floor and no rounding here: the bars jump to the record's values.
    private void ResetHudSized(Axis axis)
    {
        if (data is null)
            return;
        (mp, hp) = (data.mp, data.hp);
        // A background 200 long with mp 30 of 120 gives a bar of 50.
        mp_size = Length(mp_bg, axis) * mp / data.mp_max;
        SetLength(mp_bar, axis, mp_size);
        hp_size = (float)(Length(hp_bg, axis) * hp / data.hp_max);
        SetLength(hp_bar, axis, hp_size);
        SetLength(hp_di, axis, hp_size);
        if (sp_bar is null)
            return;
        sp = data.sp;
        sp_size = data.sp_max > 0 ? Length(sp_bg, axis) * sp / data.sp_max : 0;
        SetLength(sp_bar, axis, sp_size);
    }

    /// <summary>
    /// Rounds up, so a small amount still shows: 0.003 of a length of 200 is 0.6 and becomes 1.
    /// </summary>
    private float SizedLength(Image? background, float fraction) =>
        MathF.Ceiling(fraction * Length(background, BarAxis));

    private void AnimateSizedBars()
    {
        // hp_bar is not moved here because AnimateHp sets it at once; hp_di trails it, without the
        // wait that filled bars have.
        var axis = BarAxis;
        float speed = (manager?.style?.animatSpeed ?? BarSpeed) * Time.Delta;
        AnimateLength(hp_di, axis, Length(hp_bg, axis), hp_size, speed);
        AnimateLength(mp_bar, axis, Length(mp_bg, axis), mp_size, speed);
        if (sp_bar is not null)
            AnimateLength(sp_bar, axis, Length(sp_bg, axis), sp_size, speed);
    }

    /// <param name="speed">Full lengths per second, times the frame's time.</param>
    private static void AnimateLength(Image? bar, Axis axis, float full, float target, float speed)
    {
        // With 1.2 lengths per second and a frame of 0.02 s, a bar whose full length is 200 moves
        // at most 4.8 per frame.
        float now = Length(bar, axis);
        if (bar is not null && now != target)
            SetLength(bar, axis, MoveTowards(now, target, speed * full));
    }

    public void AnimateWidth(LayoutRect rect, float fullWidth, float target) =>
        rect.SetSize(Axis.Horizontal, MoveTowards(rect.Rect.Width, target, Speed * fullWidth * Time.Delta));

    public void AnimateHeight(LayoutRect rect, float fullHeight, float target) =>
        rect.SetSize(Axis.Vertical, MoveTowards(rect.Rect.Height, target, Speed * fullHeight * Time.Delta));

    public void SetWidth(LayoutRect rect, float width) => rect.SetSize(Axis.Horizontal, width);

    public void SetHeight(LayoutRect rect, float height) => rect.SetSize(Axis.Vertical, height);

    private float Speed => manager?.style?.animatSpeed ?? BarSpeed;

    /// <summary>
    /// A missing image, or one without a LayoutRect, measures 0, so lengths derived from it are 0
    /// as well.
    /// </summary>
    private static float Length(Image? image, Axis axis) =>
        image?.Transform is LayoutRect rect ? (axis == Axis.Vertical ? rect.Rect.Height : rect.Rect.Width) : 0;

    private static void SetLength(Image? image, Axis axis, float length)
    {
        if (image?.Transform is LayoutRect rect)
            rect.SetSize(axis, length);
    }
}
