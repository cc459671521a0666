namespace DezeveRera.Kits;

/// <summary>
/// The kinds of screen that the games tell apart by their shape, height over width. Each game that names them its own
/// way numbers them in this order.
/// </summary>
public enum ScreenShape
{
    iPad,
    Normal,
    AndroidNarrow,
    iPhoneX,
    SuperNarrow,
}

public static class ScreenShapes
{
    /// <summary>Every bound is open: a ratio on a bound reads as <see cref="ScreenShape.Normal"/>.</summary>
    public static ScreenShape Of(float ratio) =>
        ratio switch
        {
            > 1.3f and < 1.4f => ScreenShape.iPad,
            > 1.7f and < 1.8f => ScreenShape.Normal,
            > 1.8f and < 2.1f => ScreenShape.AndroidNarrow,
            > 2.1f and < 2.2f => ScreenShape.iPhoneX,
            > 2.2f => ScreenShape.SuperNarrow,
            _ => ScreenShape.Normal,
        };
}
