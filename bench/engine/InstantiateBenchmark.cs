/*
 * Builds a tree of 50 nodes once as a template and then compares instantiating it with building
 * the same tree node by node. BuildTree serves both sides and differs only in the makeNode
 * function it is given. The scene is cleared after each round, so that the trees do not pile up.
 */
namespace Krin.Benchmarking.Engine;

/// <summary>Instantiating a template of 50 objects against building the same tree by hand.</summary>
public static class InstantiateBenchmark
{
    private const int Objects = 50;
    private const int ChildrenEach = 4;

    [Benchmark("instantiate")]
    public static Comparison Run()
    {
        var template = BuildTree(parent =>
        {
            var node = new Template("Node");
            node.Transform.SetParent(parent, keepWorldPose: false);
            return node;
        });
        return Measure.Compare(
            () => template.Instantiate(),
            () => BuildTree(parent => new SceneObject("Node", parent)),
            rounds: 1001,
            afterRound: ClearScene
        );
    }

    private static void ClearScene() => Array.ForEach(Scenes.Roots, root => root.DestroyNow());

    private static SceneObject BuildTree(Func<Transform?, SceneObject> makeNode)
    {
        var nodes = new SceneObject[Objects];
        for (int i = 0; i < Objects; i++)
        {
            // Each node takes up to four children: nodes 1 to 4 hang under node 0, node 5 under
            // node 1 and node 49 under node 12. The parent's index is lower than the child's, so
            // it exists already.
            nodes[i] = makeNode(i == 0 ? null : nodes[(i - 1) / ChildrenEach].Transform);
            nodes[i].Transform.LocalPosition = new Vector3(i, 1, 2);
            nodes[i]
                .AddComponent(
                    new Walker
                    {
                        Speed = i,
                        Label = "walker",
                        Goal = nodes[0].Transform,
                        Stops = [1, 2, 3],
                    }
                );
        }
        return nodes[0];
    }

    /// <summary>
    /// Holds a number, a text, a reference and an array, so that a copy involves several kinds of
    /// value.
    /// </summary>
    private sealed class Walker : Component
    {
        public float Speed { get; set; }
        public string Label { get; set; } = "";
        public Transform? Goal { get; set; }
        public int[] Stops { get; set; } = [];
    }
}
