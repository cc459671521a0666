using System.Collections;
using Krin.Engine.Rendering;
using Krin.Java;

namespace CaptureImage;

/// <summary>Saves the current frame as a picture, and has the device's gallery take it in.</summary>
[Patchable]
public sealed class CaptureScreenshotMgr : Component
{
    private const string MediaScanner = "android.media.MediaScannerConnection";

    public static CaptureScreenshotMgr Instance =>
        field != null ? field : field = new SceneObject("CaptureScreenshotObj").AddComponent<CaptureScreenshotMgr>();

    public void CaptureScreenshot() => StartRoutine(Capture());

    /// <summary>The folder for screenshots; it ends in "/".</summary>
    public string ScreenshotPath() => Directory.CreateDirectory(Application.PersistentFolder).FullName + "/";

    /// <summary>A readable copy of a texture, in the plain colour format.</summary>
    public Texture DeCompress(Texture source) =>
        source is RenderTexture target
            ? Graphics.Read(target)
            : Texture.Paint(source.Width, source.Height, source.GetPixel);

    private IEnumerator Capture()
    {
        yield return Wait.EndOfFrame;
        var picture = Graphics.Read();
        yield return null;

        var path = ScreenshotPath() + FileNameAt(Time.Now);
        AtomicFile.Write(path, picture.EncodePng());
        picture.DestroyNow();
        AddToGallery(path);
    }

    /// <summary>
    /// The hour is on the 24-hour clock, so that a picture taken in the afternoon does not replace the one taken
    /// twelve hours earlier. The content is PNG whatever the name says.
    /// </summary>
    internal static string FileNameAt(DateTime time) => $"{time:yyyyMMddHHmmss}.jpg";

    private static void AddToGallery(string path)
    {
        try
        {
            JavaRuntime.Class(MediaScanner).Call("scanFile", JavaRuntime.CurrentActivity, new[] { path }, null, null);
        }
        catch (JavaException failure)
        {
            Log.Error("The media scan has failed: " + failure.Message);
        }
    }
}
