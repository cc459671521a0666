/*
 * Checks SceneLookup on a small tree holding two nodes named "Target", one directly under the root
 * and one under a branch.
 */
using xq;

namespace Krin.MiniGames.Host.Tests;

public sealed class SceneLookupTests : EngineTest
{
    [Fact]
    public void A_direct_child_is_found_before_a_deeper_one_and_a_tag_anywhere_but_on_the_asker()
    {
        var root = Node("Root", null);
        // Branch is added before the direct Target, so a plain depth-first search would meet the
        // deeper one first.
        var branch = Node("Branch", root);
        var deep = Node("Target", branch);
        var direct = Node("Target", root);
        Assert.Same(direct, SceneLookup.FindChild(root, "Target"));
        Assert.Same(direct, SceneLookup.FindTarget(deep, "Target"));
        Assert.Same(root, SceneLookup.FindUpParent(deep));
        Assert.Null(SceneLookup.FindChild(root, "Nothing"));

        (deep.Owner.Tag, direct.Owner.Tag) = ("tag10", "tag10");
        // Both targets carry the tag and the search starts from one of them, so it must pass over
        // the asker and look across the whole tree.
        Assert.Same(direct, SceneLookup.FindChildWithTag(deep, "tag10"));
        direct.Owner.SetActive(false);
        // With the other target inactive, only the asker is left to match, and it does not count.
        Assert.Null(SceneLookup.FindChildWithTag(deep, "tag10"));
    }

    private static Transform Node(string name, Transform? parent)
    {
        var node = new SceneObject(name).Transform;
        node.SetParent(parent);
        return node;
    }
}
