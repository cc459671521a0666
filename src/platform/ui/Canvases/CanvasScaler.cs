namespace Krin.Engine.UI;

/// <summary>Scales a screen canvas so that a layout made for one resolution serves all.</summary>
[Requires(typeof(Canvas))]
public sealed class CanvasScaler : Component
{
    public enum Rule
    {
        /// <summary>Keeps the reference width, the reference height or a blend of both.</summary>
        Match,

        /// <summary>The canvas is never smaller than the reference.</summary>
        Expand,

        /// <summary>The canvas is never larger than the reference.</summary>
        Shrink,
    }

    public Vector2 ReferenceResolution { get; set; } = new(720, 1280);
    public Rule Mode { get; set; }

    /// <summary>0 keeps the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>The canvas units that one unit of a sprite covers.</summary>
    public float ReferencePixelsPerUnit { get; set; } = Canvas.DefaultPixelsPerUnit;

    internal float ScaleFor(Vector2 screen)
    {
        var ratio = screen / ReferenceResolution;
        return Mode switch
        {
            Rule.Expand => Math.Min(ratio.X, ratio.Y),
            Rule.Shrink => Math.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight),
        };
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.FitToScreen();
}
