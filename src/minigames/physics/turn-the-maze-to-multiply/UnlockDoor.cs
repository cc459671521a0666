/*
 * Keeps a list of the balls inside a trigger area and opens a chained way once enough are there
 * together. Trigger enters and exits edit the list, and each change runs UpdateNumtxt, which
 * rewrites the counter, picks its blink state and, the first time the count is reached, starts the
 * delayed Open. OnFrame only blinks the counter in the colour chosen there.
 */
namespace AzMultiMaze;

/// <summary>
/// A counter door: once enough balls wait in its area, its chain goes for the rest of the level. Its counter goes on
/// counting the balls that wait there, so a sign in the chain's place says that the way stays open.
/// </summary>
public sealed class UnlockDoor : Component, ITriggerEnter, ITriggerExit
{
    private static readonly Color Red = new(0.95f, 0.25f, 0.2f);
    private static readonly Color Green = new(0.3f, 0.9f, 0.35f);

    public int unlockNum = 100;
    public Text3D? numTxt;
    public SceneObject? chainTrigger;
    public SceneObject? openSign;
    public float fxTime = 0.2f;
    public float delayTime = 0.5f;

    private readonly List<BallTrigger> m_ballList = [];
    private bool m_isRed;
    private bool m_isGreen;
    private bool m_isLock;
    private bool m_isLit;
    private float m_curTime;

    /// <summary>
    /// Read from the chain itself, so it stays false during delayTime and when no chain is set.
    /// </summary>
    public bool IsOpen => chainTrigger is { IsActive: false };

    protected override void OnCreate() => UpdateNumtxt();

    public void OnTriggerEnter(Collider other)
    {
        if (BallTrigger.Of(other) is { } ball && !m_ballList.Contains(ball))
        {
            m_ballList.Add(ball);
            UpdateNumtxt();
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (BallTrigger.Of(other) is { } ball && m_ballList.Remove(ball))
            UpdateNumtxt();
    }

    protected override void OnFrame()
    {
        if (!m_isRed && !m_isGreen)
            return;
        m_curTime += Time.Delta;
        if (m_curTime <= fxTime)
            return;
        // Time beyond fxTime is dropped, so the colour flips at most once a frame.
        m_curTime = 0;
        m_isLit = !m_isLit;
        numTxt?.Color = m_isLit ? (m_isGreen ? Green : Red) : Color.White;
    }

    private void UpdateNumtxt()
    {
        var count = m_ballList.Count;
        numTxt?.Text = $"{count}/{unlockNum}";
        if (count == 0)
        {
            (m_isRed, m_isGreen) = (false, false);
            numTxt?.Color = Color.White;
        }
        else if (count >= unlockNum)
        {
            // Returning here lets further balls arrive without restarting the blink.
            if (m_isGreen)
                return;
            (m_isRed, m_isGreen, m_curTime, m_isLit) = (false, true, 0, true);
            numTxt?.Color = Green;
            if (!m_isLock)
            {
                // Never cleared, so Open is scheduled once. With unlockNum 100, a fall from 100 to
                // 99 turns the counter red but does not cancel the opening.
                m_isLock = true;
                StartRoutine(Routine.After(delayTime, Open));
            }
        }
        else if (!m_isRed)
        {
            (m_isRed, m_isGreen, m_curTime, m_isLit) = (true, false, 0, true);
            numTxt?.Color = Red;
        }
    }

    private void Open()
    {
        chainTrigger?.SetActive(false);
        openSign?.SetActive(true);
    }
}
