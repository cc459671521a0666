namespace CrowDrinkWater;

/// <summary>The list of background pictures, which it hands to the background when it starts.</summary>
public sealed class BgScra : Component
{
    public List<Sprite> bgs = [];

    protected override void OnCreate() => MyGameManager.Getinstance.bgscrzu = this;

    protected override void OnFirstFrame() => MyGameManager.Getinstance.bgscr?.ShouBg();
}
