/*
 * Folds and unfolds a buff grid by reordering and hiding its children, driven by a status of
 * Normal, Shrunk or Expanded. BattleHud calls OnInit, then OnAddBuff, OnRemoveBuff and
 * OnClearAllBuff after it has changed its icons; a click on the background button switches between
 * Shrunk and Expanded. Positions in the grid carry the meaning, so a switch first puts the two
 * controls back at the front and counts indices from there. Until OnInit has found its controls,
 * these reactions do nothing.
 */
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>
/// Keeps a HUD's buff grid to a few rows: past a number of icons it shows fewer with a more indicator in the last
/// cell, and a tap on the grid's background shows them all and folds them again. The grid's first two children are
/// the background button and the more indicator; icons follow in the order they came.
/// </summary>
public sealed class BattleBuffIconExpand
{
    public const int BuffIconControlCount = 2;

    /// <summary>
    /// Normal hides both controls, Shrunk shows the indicator and hides the later icons, and
    /// Expanded shows the icons but keeps the button so that a tap can fold them.
    /// </summary>
    private const int Normal = 0,
        Shrunk = 1,
        Expanded = 2;

    public Button? btnBuffIconBgExpand;
    public LayoutRect? rcBuffMore;
    public int buffShrinkExceedRow = 2;
    public int buffShrinkToRow = 2;
    public GridLayout? gridLayoutGroup;
    public int gridLayoutGroupBottomOffset = 4;
    public Vector2 buffIconBgExpandOffset = new(0, 4);
    /// <summary>
    /// The padding OnInit found, restored for Normal; Shrunk swaps its bottom alone, and Expanded
    /// keeps that changed bottom.
    /// </summary>
    public Insets gridLayoutGroupPadding;
    public int buffCntNeedShrink;
    public int columnCountPerRow = 4;
    public int buffCntShrinkTo;
    public int buffMoreShrinkToIdx;
    public LayoutRect? rcBuffIconBgExpand;
    public LayoutRect? rcGridLayoutGroup;
    public bool dataInitedSuccess;
    public int buffIconStatus;
    private string battleHudName = "";

    private static bool IsOn => BattleHud.BattleHudExpandFuncOpen;
    private Transform? Grid => gridLayoutGroup?.Transform;

    public void OnInit(BattleHud? hud)
    {
        if (hud is null)
            return;
        (battleHudName, btnBuffIconBgExpand, rcBuffMore, gridLayoutGroup) = (
            hud.Name,
            hud.btnBuffIconBgExpand,
            hud.rcBuffMore,
            hud.gridLayoutGroup
        );
        (buffShrinkExceedRow, buffShrinkToRow) = (hud.buffShrinkExceedRow, hud.buffShrinkToRow);
        if (gridLayoutGroup is not null)
            (columnCountPerRow, rcGridLayoutGroup, gridLayoutGroupPadding) = (
                gridLayoutGroup.Columns,
                gridLayoutGroup.LayoutRect,
                gridLayoutGroup.Padding
            );
        rcBuffIconBgExpand = btnBuffIconBgExpand?.LayoutRect;
        // With 2 rows of 4 columns this is 8. As a child index it puts the background at 0, seven
        // icons at 1 to 7 and the indicator at 8, so indices 1 to 8 make up the two rows.
        buffCntShrinkTo = buffMoreShrinkToIdx = buffShrinkToRow * columnCountPerRow;
        // With 2 rows of 4, the ninth icon folds the grid and a removal down to eight unfolds it.
        buffCntNeedShrink = buffShrinkExceedRow * columnCountPerRow;
        (gridLayoutGroupBottomOffset, buffIconBgExpandOffset) = (
            hud.gridLayoutGroupBottomOffset,
            hud.buffIconBgExpandOffset
        );
        if (btnBuffIconBgExpand is null || rcBuffMore is null || gridLayoutGroup is null || rcBuffIconBgExpand is null)
            return;
        // Set up again, the button must still answer a tap once.
        btnBuffIconBgExpand.Clicked.RemoveListener(OnClickBuffIconBgExpand);
        btnBuffIconBgExpand.Clicked.AddListener(OnClickBuffIconBgExpand);
        dataInitedSuccess = true;
        Reset();
    }

