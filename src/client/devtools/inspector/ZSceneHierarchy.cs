using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>The scene inspector: the loaded scenes' root objects as rows that expand into their children.</summary>
public class ZSceneHierarchy : Component
{
    public const string SceneInspectorName = "SceneInspectorPanel";

    public static SceneObject? staticPrefab,
        staticGoInspectorPrefab;
    public static Transform? statictreeContent,
        staticParent;
    public static Queue<ZSceneTreeNode> pool = new();

    public SceneObject? prefab;
    public SceneObject? GoInspectorPrefab;
    public Transform? treeContent;
    public List<ZSceneTreeNode> rootNodes = [];

    internal static ZSceneHierarchy? Open { get; private set; }

    public static ZSceneTreeNode GetTreeNode()
    {
        var row = pool.Count > 0 ? pool.Dequeue() : staticPrefab!.Instantiate().GetComponent<ZSceneTreeNode>()!;
        row.Owner.SetActive(true);
        return row;
    }

    public static void ReturnPool(ZSceneTreeNode row)
    {
        row.Owner.SetActive(false);
        pool.Enqueue(row);
    }

    public static ZGoInspector CreateGoDetail(SceneObject target)
    {
        var panel = staticGoInspectorPrefab!.Instantiate(staticParent).GetComponent<ZGoInspector>()!;
        (panel.Transform.LocalScale, panel.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        panel.Owner.SetActive(true);
        panel.SetData(target);
        return panel;
    }

    /// <summary>A row whose object was destroyed leaves the list that holds it, so that no fold pools it again.</summary>
    internal void Forget(ZSceneTreeNode row) => rootNodes.Remove(row);

    protected override void OnFirstFrame()
    {
        pool = new Queue<ZSceneTreeNode>();
        // It sits inside its canvas: the whole tree is kept, so that it is not torn out of the canvas.
        Transform.Root.Owner.KeepAcrossScenes();
        (staticPrefab, statictreeContent, staticGoInspectorPrefab, staticParent) = (
            prefab,
            treeContent,
            GoInspectorPrefab,
            Transform
        );
        (rootNodes, Open) = ([], this);
        foreach (var root in Scenes.Roots)
        {
            if (root.Name == SceneInspectorName || root.Transform.Parent is not null)
                continue;
            var row = GetTreeNode();
            row.SetData(root, 0);
            row.SetParent(treeContent!, -1);
            rootNodes.Add(row);
        }
    }

    protected override void OnDestroy()
    {
        if (Open == this)
            Open = null;
    }
}
