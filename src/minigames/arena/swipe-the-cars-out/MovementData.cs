namespace QdCarPark;

/// <summary>
/// One step of a moving obstacle: where its moving part goes, in its parent's frame, how long that takes and with
/// what ease, and whether the obstacle blocks cars from the step on.
/// </summary>
[Saveable]
public sealed class MovementData
{
    public Ease easeFunction = Ease.InOutSine;
    public float duration = 0.5f;
    public Vector3 position;
    public bool isInteractable = true;
}
