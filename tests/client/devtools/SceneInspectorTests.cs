using Krin.Script;

namespace Krin.Client.Tests.DevTools;

public sealed class SceneInspectorTests : EngineTest
{
    private readonly SceneObject castle;
    private readonly Transform content;

    public SceneInspectorTests()
    {
        castle = new SceneObject("Castle");
        foreach (string name in (string[])["Gate", "Keep", "Wall"])
            new SceneObject(name).Transform.SetParent(castle.Transform);
        new SceneObject("Door").Transform.SetParent(castle.Transform.GetChild(0));
        var rowTemplate = new SceneObject("Row");
        rowTemplate.AddComponent<ZSceneTreeNode>();
        rowTemplate.SetActive(false);
        var panel = new SceneObject(ZSceneHierarchy.SceneInspectorName);
        content = new SceneObject("Content").Transform;
        content.SetParent(panel.Transform);
        panel.AddComponent(new ZSceneHierarchy { prefab = rowTemplate, treeContent = content });
        Step();
    }

    private ZSceneHierarchy Inspector => ZSceneHierarchy.Open!;

    private string Listed =>
        string.Join(
            " ",
            Enumerable
                .Range(0, content.ChildCount)
                .Select(i => content.GetChild(i).Owner)
                .Where(row => row.IsActive)
                .Select(row => row.Name)
        );

    [Fact]
    public void ChildRowsOpenBelowTheirParentAndFoldBackIntoThePool()
    {
        var row = Inspector.rootNodes.Single(node => node.treeTargetObj == castle);
        Assert.DoesNotContain(
            Inspector.rootNodes,
            node => node.treeTargetObj!.Name == ZSceneHierarchy.SceneInspectorName
        );
        row.ExpandOrFoldout();
        Assert.Contains("__Castle __Gate __Keep __Wall __Row", Listed);
        Assert.Equal([1, 1, 1], row.childNode.Select(child => child.depth));
        row.childNode[0].ExpandOrFoldout();
        row.ExpandOrFoldout();
        Assert.Equal(4, ZSceneHierarchy.pool.Count);
        Assert.Contains("__Castle __Row", Listed);
    }

    [Fact]
    public void PanelsInsideACanvasStayThere()
    {
        var canvas = new SceneObject("Canvas").Transform;
        var inspector = new SceneObject("Inspector");
        inspector.Transform.SetParent(canvas);
        inspector.AddComponent(new ZSceneHierarchy { prefab = ZSceneHierarchy.staticPrefab, treeContent = content });
        var entry = new SceneObject("Entry");
        entry.Transform.SetParent(canvas);
        entry.AddComponent<SceneTreeSample>();
        Step();
        Assert.Equal([canvas, canvas], new[] { inspector, entry }.Select(kept => kept.Transform.Parent));
    }

    [Fact]
    public void ADestroyedObjectsRowIsPooledOnceOnly()
    {
        var row = Inspector.rootNodes.Single(node => node.treeTargetObj == castle);
        row.ExpandOrFoldout();
        var keep = row.childNode[1];
        keep.DestroyTarget();
        Step();
        Assert.DoesNotContain(keep, row.childNode);
        row.ExpandOrFoldout();
        Assert.Equal(ZSceneHierarchy.pool.Count, ZSceneHierarchy.pool.Distinct().Count());
        Assert.Equal(3, ZSceneHierarchy.pool.Count);

        var rootRow = Inspector.rootNodes.Single(node => node.treeTargetObj == castle);
        rootRow.DestroyTarget();
        Assert.DoesNotContain(rootRow, Inspector.rootNodes);
    }
}
