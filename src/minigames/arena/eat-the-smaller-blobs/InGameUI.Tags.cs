using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

// The tags over the blobs, and the ranking of the three leaders and the player.
public sealed partial class InGameUI
{
    private const float TagLift = 100;
    private const float EdgeInset = 50;
    private const float ArrowTurn = 90;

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
        if (!mNameInfoBindingDict.Remove(id, out var tag))
            return;
        tag.IsVisible = false;
        mNameInfoCacheList.Add(tag);
        UpdateRankItem();
    }

    public void UpdatePlayerInfo(int id, Vector2 screenPos, int num)
    {
        if (!mNameInfoBindingDict.TryGetValue(id, out var tag) || mUITrans is not { } area)
            return;
        int before = tag.CellNum;
        tag.CellNum = num;
        area.TryScreenToLocal(screenPos, mUICamera, out var p);
        var rect = area.Rect;
        if (rect.Contains(p))
            tag.UpdatePosWhenVisible(p + new Vector2(0, TagLift));
        else
        {
            float angle = float.RadiansToDegrees(MathF.Atan2(p.Y, p.X)) + ArrowTurn;
            tag.UpdatePosWhenInvisible(angle, ArrowPlace(p, rect));
        }
        if (num != before)
            mRankIsStale = true;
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
        ShowRow(mMyItem, playerRank == 0 || playerRank > rows.Length);
        for (int i = Math.Max(tags.Count, 1); i < rows.Length; i++)
            Fill(rows[i], 0, null);
        ListPoolStatic<(int, NameInfoUI)>.Recycle(tags);
    }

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
