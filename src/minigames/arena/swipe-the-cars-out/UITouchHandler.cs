namespace QdCarPark;

/// <summary>The car a press picked, and where on the screen the press was.</summary>
public readonly record struct DragData(MovableController Movable, Vector2 PressPosition);

/// <summary>
/// Turns the pointer into swipes: a press on an interactable car picks it, and once the pointer has gone more than
/// 50 screen units the car is sent that way, one swipe a press. A release over a prop taps it.
/// </summary>
public sealed class UITouchHandler : Component, ICarParkPart
{
    public const int MoveableLayer = 12;
    public const int ObstaclesLayer = 13;
    public const int EnvironmentLayer = 14;
    private const float RayLength = 200;
    private const float SwipeLength = 50;

    public Camera? gameCamera;

    [NotSaved]
    public bool isMouseDown;

    [NotSaved]
    public DragData? dragData;

    private CarPark? park;

    public void Join(CarPark park) => this.park = park;

    /// <summary>Whether touches reach the cars; the component's own switch is another thing.</summary>
    public static new bool Enabled { get; set; }
    public static bool CanReplay { get; set; }

    protected override void OnFrame()
    {
        if (Input.PointerPressed)
            PointerDown(Input.MousePosition);
        else if (Input.PointerHeld)
            Drag(Input.MousePosition);
        if (!Input.PointerReleased)
            return;
        // A quick flick reaches its far end in the frame that lets go: that last move still counts as the drag.
        Drag(Input.MousePosition);
        PointerUp(Input.MousePosition);
    }

    private void PointerDown(Vector2 at)
    {
        if (!Enabled || gameCamera is null)
            return;
        var ray = gameCamera.ScreenPointToRay(at);
        if (!World3D.Raycast(ray, out var hit, RayLength, 1 << MoveableLayer))
            return;
        if (hit.Collider.Owner.GetComponentInParent<MovableController>() is not { IsInteractable: true } car)
            return;
        (isMouseDown, dragData) = (true, new DragData(car, at));
    }

    private void Drag(Vector2 at)
    {
        if (!isMouseDown || dragData is not { } drag)
            return;
        var (pressed, pressPosition) = drag;
        var d = pressPosition - at;
        if (d.Length() <= SwipeLength)
            return;
        if (park?.Tutorial is { IsActive: true } tutorial)
        {
            if (!tutorial.Approve(d))
                return;
            pressed.TryMove(d);
            isMouseDown = false;
            tutorial.NextStep();
            return;
        }
        pressed.TryMove(d);
        CanReplay = true;
        park?.Ui.SetReplayButtonVisibility(true);
        isMouseDown = false;
    }

    private void PointerUp(Vector2 at)
    {
        isMouseDown = false;
        dragData = null;
        if (gameCamera is null)
            return;
        var ray = gameCamera.ScreenPointToRay(at);
        if (World3D.Raycast(ray, out var hit, RayLength, 1 << EnvironmentLayer))
            hit.Collider.Owner.GetComponentInParent<EnvironmentProp>()?.Tap();
    }
}
