/*
 * Sizes the progress track and bar to the canvas, swaps in the wide login picture on tablets and
 * decides whether signs of an update may be seen. InitProgressUI runs on creation, on the first
 * frame and again on completion, while ModifyTabletBg runs on the first frame only. Where
 * IsProgressHidden holds, InitProgressUI sets sizes but shows nothing, and OnSetReviewFinishCsharp
 * later reveals the track once the review state is known.
 */
using Krin.Engine.UI;

namespace Krin.GameUp;

// What depends on the device: widths, the tablet's picture, and what a store's reviewer may not see.
public partial class GameUpdateUI
{
    /// <summary>
    /// Both are shares of the canvas width: a canvas 1080 wide gets a track of 1056 and a bar of
    /// 1027.5.
    /// </summary>
    private const float TrackShareOfCanvas = 704f / 720;
    private const float BarShareOfCanvas = 685f / 720;
    private const float SmallestTabletInches = 7;

    private static bool IsIOS =>
        Machine.Current.Kind == MachineKind.IPhone && UpdateReports.Channel is not (20090 or 20093 or 21247702);

    /// <summary>On that store, no sign of an update is shown until the build is known not to be under review.</summary>
    private static bool IsProgressHidden => IsIOS && (!AssetsUpdator.isSetReview || AssetsUpdator.s_IsReviewing);

    /// <summary>
    /// On Android the screen's diagonal in pixels over its dots per inch gives inches: 2560 by 1600
    /// at 320 is about 9.4, a tablet, while 2400 by 1080 at 420 is about 6.3, not one.
    /// </summary>
    private static bool IsAdaptiveTablet() =>
        Machine.Current.Kind switch
        {
            MachineKind.IPhone => Machine.Current.Model.Contains("ipad", StringComparison.OrdinalIgnoreCase),
            MachineKind.Android => Screen.Size.Length() / Screen.Dpi >= SmallestTabletInches,
            _ => false,
        };

    private static void ModifyTabletBg()
    {
        var pictures = Scenes.Find("StartupCanvas/Bg/Model/UILoginBg")?.Transform;
        if (pictures?.Find("imgLoginBgTablet") is not { } wide)
        {
            Log.Info(pictures is null ? "Tablet, can not find UILoginBg" : "Tablet, can not find imgLoginBgTablet");
            return;
        }
        if (!IsAdaptiveTablet())
            return;

        Log.Warning(Machine.Current.Kind == MachineKind.IPhone ? "iOS Tablet" : "Android Tablet");
        wide.Owner.SetActive(true);
        if (pictures.Find("imgLoginBg") is { } narrow)
            narrow.Owner.SetActive(false);
        else
            Log.Info("Tablet, can not find imgLoginBg for tablet");
    }

    private void InitProgressUI(bool isInitTipsUI)
    {
        var width = startUpCanvas.Rect.Width;
        progressBg.SetSize(Axis.Horizontal, width * TrackShareOfCanvas);
        progressBar.Owner.LayoutRect.SetSize(Axis.Horizontal, width * BarShareOfCanvas);
        TipsProgressBg.Size = progressBg.Size;
        if (!IsProgressHidden)
            (isInitTipsUI ? TipsProgressBg : progressBg).Owner.SetActive(true);
    }

    private void OnSetReviewFinishCsharp()
    {
        if (!IsIOS)
            return;
        // Under review the track is hidden again, and the info label keeps the state OnCreate gave
        // it.
        progressBg.Owner.SetActive(!AssetsUpdator.s_IsReviewing);
        if (!AssetsUpdator.s_IsReviewing)
            info.Owner.SetActive(true);
    }
}
