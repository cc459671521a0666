using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Reports the swipes of one finger that starts clear of the UI and of a band along the left edge.</summary>
[Patchable]
public class SwipeOnScreen : Component
{
    public const int DefaultFingerId = -1;

    /// <summary>The movement in screen widths, times <see cref="sensitive"/>.</summary>
    public EventList<Vector2> onMove = new();
    public EventList<Vector2> onMoveEnd = new();
    public float sensitive = 10;

    /// <summary>The band's share of the screen's width.</summary>
    public float rangeForbidden = 0.3f;
    public int m_FingerId = DefaultFingerId;
    public bool m_CanMove;

    public void Update() => MobileInput();

    public void MobileInput()
    {
        if (FollowFingers())
            return;
        // The finger is gone without an end, so another may take over in this very frame.
        m_FingerId = DefaultFingerId;
        FollowFingers();
    }

    public void DeskopInput()
    {
        if (Input.PointerPressed && EventSystem.IsPointerOverObject())
            return;
        if (Input.PointerPressed)
            m_CanMove = MayStartAt(Input.MousePosition);
        if (Input.PointerReleased)
        {
            m_CanMove = false;
            onMoveEnd.Invoke(Vector2.Zero);
        }
        var movement = new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));
        if (movement != Vector2.Zero && Input.PointerHeld && m_CanMove)
            Report(movement);
    }

    protected override void OnFrame() => Update();

    private bool FollowFingers()
    {
        bool followed = false;
        for (int i = 0; i < Input.TouchCount; i++)
            followed |= Follow(Input.GetTouch(i));
        return followed;
    }

    private bool Follow(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            if (
                m_FingerId != DefaultFingerId
                || EventSystem.IsPointerOverObject(touch.FingerId)
                || !MayStartAt(touch.Position)
            )
                return false;
            m_FingerId = touch.FingerId;
        }
        if (touch.FingerId != m_FingerId)
            return false;
        if (touch.Phase == TouchPhase.Moved)
            Report(touch.Delta);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
        {
            onMoveEnd.Invoke(Vector2.Zero);
            m_FingerId = DefaultFingerId;
        }
        return true;
    }

    private bool MayStartAt(Vector2 position) => position.X > rangeForbidden * Screen.Width;

    private void Report(Vector2 movement) => onMove.Invoke(sensitive * movement / Screen.Width);
}
