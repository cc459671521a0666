namespace ZazeZizOzido;

/// <summary>Fits the camera to the screen, keeping the board's width, and builds the navigation mesh over what shows.</summary>
public sealed class AreaSizeManager : Component
{
    private const float BuildHeight = 4;

    public float _defaultScreenWidth = 1080;
    public float _defaultScreenHeight = 1920;
    public float _defaultCameraYSize = 7.5f;
    public string _nameMainCam = NameModel.MainCamera;
    public string _nameLocalBuilder = NameModel.LocalBuilder;
    public string _nameGroundSize = NameModel.GroundColliderSize;

    private Camera? _mainCam;
    private LocalNavMeshBuilderExtend? _localBuilder;

    /// <summary>The camera's half-height on a screen of that size: the visible width stays that of the reference screen.</summary>
    public float HalfHeightFor(float width, float height) =>
        _defaultCameraYSize * (_defaultScreenWidth / _defaultScreenHeight / (width / height));

    public void SetAreawSize()
    {
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        float halfHeight = HalfHeightFor(width, height);
        _mainCam?.OrthographicSize = halfHeight;
        var size = new Vector3(2 * halfHeight * width / height, BuildHeight, 2 * halfHeight);
        // Building again over the same box would give the same mesh, after a wait.
        if (_localBuilder is not { } builder || builder.m_Size == size)
            return;
        builder.Enabled = false;
        builder.m_Size = size;
        builder.Enabled = true;
    }

    protected override void OnCreate()
    {
        _mainCam = SceneLookup.FindTarget(Transform, _nameMainCam)?.Owner.GetComponent<Camera>();
        _localBuilder = SceneLookup
            .FindTarget(Transform, _nameLocalBuilder)
            ?.Owner.GetComponent<LocalNavMeshBuilderExtend>();
        // The ground's size is the level's own, drawn in its template; it is looked up and not used.
        _ = SceneLookup.FindTarget(Transform, _nameGroundSize);
    }

    protected override void OnFirstFrame() => SetAreawSize();
}
