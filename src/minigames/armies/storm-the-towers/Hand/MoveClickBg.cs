/*
 * Turns a press into a flag that the frame step reads: from press to release, the object is put
 * each frame where the pointer's ray meets the 3D scene.
 */
namespace CardLanes;

/// <summary>Drags a board object under the pointer while it is held.</summary>
public sealed class MoveClickBg : Component, IPointerDown, IPointerUp
{
    private const float Reach = 1000;
    private const float Lift = 0.5f;

    public Camera? Camrea;
    public bool isdon;
    public Transform? moveobj;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (this.Battle()?.IsRunning == true && !isdon)
            isdon = true;
    }

    public void OnPointerUp(PointerEvent pointer) => isdon = false;

    protected override void OnFrame()
    {
        // A ray that hits nothing within Reach leaves the object where it was.
        if (
            isdon
            && Camrea is not null
            && World3D.Raycast(Camrea.ScreenPointToRay(Input.MousePosition), out var hit, Reach)
        )
            Transform.Position = new Vector3(hit.Point.X, Lift, hit.Point.Z);
    }
}
