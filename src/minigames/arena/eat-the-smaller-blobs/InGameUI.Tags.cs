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

    /// <summary>How many arrows' widths an arrow may slide along its edge to find a free place.</summary>
    private const int MostSlides = 8;

    /// <summary>How many tags' widths a rival's tag may slide sideways, and how many rows up or down, to find a free place.</summary>
    private const int MostTagSlides = 3;

    private const int MostTagRows = 4;

    /// <summary>Where each living blob was last seen on the tags' area, and how far its body reaches there, by blob.</summary>
    [NotSaved]
    private readonly SortedDictionary<int, (Vector2 At, float Reach)> mSeen = [];

    /// <summary>What this layout has placed so far: the middles and half sizes of the tags and arrows.</summary>
    [NotSaved]
    private readonly List<(Vector2 At, Vector2 Half)> mPlaced = [];

    /// <summary>A rival's tag tries these places about its own, nearest first, in tags' widths and rows.</summary>
    private static readonly ImmutableArray<(int Across, int Rows)> TagSlides =
    [
        .. from across in Enumerable.Range(-MostTagSlides, 2 * MostTagSlides + 1)
        from rows in Enumerable.Range(-MostTagRows, 2 * MostTagRows + 1)
        orderby across * across * 2 + rows * rows, Math.Abs(across), -rows, -across
        select (across, rows),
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

    public void RemovePlayerInfoItem(int id)
    {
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
    public void UpdatePlayerInfo(int id, Vector2 screenPos, int num, float screenReach = 0)
    {
        if (!mNameInfoBindingDict.TryGetValue(id, out var tag) || mUITrans is not { } area)
            return;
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
    /// the edge, and last each rival's tag in sight finds the nearest place free of all of these.
    /// </summary>
    private void LayOutTags(Rect rect)
    {
        mPlaced.Clear();
        var tagHalf = new Vector2(mTagHalfWidth, mArrowHalfHeight);
        if (Shown(mPlayerID, rect) is { } own)
        {
            var place = TagPlaceClearOfHud(own.At + new Vector2(0, TagLift), rect);
            own.Tag.UpdatePosWhenVisible(place, own.At);
            mPlaced.Add((place, tagHalf));
        }
        foreach (var (id, seen) in mSeen)
        {
            if (rect.Contains(seen.At) || !mNameInfoBindingDict.TryGetValue(id, out var tag))
                continue;
            float angle = float.RadiansToDegrees(MathF.Atan2(seen.At.Y, seen.At.X)) + ArrowTurn;
            tag.UpdatePosWhenInvisible(angle, FreeArrowPlace(seen.At, rect));
        }
        foreach (var id in mSeen.Keys)
        {
            if (id == mPlayerID || Shown(id, rect) is not { } rival)
                continue;
            var place = FreeTagPlace(TagPlaceClearOfHud(rival.At + new Vector2(0, TagLift), rect), rect);
            // Pushed aside off the HUD or another tag, it still shows whose it is.
            rival.Tag.UpdatePosWhenVisible(place, rival.At);
            mPlaced.Add((place, tagHalf));
        }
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
    /// still keeps off the other tags and arrows, whose names and counts must read.
    /// </summary>
    private Vector2 FreeArrowPlace(Vector2 p, Rect rect)
    {
        var half = new Vector2(mArrowHalfWidth, mArrowHalfHeight);
        bool beyondTopOrBottom = p.Y < rect.Y || p.Y > rect.YMax;
        var slide = beyondTopOrBottom
            ? new Vector2(2 * mArrowHalfWidth + ArrowGap, 0)
            : new Vector2(0, 2 * mArrowHalfHeight + ArrowGap);
        var tried = ListPoolStatic<Vector2>.Get();
        tried.Add(ArrowPlace(p, rect));
        for (int k = 1; k <= MostSlides; k++)
        {
            tried.Add(ArrowPlace(p + k * slide, rect));
            tried.Add(ArrowPlace(p - k * slide, rect));
        }
        int free = tried.FindIndex(place => !IsTaken(place, half) && !IsOverABlob(place, half, rect));
        if (free < 0)
            free = Math.Max(0, tried.FindIndex(place => !IsTaken(place, half)));
        var chosen = tried[free];
        ListPoolStatic<Vector2>.Recycle(tried);
        mPlaced.Add((chosen, half));
        return chosen;
    }

    /// <summary>Whether a tag or an arrow with this half size would stand over one placed already.</summary>
    private bool IsTaken(Vector2 place, Vector2 half)
    {
        foreach (var (at, otherHalf) in mPlaced)
        {
            var apart = Vector2.Abs(at - place);
            if (apart.X < half.X + otherHalf.X && apart.Y < half.Y + otherHalf.Y)
                return true;
        }
        return false;
    }

    /// <summary>Whether it would stand over the body of a blob in sight.</summary>
    private bool IsOverABlob(Vector2 place, Vector2 half, Rect rect)
    {
        foreach (var (head, reach) in mSeen.Values)
        {
            if (reach <= 0 || !rect.Contains(head))
                continue;
            var nearest = Vector2.Clamp(head, place - half, place + half);
            if (Vector2.Distance(nearest, head) < reach)
                return true;
        }
        return false;
    }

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

    /// <summary>
    /// A rival's tag moves, nearer places first, sideways a tag's width at a time and up or down a row at a time, off
    /// the tags and arrows placed already: blobs crowding below the clock all have their tags brought down to one row,
    /// where sliding sideways alone soon finds no room left beside the board. A tag that moves stays on the screen,
    /// below the clock's row and above the buttons, and never goes under the board, which would hide it there.
    /// </summary>
    private Vector2 FreeTagPlace(Vector2 place, Rect rect)
    {
        var half = new Vector2(mTagHalfWidth, mArrowHalfHeight);
        var step = 2 * half + new Vector2(ArrowGap, ArrowGap);
        float highest = rect.YMax - mArrowClearTopAside - EdgeInset;
        float lowest = rect.Y + mArrowClearBottom + EdgeInset;
        foreach (var (across, rows) in TagSlides)
        {
            var tried = place + new Vector2(across * step.X, rows * step.Y);
            bool stays =
                (across, rows) == (0, 0)
                || tried.X - half.X >= rect.X
                    && tried.X + half.X <= rect.XMax
                    && tried.Y <= highest
                    && tried.Y >= lowest
                    && !IsUnderBoard(tried, rect);
            if (stays && !IsTaken(tried, half))
                return tried;
        }
        return place;
    }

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
