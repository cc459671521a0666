namespace ZovoDeruzir;

/// <summary>
/// A ring that spreads over the rendered scene from a point and, after a while, shrinks back towards a return point.
/// It draws the camera's picture through the scan material every frame; without a running scan the ring is empty.
/// </summary>
public sealed class ScanEffectComponent : Component, IImageEffect
{
    public const float DefaultSpeed = 20;

    public Material? ScanMat;
    public float ScanSpeed = DefaultSpeed;
    public Camera? scanCam;
    public SceneObject? backGameobject;
    public float backTime = 1;

    [NotSaved]
    public bool isInit,
        isStart;

    [NotSaved]
    public Vector3 startPos;

    [NotSaved]
    public float scanRange,
        timer;

    public void Scan(Vector3 centre)
    {
        isStart = true;
        ScanSpeed = MathF.Abs(ScanSpeed);
        scanRange = 0;
        startPos = centre;
        ScanMat?.SetFloat("_ScanType", 0);
        ScanMat?.SetVector("_ScanCenter", new Vector4(centre, 0));
    }

    public void ScanFromPlayer()
    {
        if (backGameobject != null)
            Scan(backGameobject.Transform.Position);
    }

    public void Apply(RenderTexture source, RenderTexture destination)
    {
        ScanMat?.SetFloat("_CamFar", Owner.GetComponent<Camera>()?.FarClip ?? 0);
        Graphics.Blit(source, destination, ScanMat);
    }

    protected override void OnFrame()
    {
        if (!isStart || !Prepared())
            return;
        timer += Time.Delta;
        scanRange += Time.Delta * ScanSpeed;
        ScanMat!.SetFloat("_ScanRange", scanRange);
        if (timer < backTime)
            return;
        ScanSpeed = -MathF.Abs(ScanSpeed);
        var back = backGameobject?.Transform.Position ?? startPos;
        ScanMat.SetFloat("_ScanType", 1);
        ScanMat.SetVector("_ScanCenter", new Vector4(back, 0));
        if (scanRange < 0)
            (isStart, scanRange, timer) = (false, 0, 0);
    }

    protected override void OnDisable()
    {
        (isStart, timer) = (false, 0);
        ScanMat?.SetFloat("_ScanRange", 0);
    }

    /// <summary>Once: the camera's depth, and the corners of its far plane for the material.</summary>
    private bool Prepared()
    {
        if (isInit)
            return true;
        if (scanCam is null)
        {
            Log.Info("请选择一个摄像机！");
            return false;
        }
        if (ScanMat is null)
        {
            Log.Info("请选择一个扫描材质球！");
            return false;
        }
        scanCam.DepthTextures |= DepthTextures.Depth | DepthTextures.DepthAndNormals;
        ScanMat.SetMatrix("_FrustumCorner", FarCorners(scanCam));
        return isInit = true;
    }

    /// <summary>Bottom left, bottom right, top right and top left of the far plane, from the camera, as rows.</summary>
    private static Matrix4x4 FarCorners(Camera camera)
    {
        var view = camera.Transform;
        float far = camera.FarClip;
        float half = MathF.Tan(camera.FieldOfView / 2 * MathF.PI / 180);
        var forward = view.Forward * far;
        var up = view.Up * far * half;
        var right = view.Right * far * half * camera.Aspect;
        var (a, b, c, d) = (forward - up - right, forward - up + right, forward + up + right, forward + up - right);
        return new Matrix4x4(a.X, a.Y, a.Z, 0, b.X, b.Y, b.Z, 0, c.X, c.Y, c.Z, 0, d.X, d.Y, d.Z, 0);
    }
}
