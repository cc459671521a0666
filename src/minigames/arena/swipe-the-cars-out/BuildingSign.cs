namespace QdCarPark;

/// <summary>A sign beside the lot that falls over at the first tap and stays down.</summary>
public sealed class BuildingSign : Component
{
    private const float FallSeconds = 0.6f;
    private const float FallenPitch = 80;

    public Transform? board;

    [NotSaved]
    public bool hasFallen;

    public void Tap()
    {
        if (hasFallen || board is null)
            return;
        hasFallen = true;
        var fallen = board.LocalEulerAngles + new Vector3(FallenPitch, 0, 0);
        Tweens
            .To(() => board.LocalEulerAngles, v => board.LocalEulerAngles = v, fallen, FallSeconds)
            .WithEase(Ease.OutBounce);
    }
}
