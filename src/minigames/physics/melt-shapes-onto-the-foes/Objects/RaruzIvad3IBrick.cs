namespace RaruzIvad3I;

/// <summary>A brick that goes from one of its end points to the other and back, for ever.</summary>
public sealed class RaruzIvad3IBrick : Component
{
    public const float CrossingSeconds = 5;

    public bool m_IsHorizontallMove;

    /// <summary>Changes nothing.</summary>
    public bool m_IsVerticalMove;

    public Transform? m_Point01;
    public Transform? m_Point02;

    protected override void OnFirstFrame()
    {
        if (Transform.ChildCount < 2)
            return;
        (m_Point01, m_Point02) = (Transform.GetChild(0), Transform.GetChild(1));
        if (!m_IsHorizontallMove)
            return;
        var (from, to) = (m_Point01.Position, m_Point02.Position);
        Transform.Position = from;
        Transform.MoveTo(to, CrossingSeconds).WithLoops(-1, LoopKind.BackAndForth);
    }
}
