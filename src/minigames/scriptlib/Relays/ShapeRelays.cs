using DezeveRera.RuvG;

namespace DezeveRera.lib_Veldrin.MonoFunc;

/// <summary>
/// Draws shapes of its own for every camera about to draw, while it is enabled. The engine has no preview or
/// reflection cameras, so every camera that passes the layer filter gets them.
/// </summary>
public abstract class LuaMonoEvent_ImmediateModeShapeDrawer : LuaMonoEvent
{
    /// <summary>When set, shapes draw only in cameras that can see the layer of this object.</summary>
    public bool useCullingMasks;

    public virtual void DrawShapes(Camera cam) { }

    protected override void OnEnable() => Camera.Rendering += CameraRendering;

    protected override void OnDisable() => Camera.Rendering -= CameraRendering;

    private void CameraRendering(Camera cam)
    {
        if (useCullingMasks && !cam.SeesLayer(Owner.Layer))
            return;
        DrawShapes(cam);
    }
}

/// <summary>
/// Lets the script draw shapes for the game's main camera, its interface camera and every camera, each call inside
/// a drawing command of its own on that camera.
/// </summary>
public sealed class LuaMonoEvent_ShapesDrawer : LuaMonoEvent_ImmediateModeShapeDrawer
{
    public bool hasMainCam;
    public bool hasUICam;
    public bool hasAllCam;

    private readonly ImmediateCommand command = new();
    private LuaFunction? onDrawShapesMainCam,
        onDrawShapesUICam,
        onDrawShapes;

    public override void Bind(LuaMono luaMono)
    {
        Take(luaMono);
        onDrawShapes = Function("OnDrawShapes", hasAllCam);
        onDrawShapesMainCam = Function("OnDrawShapesMainCam", hasMainCam);
        onDrawShapesUICam = Function("OnDrawShapesUICam", hasUICam);
    }

    public override void DrawShapes(Camera cam)
    {
        var game = this.GameOf();
        if (hasMainCam && cam == (game?.mainCam ?? Camera.Main))
            DrawIn(cam, onDrawShapesMainCam);
        if (hasUICam && game?.uiCam is { } ui && cam == ui)
            DrawIn(cam, onDrawShapesUICam);
        if (hasAllCam)
            DrawIn(cam, onDrawShapes);
    }

    private void DrawIn(Camera cam, LuaFunction? function)
    {
        if (function is null)
            return;
        command.Open(cam);
        // The shapes drawn so far reach the camera even when the script fails; the failure goes on to the caller.
        try
        {
            Call(function, cam);
        }
        finally
        {
            command.Close();
        }
    }
}
