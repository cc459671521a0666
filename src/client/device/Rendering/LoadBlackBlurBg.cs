/*
 * Freezes what the UI camera renders into a picture and puts it, tinted, into the raw image of the
 * same object. Each enabling captures anew: the camera draws into a borrowed render texture, whose
 * pixels are copied into a texture that this component owns and destroys.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Each time it is enabled, shows a frozen, tinted picture of the UI in the raw image of its object.</summary>
[Patchable]
[Requires(typeof(RawImage))]
public sealed class LoadBlackBlurBg : Component
{
    public Camera? uiCamera;
    public RawImage image = null!;
    public Color color = Color.White;

    private Texture? capture;

    protected override void OnCreate()
    {
        if (uiCamera == null)
            uiCamera = FindCamera();
        image = Owner.GetComponent<RawImage>()!;
    }

    protected override void OnEnable()
    {
        if (uiCamera == null)
        {
            if ((uiCamera = FindCamera()) == null)
                return;
            Log.Error("摄像机为空，获取摄像机:" + uiCamera.Name);
        }
        // The new picture is taken before the old one is destroyed, because the image still refers
        // to the old one while the camera renders.
        Texture picture = Capture(uiCamera);
        capture?.Destroy();
        image.Texture = capture = picture;
        image.Color = color;
    }

    protected override void OnDestroy() => capture?.Destroy();

    private static Camera? FindCamera() => Scenes.Find("UIRoot/UICamera")?.GetComponent<Camera>();

    private static Texture Capture(Camera camera)
    {
        RenderTexture target = RenderTexture.Borrow(Screen.Width, Screen.Height, hasDepth: true);
        RenderObjectTool.RenderInto(target, camera);
        var picture = new Texture(target.Width, target.Height, TextureFormat.Rgb);
        // The copy outlives the borrowed target, which goes back to the pool below.
        picture.ReadPixels(target, new Rect(0, 0, target.Width, target.Height));
        picture.Apply();
        target.Return();
        return picture;
    }
}
