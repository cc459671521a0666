namespace QdCarPark;

/// <summary>A sign beside the lot that falls over at the first tap and stays down.</summary>
public sealed class BuildingSign : EnvironmentProp
{
    private const float FallSeconds = 0.6f;
    private const float FallenPitch = 80;

    [NotSaved]
    public bool hasFallen;

    public override void Tap()
    {
        if (hasFallen)
            return;
        hasFallen = true;
        lastTrigger = "Has Fallen Trigger";
        animator?.SetTrigger(lastTrigger);
        if (model is not { } board)
            return;
        var fallen = board.LocalEulerAngles + new Vector3(FallenPitch, 0, 0);
        Tweens
            .To(() => board.LocalEulerAngles, v => board.LocalEulerAngles = v, fallen, FallSeconds)
            .WithEase(Ease.OutBounce);
    }
}
