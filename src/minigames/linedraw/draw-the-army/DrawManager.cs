/*
 * Turns pointer input into a path of grid boxes and starts the unit's walk along it. Each frame
 * OnFrame handles a press, then a release, then samples the finger's way while a stroke is open.
 * currentSelectDrawBoxs holds the path in order, and each of its boxes owns the line segment that
 * leads to the next one. PlayerMove reads that list after the release and Upgrade clears it, while
 * playerMoveing keeps new input out. Join must come before the first frame, because OnFirstFrame
 * already uses the level.
 */
using IxShadowTrick;
using xq.MiniGameBase;

namespace RuzoZoDuza;

/// <summary>
/// The stroke: pressed on the unit's box, it grows box by box into direct neighbours, steps back when the finger
/// returns to the box before the last, and on release sends the unit along a path of two boxes or more.
/// </summary>
public sealed partial class DrawManager : GlimmetMonoSingleton<DrawManager>, IArmyPart
{
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.04f;

    [NotSaved]
    public List<DrawBox> currentSelectDrawBoxs = [];

    [NotSaved]
    public bool mouseDoweing;

    [NotSaved]
    public Camera? mainCamera;

    /// <summary>
    /// The object that the last sample settled on; further samples on it are skipped, so that
    /// resting on a box acts once.
    /// </summary>
    [NotSaved]
    public Transform? lastRayTarget;

    [NotSaved]
    public Vector2 lastMousePos;

    /// <summary>Screen pixels between the hit tests along the finger's way in a frame.</summary>
    public float rayCastInterDis = 10;

    [NotSaved]
    public LineRenderer? lineRenderer;

    /// <summary>
    /// The open segment, which starts at the path's last box and has no end yet.
    /// </summary>
    [NotSaved]
    public LineRenderer? currentLineRenderer;

    [NotSaved]
    public Character? player;

    /// <summary>
    /// While false, OnFrame ignores the pointer altogether; PlayerMove clears it when the walk
    /// begins.
    /// </summary>
    public bool isCanDraw;

    [NotSaved]
    public bool playerMoveing;

    private ArmyLevel? army;

    private static int BoxLayerMask => 1 << Layers.Number("L14");

    private ArmyLevel Army => army ?? throw new InvalidOperationException("The stroke has not been handed its level.");

    public void Join(ArmyLevel level) => army = level;

    protected override void OnFirstFrame()
    {
        mainCamera = Army.Manager.mainCamera;
        // Without this template StartSegment does nothing, and strokes still work but show no
        // line.
        lineRenderer = (Army.Prefabs.GetPrefab("Line") as Template)?.GetComponent<LineRenderer>();
    }

    protected override void OnFrame()
    {
        if (playerMoveing || !isCanDraw)
            return;
        var pointer = Input.MousePosition;
        if (Input.PointerPressed && !Army.Kit.IsOnUI())
            Press(pointer);
        // Comes before Drawing, so the frame of the release adds no more boxes.
        if (Input.PointerReleased)
            Release();
        if (mouseDoweing)
            Drawing(pointer);
        // The next frame samples from the centre of the path's last box rather than from the
        // finger's old place, so a fast finger still passes through the boxes in between.
        lastMousePos =
            currentSelectDrawBoxs.Count > 0 && mainCamera is not null
                ? Army.Kit.WorldToScreenPosition(currentSelectDrawBoxs[^1].Transform.Position, mainCamera)
                : pointer;
    }

    /// <summary>The box's object under a screen point, or whatever else lies there on the boxes' layer.</summary>
    private Transform? HitTest(Vector2 screen)
    {
        if (mainCamera is null)
            return null;
        var world = mainCamera.ScreenToWorldPoint(screen).XY;
        var hits = World2D.OverlapPoint(world, BoxLayerMask);
        return hits.Length > 0 ? hits[0].Transform : null;
    }

    private void Press(Vector2 pointer)
    {
        // Forgotten first, so that a press beside the units leaves no earlier unit for Release to
        // act on.
        player = null;
        if (HitTest(pointer)?.Owner.GetComponent<DrawBox>() is not { } box || box.Unit is not { } unit)
            return;
        player = unit;
        Army.Ui.StopTutorialIfShown();
        if (!box.canDraw)
            return;
        unit.Transform.ScaleTo(unit.Transform.LocalScale * PulseScale, PulseSeconds)
            .WithEase(Ease.Linear)
            .WithLoops(2, LoopKind.BackAndForth);
        (unit as Player)?.SetOutLineActive(true);
        (mouseDoweing, lastMousePos) = (true, pointer);
        // From here on the path is not empty while mouseDoweing is true, which Sample relies on
        // when it reads the last box.
        currentSelectDrawBoxs.Add(box);
        box.EnterDrawState();
        if (currentLineRenderer != null)
            Link(box);
        StartSegment(box);
        HintOf(box)?.ClearHint();
    }

