using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>The marks that a piece of the arm wears as its object's tag, while a let-go bend is being confirmed.</summary>
public enum ArmTag
{
    /// <summary>A settled piece.</summary>
    tag2 = 0,

    /// <summary>A piece just restored by letting a bend go: its touches are not yet believed.</summary>
    tag9 = 1,

    /// <summary>A piece that bends again at its next lasting touch.</summary>
    tag1 = 2,
    Awrad = 3,
    Enemy = 4,
}

/// <summary>
/// One straight piece of the arm on the screen: a picture stretched from its start to its target, with a two-point
/// edge line of the physics that is rewritten as the piece stretches and carried by the picture's rectangle.
/// </summary>
public sealed class ArmCell
{
    /// <summary>A new piece's line starts this far past its bend, clear of the corner it bends round.</summary>
    public const float PastBend = 4;

    /// <summary>The line is never shorter than this.</summary>
    private const float ShortestLine = 2;

    public readonly Image obj;
    public readonly EdgeCollider2D? edgeCollider2D;
    public readonly List<Vector2> pointsOfArm = [];

    /// <summary>The ways the arm turned at this piece's end bend: 0 none, 1 or -1.</summary>
    public readonly List<int> stateList = [];

    /// <summary>The obstacles met at this piece's end bend, two of different names at most.</summary>
    public readonly List<SceneObject> obsObjList = [];
    public Vector2 startPos;
    public Vector2 targetPos;
    public float rotZ;

    /// <summary>A piece from a bend, its line from <see cref="PastBend"/> beyond it.</summary>
    public ArmCell(Image view, Vector2 start, Vector2 target, float rot)
        : this(view)
    {
        (startPos, targetPos, rotZ) = (start, target, rot);
        Rect.AnchoredPosition = start;
        pointsOfArm.AddRange([new Vector2(0, PastBend), new Vector2(0, ShortestLine)]);
        Rect.LocalEulerAngles = new Vector3(0, 0, rot);
        FreshLength();
        FreshRot();
    }

    /// <summary>A piece with no points yet.</summary>
    public ArmCell(Image view)
    {
        obj = view;
        view.Owner.SetActive(true);
        view.Owner.Tag = nameof(ArmTag.tag2);
        edgeCollider2D = view.GetComponent<EdgeCollider2D>();
    }

    public LayoutRect Rect => (LayoutRect)obj.Transform;

    public float Length => Vector2.Distance(startPos, targetPos);

    public ArmTag Tag
    {
        get => Enum.TryParse<ArmTag>(obj.Owner.Tag, out var tag) ? tag : ArmTag.tag2;
        set => obj.Owner.Tag = value.ToString();
    }

    public void InitPoint(float delY) => pointsOfArm.AddRange([new Vector2(0, delY), new Vector2(0, ShortestLine)]);

    /// <summary>The picture takes the piece's length, and the line reaches to its end.</summary>
    public void FreshLength()
    {
        float length = MathF.Max(0, Length);
        Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, length);
        if (pointsOfArm.Count < 2)
            return;
        pointsOfArm[1] = new Vector2(0, MathF.Max(ShortestLine, length));
        edgeCollider2D?.Points = [.. pointsOfArm];
    }

    /// <summary>Points the picture from start to target; a piece of no length keeps its turn.</summary>
    public void FreshRot()
    {
        Vector2 along = targetPos - startPos;
        if (along == Vector2.Zero)
            return;
        rotZ = MathF.Atan2(-along.X, along.Y) * 180 / MathF.PI;
        Rect.LocalEulerAngles = new Vector3(0, 0, rotZ);
    }

    public void SetTargetPos(Vector2 pos)
    {
        targetPos = pos;
        FreshLength();
        FreshRot();
    }

    public int GetCurState() => stateList.Count == 0 ? 0 : stateList[^1];

    public void SetCurState(int state)
    {
        if (stateList.Count == 0)
            stateList.Add(state);
        else
            stateList[^1] = state;
    }

    public string GetCurObsName() => obsObjList.Count == 0 ? "" : obsObjList[^1].Name;

    /// <summary>
    /// Whether the arm still turns at <paramref name="mid"/> the way this piece recorded: always while the hand turns
    /// that way, else as the angle from the piece back to <paramref name="start"/> to the hand at <paramref name="end"/> says.
    /// </summary>
    public bool CheckStateSame(Vector2 start, Vector2 mid, Vector2 end, int dir)
    {
        if (dir == GetCurState())
            return true;
        float a = SignedAngle(start - mid, end - mid);
        return !(dir < 1 && a > 0 || dir >= 1 && a < 0);
    }

    /// <summary>Degrees from one direction to another, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Vector2.SignedAngle(from, to);
}
