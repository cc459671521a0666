namespace CrowDrinkWater;

/// <summary>The list of background pictures, which it hands to the background when it starts.</summary>
public sealed class BgScra : Component
{
    public List<Sprite> bgs = [];

    protected override void OnCreate() => this.Manager()?.bgscrzu = this;

    protected override void OnFirstFrame() => this.Manager()?.bgscr?.ShouBg();
}