    private void Drawing(Vector2 pointer)
    {
        var way = pointer - lastMousePos;
        float length = way.Length();
        var direction = length > 0 ? way / length : Vector2.Zero;
        Sample(lastMousePos);
        // With a way of 35 pixels and a spacing of 10, the samples lie at 0, 10, 20 and 30. The
        // check for a positive spacing keeps the loop from running forever.
        for (float c = rayCastInterDis; c < length && rayCastInterDis > 0; c += rayCastInterDis)
            Sample(lastMousePos + direction * c);
    }

    private void Sample(Vector2 point)
    {
        var hit = HitTest(point);
        if (hit is null)
        {
            lastRayTarget = null;
            return;
        }
        if (hit == lastRayTarget)
            return;
        if (hit.Owner.GetComponent<DrawBox>() is not { canDraw: true } box)
        {
            lastRayTarget = hit;
            return;
        }
        if (currentSelectDrawBoxs.Contains(box))
        {
            // Only the box before the last undoes a step; crossing any other box of the path
            // changes nothing.
            if (currentSelectDrawBoxs.Count >= 2 && box == currentSelectDrawBoxs[^2])
                StepBack();
            lastRayTarget = hit;
            return;
        }
        var last = currentSelectDrawBoxs[^1];
        // From row 2, column 3, the box at 2, 4 is one step away and is taken; 3, 4 is two and is
        // refused. lastRayTarget stays as it was, so a refused box can be tried again.
        if (Math.Abs(box.line - last.line) + Math.Abs(box.column - last.column) > 1)
            return;
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        currentSelectDrawBoxs.Add(box);
        box.EnterDrawState();
        // Link must come before StartSegment: it stretches the previous box's segment to this one,
        // and StartSegment then replaces currentLineRenderer.
        Link(box);
        StartSegment(box);
        lastRayTarget = hit;
    }

    private void StepBack()
    {
        MiniVibration.PlayPreset(MiniVibration.PresetType.Selection);
        var leaving = currentSelectDrawBoxs[^1];
        currentSelectDrawBoxs.RemoveAt(currentSelectDrawBoxs.Count - 1);
        leaving.ExitDrawState();
        if (leaving.LineRenderer != null)
            leaving.LineRenderer.Owner.DestroyNow();
        leaving.LineRenderer = null;
        // The segment of the box now last becomes the open one again, and its end goes back to its
        // start.
        currentLineRenderer = currentSelectDrawBoxs[^1].LineRenderer;
        currentLineRenderer?.SetPosition(1, Vector3.Zero);
    }

    private void Release()
    {
        mouseDoweing = false;
        (player as Player)?.SetOutLineActive(false);
        // The open segment leads nowhere, so it goes whether or not the path is walked.
        if (currentLineRenderer != null)
            currentLineRenderer.Owner.DestroyNow();
        if (currentSelectDrawBoxs.Count >= 2)
        {
            // The path is left filled here, because PlayerMove takes its boxes from it.
            StartRoutine(PlayerMove());
            Army.Ui.SetHintInteractable(false);
            return;
        }
        foreach (var box in currentSelectDrawBoxs)
        {
            box.ExitDrawState();
            if (box.LineRenderer != null)
                box.LineRenderer.DestroyNow();
        }
        currentSelectDrawBoxs.Clear();
    }

    private void StartSegment(DrawBox box)
    {
        if (lineRenderer is null)
            return;
        var segment = lineRenderer.Owner.Instantiate(box.Transform).GetComponent<LineRenderer>()!;
        segment.Owner.SetActive(true);
        segment.Transform.LocalPosition = Vector3.Zero;
        segment.SetPosition(0, Vector3.Zero);
        segment.SetPosition(1, Vector3.Zero);
        box.LineRenderer = currentLineRenderer = segment;
    }

    /// <summary>
    /// The segment's points are in its own space, hence the conversion of the box's world position.
    /// </summary>
    private void Link(DrawBox box) =>
        currentLineRenderer?.SetPosition(
            1,
            currentLineRenderer.Transform.InverseTransformPoint(box.Transform.Position)
        );

    private static HintManager? HintOf(DrawBox box) => box.Transform.Parent?.Owner.GetComponentInParent<HintManager>();
}