    public void Reset()
    {
        if (!dataInitedSuccess)
            return;
        ShowObj(btnBuffIconBgExpand?.Owner, false);
        ShowObj(rcBuffMore?.Owner, false);
        buffIconStatus = Normal;
        ResetBuffIconShowControl();
        SetGridLayoutNormal();
    }

    public void OnReset() => Reset();

    public void OnClearAllBuff() => Reset();

    public void OnAddBuff()
    {
        if (!dataInitedSuccess || !IsOn)
            return;
        // A new icon joins the end of the grid already active, so while shrunk the range is
        // applied again to hide it. A repeated buff that only raises a count also comes through
        // here.
        if (buffIconStatus == Shrunk)
            ShowShrunkRange();
        else if (buffIconStatus == Normal && CheckBuffIconShrink(true))
        {
            SwitchToShrinkStatus();
            buffIconStatus = Shrunk;
        }
        // SwitchToShrinkStatus ran while the status was still Normal, so its own resize returned
        // early; this call sizes the background now that the status is Shrunk.
        SetBuffIconBgHW();
    }

    public void OnRemoveBuff()
    {
        if (!dataInitedSuccess || !IsOn || buffIconStatus == Normal)
            return;
        if (CheckBuffIconShrink(false))
        {
            SwitchToNormalStatus();
            buffIconStatus = Normal;
        }
        else if (buffIconStatus == Shrunk)
        {
            // An icon that leaves from ahead of the indicator shifts it from index 8 to 7. Moving
            // it back to 8 lets the first waiting icon slide to 7, where ShowShrunkRange then
            // shows it.
            CheckBuffMoreShrinkOnRemoveBuff();
            ShowShrunkRange();
        }
        SetBuffIconBgHW();
    }

    private void OnClickBuffIconBgExpand() => OnSwitchExpand();

    private void OnSwitchExpand()
    {
        if (buffIconStatus == Shrunk)
            SwitchShrinkToExpandStatus();
        else if (buffIconStatus == Expanded)
            SwitchExpandToShrinkStatus();
    }

    public void SwitchToShrinkStatus()
    {
        ResetBuffIconShowControl();
        SetGridLayoutShrink();
        SetBuffIconBgShrink();
        SetBuffMoreShrink();
        ShowShrunkRange();
        SetBuffIconBgHW();
    }

    public void SwitchToNormalStatus()
    {
        ResetBuffIconShowControl();
        SetGridLayoutNormal();
        SetBuffIconBgNormal();
        SetBuffMoreNormal();
        SetBuffIconShow(BuffIconControlCount, 0, true);
    }

    public void SwitchShrinkToExpandStatus()
    {
        buffIconStatus = Expanded;
        // The indicator has to leave index 8 before icons are shown from index 2 on, or that range
        // would switch it back on.
        ResetBuffIconShowControl();
        SetBuffMoreNormal();
        SetBuffIconShow(BuffIconControlCount, 0, true);
        SetBuffIconBgHW();
    }

    public void SwitchExpandToShrinkStatus()
    {
        buffIconStatus = Shrunk;
        SwitchToShrinkStatus();
    }

    /// <summary>The background first and the more indicator after it, ahead of every icon.</summary>
    public void ResetBuffIconShowControl()
    {
        // The order of the two calls matters: the one moved last ends at index 0, so the
        // background is moved after the indicator.
        rcBuffMore?.SetAsFirstSibling();
        rcBuffIconBgExpand?.SetAsFirstSibling();
    }

