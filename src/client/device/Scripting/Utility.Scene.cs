using System.Globalization;
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Script;

// Work on the scene and the UI that would cost a script many calls.
public sealed partial class Utility
{
    public static void SyncPositionAndRotate(Transform src, Transform dst)
    {
        dst.Position = src.Position;
        dst.Rotation = src.Rotation;
    }

    /// <summary>Sets the layer of an object and of all below it.</summary>
    public static void SetLayer(SceneObject go, int layer)
    {
        go.Layer = layer;
        foreach (Transform child in go.Transform.Children)
            SetLayer(child.Owner, layer);
    }

    /// <summary>Puts <paramref name="tT"/> where its camera sees it at the place at which the other camera sees <paramref name="go"/>.</summary>
    public static void SyncPos(Transform? go, Camera? goCam, Camera? tCam, Transform? tT, Vector3 offset)
    {
        if (go != null && goCam != null && tCam != null && tT != null)
            tT.Position = tCam.ViewportToWorldPoint(goCam.WorldToViewportPoint(go.Position)) + offset;
    }

    /// <summary>Puts a UI element over a world object, if that is active. False when one of the three is missing.</summary>
    public static bool SyncPosUI(Transform? go, Camera? goCam, Canvas? cv, LayoutRect? tT, Vector2 offset)
    {
        if (go == null || goCam == null || tT == null)
            return false;
        if (go.Owner.IsActiveInTree)
            SyncW2UI(go.Position, goCam, cv, tT, offset);
        return true;
    }

    /// <summary>Puts a UI element over a world point and answers its anchored position; just the offset when that cannot be done.</summary>
    public static Vector3 SyncW2UI(Vector3 position, Camera? goCam, Canvas? cv, LayoutRect? tT, Vector2 offset)
    {
        if (goCam == null || tT == null || tT.Parent is not LayoutRect parent)
            return new(offset, 0);
        Vector3 screen = goCam.WorldToScreenPoint(position);
        if (
            !parent.TryScreenToLocal(
                new Vector2(screen.X, screen.Y),
                cv == null ? null : cv.EventCamera,
                out Vector2 local
            )
        )
            return new(offset, 0);
        tT.AnchoredPosition = local + offset;
        return new(local + offset, 0);
    }

    /// <summary>Reads RRGGBBAA.</summary>
    public static Color HexToColor(string hex)
    {
        float Channel(int index) => byte.Parse(hex.AsSpan(index * 2, 2), NumberStyles.HexNumber) / 255f;
        return new(Channel(0), Channel(1), Channel(2), Channel(3));
    }

    /// <summary>Sets one property in the renderer's block: type 1 is a float, 2 a colour, any other a vector.</summary>
    public static void SetMaterialBlockProperty(int type, Renderer renderer, string name, Vector4 value)
    {
        var block = new PropertyBlock();
        renderer.GetPropertyBlock(block);
        renderer.SetPropertyBlock(
            type switch
            {
                1 => block.SetFloat(name, value.X),
                2 => block.SetColor(name, new Color(value.X, value.Y, value.Z, value.W)),
                _ => block.SetVector(name, value),
            }
        );
    }

    public static RenderTexture GetTemporaryRT() => RenderTexture.Borrow(Screen.Width, Screen.Height);

    public static void ReleaseTemporaryRT(RenderTexture texture) => texture.Return();

    public static Rect RectTransform2ScreenSpace(Camera camera, LayoutRect rt)
    {
        Vector3[] worldCorners = rt.WorldCorners;
        Vector3 bottomLeft = camera.WorldToScreenPoint(worldCorners[0]);
        Vector3 topLeft = camera.WorldToScreenPoint(worldCorners[1]);
        Vector3 bottomRight = camera.WorldToScreenPoint(worldCorners[3]);
        return new(
            bottomLeft.X,
            bottomLeft.Y,
            Math.Abs(bottomRight.X - bottomLeft.X),
            Math.Abs(topLeft.Y - bottomLeft.Y)
        );
    }

    public static List<TimelineOutput> TimelineAssetOutputs(Timeline timeline) => [.. timeline.Outputs];
}
