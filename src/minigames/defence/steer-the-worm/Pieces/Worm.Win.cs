/*
 * Plays the worm's way into the exit as a timed routine: it frees the worm's cells, takes a step
 * with the win face on, then alternates crawl steps with hiding one part at a time, head first.
 */
namespace VoRevaRodi;

// The win: the worm crawls on into the exit, a part at a time, and is gone.
public sealed partial class Worm
{
    private const float WinFacePause = 0.6f;
    private const float WinBodyDelay = 0.05f;
    private const float CrawlBodyDelay = 0.04f;
    private const float HidePause = 0.05f;

    private IEnumerator WinRun(Cell direction)
    {
        this.Mgr<CameraMgr>()?.CamAnim2();
        this.Mgr<BgMgr>()?.BgAnim2();
        SyncGridInfo1();
        var parts = partList.ToList();
        Step(direction, WinBodyDelay, HeadDelay, parts);
        SyncSpriteRender();
        Flow?.FireWinRun();
        SyncHead(so?.win);
        SetEye(false);
        yield return Wait.Seconds(WinFacePause);
        head?.StopAnim();
        SetEye(false);
        foreach (var part in parts)
        {
            // The filter tests the owner, while the loop switches off only the renderer, so a
            // hidden part keeps stepping with the rest. OnGameBegin turns the renderers back on.
            var shown = parts.Where(each => each.Owner.IsActive).ToList();
            if (shown.Count > 0)
                Step(direction, CrawlBodyDelay, HeadDelay, shown);
            SyncSpriteRender();
            WormFeedback.Haptic(this, HapticType.SoftImpact);
            head?.StopAnim();
            yield return Wait.Seconds(HidePause);
            part.render?.Enabled = false;
        }
    }
}
