/*
 * Steps through the recorded frames with a routine that renews itself: each pass of Loop shows one
 * frame through SyncNextData, waits for the interval and calls StartAnim for the next. curIndex
 * carries the place from pass to pass, and partList holds the spawned parts, matched in number to
 * the frame shown.
 */
namespace VoRevaRodi;

/// <summary>
/// The ghost worm of a tutorial level: a dark, half-clear copy that plays the recorded solution over and over, with a
/// pause of two intervals between two runs.
/// </summary>
public sealed class WormCopy : RuvMono
{
    private static readonly Color GhostTint = new(0, 0, 0, 0.42f);

    public Sprite? head;
    public WormCopyPart? partPrefab;
    public float interval = 0.35f;

    [NotSaved]
    public List<CopyDataList> dataListList = [];

    [NotSaved]
    public List<WormCopyPart>? partList;

    [NotSaved]
    public List<WormPartCopyData>? curData;

    [NotSaved]
    public int curIndex = -1;

    [NotSaved]
    private Routine? playback;

    /// <summary>
    /// Leaves curIndex alone, since Loop relies on this call to go on; a replay from the first
    /// frame needs StopAnim before it.
    /// </summary>
    public void StartAnim()
    {
        StopRoutine(playback);
        playback = StartRoutine(Loop());
    }

    public void StopAnim()
    {
        StopRoutine(playback);
        playback = null;
        curIndex = -1;
        ClearParts();
    }

    public void SyncNextData()
    {
        partList ??= [];
        curIndex += 1;
        if (curIndex >= dataListList.Count)
        {
            // From -2 the next pass reaches -1 and shows nothing, and the one after reaches 0:
            // with 3 frames the index runs 0, 1, 2, -2, -1, 0.
            curIndex = -2;
            ClearParts();
            return;
        }
        if (curIndex < 0 || dataListList.Count == 0)
            return;
        curData = dataListList[curIndex].list;
        MatchParts(curData.Count);
        for (int i = 0; i < partList.Count; i++)
        {
            partList[i].render?.Color = GhostTint;
            // Frame 0 is placed at once, as its parts are newly made and have no earlier place to
            // slide from.
            partList[i].Sync(curData[i], animate: curIndex != 0);
        }
        // Has to follow the loop, where Sync sets each part's sprite from the recording.
        if (partList.Count > 0)
            partList[0].render?.Sprite = head;
    }

    private IEnumerator Loop()
    {
        SyncNextData();
        yield return Wait.Seconds(interval);
        StartAnim();
    }

    private void MatchParts(int count)
    {
        while (partList!.Count < count)
        {
            var source = partList.Count > 0 ? partList[0] : partPrefab;
            if (source is null)
                return;
            var made = source.Instantiate(Transform);
            made.Owner.SetActive(true);
            partList.Add(made);
        }
        // Cut from the tail, so the head keeps index 0.
        while (partList.Count > count)
        {
            partList[^1].Owner.Destroy();
            partList.RemoveAt(partList.Count - 1);
        }
    }

    private void ClearParts()
    {
        foreach (var part in partList ?? [])
            if (part != null)
                part.Owner.Destroy();
        partList?.Clear();
        curData = null;
    }
}
