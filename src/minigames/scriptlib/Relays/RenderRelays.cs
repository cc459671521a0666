namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>
/// Tells the script of the drawing of the camera on its object, of cameras about to draw the object and of every
/// camera that finished the scene; and hands the camera's finished picture to the script, which writes the target
/// from it.
/// </summary>
public class LuaMonoEvent_Render : LuaMonoEvent, IImageEffect, ICameraRenderHandler, IWillRenderHandler
{
    private LuaFunction? onRenderImage,
        onPostRender,
        onPreRender,
        onWillRenderObject,
        onRenderObject;
    private RenderTexture2? pair;

    public virtual bool AfterOpaque => false;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onRenderImage = Function("OnRenderImage");
        pair = onRenderImage is null ? null : new RenderTexture2();
        (onPostRender, onPreRender, onWillRenderObject, onRenderObject) = (
            Function("OnPostRender"),
            Function("OnPreRender"),
            Function("OnWillRenderObject"),
            Function("OnRenderObject")
        );
    }

    public void OnPreRender() => Call(onPreRender);

    public void OnPostRender() => Call(onPostRender);

    public void OnWillRenderObject(Camera camera) => Call(onWillRenderObject);

    protected override void OnEnable() => Camera.Rendered += RenderedScene;

    protected override void OnDisable() => Camera.Rendered -= RenderedScene;

    private void RenderedScene(Camera camera) => Call(onRenderObject);

    public void Apply(RenderTexture source, RenderTexture destination)
    {
        // Without a function the camera passes the picture on as it was.
        if (onRenderImage is null || pair is null)
            return;
        (pair.src, pair.dest) = (source, destination);
        Call(onRenderImage, pair);
    }
}

/// <summary>The same, with the picture of the solid things only, before see-through things are drawn.</summary>
public sealed class LuaMonoEvent_RenderImageOpaque : LuaMonoEvent_Render
{
    public override bool AfterOpaque => true;
}
