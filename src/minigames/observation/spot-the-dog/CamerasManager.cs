namespace RovOzodiDododared;

/// <summary>A camera of the level, by the name of its object under the manager.</summary>
[Saveable]
public sealed class CamInfo
{
    public string CamObjName = "";

    [NotSaved]
    public Camera? CamSelf;
}

/// <summary>
/// Finds the main and the UI camera, and fits the main camera's view to the screen so that the field keeps its width
/// on every phone.
/// </summary>
public sealed class CamerasManager : Component
{
    private const float _standardCamSize = 15;
    private static readonly Vector2 _standardScreenSize = new(1080, 1920);

    public CamInfo MainCameraObj = new();
    public CamInfo UICameraObj = new();

    public static CamerasManager? Instance =>
        RovOzodiDododaredEnter.Instance.CurrentOpening.Singletons.Current<CamerasManager>();

    /// <summary>Half the width of the main camera's view, in world units.</summary>
    public float GetWorldWidth() =>
        (float)Screen.Width / Screen.Height * (MainCameraObj.CamSelf?.OrthographicSize ?? _standardCamSize);

    /// <summary>The orthographic size that shows the reference width on a screen of this aspect.</summary>
    public static float FittedSize(float aspect) =>
        _standardCamSize * (_standardScreenSize.X / _standardScreenSize.Y) / aspect;

    protected override void OnCreate()
    {
        if (this.Placed() is null)
            this.ClaimPlace(SingletonOptions.LatestKept);
        else
            Owner.Destroy();
        foreach (var info in new[] { MainCameraObj, UICameraObj })
            info.CamSelf = Transform.Find(info.CamObjName)?.Owner.GetComponent<Camera>();
        if (MainCameraObj.CamSelf is not { } main)
            return;
        if (!main.Orthographic)
        {
            Log.Error("相机设置未是正交！");
            return;
        }
        float size = FittedSize((float)Screen.Width / Screen.Height);
        main.OrthographicSize = size;
        UICameraObj.CamSelf?.OrthographicSize = size;
    }
}

/// <summary>
/// Jolts its object when the game asks for a shake: on a wrong tap and when the time runs out. The jolt starts at half a
/// unit, a fresh one each frame, and dies away within a quarter of a second, when it comes to rest where it began.
/// </summary>
public sealed class ScreenShake : Component, IDogLevelPart
{
    private const float StartAmplitude = 0.5f;
    private const float Seconds = 0.25f;
    private const int Swings = 60;
    private const float Randomness = 180;

    [NotSaved]
    private Tween? shaking;

    public void CallShake(CameraShakeEffect e)
    {
        shaking?.Complete();
        shaking = Transform.ShakePosition(Seconds, new Vector3(StartAmplitude, StartAmplitude, 0), Swings, Randomness);
    }

    public void Join(DogLevel level) =>
        level.Play.MainEventSystem.Register<CameraShakeEffect>(CallShake).UnRegisterWhenGameObjectDestroyed(this);

    protected override void OnDestroy()
    {
        shaking?.Complete();
        base.OnDestroy();
    }
}

/// <summary>Shows in the log how a look's number reads.</summary>
public sealed class Test : Component
{
    protected override void OnFirstFrame() => Log.Info($"Dog type:{Enum.Parse<DogDeformation>("3")}");
}
