/*
 * Lets a press, drag and release of the pointer choose who gets the ball. A press sets isPressed;
 * while it holds, Aim finds the pointer's point on the ground plane and turns the ball towards it,
 * and Release sends the ball to the player nearest that point. Aim runs before Release in a frame,
 * so the choice uses the current point.
 */
namespace RuviRuvezidu;

/// <summary>A trial of the receiver's choice: a dragged ball turns to the pointer and hops to the test player nearest to it.</summary>
public sealed class TestBall : Component
{
    private const float RayPoint = 0.2f;
    private const float TurnRate = 20;
    private const float Reach = 100;
    private const float HopHeight = 1.2f;
    private const float HopSeconds = 0.5f;

    public List<TestPlayer> testPlayers = [];
    public SceneObject? ball;

    private bool isPressed;
    private Ray ray;
    private Vector3 point;

    protected override void OnFrame()
    {
        if (ball is null || Camera.Main is not { } camera)
            return;
        ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Input.PointerPressed)
        {
            // The farther first: the comparison says 1 for the nearer.
            testPlayers =
            [
                .. testPlayers.OrderByDescending(p => Vector3.Distance(p.Transform.Position, ball.Transform.Position)),
            ];
            isPressed = true;
        }
        if (isPressed)
            Aim(ball);
        if (isPressed && Input.PointerReleased)
            Release(ball);
    }

    private void Aim(SceneObject target)
    {
        point = UtilTools.CalculateLineIntersectPanelPoint(
            ray.Origin,
            ray.GetPoint(RayPoint),
            Vector3.Up,
            Vector3.Zero
        );
        var way = point - target.Transform.Position;
        // So short a way gives no usable direction, so the ball keeps its rotation.
        if (way.Length() < 0.01f)
            return;
        var facing = Quaternion.LookRotation(way, Vector3.Up);
        // The share turned grows with the frame time: 20 * 0.02 = 0.4 of the way, and the whole
        // way from 0.05 seconds up.
        target.Transform.Rotation = Quaternion.Lerp(
            target.Transform.Rotation,
            facing,
            Maths.Clamp01(TurnRate * Time.Delta)
        );
    }

    private void Release(SceneObject target)
    {
        isPressed = false;
        // Equal distances keep the order of testPlayers, so the one farther from the ball at the
        // press wins. With nobody within Reach the ball stays put.
        var receiver = testPlayers
            .Where(p => Vector3.Distance(UtilTools.Ground(p.Transform.Position), point) < Reach)
            .OrderBy(p => Vector3.Distance(UtilTools.Ground(p.Transform.Position), point))
            .FirstOrDefault();
        if (receiver is not null)
            target.Transform.JumpTo(UtilTools.Ground(receiver.Transform.Position), HopHeight, 1, HopSeconds);
    }
}
