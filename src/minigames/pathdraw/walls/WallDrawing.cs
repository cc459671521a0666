namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// Turns the pointer's strokes into walls: straight pieces from the last laid point to the pointer's ground point,
/// joined by corner pieces, under one stroke object that becomes a free body on release. A no-draw zone holds the
/// stroke up behind a blinking cross until the pointer comes back near where it was held up.
/// </summary>
[ExecutionOrder(WallOrder.Drawing)]
public class WallDrawing<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    public const string GroundLayer = "L12";
    public const string NoDrawLayer = "L13";
    public const string RestLayer = "L15";
    public const string StrokeTag = Watereffect.StrokeTag;
    public const string StrokeName = "drawlines";
    public const string CrossName = "cross";

    private const float RayLength = 1500;
    private const float ShortestPiece = 0.05f;
    private const float PieceHeight = 0.025f;
    private const float PieceWidth = 0.07f;
    private const int BlinkHiddenFrom = 60;
    private const int BlinkShownAfter = 120;
    private const float HeavyStroke = 5;
    private const float MinimumSweep = 0.1f;
    private const float SweepRadius = 0.1f;
    private const int FaceSteps = 8;
    private const float WallProbe = 0.05f;
    private const float OverEndReach = 0.14f;
    private const int OverEndSteps = 7;
    private const string OffScreen = "绘制地点在屏幕外";
    private const string StopLineColour = "_BaseColor";
    private const float StopLineWidth = 0.08f;
    private const float StopLineDrop = 0.05f;
    private const float StopLineAlpha = 0.38f;

    public Camera? m_maincamera;
    public Transform? m_Line;
    public SceneObject? m_target;

    [NotSaved]
    public int mask;

    [NotSaved]
    public int CDmask;

    [NotSaved]
    public int Othermask;

    [NotSaved]
    public int ntime;

    [NotSaved]
    public int nClick;

    [NotSaved]
    public float ry;

    [NotSaved]
    public bool onDraw;

    [NotSaved]
    public bool bOnsound;

    [NotSaved]
    public Vector3 lastPos;

    [NotSaved]
    public Vector3 touchPos;

    /// <summary>Where the stroke went into a fixed wall, until it comes out again.</summary>
    private Vector3? enteredWall;

    [NotSaved]
    public Vector3 MovePos;

    [NotSaved]
    public Vector3 lastcubePos;

    [NotSaved]
    public Transform? monsterParent;

    [NotSaved]
    public int checkCount;

    /// <summary>Says what the draw sound does; the level root sets it from the game's sound player.</summary>
    [NotSaved]
    public Action<bool>? DrawSound;

    /// <summary>The entry's loader, which the level root hands over.</summary>
    [NotSaved]
    public HostLoader? Loader;

    /// <summary>The level being drawn on, which the level root hands over.</summary>
    [NotSaved]
    public int Level;

    /// <summary>How far, in pixels on each screen axis, the pointer may be from where the stroke was held up to resume it.</summary>
    [NotSaved]
    public float unlockDrawOffsetX;

    [NotSaved]
    public float unlockDrawOffsetY;

    [NotSaved]
    public Transform? transcross;

    /// <summary>Whether this level refuses pieces whose sweep from the last point meets a no-draw zone.</summary>
    [NotSaved]
    public bool is_hix;

    /// <summary>The line from the cross to the pointer while a stroke is held up, once it has loaded.</summary>
    [NotSaved]
    public SceneObject? m_StopLine;

    [NotSaved]
    public Material? m_StopLineMat;

    private readonly Collider[] fixedHits = new Collider[16];

    private static WallGameOptions Options => TGame.Options;

    /// <summary>The stroke being laid, if it exists.</summary>
    public Transform? CurrentStroke =>
        m_Line is { } line && nClick >= 1 && nClick - 1 < line.ChildCount ? line.GetChild(nClick - 1) : null;

    public Transform? Cross => transcross ??= Transform.Find(CrossName);

    protected override void OnFirstFrame()
    {
        (Play.isdown, Play.CantDraw, onDraw, bOnsound) = (false, false, false, false);
        mask = 1 << Layers.Number(GroundLayer);
        CDmask = 1 << Layers.Number(NoDrawLayer);
        Othermask = 1 << Layers.Number(RestLayer);
        monsterParent = Transform.Find("Monster");
        transcross = Transform.Find(CrossName);
        is_hix = Options.SweptLevels.Contains(Level);
        (unlockDrawOffsetX, unlockDrawOffsetY) = (Options.ResumeWindow, Options.ResumeWindow);
        if (Options.StopLineAsset is { } path)
            Loader?.Invoke(path, asset => PlaceStopLine(asset as Template));
    }

    protected override void OnFrame()
    {
        if (Play.CountOver || Play.AnyBack)
            return;
        if (Input.PointerPressed)
            Press();
        if (Input.PointerReleased)
        {
            // The finger may have moved on in the frame it let go: the wall runs to where it was let go.
            if (Play.isdown && onDraw)
                Lay();
            Release();
        }
        if (!Play.isdown)
            return;
        if (!onDraw)
            BeginStroke();
        Lay();
    }

    protected override void OnPhysicsStep()
    {
        if (!Input.PointerHeld)
            return;
        if (PointerRay(CDmask, out var hit) && onDraw && !Play.CantDraw)
            HoldUp(hit.Point);
        if (m_StopLine is null)
            return;
        if (PointerRay(CDmask | mask, out var over) && Play.CantDraw && Cross is { } cross)
            SetStopLinePos(cross.Position, over.Point);
        else
            HideStopLine();
    }

    protected override void OnLateFrame()
    {
        if (Play.CantDraw)
            TryResume();
    }

    private void Press()
    {
        checkCount = 0;
        if (PointerRay(CDmask, out var zone))
        {
            touchPos = zone.Point;
            Play.CantDraw = true;
            ShowCross(touchPos);
            return;
        }
        if (!PointerRay(mask, out var ground))
            return;
        lastPos = ground.Point;
        enteredWall = null;
        if (Play.CantDraw)
            return;
        if (Options.DrawSoundOnPress)
        {
            DrawSound?.Invoke(true);
            bOnsound = true;
        }
        Play.isdown = true;
        nClick++;
        Log.Info($"{nClick}nClick");
    }

    private void Release()
    {
        (Play.isdown, onDraw, Play.CantDraw, bOnsound) = (false, false, false, false);
        Cross?.Owner.SetActive(false);
        DrawSound?.Invoke(false);
        HideStopLine();
        ReleaseExtras();
        // A press that began no stroke at all (it fell on a no-draw zone) has nothing to finalise; stepping the
        // count back here would leave it below the strokes and no wall could be laid again.
        if (nClick == 0)
            return;
        if (CurrentStroke is { } stroke)
            Finalise(stroke);
        else
        {
            Log.Info(OffScreen);
            nClick--;
        }
    }

    private void Finalise(Transform stroke)
    {
        var body = stroke.Owner.GetComponent<Body>() ?? stroke.Owner.AddComponent<Body>();
        body.UseGravity = false;
        body.Mass = StrokeMass();
        if (Options.WeighsByThreats)
            Log.Warning($"交叉数量******{checkCount}");
        body.Continuous = Options.ContinuousStrokes;
        body.Freeze = Freeze.PositionY | Freeze.RotationX | Freeze.RotationZ;
        Play.nDrawtime++;
        if (Options.WeighsByThreats)
            Log.Warning($"{Play.nDrawtime}ndraw*****{stroke.ChildCount}********{body.Mass}");
        else
            Log.Info($"{Play.nDrawtime}ndraw");
    }

    private void BeginStroke()
    {
        var stroke = new SceneObject(StrokeName);
        if (Options.StrokeTag is { } tag)
            stroke.Tag = tag;
        stroke.Transform.SetParent(m_Line, keepWorldPose: false);
        onDraw = true;
    }

    private void Lay()
    {
        if (!PointerRay(mask, out var hit))
            return;
        var point = hit.Point;
        float d = Vector3.Distance(lastPos, point);
        if (d < ShortestPiece || IsBlocked(point))
            return;
        // A stroke joined to a fixed wall runs from the wall's face: pieces laid inside the wall would shove the
        // whole stroke aside the moment it is let go.
        bool fromInside = InFixedWall(lastPos),
            toInside = InFixedWall(point);
        if (fromInside && toInside)
        {
            lastPos = point;
            return;
        }
        var entered = enteredWall;
        enteredWall = null;
        if (fromInside)
        {
            lastPos = FaceOfWall(point, lastPos);
            if (entered is { } entry)
                BridgeOverEnd(entry, lastPos);
        }
        var reached = toInside ? FaceOfWall(lastPos, point) : point;
        if (toInside)
            enteredWall = reached;
        d = Vector3.Distance(lastPos, reached);
        if (d < ShortestPiece)
        {
            lastPos = point;
            return;
        }
        LayPiece(reached);
        lastPos = point;
    }

    /// <summary>A straight piece from the last point to this one, with the corner piece that joins it to the last.</summary>
    private void LayPiece(Vector3 to)
    {
        float d = Vector3.Distance(lastPos, to);
        if (d < ShortestPiece)
            return;
        if (!bOnsound)
        {
            DrawSound?.Invoke(true);
            bOnsound = true;
        }
        float yaw = LayStraight(to, d);
        if (lastcubePos != Vector3.Zero)
            LayCorner(yaw);
        ry = yaw;
        lastcubePos = lastPos - to;
        lastPos = to;
    }

    /// <summary>
    /// A stroke that went into a fixed wall at <paramref name="entry"/> and came out at <paramref name="exit"/> near
    /// the wall's end runs on over that end. Were the end left out, the stroke would straddle the wall and slide
    /// along it as soon as anything leaned on it. Across the wall further from its end, the gap stays.
    /// </summary>
    private void BridgeOverEnd(Vector3 entry, Vector3 exit)
    {
        var middle = (entry + exit) / 2;
        if (FixedWallAt(middle) is not BoxCollider wall)
            return;
        var size = wall.Size * wall.Transform.WorldScale;
        var along = Vector3.Transform(
            MathF.Abs(size.X) >= MathF.Abs(size.Z) ? Vector3.UnitX : Vector3.UnitZ,
            wall.Transform.Rotation
        );
        along = Vector3.Normalize(new Vector3(along.X, 0, along.Z));
        for (int i = 1; i <= OverEndSteps; i++)
        {
            float by = OverEndReach * i / OverEndSteps;
            foreach (var sign in (ReadOnlySpan<float>)[1, -1])
            {
                var off = along * (by * sign);
                if (InFixedWall(middle + off) || InFixedWall(entry + off) || InFixedWall(exit + off))
                    continue;
                lastPos = entry;
                LayPiece(entry + off);
                LayPiece(exit + off);
                LayPiece(exit);
                lastPos = exit;
                return;
            }
        }
    }

    /// <summary>Whether a piece at this ground point would lie in a wall, hedge or other collider that never moves.</summary>
    private bool InFixedWall(Vector3 point) => FixedWallAt(point) is not null;

    private Collider? FixedWallAt(Vector3 point)
    {
        int found = World3D.OverlapSphere(
            new Vector3(point.X, PieceHeight, point.Z),
            WallProbe,
            fixedHits,
            ~(mask | CDmask | Othermask) & World3D.DefaultMask,
            triggers: false
        );
        for (int i = 0; i < found; i++)
        {
            var collider = fixedHits[i];
            if (collider.Body is null && (m_Line is null || !collider.Transform.IsChildOf(m_Line)))
                return collider;
        }
        return null;
    }

    /// <summary>The last point from <paramref name="outside"/> toward <paramref name="inside"/> that is clear of the wall.</summary>
    private Vector3 FaceOfWall(Vector3 outside, Vector3 inside)
    {
        for (int i = 0; i < FaceSteps; i++)
        {
            var middle = (outside + inside) / 2;
            if (InFixedWall(middle))
                inside = middle;
            else
                outside = middle;
        }
        return outside;
    }

    private float LayStraight(Vector3 point, float d)
    {
        var piece = m_target!.Instantiate();
        if (m_Line is not { ChildCount: > 0 } || CurrentStroke is not { } stroke)
        {
            Log.Info(OffScreen);
            nClick--;
            piece.Destroy();
            return ry;
        }
        piece.Transform.SetParent(stroke, keepWorldPose: false);
        piece.Transform.Position = new Vector3(point.X, PieceHeight, point.Z);
        if (CountsOverThreat(point))
            checkCount++;
        piece.Transform.LookAt(piece.Transform.Position + (lastPos - point));
        float yaw = Yaw(piece.Transform.LocalEulerAngles.Y);
        piece.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var part = BodyOf(piece);
        part.LocalScale = new Vector3(PieceWidth, d, PieceWidth);
        part.LocalPosition = new Vector3(0, 0, d / 2);
        piece.SetActive(true);
        return yaw;
    }

    private void LayCorner(float yaw)
    {
        var piece = m_target!.Instantiate();
        if (CurrentStroke is not { } stroke)
        {
            Log.Info(OffScreen);
            piece.Destroy();
            return;
        }
        piece.Transform.SetParent(stroke, keepWorldPose: false);
        piece.Transform.Position = new Vector3(lastPos.X, PieceHeight, lastPos.Z);
        piece.Transform.LocalEulerAngles = new Vector3(0, (yaw + ry) / 2, 0);
        float half = MathF.Abs((yaw - ry) / 2) * Maths.DegreesToRadians;
        var part = BodyOf(piece);
        part.LocalPosition = Vector3.Zero;
        part.LocalScale = new Vector3(PieceWidth * MathF.Cos(half), PieceWidth * MathF.Sin(half), PieceWidth);
    }

    private void HoldUp(Vector3 point)
    {
        touchPos = point;
        Play.CantDraw = true;
        Play.isdown = false;
        MovePos = new Vector3(Input.MousePosition, 0);
        ShowCross(touchPos);
    }

    private void TryResume()
    {
        Blink();
        DrawSound?.Invoke(false);
        var pointer = new Vector3(Input.MousePosition, 0);
        if (MovePos == pointer)
        {
            onDraw = true;
            return;
        }
        if (!PointerRay(Othermask | mask, out _))
            return;
        Cross?.Owner.SetActive(false);
        if (PointerRay(CDmask, out _))
        {
            Cross?.Owner.SetActive(true);
            return;
        }
        bool near =
            MathF.Abs(pointer.X - MovePos.X) <= unlockDrawOffsetX
            && MathF.Abs(pointer.Y - MovePos.Y) <= unlockDrawOffsetY;
        if (!near || !onDraw)
            return;
        Cross?.Owner.SetActive(false);
        (Play.CantDraw, Play.isdown, ntime) = (false, true, 0);
        DrawSound?.Invoke(true);
    }

    private void Blink()
    {
        ntime++;
        if (ntime is >= BlinkHiddenFrom and <= BlinkShownAfter)
            Cross?.Owner.SetActive(false);
        else if (ntime > BlinkShownAfter)
        {
            Cross?.Owner.SetActive(true);
            ntime = 0;
        }
    }

    private void ShowCross(Vector3 at)
    {
        if (Cross is not { } cross)
            return;
        cross.Position = at;
        cross.Owner.SetActive(true);
    }

    /// <summary>Whether a point falls on one of the threats, which makes the stroke lighter.</summary>
    public bool CheckPosition(Vector3 pos)
    {
        if (monsterParent is null)
            return false;
        for (int i = 0; i < monsterParent.ChildCount; i++)
        {
            var at = monsterParent.GetChild(i).Position;
            if (MathF.Abs(at.X - pos.X) < ShortestPiece && MathF.Abs(at.Z - pos.Z) < ShortestPiece)
                return true;
        }
        return false;
    }

    protected bool PointerRay(int layers, out RayHit hit)
    {
        hit = default;
        return m_maincamera is { } camera
            && World3D.Raycast(camera.ScreenPointToRay(Input.MousePosition), out hit, RayLength, layers);
    }

    private static Transform BodyOf(SceneObject piece) => piece.Transform.GetChild(0);

    private static float Yaw(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>Strokes drawn over many threats are lighter, so that the threats push them aside.</summary>
    private float StrokeMass() =>
        !Options.WeighsByThreats ? HeavyStroke
        : checkCount > 15 ? 0.5f
        : checkCount > 5 ? 1f
        : HeavyStroke;

    private bool CountsOverThreat(Vector3 point) => Options.WeighsByThreats && CheckPosition(point);

    /// <summary>On a swept level, a piece whose sweep from the last point meets a no-draw zone is refused.</summary>
    private bool IsBlocked(Vector3 point)
    {
        if (!is_hix)
            return false;
        var v = point - lastPos;
        if (v.Length() < MinimumSweep)
            v = Vector3.Lerp(point, lastPos, 0.75f);
        return World3D.SphereCast(new Ray(lastPos, v), SweepRadius, out _, v.Length(), CDmask, triggers: true);
    }

    /// <summary>
    /// Lays the stop line from the cross to where the pointer is, just below the ground's level: white at the cross,
    /// reddening until it is a unit long.
    /// </summary>
    public void SetStopLinePos(Vector3 origin, Vector3 end)
    {
        if (m_StopLine is null)
            return;
        var along = origin - end;
        float length = along.Length();
        var line = m_StopLine.Transform;
        if (length > 0)
            line.Forward = along;
        line.Position = (origin + end) / 2 - new Vector3(0, StopLineDrop, 0);
        line.LocalScale = new Vector3(StopLineWidth, StopLineWidth, length);
        float red = Math.Clamp(length, 0, 1);
        m_StopLineMat?.SetColor(StopLineColour, new Color(1, 1 - red, 1 - red, StopLineAlpha));
    }

    private void HideStopLine() => m_StopLine?.Transform.LocalScale = Vector3.Zero;

    private void PlaceStopLine(Template? template)
    {
        if (template is null || !IsAlive)
            return;
        m_StopLine = template.Instantiate(Transform.Parent);
        m_StopLine.Transform.SetAsLastSibling();
        HideStopLine();
        m_StopLineMat = m_StopLine.GetComponentInChildren<MeshRenderer>()?.Material;
    }

    private void ReleaseExtras()
    {
        if (Options.BoxesOnRelease)
            GiveBoxes();
    }

    /// <summary>
    /// Each release gives every piece's body another box, fitted round what the body shows, and sets the first
    /// one's size again.
    /// </summary>
    private void GiveBoxes()
    {
        if (m_Line is null)
            return;
        for (int s = 0; s < m_Line.ChildCount; s++)
        for (int p = 0; p < m_Line.GetChild(s).ChildCount; p++)
        {
            var part = BodyOf(m_Line.GetChild(s).GetChild(p).Owner).Owner;
            var added = part.AddComponent<BoxCollider>();
            if (part.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
                (added.Size, added.Center) = (mesh.Bounds.Size, mesh.Bounds.Center);
            var first = part.GetComponent<BoxCollider>()!;
            (first.Size, first.Center) = (new Vector3(1, 1, 2), new Vector3(0, 0, -0.7f));
        }
    }
}
