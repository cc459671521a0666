/*
 * Sets the orthographic size from the screen's height-to-width ratio, and shifts camera and
 * background for a large board. The first frame stores the template positions before registering
 * for SetUp, which works from them. A later change of screen size recomputes only the camera size.
 */
namespace RozozerUrezive;

/// <summary>Frames the board for the screen's shape, and moves out for the large board.</summary>
public sealed class CameraSize : Component, ISetUpWhenPlay, ISlideLevelPart
{
    private const float LargeBoardExtra = 2;
    private static readonly Vector3 LargeBoardShift = new(1, 0.7f, 0);

    public Camera? cameraObj;
    public Transform? backGround;
    public float sizeCamera = 1;
    public float aspect = 1;
    public float sizeCameraInBoard10x12;

    private Vector3 originPosition;
    private SlideLevel? level;
    private Vector3 originBGPosition;
    private int lastWidth;
    private int lastHeight;

    public void SetUp()
    {
        sizeCameraInBoard10x12 = 0;
        // Going back to the stored positions first keeps the shift from adding up over repeated
        // set-ups.
        Transform.Position = originPosition;
        backGround?.Position = originBGPosition;
        if (level is { SmallBoard: false })
        {
            Transform.Position = originPosition + LargeBoardShift;
            backGround?.Position = originBGPosition + new Vector3(0.3f, 0, 0);
            sizeCameraInBoard10x12 = LargeBoardExtra;
        }
        // Comes last because it reads the extra size chosen above.
        Initialize();
    }

    /// <summary>Wide screens see more around the board; tall ones keep the template's size.</summary>
    public void Initialize()
    {
        aspect = MathF.Round((float)Screen.Height / Screen.Width, 2);
        float size = sizeCamera;
        if (aspect is > 1.1f and <= 1.5f)
            size += aspect + 0.5f - 1;
        else if (aspect <= 1.1f)
            size += aspect + 0.5f + 2;
        // With sizeCamera 1 on a small board, aspect 1.78 gives 1 * 1.78 = 1.78, and aspect 1.33
        // gives 1.83 * 1.33, about 2.43.
        cameraObj?.OrthographicSize = size * aspect + sizeCameraInBoard10x12;
    }

    public void Join(SlideLevel level) => this.level = level;

    protected override void OnFirstFrame()
    {
        originPosition = Transform.Position;
        originBGPosition = backGround?.Position ?? Vector3.Zero;
        level?.Game?.AddSetUpWhenPlay(this);
    }

    protected override void OnFrame()
    {
        // The remembered size starts at 0 by 0, so the first real screen size passes too.
        if (Screen.Width == lastWidth && Screen.Height == lastHeight)
            return;
        (lastWidth, lastHeight) = (Screen.Width, Screen.Height);
        Initialize();
    }
}
