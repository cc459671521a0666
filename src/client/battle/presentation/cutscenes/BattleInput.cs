namespace Krin.Battle;

/// <summary>The battle's touch input: a single touch that ends is offered as a tap to the handlers, newest first.</summary>
public sealed class BattleInput : Component
{
    public delegate bool ClickHandler(Vector2 pos);

    /// <summary>Battlefield input on or off for every battle.</summary>
    public static bool s_EnableInput = true;

    public BattleComponentHub? hub;

    [NotSaved]
    public readonly List<ClickHandler> clickHandlers = [];

    public int HandlerCount => clickHandlers.Count;

    public void RegisterOnClickHandler(ClickHandler handler) => clickHandlers.Add(handler);

    public void DeregisterOnClickHandler(ClickHandler handler)
    {
        int index = clickHandlers.FindIndex(each => each.Equals(handler));
        if (index >= 0)
            clickHandlers.RemoveAt(index);
    }

    /// <summary>Offers a tap to the handlers until one takes it.</summary>
    public bool ExcuteOnClick(Vector2 pos)
    {
        for (int i = clickHandlers.Count - 1; i >= 0; i--)
            if (i < clickHandlers.Count && clickHandlers[i](pos))
                return true;
        return false;
    }

    public bool Tap(Vector2 pos) => ExcuteOnClick(pos);

    public void UpdateTouch()
    {
        if (Input.TouchCount == 1 && Input.GetTouch(0) is { Phase: TouchPhase.Ended } touch)
            ExcuteOnClick(touch.Position);
    }

    protected override void OnFrame()
    {
        if (s_EnableInput)
            UpdateTouch();
    }
}

/// <summary>A value that the scripts keep for their hero-selection HUD.</summary>
public sealed class BattleSelectHeroHud : Component
{
    public float headOffset = 1;
}
