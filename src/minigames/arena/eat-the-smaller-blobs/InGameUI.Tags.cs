using System.Collections.Immutable;
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

// The tags over the blobs, and the ranking of the three leaders and the player.
public sealed partial class InGameUI
{
    private const float TagLift = 100;
    private const float EdgeInset = 50;
    private const float ArrowTurn = 90;

    /// <summary>The room left between two tags or arrows that stand side by side.</summary>
    private const float ArrowGap = 8;

    /// <summary>How much further down than upright a tag's arrow picture reaches when it is turned to point at its blob.</summary>
    private const float TurnedArrowReach = 10;

    /// <summary>How many arrows' widths an arrow may slide along its edge to find a free place.</summary>
    private const int MostSlides = 8;

    /// <summary>
    /// How far from its blob's body a rival's tag may stand. Farther off, among other blobs, a person reads it as the
    /// name and size of whichever blob it stands nearest.
    /// </summary>
    private const float MostTagGap = 48;

    /// <summary>Where each living blob was last seen on the tags' area, and how far its body reaches there, by blob.</summary>
    [NotSaved]
    private readonly SortedDictionary<int, (Vector2 At, float Reach)> mSeen = [];

    /// <summary>
    /// The jelly's head and cells as drawn on the tags' area, each a middle and a radius, as it last reported them:
    /// its body, which no rival's tag or arrow may cover, is no round disc once it trails its cells.
    /// </summary>
    [NotSaved]
    private readonly List<(Vector2 At, float Radius)> mJellyBody = [];

    /// <summary>What this layout has placed so far: the middles and half sizes of the tags and arrows.</summary>
    [NotSaved]
    private readonly List<(Vector2 At, Vector2 Half)> mPlaced = [];

    /// <summary>What the HUD shows that a tag must leave readable, in the tags' area, as this layout found it.</summary>
    [NotSaved]
    private readonly List<Rect> mHudBoxes = [];

    /// <summary>The rivals in sight, the nearest the player's jelly first, which matter most to it.</summary>
    [NotSaved]
    private readonly List<(int Id, float Distance)> mRivalsInSight = [];

    /// <summary>
    /// The ways about its blob in which a rival's tag looks for room, in order: above, below, beside, and between.
    /// </summary>
    private static readonly ImmutableArray<Vector2> TagSides =
    [
        .. from degrees in new[] { 90, 270, 0, 180, 45, 135, 315, 225, 68, 112, 292, 248, 22, 158, 338, 202 }
        let radians = float.DegreesToRadians(degrees)
        select new Vector2(MathF.Cos(radians), MathF.Sin(radians)),
    ];

    /// <summary>How far out from its blob's body a rival's tag tries each side: close against it first.</summary>
    private static readonly ImmutableArray<float> TagGaps = [ArrowGap, MostTagGap / 2, MostTagGap];

    /// <summary>
    /// How far out from a blob under the HUD its arrow tries each side: in fine steps near it, which find the narrow
    /// room between two parts of the HUD, then far enough to come out below the clock's row from under the top of the
    /// screen, and below the board from above it.
    /// </summary>
    private static readonly ImmutableArray<float> BesideHudGaps =
    [
        .. Enumerable.Range(0, 16).Select(step => ArrowGap + 16 * step),
        .. Enumerable.Range(1, 4).Select(step => 248 + 60 * step),
    ];

    public void RegisterPlayerInfoItem(int id, string playerName, Color color, bool isPlayer)
    {
        if (isPlayer)
            mPlayerID = id;
        if (!mNameInfoBindingDict.TryGetValue(id, out var tag))
        {
            tag = TakeTag();
            if (tag is null)
                return;
            mNameInfoBindingDict[id] = tag;
        }
        tag.IsVisible = true;
        tag.PlayerName = playerName;
        tag.InfoColor = color;
    }

