namespace VoRevaRodi;

/// <summary>
/// While the level's exit lies beyond the edge of the settled view, an arrow just inside that edge points the way to
/// it; it goes once the exit comes into sight.
/// </summary>
public sealed class ExitArrow : Component
{
    /// <summary>How far inside the view's edges, in cells, the arrow stands.</summary>
    private const float Inset = 0.8f;

    /// <summary>The exit counts as seen when its whole cell is in the view.</summary>
    private const float HalfCell = 0.5f;

    /// <summary>The arrow's picture points up.</summary>
    private const float PictureFacing = 90;

    public Transform? arrow;

    protected override void OnLateFrame()
    {
        if (arrow is null)
            return;
        var exit = Exit();
        var camera = this.Mgr<CameraMgr>();
        if (exit is null || camera?.mainCam is not { } view)
        {
            arrow.Owner.SetActive(false);
            return;
        }
        // The start zoom widens the view over half a second: the exit is judged against the view it settles on.
        var half = new Vector2(camera.orthoSize / CameraMgr.Aspect * view.Aspect, camera.orthoSize / CameraMgr.Aspect);
        var centre = view.Transform.Position;
        var away = new Vector2(exit.Position.X - centre.X, exit.Position.Y - centre.Y);
        bool seen = MathF.Abs(away.X) <= half.X - HalfCell && MathF.Abs(away.Y) <= half.Y - HalfCell;
        arrow.Owner.SetActive(!seen);
        if (seen)
            return;
        var reach = half - new Vector2(Inset);
        var edge = Vector2.Clamp(away, -reach, reach);
        arrow.Position = new Vector3(centre.X + edge.X, centre.Y + edge.Y, arrow.Position.Z);
        var way = away - edge;
        float degrees = MathF.Atan2(way.Y, way.X) * 180 / MathF.PI - PictureFacing;
        arrow.Rotation = Quaternion.Euler(0, 0, degrees);
    }

    private Transform? Exit() =>
        this.Mgr<RuvLevelMgr>()?.curLevel is { } level && level.Owner.IsActiveInTree
            ? level.Owner.GetComponentInChildren<WinPort>()?.Transform
            : null;
}
