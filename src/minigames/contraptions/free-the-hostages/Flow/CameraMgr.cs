/*
 * Fits the cameras to the screen and colours the scenery as a level is prepared. The flow calls
 * CamAnim first, and RandomCore once the new level stands, because CoreRuntime also paints the
 * cubes of curLevel. The two managers share no state. CameraMgr reads its resting view from
 * mainCam on the first frame, while BgColorMgr keeps the chosen scheme in index.
 */
namespace DuZuziraDoveviz;

/// <summary>The game's two cameras, whose view is widened on screens narrower than 9:16 so that a level keeps its width.</summary>
public sealed class CameraMgr : RuvMonoSingleton<CameraMgr>
{
    private const float PortraitAspect = 0.5625f;
    private const float StartFov = 45;
    private const float EaseSeconds = 0.5f;

    public Camera? mainCam;
    public Camera? uiCam;

    [NotSaved]
    public Vector3 initPos,
        targetPos;
    public Vector3 offset;

    [NotSaved]
    public float fov = StartFov;

    [NotSaved]
    public Tween? mainTween,
        uiTween;

    public void CamAnim()
    {
        Log.Info("camera ratio");
        // At 1080 by 2400 the aspect is 0.45, so k is 0.8 and a 45 degree view becomes 56.25.
        // Wider screens stop at 1 and keep the plain view.
        float k = Math.Min(1, Screen.Width / (float)Screen.Height / PortraitAspect);
        // Old tweens are stopped first, or two of them would write the same camera's view in turn.
        mainTween?.Kill();
        uiTween?.Kill();
        mainTween = Ease(mainCam, k);
        uiTween = Ease(uiCam, k);
    }

    protected override void OnCreate()
    {
        if (Game is { } game)
            (game._mainCam, game._uiCam) = (mainCam, uiCam);
        if (mainCam != null)
            initPos = targetPos = mainCam.Transform.Position;
    }

    protected override void OnFirstFrame()
    {
        if (mainCam != null)
            fov = mainCam.FieldOfView;
    }

    private Tween? Ease(Camera? camera, float k)
    {
        if (camera == null)
            return null;
        camera.FieldOfView = StartFov / k;
        // Both cameras end at the view read from mainCam, so uiCam, through which UIInputMgr casts
        // its rays, widens by the same k.
        return Tweens.To(() => camera.FieldOfView, value => camera.FieldOfView = value, fov / k, EaseSeconds);
    }
}

/// <summary>Paints the scenery with one of the colour schemes, the same for a level and its neighbour.</summary>
public sealed class BgColorMgr : RuvMonoSingleton<BgColorMgr>
{
    public List<MeshRenderer> bgs = [],
        cubes = [],
        grounds = [],
        grounds2 = [],
        tops = [],
        fronts = [];
    public int index;
    public List<BgColorPair> bgColorPairs = [];

    public BgColorPair curPair
    {
        get
        {
            // Reading the pair also corrects index: 7 with five schemes becomes 4, and an empty
            // list gives -1 and the default pair.
            index = Math.Max(Math.Min(index, bgColorPairs.Count - 1), bgColorPairs.Count == 0 ? -1 : 0);
            return bgColorPairs.Count == 0 ? default : bgColorPairs[index];
        }
    }

    /// <summary>Chooses the scheme from the level's number, leaving the shared random sequence as it was.</summary>
    public void RandomCore(int levelIndex)
    {
        ulong saved = Rng.State;
        // Integer division pairs an even level with the odd one after it: 2 and 3 both seed with
        // 1, while 4 starts the next pair.
        Rng.Seed(levelIndex / 2);
        index = Rng.Range(0, bgColorPairs.Count);
        CoreRuntime();
        Rng.State = saved;
    }

    public void CoreRuntime()
    {
        var pair = curPair;
        Paint(bgs, pair.colorBg);
        Paint(cubes, pair.colorCube);
        Paint(grounds, pair.colorGround);
        Paint(grounds2, pair.colorGround2);
        Paint(fronts, pair.colorFront);
        Paint(tops, pair.colorTop);
        if (Game?.Mgr<RuvLevelMgr>()?.curLevel is not { } level)
            return;
        // Inactive cubes are included, so those shown later in the level already have its colours.
        foreach (var cube in level.Owner.GetComponentsInChildren<Ele_Cube>(true))
        {
            Paint(cube.meshRenderer, pair.colorCube);
            Paint(cube.meshRendererFront, pair.colorFront);
        }
    }

    private static void Paint(List<MeshRenderer> renderers, Color color)
    {
        foreach (var renderer in renderers)
            Paint(renderer, color);
    }

    private static void Paint(MeshRenderer? renderer, Color color)
    {
        if (renderer == null)
            return;
        var block = new PropertyBlock();
        block.SetColor("_Color", color);
        renderer.SetPropertyBlock(block);
    }

    /// <summary>The colours of one scheme.</summary>
    [Saveable]
    public struct BgColorPair
    {
        public Color colorBg,
            colorCube,
            colorGround,
            colorGround2,
            colorTop,
            colorFront;
    }
}
