namespace QdCarPark;

/// <summary>
/// The scenery round the lot, stretched to its size: the borders, the three edge roads and their end points, the
/// parking strips with their painted pattern, and the start panel over the lot that fades at the first tap.
/// </summary>
public sealed class EnvironmentController : Component
{
    private const float RoadOffset = 0.25f;
    private const float RoadLane = 2.5f;
    private const float FarAway = 40;
    private const float BorderInset = 1.5f;

    private const float SceneryRoom = 5;
    private const int CellsATile = 3;

    /// <summary>How deep the painted strips along the lot's bottom and top edges are.</summary>
    public const float EdgeStripDepth = 0.45f;

    /// <summary>How deep the painted strip across the lot's middle is.</summary>
    public const float MiddleStripDepth = 0.3f;

    public const string BlendCoefProperty = "_BlendCoef";
    public const string TilingProperty = "_Tiling";

    public Transform? topEnvironment;
    public Transform? rightEnvironment;
    public Transform? bottomEnvironment;
    public Transform? topRoad;
    public Transform? rightRoad;
    public Transform? bottomRoad;
    public Transform? leftRoad;
    public Transform? topBorder;
    public Transform? rightBorder;
    public Transform? bottomBorder;
    public Transform? leftBorder;
    public Transform? topRoadEndPoint;
    public Transform? rightRoadEndPoint;
    public Transform? bottomRoadEndPoint;
    public Transform? leftOutRoadEndPoint;
    public Transform? parking;
    public Transform? bottomParking;
    public Transform? middleParking;
    public Transform? topParking;
    public Transform? bottomFreeParking;
    public Transform? topFreeParking;

    /// <summary>The strips' paint: "_BlendCoef" from 0 (the pattern shows) to 1 (clear), "_Tiling" its repeats.</summary>
    public Material? parkingPatternMaterial;

    /// <summary>One line between two bays, a unit long; the lot gets a copy between every two columns.</summary>
    public SceneObject? bayLine;
    public EnvironmentStartPanel? startPanel;
    public float blendDuration = 0.5f;

    private readonly List<SceneObject> lines = [];

    public void Init(Level level, bool startPanel)
    {
        int w = level.size.x,
            h = level.size.y;
        Stretch(topEnvironment, new Vector3(0, 0, h + SceneryRoom), null);
        Stretch(rightEnvironment, new Vector3(w + SceneryRoom, 0, h), null);
        Stretch(bottomEnvironment, new Vector3(w, 0, -SceneryRoom), null);
        Stretch(topRoad, new Vector3(-RoadOffset, 0, h + RoadOffset), null);
        Stretch(rightRoad, new Vector3(w + RoadOffset, 0, h + RoadOffset), null);
        Stretch(bottomRoad, new Vector3(w + RoadOffset, 0, -RoadOffset), null);
        Stretch(leftRoad, new Vector3(-RoadOffset, 0, -RoadOffset), null);
        Stretch(topBorder, new Vector3(w / 2f, 0, h), new Vector3(w - BorderInset, 1, 1));
        Stretch(bottomBorder, new Vector3(w / 2f, 0, 0), new Vector3(w - BorderInset, 1, 1));
        Stretch(leftBorder, new Vector3(0, 0, h / 2f), new Vector3(1, 1, h - BorderInset));
        Stretch(rightBorder, new Vector3(w, 0, h / 2f), new Vector3(1, 1, h - BorderInset));
        LayBayLines(w, h);
        LayStrips(w, h);
        // The roads' far ends lie on the lanes that a car turning right out of each side drives along.
        Stretch(topRoadEndPoint, new Vector3(w + FarAway, 0, h + RoadLane), null);
        Stretch(rightRoadEndPoint, new Vector3(w + RoadLane, 0, -FarAway), null);
        Stretch(bottomRoadEndPoint, new Vector3(-FarAway, 0, -RoadLane), null);
        Stretch(leftOutRoadEndPoint, new Vector3(-RoadLane, 0, h + FarAway), null);
        parkingPatternMaterial?.SetVector(TilingProperty, new Vector4(w / CellsATile, 1, 0, 0));
        parkingPatternMaterial?.SetFloat(BlendCoefProperty, startPanel ? 1 : 0);
        if (this.startPanel is not { } panel)
            return;
        panel.Transform.Position = new Vector3(w / 2f, panel.Transform.Position.Y, h / 2f);
        if (startPanel)
            panel.Prepare(w, h);
        else
            panel.startCanvasGroup?.Alpha = 0;
    }

    /// <summary>The start panel fades out and the lot's pattern shows.</summary>
    public void FirstTap()
    {
        startPanel?.startCanvasGroup?.FadeTo(0, blendDuration).WithTarget(this);
        BlendTo(0);
    }

    public void BlendToClear() => BlendTo(1);

    /// <summary>The title and the line that invites a tap come in over the lot.</summary>
    public void ShowStartPanel() => startPanel?.ShowStartPanel();

    private void BlendTo(float end)
    {
        if (parkingPatternMaterial is { } material)
            material.FloatTo(BlendCoefProperty, end, blendDuration).WithTarget(this);
    }

    /// <summary>
    /// Painted strips along the bottom, across the middle (on the row line nearest it) and along the top; plain floor
    /// between.
    /// </summary>
    private void LayStrips(int w, int h)
    {
        float middle = h / 2;
        float lowTop = middle - MiddleStripDepth / 2,
            highBottom = middle + MiddleStripDepth / 2;
        Band(bottomParking, w, 0, EdgeStripDepth);
        Band(bottomFreeParking, w, EdgeStripDepth, lowTop);
        Band(middleParking, w, lowTop, highBottom);
        Band(topFreeParking, w, highBottom, h - EdgeStripDepth);
        Band(topParking, w, h - EdgeStripDepth, h);
    }

    private static void Band(Transform? strip, int w, float from, float to) =>
        Stretch(strip, new Vector3(w / 2f, 0, (from + to) / 2), new Vector3(w, 1, to - from));

    public Vector3 GetFinishPosition(Edge road) =>
        (
            road switch
            {
                Edge.Bottom => bottomRoadEndPoint,
                Edge.Right => rightRoadEndPoint,
                Edge.Top => topRoadEndPoint,
                _ => leftOutRoadEndPoint,
            }
        )?.Position
        ?? Vector3.Zero;

    private void LayBayLines(int w, int h)
    {
        if (bayLine is null || parking is null)
            return;
        while (lines.Count < w - 1)
            lines.Add(bayLine.Instantiate(parking));
        foreach (var (i, line) in lines.Index())
        {
            line.SetActive(i < w - 1);
            line.Transform.Position = new Vector3(i + 1, 0, h / 2f);
            line.Transform.LocalScale = new Vector3(1, 1, h);
        }
    }

    private static void Stretch(Transform? piece, Vector3 position, Vector3? scale)
    {
        if (piece is null)
            return;
        piece.Position = position;
        if (scale is { } size)
            piece.LocalScale = size;
    }
}