    /// <summary>Notes where the jelly's head and cells are drawn on the screen, each with its radius there.</summary>
    private void NoteJellyBody(LayoutRect area, IReadOnlyList<(Vector2 At, float Radius)>? drawn)
    {
        mJellyBody.Clear();
        foreach (var (at, radius) in drawn ?? [])
        {
            area.TryScreenToLocal(at, mUICamera, out var middle);
            area.TryScreenToLocal(at + new Vector2(radius, 0), mUICamera, out var rim);
            mJellyBody.Add((middle, Vector2.Distance(middle, rim)));
        }
    }

    public void RemovePlayerInfoItem(int id)
    {
        if (id == mPlayerID)
            mJellyBody.Clear();
        mSeen.Remove(id);
        if (!mNameInfoBindingDict.Remove(id, out var tag))
            return;
        tag.IsVisible = false;
        mNameInfoCacheList.Add(tag);
        UpdateRankItem();
    }

    /// <summary>
    /// Notes where the blob is and lays every tag out again. The blobs report one after another in a frame, and the
    /// last report, which sees them all where they are drawn, decides where each tag stands: a layout made as each
    /// blob came would have kept off the others where they stood the frame before.
    /// </summary>
    /// <param name="screenReach">How far the blob's body reaches from its head on the screen, which arrows keep off.</param>
    /// <param name="drawnBody">
    /// For the player's jelly, where its head and cells are drawn on the screen, each with its radius there; without
    /// them its body is taken to fill its reach.
    /// </param>
    public void UpdatePlayerInfo(
        int id,
        Vector2 screenPos,
        int num,
        float screenReach = 0,
        IReadOnlyList<(Vector2 At, float Radius)>? drawnBody = null
    )
    {
        if (!mNameInfoBindingDict.TryGetValue(id, out var tag) || mUITrans is not { } area)
            return;
        if (id == mPlayerID)
            NoteJellyBody(area, drawnBody);
        int before = tag.CellNum;
        tag.CellNum = num;
        area.TryScreenToLocal(screenPos, mUICamera, out var p);
        area.TryScreenToLocal(screenPos + new Vector2(screenReach, 0), mUICamera, out var rim);
        mSeen[id] = (p, Vector2.Distance(p, rim));
        LayOutTags(area.Rect);
        if (num != before)
            mRankIsStale = true;
    }

    /// <summary>
    /// The player's tag stands straight over its head; then each arrow to a blob off the screen finds its place at
    /// the edge, and last each rival's tag in sight, the nearest the player first, finds room close by its own blob.
    /// </summary>
    private void LayOutTags(Rect rect)
    {
        mPlaced.Clear();
        NoteHudBoxes(rect);
        var tagHalf = new Vector2(mTagHalfWidth, mArrowHalfHeight);
        if (Shown(mPlayerID, rect) is { } own)
        {
            var place = TagPlaceClearOfHud(own.At + new Vector2(0, TagLift), rect);
            own.Tag.IsVisible = true;
            own.Tag.UpdatePosWhenVisible(place, own.At);
            mPlaced.Add((place, tagHalf));
        }
        foreach (var (id, seen) in mSeen)
        {
            if (rect.Contains(seen.At) || !mNameInfoBindingDict.TryGetValue(id, out var tag))
                continue;
            float angle = float.RadiansToDegrees(MathF.Atan2(seen.At.Y, seen.At.X)) + ArrowTurn;
            // Where the jelly's own body fills that edge, an arrow there would read as the jelly's name and size: it
            // is left out, as a tag with no room is, and the ranking still names the blob.
            var place = FreeArrowPlace(seen.At, rect);
            tag.IsVisible = place is not null;
            if (place is { } free)
                tag.UpdatePosWhenInvisible(angle, free);
        }
        foreach (var (id, _) in RivalsInSight(rect))
        {
            if (Shown(id, rect) is not { } rival)
                continue;
            if (TagPlaceByBlob(id, rect) is { } place)
            {
                rival.Tag.IsVisible = true;
                rival.Tag.UpdatePosWhenVisible(place, rival.At);
                mPlaced.Add((place, tagHalf));
            }
            else if (IsByHud(rival.At) && ArrowPlaceBesideHud(rival.At, rect) is { } beside)
            {
                // A blob that the board or the top of the screen hides, or crowds, is pointed at from beside it, as
                // one off the screen is.
                rival.Tag.IsVisible = true;
                rival.Tag.UpdatePosPointing(beside, rival.At);
                mPlaced.Add((beside, new Vector2(mArrowHalfWidth, mArrowHalfHeight)));
            }
            else
            {
                // With no room by its own blob, a tag stands nowhere rather than by another blob, where it would be
                // read as that one's name and size; the ranking still names every blob.
                rival.Tag.IsVisible = false;
            }
        }
    }

