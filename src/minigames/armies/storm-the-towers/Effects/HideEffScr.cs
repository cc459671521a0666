namespace CardLanes;

/// <summary>An effect that hides itself so many seconds after it is shown, which returns it to its pool.</summary>
public sealed class HideEffScr : Component
{
    public float istime = 1;

    protected override void OnEnable() => CallLater(nameof(Hide), istime);

    protected override void OnDisable() => CancelCalls(nameof(Hide));

    public void Hide() => Owner.SetActive(false);
}
