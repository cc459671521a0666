using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

// The tags over the blobs, and the ranking of the three leaders and the player.
public sealed partial class InGameUI
{
    private const float TagLift = 100;
    private const float EdgeInset = 50;
    private const float ArrowTurn = 90;

    /// <summary>The room left between two arrows that stand side by side on one edge.</summary>
    private const float ArrowGap = 8;

    /// <summary>How many arrows' widths an arrow may slide along its edge to find a free place.</summary>
    private const int MostSlides = 8;

    /// <summary>Where this frame's arrows stand, by blob, so that the next one placed keeps clear of them.</summary>
    [NotSaved]
    private readonly Dictionary<int, Vector2> mArrowPlaces = [];

    [NotSaved]
    private int mArrowFrame = -1;

    /// <summary>The blobs in sight, by blob, as they were last placed: their heads, their tags and how far their bodies reach.</summary>
    [NotSaved]
    private readonly Dictionary<int, (Vector2 Head, Vector2 Tag, float Reach)> mBlobsInSight = [];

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
        mBlobsInSight.Remove(id);
        if (!mNameInfoBindingDict.Remove(id, out var tag))
            return;
        tag.IsVisible = false;
        mNameInfoCacheList.Add(tag);
        UpdateRankItem();
    }

    /// <param name="screenReach">How far the blob's body reaches from its head on the screen, which arrows keep off.</param>
    public void UpdatePlayerInfo(int id, Vector2 screenPos, int num, float screenReach = 0)
    {
        if (!mNameInfoBindingDict.TryGetValue(id, out var tag) || mUITrans is not { } area)
            return;
        int before = tag.CellNum;
        tag.CellNum = num;
        area.TryScreenToLocal(screenPos, mUICamera, out var p);
        area.TryScreenToLocal(screenPos + new Vector2(screenReach, 0), mUICamera, out var rim);
        var rect = area.Rect;
        ForgetArrow(id);
        if (rect.Contains(p))
        {
            var place = TagPlaceClearOfHud(p + new Vector2(0, TagLift), rect);
            if (id != mPlayerID)
                place = TagPlaceClearOfTags(id, place, rect);
            // Pushed aside off the HUD or another tag, it still shows whose it is.
            tag.UpdatePosWhenVisible(place, p);
            mBlobsInSight[id] = (p, place, Vector2.Distance(p, rim));
        }
        else
        {
            mBlobsInSight.Remove(id);
            float angle = float.RadiansToDegrees(MathF.Atan2(p.Y, p.X)) + ArrowTurn;
            tag.UpdatePosWhenInvisible(angle, FreeArrowPlace(id, p, rect));
        }
        if (num != before)
            mRankIsStale = true;
    }

    /// <summary>Drops a blob's arrow from this frame's places: it is placed anew, or its blob is in sight.</summary>
    private void ForgetArrow(int id)
    {
        if (mArrowFrame != Time.Frame)
        {
            mArrowPlaces.Clear();
            mArrowFrame = Time.Frame;
        }
        mArrowPlaces.Remove(id);
    }

    /// <summary>
    /// The arrow's place at the edge, slid along that edge, a width at a time and nearer places first, off any arrow
    /// already standing there and off the blobs in sight with their tags: blobs that lie the same way off the screen
    /// would otherwise get arrows on one spot, the last drawn hiding the others' counts, and an arrow pushed inwards
    /// from the edge could stand over a blob that the player sees.
    /// </summary>
    private Vector2 FreeArrowPlace(int id, Vector2 p, Rect rect)
    {
        bool beyondTopOrBottom = p.Y < rect.Y || p.Y > rect.YMax;
        var slide = beyondTopOrBottom
            ? new Vector2(2 * mArrowHalfWidth + ArrowGap, 0)
            : new Vector2(0, 2 * mArrowHalfHeight + ArrowGap);
        var place = ArrowPlace(p, rect);
        for (int k = 1; k <= MostSlides && IsTaken(place); k++)
        {
            var after = ArrowPlace(p + k * slide, rect);
            var before = ArrowPlace(p - k * slide, rect);
            place =
                !IsTaken(after) ? after
                : !IsTaken(before) ? before
                : place;
        }
        mArrowPlaces[id] = place;
        return place;
    }

    private bool IsTaken(Vector2 place)
    {
        var half = new Vector2(mArrowHalfWidth, mArrowHalfHeight);
        foreach (var other in mArrowPlaces.Values)
        {
            if (MathF.Abs(other.X - place.X) < 2 * half.X && MathF.Abs(other.Y - place.Y) < 2 * half.Y)
                return true;
        }
        foreach (var (head, tagPlace, reach) in mBlobsInSight.Values)
        {
            bool onTag = MathF.Abs(tagPlace.X - place.X) < 2 * half.X && MathF.Abs(tagPlace.Y - place.Y) < 2 * half.Y;
            var nearest = Vector2.Clamp(head, place - half, place + half);
            if (onTag || Vector2.Distance(nearest, head) < reach)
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
    /// its blob.
    /// </summary>
    private Vector2 TagPlaceClearOfHud(Vector2 place, Rect rect)
    {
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
    /// A rival's tag slides sideways, a tag's width at a time and nearer places first, off the tags of the other blobs
    /// in sight: two blobs side by side, or one under the board whose tag stands beside it, would otherwise have their
    /// names and counts drawn over one another. It never slides back under the board, which would hide it there. The
    /// player's own tag never moves.
    /// </summary>
    private Vector2 TagPlaceClearOfTags(int id, Vector2 place, Rect rect)
    {
        var slide = new Vector2(2 * mTagHalfWidth + ArrowGap, 0);
        for (int k = 0; k <= MostSlides; k++)
        {
            foreach (var side in k == 0 ? [0] : (int[])[k, -k])
            {
                var tried = place + side * slide;
                bool inside = tried.X - mTagHalfWidth >= rect.X && tried.X + mTagHalfWidth <= rect.XMax;
                if ((side == 0 || inside && !IsUnderBoard(tried, rect)) && !OnAnotherTag(id, tried))
                    return tried;
            }
        }
        return place;
    }

    private bool OnAnotherTag(int id, Vector2 place)
    {
        foreach (var (other, seen) in mBlobsInSight)
        {
            if (
                other != id
                && MathF.Abs(seen.Tag.X - place.X) < 2 * mTagHalfWidth
                && MathF.Abs(seen.Tag.Y - place.Y) < 2 * mArrowHalfHeight
            )
                return true;
        }
        return false;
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
