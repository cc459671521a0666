namespace VoRevaRodi;

// The redraw: each part takes a picture for its role and its neighbours.
public sealed partial class Worm
{
    private const int OrderAboveParts = 5;
    private const int FollowWeight = 100;

    /// <summary>
    /// The draws of the redraw, seeded from each part's neighbours so that the next part's picture follows from them.
    /// It is the worm's own source: a redraw leaves the host's random source as it was.
    /// </summary>
    [NotSaved]
    private Random redrawRandom = new(0);

    public void SyncSpriteRender()
    {
        if (so is null || partList.Count == 0)
            return;
        var cells = partList.Select(part => part.gridIndex).ToList();
        int count = partList.Count;
        foreach (var ((role, near1, near2), i) in WormSkinLayout.Roles(cells).Select((roles, i) => (roles, i)))
        {
            var part = partList[i];
            (part.eType, part.eNear1, part.eNear2) = (role, near1, near2);
            part.UpdateRender(so.GetRandomByType(role, near1, near2, redrawRandom));
            part.render?.SortingOrder = count + OrderAboveParts - i;
            part.UpdateAnims(so.animController, so.mouthController);
            if (i > 0)
                part.StopAnim();
            redrawRandom = new Random((int)near1 + FollowWeight * (int)near2);
        }
        head!.HeadPlayMouthAnim();
        if (isDead)
            head.render?.Sprite = so.lose;
        else
        {
            head.render?.Sprite = so.face;
            EyeHolder?.SetActive(true);
        }
    }
}
