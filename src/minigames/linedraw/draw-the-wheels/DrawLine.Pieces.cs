namespace RadiVoduz;

// The pieces that the strokes become.
public sealed partial class DrawLine
{
    /// <summary>Below this the stroke turns by more than about 78 degrees, and is cut there.</summary>
    private const float SharpTurn = 0.2f;

    /// <summary>Builds the pieces of every stroke, in drawing order.</summary>
    public void AddBalls()
    {
        drawing = true;
        foreach (var stroke in lineList)
        {
            var pts = stroke.posList.ToArray();
            // A stroke without a point stops the building, as it always has.
            if (pts.Length == 0)
                return;
            if (pts.Length >= 2)
                AddSegments(pts);
            foreach (var pair in stroke.axisList)
            {
                var (a, b) = (pair[0], pair[1]);
                AddBall(a, b - a, Vector3.Distance(a, b) / DIAMETER);
            }
        }
        drawing = false;
    }

    /// <summary>Creates one piece under the left holder and its copy under the right one.</summary>
    public void AddBall(Vector3 position, Vector3 direction, float length)
    {
        if (item is null || carLParent is null || carRParent is null)
            return;
        var turn = Quaternion.FromTo(Vector3.Up, direction.Normalized == Vector3.Zero ? Vector3.Up : direction);
        var left = Place(item.Instantiate(), position, turn, carLParent);
        left.Length = length;
        var right = Place(left.Owner.Instantiate(), position, turn, carRParent);
        right.Transform.LocalPosition = right.Transform.LocalPosition.WithX(0);
    }

    private void AddSegments(Vector3[] pts)
    {
        var start = pts[0];
        for (var j = 1; j < pts.Length; j++)
        {
            var len = Vector3.Distance(start, pts[j]);
            var cut =
                j == pts.Length - 1
                || Vector3.Dot((pts[j] - pts[j - 1]).Normalized, (pts[j + 1] - pts[j]).Normalized) < SharpTurn;
            if (!cut && len <= CAR_ITEM_LENGTH)
                continue;
            AddBall(start, pts[j] - start, len);
            start = pts[j];
        }
    }

    /// <summary>A new piece under a holder, handed the race as the level's own parts are.</summary>
    private CarItem Place(SceneObject piece, Vector3 position, Quaternion turn, Transform holder)
    {
        (piece.Transform.Position, piece.Transform.Rotation) = (position, turn);
        piece.Transform.SetParent(holder, keepWorldPose: true);
        var body = piece.Transform.GetChild(0).Owner;
        if (body.GetComponent<BallCtrl>() is null)
            body.AddComponent<BallCtrl>();
        race?.Join(piece);
        return piece.GetComponent<CarItem>()!;
    }
}
