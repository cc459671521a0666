namespace AzMultiMaze;

/// <summary>
/// Turns the maze in the screen plane by the angle that a drag sweeps around its centre, like a dial. The balls are
/// its children while they are inside, so they turn with it and roll with gravity.
/// </summary>
public sealed class MazeRotateCtrl : SoleComponent<MazeRotateCtrl>, IMazePart
{
    public const string WinFxName = "win";
    private const float WinFxScale = 1.5f;
    private const float WinFxSeconds = 1.5f;

    private Vector3 m_modelPos;
    private Vector3 m_preMousePos;
    private Vector3 m_localEluer;
    private bool m_isSelect;
    private readonly Dictionary<int, Vector3> m_preMousePosDic = [];

    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    protected override void OnFirstFrame()
    {
        var camera = play?.Manager.levelCamera ?? Camera.Main;
        m_modelPos = camera?.WorldToScreenPoint(Transform.Position) ?? Vector3.Zero;
        m_localEluer = Vector3.Zero;
        Transform.LocalEulerAngles = m_localEluer;
        if (play is { Options.WinShowsInView: false })
            play.Events.AddEvtListener(MainEventDefine.GAME_RESUT_EVENT, SuccessCallback);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        play?.Events.RemoveEvtListener(MainEventDefine.GAME_RESUT_EVENT, SuccessCallback);
    }

    protected override void OnFrame()
    {
        // A decided level's result panel covers the maze: a drag there is the panel's, not the maze's.
        if (play?.Entry.IsDecided == true)
            return;
        if (Input.TouchCount == 0)
            MouseControl();
        else
            TouchControl();
    }

    /// <summary>Each finger turns the maze by its own sweep; one whose start was missed stops the rest for the frame.</summary>
    private void TouchControl()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            var at = new Vector3(touch.Position, 0);
            if (touch.Phase == TouchPhase.Began)
                m_preMousePosDic[touch.FingerId] = at;
            // A finger may move on in the frame it lifts: that last stretch turns the maze too.
            else if (touch.Phase is TouchPhase.Moved or TouchPhase.Ended)
            {
                if (!m_preMousePosDic.TryGetValue(touch.FingerId, out var previous))
                    return;
                RotateStep(previous, at);
                m_preMousePosDic[touch.FingerId] = at;
            }
        }
    }

    private void MouseControl()
    {
        var mouse = new Vector3(Input.MousePosition, 0);
        if (Input.PointerPressed)
            (m_isSelect, m_preMousePos) = (true, mouse);
        if (Input.PointerHeld && m_isSelect)
        {
            RotateStep(m_preMousePos, mouse);
            m_preMousePos = mouse;
        }
        if (Input.PointerReleased)
            m_isSelect = false;
    }

    private void SuccessCallback(object? value)
    {
        if (value is MainEventDefine.Won)
            PlaySuccessFx();
    }

    /// <summary>The win effect, outside the maze so that it does not turn with it, for a moment even while time stands.</summary>
    public void PlaySuccessFx()
    {
        if (play?.Manager is not { } manager || Transform.Parent is not { } outside)
            return;
        manager.ShowEffect(
            WinFxName,
            null,
            outside,
            effect =>
            {
                effect.Transform.LocalPosition = Vector3.Zero;
                effect.Transform.LocalScale = Vector3.One * WinFxScale;
                StartRoutine(HideLater(effect));
                manager.Sound.PlayAudio(SoundMgr.Win);
            }
        );
    }

    private static IEnumerator HideLater(SceneObject effect)
    {
        yield return Wait.RealSeconds(WinFxSeconds);
        effect.SetActive(false);
    }

    /// <summary>Turns by the angle between the two pointer directions from the centre, the way the drag turned.</summary>
    private void RotateStep(Vector3 previous, Vector3 current)
    {
        var (from, to) = (previous - m_modelPos, current - m_modelPos);
        var angle = Vector3.Angle(from, to);
        if (angle == 0)
            return;
        var sign = Vector3.Cross(from, to).Z > 0 ? 1 : -1;
        m_localEluer.Z += sign * angle;
        Transform.LocalEulerAngles = m_localEluer;
    }
}
