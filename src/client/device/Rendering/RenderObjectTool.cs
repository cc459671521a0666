using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>Renders cameras into named textures, which stay borrowed until they are released by name.</summary>
[Patchable]
public sealed class RenderObjectTool
{
    private static RenderObjectTool? instance;

    private readonly Dictionary<string, RenderTexture> cachedRenderer = [];

    public static RenderObjectTool Instance => instance ??= new RenderObjectTool();

    /// <summary>Renders all that the camera sees, whichever object is named.</summary>
    public RenderTexture? RenderGameObject(SceneObject? go, string name, int width, int height, Camera? camera)
    {
        if (camera == null)
        {
            Log.Error("摄像机不能设置为空");
            return null;
        }
        if (
            !cachedRenderer.TryGetValue(name, out RenderTexture? texture)
            || texture.Width != width
            || texture.Height != height
        )
        {
            ReleaseRenderTexture(name);
            cachedRenderer[name] = texture = RenderTexture.Borrow(width, height, hasDepth: true);
            texture.Name = name;
        }
        RenderInto(texture, camera);
        return texture;
    }

    public void ReleaseRenderTexture(string name)
    {
        if (cachedRenderer.Remove(name, out RenderTexture? texture))
            texture.Return();
    }

    /// <summary>Clears the texture first: a borrowed one holds an earlier picture, and the camera may not clear.</summary>
    internal static void RenderInto(RenderTexture texture, Camera camera)
    {
        RenderTexture? ownTarget = camera.Target;
        Graphics.Clear(texture, Color.Clear);
        camera.Target = texture;
        camera.Render();
        camera.Target = ownTarget;
    }
}
