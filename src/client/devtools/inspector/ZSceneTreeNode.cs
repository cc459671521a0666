/*
 * Keeps one row of the scene tree in step with its object and creates or pools the rows below it.
 * All expanded rows are siblings under one content transform; the tree itself lives in childNode
 * and parentRow, and depth shows only as a narrower row. ExpandChild takes rows from
 * ZSceneHierarchy's pool and binds them with SetData, and folding gives them back recursively. A
 * row is therefore reused for different objects, and SetData and OnReturnPool must reset what the
 * previous one left.
 */
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>One row of the scene inspector, bound to one object, with its child rows below it when expanded.</summary>
public class ZSceneTreeNode : Component
{
    private const float Width = 400,
        Narrowing = 10,
        NarrowestWidth = 100,
        RowHeight = 30;
    private const float Expanded = 0,
        Folded = 90;

    public List<ZSceneTreeNode> childNode = [];
    public SceneObject? treeTargetObj;
    public LayoutRect? rect;
    public Label? txtBindingName;
    public Toggle? activeState;
    public Button? btnExpandOrFoldout,
        btnDestroy,
        btnDetail;
    public bool isExpand;
    public Transform? expandImgTrans;
    public bool isInspecotrNode;
    public int depth;

    private ZSceneTreeNode? parentRow;

    public void SetData(SceneObject target, int depth)
    {
        childNode.Clear();
        treeTargetObj = target;
        if (txtBindingName is not null)
            txtBindingName.Text = target.Name;
        Owner.Name = "__" + target.Name;
        isInspecotrNode = target.Name == ZSceneHierarchy.SceneInspectorName;
        // Set without notification, because a reused row already has its listener and would switch
        // the newly bound object.
        activeState?.SetWithoutNotify(target.IsActive);
        expandImgTrans?.Owner.SetActive(target.Transform.ChildCount > 0 && !isInspecotrNode);
        this.depth = depth;
        // Ten units narrower per level with a floor: depth 3 gives 370, depth 30 and deeper give
        // 100.
        if (rect is not null)
            rect.SizeDelta = new Vector2(Math.Max(Width - Narrowing * depth, NarrowestWidth), RowHeight);
    }

    public void SetParent(Transform parent, int siblingIndex)
    {
        Transform.SetParent(parent, keepWorldPose: false);
        (Transform.LocalScale, Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        if (siblingIndex != -1)
            Transform.SiblingIndex = siblingIndex;
    }

    public void ExpandOrFoldout()
    {
        if (isExpand)
            FoldoutChild();
        else
            ExpandChild();
        isExpand = !isExpand;
        if (expandImgTrans is not null)
            expandImgTrans.LocalEulerAngles = new Vector3(0, 0, isExpand ? Expanded : Folded);
    }

    public void ExpandChild()
    {
        if (treeTargetObj is not { IsAlive: true } target)
            return;
        int at = Transform.SiblingIndex;
        for (int k = 0; k < target.Transform.ChildCount; k++)
        {
            var child = target.Transform.GetChild(k).Owner;
            if (child.Name == ZSceneHierarchy.SceneInspectorName)
                continue;
            var row = ZSceneHierarchy.GetTreeNode();
            row.SetData(child, depth + 1);
            // Child rows go directly below this one: with this row at index 4, child 0 lands at 5
            // and child 1 at 6.
            row.SetParent(ZSceneHierarchy.statictreeContent!, at + k + 1);
            row.parentRow = this;
            childNode.Add(row);
        }
    }

    public void FoldoutChild()
    {
        // Each child folds its own children first, so the whole subtree is pooled. OnReturnPool
        // does not touch the parent's childNode, which keeps this loop valid; the list is cleared
        // afterwards.
        foreach (var row in childNode)
            row.OnReturnPool();
        childNode.Clear();
    }

    public void OnReturnPool()
    {
        FoldoutChild();
        isExpand = false;
        parentRow = null;
        ZSceneHierarchy.ReturnPool(this);
    }

    /// <summary>Destroys the bound object; its row leaves its parent's list before it is pooled, and only then.</summary>
    public void DestroyTarget()
    {
        if (treeTargetObj is { IsAlive: true } target)
            target.Destroy();
        if (parentRow is not null)
            parentRow.childNode.Remove(this);
        else
            ZSceneHierarchy.Open?.Forget(this);
        OnReturnPool();
    }

    /// <summary>
    /// Listeners are added once per row and read treeTargetObj when they fire, so they stay right
    /// after the row is bound to another object.
    /// </summary>
    protected override void OnFirstFrame()
    {
        activeState?.Changed.AddListener(on => treeTargetObj?.SetActive(on));
        btnExpandOrFoldout?.Clicked.AddListener(ExpandOrFoldout);
        btnDestroy?.Clicked.AddListener(DestroyTarget);
        btnDetail?.Clicked.AddListener(() =>
        {
            if (treeTargetObj is { IsAlive: true } target)
                ZSceneHierarchy.CreateGoDetail(target);
        });
    }
}
