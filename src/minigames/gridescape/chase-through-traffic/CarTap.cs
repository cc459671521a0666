namespace ZaVuvediRidaviz;

/// <summary>Passes a touch on the car to the scenery.</summary>
public class CarTap : Component, IPointerDown
{
    public Interactive? scenery;

    public void OnPointerDown(PointerEvent pointer) => scenery?.CarClick(pointer);
}
