namespace Krin.Engine.UI;

/// <summary>
/// Taps and swipes of the fingers, recognised after the interface has had the pointer. With interface compatibility
/// on, a finger that comes down over an interface object is left to the interface and makes no gesture.
/// </summary>
public sealed class Gestures : EngineModule<Gestures>
{
    /// <summary>How far, in screen pixels, a finger may wander and still tap.</summary>
    public const float TapTravel = 20f;

    /// <summary>How far, in screen pixels, a finger must travel to swipe.</summary>
    public const float SwipeTravel = 60f;

    /// <summary>How long, in real seconds, a tap may last.</summary>
    public const float TapSeconds = 0.3f;

    private readonly Dictionary<int, (Vector2 Start, float Time)> down = [];

    public Gestures() => On(FramePhase.Pointer, Step, order: 1);

    public bool UICompatibility { get; set; }

    /// <summary>A finger went down and up in place, at this screen point.</summary>
    public event Action<Vector2>? Tapped;

    /// <summary>A finger travelled from the first screen point to the second.</summary>
    public event Action<Vector2, Vector2>? Swiped;

    private void Step()
    {
        for (int i = 0; i < Input.TouchCount; i++)
            Follow(Input.GetTouch(i));
    }

    private void Follow(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began when !(UICompatibility && EventSystem.IsOverObject(touch.Position)):
                down[touch.FingerId] = (touch.Position, Time.RealElapsed);
                break;
            case TouchPhase.Ended when down.Remove(touch.FingerId, out var start):
                Recognise(start.Start, touch.Position, Time.RealElapsed - start.Time);
                break;
            case TouchPhase.Cancelled:
                down.Remove(touch.FingerId);
                break;
        }
    }

    private void Recognise(Vector2 start, Vector2 end, float seconds)
    {
        float travel = Vector2.Distance(start, end);
        if (travel <= TapTravel && seconds <= TapSeconds)
            Tapped?.Invoke(end);
        else if (travel >= SwipeTravel)
            Swiped?.Invoke(start, end);
    }
}
