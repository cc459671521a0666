using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The screen's shape, the frame rate the game asks for (which the entry lays for the opening), and the settings record
/// kept when the program quits.
/// </summary>
public sealed class App : SoleComponent<App>
{
    public const int FrameRate = 60;

    /// <summary>A screen narrower than this, width over height, is a long one.</summary>
    public const float LongScreenAspect = 0.562f;

    /// <summary>A screen narrower than this is a very long one, whose top bar moves down.</summary>
    public const float LongLongScreenAspect = 0.47f;
    private static readonly Vector2 LongLongTopBar = new(0, -75);

    public bool isShowRedPacket = true;
    public bool longScreen = true;
    public bool longLongScreen;

    /// <summary>The top bar, moved down on a very long screen.</summary>
    public LayoutRect? top;

    public float _width { get; private set; }
    public float _height { get; private set; }

    /// <summary>Width over height.</summary>
    public float d { get; private set; }

    public bool IsShowRedPacket() => isShowRedPacket;

    protected override void OnFirstFrame()
    {
        (_width, _height) = (Screen.Width, Screen.Height);
        d = _width / Math.Max(1, _height);
        if (d >= LongScreenAspect)
            longScreen = false;
        if (d >= LongLongScreenAspect)
            return;
        longLongScreen = true;
        top?.AnchoredPosition = LongLongTopBar;
    }

    protected override void OnAppQuit() => this.InScope<AppData>()?.SaveData();
}
