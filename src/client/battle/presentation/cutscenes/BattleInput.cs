namespace Krin.Battle;

/// <summary>The battle's touch input: a single touch that ends is offered as a tap to the handlers, newest first.</summary>
public sealed class BattleInput : Component
{
    public delegate bool ClickHandler(Vector2 pos);

    private readonly List<ClickHandler> handlers = [];

    public int HandlerCount => handlers.Count;

    public void RegisterOnClickHandler(ClickHandler handler) => handlers.Add(handler);

    public void DeregisterOnClickHandler(ClickHandler handler)
    {
        int index = handlers.FindLastIndex(each => each.Equals(handler));
        if (index >= 0)
            handlers.RemoveAt(index);
    }

    /// <summary>Offers a tap to the handlers until one takes it.</summary>
    public bool Tap(Vector2 pos)
    {
        for (int i = handlers.Count - 1; i >= 0; i--)
            if (i < handlers.Count && handlers[i](pos))
                return true;
        return false;
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount == 1 && Input.GetTouch(0) is { Phase: TouchPhase.Ended } touch)
            Tap(touch.Position);
    }
}