    public void SetGridLayoutNormal() => gridLayoutGroup?.Padding = gridLayoutGroupPadding;

    public void SetGridLayoutShrink() =>
        gridLayoutGroup?.Padding = gridLayoutGroupPadding with { Bottom = gridLayoutGroupBottomOffset };

    public void SetBuffIconBgShrink() => ShowObj(btnBuffIconBgExpand?.Owner, true);

    public void SetBuffIconBgNormal() => ShowObj(btnBuffIconBgExpand?.Owner, false);

    /// <summary>The background reaches a little above the grid, however many rows it shows.</summary>
    public void SetBuffIconBgHW()
    {
        if (!dataInitedSuccess || !IsOn || buffIconStatus == Normal)
            return;
        if (rcBuffIconBgExpand is null || rcGridLayoutGroup is null)
            return;
        // The height is read right after, so the grid is laid out now with the icons just shown or
        // hidden; a grid 100 high and an offset of 4 give a background 104 high.
        Layouts.RebuildNow(rcGridLayoutGroup);
        rcBuffIconBgExpand.Size = rcBuffIconBgExpand.Size with
        {
            Y = rcGridLayoutGroup.Size.Y + buffIconBgExpandOffset.Y,
        };
    }

    public void SetBuffMoreShrink()
    {
        rcBuffMore?.SiblingIndex = buffMoreShrinkToIdx;
        ShowObj(rcBuffMore?.Owner, true);
    }

    public void SetBuffMoreNormal() => ShowObj(rcBuffMore?.Owner, false);

    /// <summary>
    /// Both ends are inclusive child indices, and an endIdx of 0 stands for the last child. A range
    /// that starts or ends past the last child is dropped whole, not cut short.
    /// </summary>
    public void SetBuffIconShow(int startIdx, int endIdx, bool bShow)
    {
        if (!dataInitedSuccess || !IsOn || startIdx < 0 || Grid is not { } grid)
            return;
        int last = grid.ChildCount - 1;
        if (endIdx == 0)
            endIdx = last;
        if (startIdx > last || endIdx > last || endIdx < 0 || endIdx < startIdx)
            return;
        for (int index = startIdx; index <= endIdx; index++)
            grid.GetChild(index).Owner.SetActive(bShow);
    }

    public void CheckBuffMoreShrinkOnRemoveBuff()
    {
        if (rcBuffMore is not null && rcBuffMore.SiblingIndex != buffMoreShrinkToIdx)
            rcBuffMore.SiblingIndex = buffMoreShrinkToIdx;
    }

    /// <summary>Whether an add has brought the icons past the rows allowed, or a removal back within them.</summary>
    public bool CheckBuffIconShrink(bool bAdd)
    {
        if (!dataInitedSuccess || !IsOn || Grid is not { } grid)
            return false;
        // Hidden icons count too: the limit is on how many there are, not on how many show.
        int icons = 0;
        for (int index = 0; index < grid.ChildCount; index++)
            if (!IsBuffIconShowControl(grid.GetChild(index)))
                icons++;
        if (icons < 1)
            return false;
        return bAdd ? icons > buffCntNeedShrink : icons <= buffCntNeedShrink;
    }

    public bool IsBuffIconShowControl(Transform tr) => tr == rcBuffIconBgExpand || tr == rcBuffMore;

    public static void ShowObj(SceneObject? go, bool bShow) => go?.SetActive(bShow);

    public void OnDestroy()
    {
        if (dataInitedSuccess)
            btnBuffIconBgExpand?.Clicked.RemoveListener(OnClickBuffIconBgExpand);
    }

    // The icons up to the more indicator show; the later ones wait behind it.
    private void ShowShrunkRange()
    {
        SetBuffIconShow(buffMoreShrinkToIdx + 1, 0, false);
        SetBuffIconShow(1, buffMoreShrinkToIdx, true);
    }

    public override string ToString() => $"{battleHudName} buff grid";
}
