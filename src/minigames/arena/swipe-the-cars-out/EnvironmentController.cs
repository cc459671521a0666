namespace QdCarPark;

/// <summary>
/// The scenery round the lot, stretched to its size: the ground, the borders, the three edge roads and their end
/// points, the parking strips, and the start panel over the lot that fades at the first tap.
/// </summary>
public sealed class EnvironmentController : Component
{
    private const float RoadOffset = 0.25f;
    private const float RoadLane = 2.5f;
    private const float FarAway = 40;
    private const float BorderInset = 1.5f;

    private const float SceneryRoom = 5;

    public Transform? ground;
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

    /// <summary>One line between two bays, a unit long; the lot gets a copy between every two columns.</summary>
    public SceneObject? bayLine;
    public CanvasGroup? startCanvasGroup;
    public Transform? startPanel;
    public float blendDuration = 0.5f;

    [NotSaved]
    public float blendCoef;

    private readonly List<SceneObject> lines = [];

    public void Init(Level level, bool startPanel)
    {
        int w = level.size.x,
            h = level.size.y;
        Stretch(ground, new Vector3(w / 2f, 0, h / 2f), new Vector3(w, 1, h));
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
        // The roads' far ends lie on the lanes that a car turning right out of each side drives along.
        Stretch(topRoadEndPoint, new Vector3(w + FarAway, 0, h + RoadLane), null);
        Stretch(rightRoadEndPoint, new Vector3(w + RoadLane, 0, -FarAway), null);
        Stretch(bottomRoadEndPoint, new Vector3(-FarAway, 0, -RoadLane), null);
        Stretch(leftOutRoadEndPoint, new Vector3(-RoadLane, 0, h + FarAway), null);
        Stretch(this.startPanel, new Vector3(w / 2f, 0.05f, h / 2f), new Vector3(Math.Min(w, h), 1, Math.Min(w, h)));
        blendCoef = startPanel ? 1 : 0;
        startCanvasGroup?.Alpha = startPanel ? 1 : 0;
    }

    /// <summary>The start panel fades out and the lot's pattern shows.</summary>
    public void FirstTap()
    {
        if (startCanvasGroup is { } group)
            Tweens.To(() => group.Alpha, a => group.Alpha = a, 0, blendDuration);
        Tweens.To(() => blendCoef, v => blendCoef = v, 0, blendDuration);
    }

    public void BlendToClear() => Tweens.To(() => blendCoef, v => blendCoef = v, 1, blendDuration);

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
