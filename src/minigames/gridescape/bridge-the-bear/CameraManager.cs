using DezeveRera.Kits;

namespace VazuzezeDedeza;

/// <summary>The kinds of screen by their shape, height over width.</summary>
public static class DeviceInfo
{
    /// <summary>The kit's screen shapes under this game's names, in their order.</summary>
    public enum DeviceType
    {
        iPad = 0,
        Normal = 1,
        AndroidNarrow = 2,
        iPhoneX = 3,
        SuperNarrow = 4,
    }

    public static DeviceType CurrentDevice => Of(Screen.Size.X, Screen.Size.Y);

    public static bool IsEditor =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() || OperatingSystem.IsLinux();

    /// <summary>The bounds themselves count as <see cref="DeviceType.Normal"/>.</summary>
    public static DeviceType Of(float width, float height) => (DeviceType)ScreenShapes.Of(height / width);
}

/// <summary>Fits the board's camera and the buttons to the shape of the screen.</summary>
public sealed class CameraManager : SceneSingleton<CameraManager>, IBearPart
{
    public const float UI_Y1 = 86;
    public const float UI_Y2 = 230;
    private const float TallViewSize = 6;

    public Camera? mainCam;
    public Camera? uiCam;

    private BearLevel? bear;

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        switch (DeviceInfo.CurrentDevice)
        {
            case DeviceInfo.DeviceType.iPhoneX:
                mainCam?.OrthographicSize = TallViewSize;
                break;
            case DeviceInfo.DeviceType.iPad:
                LiftButtons();
                break;
        }
    }

    private void LiftButtons()
    {
        if (bear?.Panel.btnStart?.LayoutRect is not { } start)
            return;
        start.AnchoredPosition = start.AnchoredPosition with { Y = UI_Y1 };
        bear.Tip.btnClose1?.LayoutRect?.AnchoredPosition = new Vector2(start.AnchoredPosition.X, UI_Y2);
    }
}
