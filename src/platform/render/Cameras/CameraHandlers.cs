namespace Krin.Engine.Rendering;

/// <summary>Told, on the camera's own object, before and after that camera draws the scene.</summary>
public interface ICameraRenderHandler
{
    void OnPreRender() { }

    void OnPostRender() { }
}

/// <summary>Told, on a renderer's object, each time a camera is about to draw that renderer because it is in view.</summary>
public interface IWillRenderHandler
{
    void OnWillRenderObject(Camera camera);
}

/// <summary>Tells the running components of an object of a camera's drawing; a failing one is logged.</summary>
internal static class CameraHandlers
{
    public static void BeforeRendering(Camera camera) =>
        Tell<ICameraRenderHandler, Camera>(camera.Owner, camera, static (handler, _) => handler.OnPreRender());

    public static void AfterRendering(Camera camera) =>
        Tell<ICameraRenderHandler, Camera>(camera.Owner, camera, static (handler, _) => handler.OnPostRender());

    public static void WillRender(SceneObject owner, Camera camera) =>
        Tell<IWillRenderHandler, Camera>(owner, camera, static (handler, seen) => handler.OnWillRenderObject(seen));

    private static void Tell<THandler, TValue>(SceneObject owner, TValue value, Action<THandler, TValue> tell)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not THandler handler || !components[i].IsRunning)
                continue;
            try
            {
                tell(handler, value);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
