using DezeveRera.Kits;

namespace RadiVoduz;

/// <summary>A number beside an icon that pops up when it grows and dips when it shrinks.</summary>
public sealed class UICounter : Component
{
    public Image? icon;
    public Label? text;

    [NotSaved]
    public TweenScale? tweenScale_up;

    [NotSaved]
    public TweenScale? tweenScale_Down;

    [NotSaved]
    public int count;

    public int Count
    {
        get => count;
        set
        {
            if (value > count)
                tweenScale_up?.ForceIn();
            else if (value < count)
                tweenScale_Down?.ForceIn();
            count = value;
            text?.Text = TextUtils.Comma(value);
        }
    }

    /// <summary>The text's first scale tween pops it up, its second dips it.</summary>
    protected override void OnCreate()
    {
        if (text?.Owner.GetComponents<TweenScale>() is not { } tweens)
            return;
        tweenScale_up = tweens.ElementAtOrDefault(0);
        tweenScale_Down = tweens.ElementAtOrDefault(1);
    }
}