    /// <summary>The rivals in sight, the nearest the player's jelly first.</summary>
    private List<(int Id, float Distance)> RivalsInSight(Rect rect)
    {
        var from = mSeen.TryGetValue(mPlayerID, out var own) ? own.At : rect.Center;
        mRivalsInSight.Clear();
        foreach (var (id, seen) in mSeen)
            if (id != mPlayerID && rect.Contains(seen.At))
                mRivalsInSight.Add((id, Vector2.DistanceSquared(seen.At, from)));
        mRivalsInSight.Sort(
            (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Id.CompareTo(b.Id)
        );
        return mRivalsInSight;
    }

    /// <summary>
    /// Where the HUD stands that a tag must not cover: the launcher's bar across the top, the level and the pause button
    /// to the left of it, the clock, the eaten count and the board, and the buttons at the bottom.
    /// </summary>
    private void NoteHudBoxes(Rect rect)
    {
        mHudBoxes.Clear();
        if (mUITrans is not { } area)
            return;
        mHudBoxes.Add(Rect.FromMinMax(new Vector2(rect.X, rect.YMax - mTopBarClear), rect.Max));
        // The pause button stands under the launcher's bar at the left, beside the level.
        if (mLevelTxt?.Transform is LayoutRect level)
        {
            var below = level.RectIn(area);
            mHudBoxes.Add(Rect.FromMinMax(new Vector2(rect.X, below.Y), new Vector2(below.XMax, rect.YMax)));
        }
        Component?[] parts = [mTimeTxt?.Transform.Parent, mEatTxt?.Transform.Parent, mRankBoard, mResetBtn, mBackBtn];
        foreach (var part in parts)
            if (part?.Transform is LayoutRect box)
                mHudBoxes.Add(box.RectIn(area));
    }

    /// <summary>
    /// The nearest free place close by a rival's blob: the straight place over its head, else against its body above,
    /// below, beside or between, a little farther out each round. A place is whole on the screen, leaves the HUD
    /// readable and keeps off the tags and arrows placed already; it keeps off the other blobs' bodies too where it
    /// can, since a tag over another blob reads as that one's, and always off the jelly's.
    /// </summary>
    private Vector2? TagPlaceByBlob(int id, Rect rect)
    {
        var (head, spread) = mSeen[id];
        // A big blob trails its cells far from its head, most often one way: a tag beyond the far rim of that spread
        // may stand by nothing of it. Its tag stays about its head, over its own body there where it must.
        float reach = MathF.Min(spread, TagLift);
        var half = new Vector2(mTagHalfWidth, mArrowHalfHeight);
        var inside = Rect.FromMinMax(rect.Min + half, rect.Max - half);
        Vector2? roomOverOthers = null;
        foreach (var wanted in TagPlacesAbout(head, reach, half, TagGaps))
        {
            var place = Vector2.Clamp(wanted, inside.Min, inside.Max);
            if (GapToBody(place, half, head, reach) > MostTagGap || IsTaken(place, half) || CoversHud(place, half))
                continue;
            if (!IsOverABlob(place, half, rect, except: id))
                return place;
            if (!IsOverTheJelly(place, half, rect))
                roomOverOthers ??= place;
        }
        return roomOverOthers;
    }

    /// <summary>The places that a rival's tag tries about its blob, in order.</summary>
    private static IEnumerable<Vector2> TagPlacesAbout(
        Vector2 head,
        float reach,
        Vector2 half,
        ImmutableArray<float> gaps
    )
    {
        yield return head + new Vector2(0, TagLift);
        foreach (float gap in gaps)
        foreach (var side in TagSides)
            yield return head + side * (reach + gap + MathF.Abs(side.X) * half.X + MathF.Abs(side.Y) * half.Y);
    }

    /// <summary>
    /// Whether the blob lies under the HUD or so close against it that the HUD, not the other tags, leaves its tag no
    /// room beside it.
    /// </summary>
    private bool IsByHud(Vector2 head)
    {
        var near = new Vector2(mTagHalfWidth + MostTagGap, 2 * mArrowHalfHeight + MostTagGap);
        foreach (var hud in mHudBoxes)
            if (Rect.FromMinMax(hud.Min - near, hud.Max + near).Contains(head))
                return true;
        return false;
    }

    /// <summary>The nearest free place just clear of the HUD that hides a blob, for an arrow with its count.</summary>
    private Vector2? ArrowPlaceBesideHud(Vector2 head, Rect rect)
    {
        var half = new Vector2(mArrowHalfWidth, mArrowHalfHeight);
        var inside = Rect.FromMinMax(rect.Min + half, rect.Max - half);
        // Kept in from the edges, a place tried farther out may land nearer than one tried before it.
        Vector2? nearest = null;
        float nearestGap = float.MaxValue;
        foreach (var wanted in TagPlacesAbout(head, 0, half, BesideHudGaps))
        {
            var place = Vector2.Clamp(wanted, inside.Min, inside.Max);
            float gap = GapToBody(place, half, head, 0);
            if (
                gap < nearestGap
                && !IsTaken(place, half)
                && !CoversHud(place, half)
                && !IsOverTheJelly(place, half, rect)
            )
                (nearest, nearestGap) = (place, gap);
        }
        return nearest;
    }

    /// <summary>How far a tag at this place stands from the rim of a blob's body; none where it lies over it.</summary>
    private static float GapToBody(Vector2 place, Vector2 half, Vector2 head, float reach) =>
        MathF.Max(0, Vector2.Distance(Vector2.Clamp(head, place - half, place + half), head) - reach);

    /// <summary>Whether a tag here would cover the HUD, its arrow turned any way, which makes it reach a little further.</summary>
    private bool CoversHud(Vector2 place, Vector2 half)
    {
        var turned = half + new Vector2(0, TurnedArrowReach);
        var box = new Rect(place - turned, 2 * turned);
        foreach (var hud in mHudBoxes)
            if (hud.Overlaps(box))
                return true;
        return false;
    }

    /// <summary>The tag of a blob in sight, and where its head is.</summary>
    private (NameInfoUI Tag, Vector2 At)? Shown(int id, Rect rect) =>
        mSeen.TryGetValue(id, out var seen)
        && rect.Contains(seen.At)
        && mNameInfoBindingDict.TryGetValue(id, out var tag)
            ? (tag, seen.At)
            : null;

    /// <summary>
    /// The arrow's place at the edge, slid along that edge, a width at a time and nearer places first, off any tag or
    /// arrow already standing there and off the bodies of the blobs in sight: blobs that lie the same way off the
    /// screen would otherwise get arrows on one spot, the last drawn hiding the others' counts, and an arrow pushed
    /// inwards from the edge could stand over a blob that the player sees. Where big bodies leave no such place, it
    /// may stand over a rival's body, still off the other tags and arrows, whose names and counts must read; it never
    /// stands over the jelly's own body, and with no place left it stands nowhere.
    /// </summary>
    private Vector2? FreeArrowPlace(Vector2 p, Rect rect)
    {
        var half = new Vector2(mArrowHalfWidth, mArrowHalfHeight);
        bool beyondTopOrBottom = p.Y < rect.Y || p.Y > rect.YMax;
        var slide = beyondTopOrBottom
            ? new Vector2(2 * mArrowHalfWidth + ArrowGap, 0)
            : new Vector2(0, 2 * mArrowHalfHeight + TurnedArrowReach + ArrowGap);
        var tried = ListPoolStatic<Vector2>.Get();
        tried.Add(ArrowPlace(p, rect));
        for (int k = 1; k <= MostSlides; k++)
        {
            tried.Add(ArrowPlace(p + k * slide, rect));
            tried.Add(ArrowPlace(p - k * slide, rect));
        }
        int free = tried.FindIndex(place => !IsTaken(place, half) && !IsOverABlob(place, half, rect));
        if (free < 0)
            free = tried.FindIndex(place => !IsTaken(place, half) && !IsOverTheJelly(place, half, rect));
        Vector2? chosen = free < 0 ? null : tried[free];
        ListPoolStatic<Vector2>.Recycle(tried);
        if (chosen is { } found)
            mPlaced.Add((found, half));
        return chosen;
    }

    /// <summary>
    /// Whether a tag or an arrow with this half size would stand over one placed already. Of two, one above the other,
    /// the upper one's arrow may be turned, and then reaches a little further down.
    /// </summary>
    private bool IsTaken(Vector2 place, Vector2 half)
    {
        foreach (var (at, otherHalf) in mPlaced)
        {
            var apart = Vector2.Abs(at - place);
            if (apart.X < half.X + otherHalf.X && apart.Y < half.Y + otherHalf.Y + TurnedArrowReach)
                return true;
        }
        return false;
    }

    /// <summary>Whether it would stand over the body of a blob in sight.</summary>
    private bool IsOverABlob(Vector2 place, Vector2 half, Rect rect, int? except = null)
    {
        foreach (var (id, seen) in mSeen)
            if (
                id != except
                && (id == mPlayerID ? IsOverTheJelly(place, half, rect) : IsOverBody(place, half, rect, seen))
            )
                return true;
        return false;
    }

    /// <summary>
    /// Whether it would stand over the player's own jelly, whose name and size it would then seem to give: over its head
    /// or a cell as drawn, or, where the jelly has not told them, within its reach.
    /// </summary>
    private bool IsOverTheJelly(Vector2 place, Vector2 half, Rect rect)
    {
        if (!mSeen.TryGetValue(mPlayerID, out var own))
            return false;
        if (mJellyBody.Count == 0)
            return IsOverBody(place, half, rect, own);
        foreach (var part in mJellyBody)
            if (Vector2.Distance(Vector2.Clamp(part.At, place - half, place + half), part.At) < part.Radius)
                return true;
        return false;
    }

    private static bool IsOverBody(Vector2 place, Vector2 half, Rect rect, (Vector2 At, float Reach) blob) =>
        blob.Reach > 0
        && rect.Contains(blob.At)
        && Vector2.Distance(Vector2.Clamp(blob.At, place - half, place + half), blob.At) < blob.Reach;

    /// <summary>
    /// Where the arrow to a blob off the screen stands: at the edge nearest the blob, in the band that the board, the
    /// clock and the buttons leave, beside the board or wholly under it.
    /// </summary>
    private Vector2 ArrowPlace(Vector2 p, Rect rect)
    {
        float x = Math.Clamp(p.X, rect.X + EdgeInset, rect.XMax - EdgeInset);
        float boardLeft = rect.XMax - mBoardReach;
        bool underBoard = x >= boardLeft;
        if (x + mArrowHalfWidth > boardLeft)
            x = underBoard ? Math.Max(x, boardLeft + mArrowHalfWidth) : boardLeft - mArrowHalfWidth;
        float top = underBoard ? mArrowClearTop : mArrowClearTopAside;
        return new Vector2(x, Math.Clamp(p.Y, rect.Y + mArrowClearBottom + EdgeInset, rect.YMax - top - EdgeInset));
    }

    /// <summary>
    /// The tag over a blob high on the screen comes down just far enough to stand below the buttons, the clock and the
    /// board, which would otherwise hide its name and count; under the board it stands beside the board instead, nearer
    /// its blob. Over a blob at a side edge it stands just inside that edge, which would otherwise cut its name in half.
    /// </summary>
    private Vector2 TagPlaceClearOfHud(Vector2 place, Rect rect)
    {
        place.X = Math.Clamp(place.X, rect.X + mTagHalfWidth, rect.XMax - mTagHalfWidth);
        float boardLeft = rect.XMax - mBoardReach;
        float highestAside = rect.YMax - mArrowClearTopAside - EdgeInset;
        if (IsUnderBoard(place, rect))
            place.X = Math.Min(place.X, boardLeft - mTagHalfWidth);
        return place with { Y = Math.Min(place.Y, highestAside) };
    }

    /// <summary>Whether a tag at this place would stand under the board, which hides it.</summary>
    private bool IsUnderBoard(Vector2 place, Rect rect) =>
        place.Y > rect.YMax - mArrowClearTop - EdgeInset && place.X + mTagHalfWidth > rect.XMax - mBoardReach;

    public void UpdateRankItem()
    {
        var tags = ListPoolStatic<(int Id, NameInfoUI Tag)>.Get();
        foreach (var (id, tag) in mNameInfoBindingDict)
            tags.Add((id, tag));
        if (!mNameInfoBindingDict.ContainsKey(mPlayerID))
            Fill(mMyItem, 0, null);
        tags.Sort(
            (a, b) =>
                a.Tag.CellNum != b.Tag.CellNum ? b.Tag.CellNum.CompareTo(a.Tag.CellNum)
                : a.Id == mPlayerID ? -1
                : b.Id == mPlayerID ? 1
                : 0
        );
        RoleInfoItem[] rows = [mFirstItem, mSecondItem, mThirdItem];
        int playerRank = 0;
        for (int i = 0; i < tags.Count; i++)
        {
            if (i < rows.Length)
                Fill(rows[i], i + 1, tags[i].Tag);
            if (tags[i].Id == mPlayerID)
                Fill(mMyItem, playerRank = i + 1, tags[i].Tag);
        }
        // Among the leaders the player's line is already on the board: its own row below would show it twice.
        bool ownRow = playerRank == 0 || playerRank > rows.Length;
        ShowRow(mMyItem, ownRow);
        for (int i = Math.Max(tags.Count, 1); i < rows.Length; i++)
            Fill(rows[i], 0, null);
        FitBoard(Math.Clamp(tags.Count, 1, rows.Length) + (ownRow ? 1 : 0));
        ListPoolStatic<(int, NameInfoUI)>.Recycle(tags);
    }

    private void FitBoard(int rows) => mRankBoard?.SetSize(Axis.Vertical, mRankBoardPadding + mRankRowHeight * rows);

    private static void ShowRow(RoleInfoItem row, bool shown)
    {
        if (row.rankTxt?.Transform.Parent?.Owner is { } line && line.IsActive != shown)
            line.SetActive(shown);
    }

    private static void Fill(RoleInfoItem row, int rank, NameInfoUI? tag)
    {
        if (tag is null)
        {
            row.rankTxt?.Text = "";
            row.scoreTxt?.Text = "";
            row.nameTxt?.Text = "";
            return;
        }
        row.rankTxt?.Text = "#" + rank.ToString(CultureInfo.InvariantCulture);
        row.scoreTxt?.Text = "x" + tag.CellNum.ToString(CultureInfo.InvariantCulture);
        row.nameTxt?.Text = tag.PlayerName;
        foreach (var text in new[] { row.rankTxt, row.scoreTxt, row.nameTxt })
            text?.Color = tag.InfoColor;
    }

    private NameInfoUI? TakeTag()
    {
        if (mNameInfoCacheList.Count > 0)
        {
            var spare = mNameInfoCacheList[0];
            mNameInfoCacheList.RemoveAt(0);
            return spare;
        }
        if (mDefaultNameInfo is not { } model)
            return null;
        return model.Owner.Instantiate(model.Transform.Parent).GetComponent<NameInfoUI>();
    }
}
