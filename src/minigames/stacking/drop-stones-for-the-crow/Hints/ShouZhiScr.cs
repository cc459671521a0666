namespace CrowDrinkWater;

/// <summary>The finger guide of level 4, which points at the refresh button until it is used.</summary>
public sealed class ShouZhiScr : Component
{
    public const int GuidedLevel = 4;

    protected override void OnFirstFrame()
    {
        if (this.Manager()?.leveNum != GuidedLevel)
            Owner.SetActive(false);
    }
}
