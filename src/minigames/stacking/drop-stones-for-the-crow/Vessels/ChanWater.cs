/*
 * Counts frames down from waterNum times eight, set on creation, and on the last frame of each
 * group of eight clones the level's drop at its own position.
 */
namespace CrowDrinkWater;

/// <summary>A water spout: it copies the level's water drop under itself, one every eight frames, so many times.</summary>
public sealed class ChanWater : Component
{
    private const int FramesPerDrop = 8;

    public int waterNum = 20;
    public int waterNum2;
    public bool ischu;

    public void ChuShui()
    {
        if (this.Manager()?.cjcontrol?.water is not { } drop)
            return;
        var copy = drop.Instantiate(Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
    }

    public void OnChanWater() => ischu = true;

    protected override void OnCreate() => waterNum2 = waterNum * FramesPerDrop;

    protected override void OnFirstFrame() => ischu = true;

    protected override void OnFrame()
    {
        if (!ischu)
            return;
        if (waterNum2 < 1)
        {
            ischu = false;
            return;
        }
        int before = waterNum2--;
        // With waterNum 20 the count starts at 160; the remainder is first 1 at 153, the eighth
        // frame, and last at 1, the twentieth drop.
        if (before % FramesPerDrop == 1)
            ChuShui();
    }
}
