namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>Hands the camera's finished picture to the script, which writes the target from it.</summary>
public class LuaMonoEvent_Render : LuaMonoEvent, IImageEffect
{
    private LuaFunction? onRenderImage;
    private RenderTexture2? pair;

    public virtual bool AfterOpaque => false;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onRenderImage = Function("OnRenderImage");
        pair = onRenderImage is null ? null : new RenderTexture2();
    }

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
