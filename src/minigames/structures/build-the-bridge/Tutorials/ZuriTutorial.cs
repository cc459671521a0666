using VoVudeRozire;

namespace DezeveRera.VoVudeRozire;

/// <summary>
/// A level's lesson. While it runs the tutorial takes the touches, so each lesson carries out the building action that
/// it teaches itself, on the real screen and builder.
/// </summary>
public abstract class ZuriTutorial : Tutorial
{
    private const float SamePoint = 1e-10f;
    private const float BackFovSeconds = 1;

    protected ZuriUIMgr? Ui => this.Mgr<ZuriUIMgr>();

    protected BarCreatorUIMgr? Creator => this.Mgr<BarCreatorUIMgr>();

    protected CameraMgr? Cameras => this.Mgr<CameraMgr>();

    /// <summary>The first registered point at a grid position, or none.</summary>
    public GridPoint? Find(Vector2 position)
    {
        if (this.Mgr<GridMgr>() is not { } grid)
            return null;
        foreach (var point in grid.allPoints.Values)
            if (point != null && Vector2.DistanceSquared(point.posInGrid, position) < SamePoint)
                return point;
        return null;
    }

    /// <summary>Makes a material current, as its button does, and marks the button chosen.</summary>
    protected void Select(ZuriUIBtn? button)
    {
        button?.onClick.Invoke();
        Ui?.SetBtnStyle(button);
    }

    protected void Unstyle() => Ui?.SetBtnStyle(null);

    protected void Begin(GridPoint? from) => Creator?.StartCreate(Creator.GetView(from), evt, 0);

    /// <summary>Brings the piece being laid to a point and lays it there.</summary>
    protected void FinishAt(GridPoint? to)
    {
        if (Creator is not { } creator)
            return;
        if (to != null && creator.curEndPoint != null)
        {
            creator.curEndPoint.Transform.Position = to.Transform.Position;
            if (creator.mainCam is { } camera)
                creator.cursorPos = camera.WorldToScreenPoint(to.Transform.Position).XY;
        }
        creator.EndCreate(creator.GetView(to), evt, forceEnd: false, changePos: false);
        Cameras?.BackFov(BackFovSeconds);
    }

    /// <summary>
    /// Lays the piece being laid at the place the lesson shows, within the piece's reach. The lesson takes the touches,
    /// so the free end has not followed the finger and still stands where the drag began.
    /// </summary>
    protected void FinishAtEnd(Vector2 shown)
    {
        if (Creator is not { } creator)
            return;
        creator.curEndPoint?.Transform.Position = creator.ClampReach(shown).WithZ(0);
        creator.EndCreate(creator.GetView(creator.curEndPoint), evt, forceEnd: false, changePos: false);
        Cameras?.BackFov(BackFovSeconds);
    }

    /// <summary>Drops the piece being laid, and its free end with it, so that the lesson can begin the drag again.</summary>
    protected void Cancel(GridPoint? from) =>
        Creator?.EndCreate(Creator.GetView(from), evt, forceEnd: true, changePos: true);

    protected static void Show(bool shown, params Component?[] controls)
    {
        foreach (var control in controls)
            if (control != null)
                control.Owner.SetActive(shown);
    }

    /// <summary>Sets the auto-link switch; a change runs the screen's handler, which remembers it.</summary>
    protected void AutoLink(bool on)
    {
        if (Ui?.autoConnectToggle is { } toggle)
            toggle.isOn = on;
    }

    /// <summary>Tells the screen that auto-link changed, whatever the switch shows.</summary>
    protected void FireAutoLink(bool on) => Ui?.autoConnectToggle?.onValueChanged?.Invoke(on);

    protected void Aim(int step, Component? target)
    {
        if (this[step] is { } found && target != null)
            found.target = target.Transform;
    }

    protected void Aim(int step, Vector3 at)
    {
        if (this[step] is { } found)
            (found.target, found.worldPos) = (null, at);
    }

    protected void OnDone(int step, Action action)
    {
        if (this[step] is { } found)
            found.onActionDone = action;
    }

    protected void OnFail(int step, Action action)
    {
        if (this[step] is { } found)
            found.onActionFail = action;
    }
}

/// <summary>A lesson that lays one piece of a material from a point.</summary>
public abstract class ZuriBuildTutorial : ZuriTutorial
{
    public Vector2 point1Pos,
        point2Pos,
        point3Pos;

    [NotSaved]
    public GridPoint? point1,
        point2,
        point3;

    protected void FindPoints() => (point1, point2, point3) = (Find(point1Pos), Find(point2Pos), Find(point3Pos));

    /// <summary>The three steps: choose the material, begin at the first point, and lay it.</summary>
    protected void TeachLaying(ZuriUIBtn? material, Action finish)
    {
        Aim(0, material);
        Aim(1, point1);
        OnDone(0, () => Select(material));
        OnDone(1, () => Begin(point1));
        OnDone(2, finish);
        OnFail(2, () => Cancel(point1));
    }

    /// <summary>Points the three steps at the steel button, the first point and the second position, zoomed in.</summary>
    protected void PointAtSteel()
    {
        const float fov = 45,
            seconds = 0.5f;
        Unstyle();
        point1 = Find(point1Pos);
        Aim(0, Ui?.steelBtn);
        Aim(1, point1);
        AimAtSecond();
        Cameras?.DoFov(fov, seconds);
    }

    /// <summary>Points the lay step at the second position, as deep as the first point.</summary>
    protected void AimAtSecond() => Aim(2, new Vector3(point2Pos, point1?.Transform.Position.Z ?? 0));
}
