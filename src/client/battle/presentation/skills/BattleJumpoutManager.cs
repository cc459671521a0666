using Krin.Base;

namespace Krin.Battle;

/// <summary>
/// Hands out the holder nodes under which jump-out copies of actors stand, and tells the areas they may jump into.
/// </summary>
[Patchable]
public sealed class BattleJumpoutManager : BattleComponent
{
    private const string HolderName = "JumpNode";

    // Layout positions above this one are the upper row.
    private const int LastLowerPosition = 5;

    /// <summary>The area of the upper row's actors, in the manager's own space.</summary>
    public Bounds upper = new(Vector3.Zero, Vector3.One);

    /// <summary>The area of the lower row's actors, in the manager's own space.</summary>
    public Bounds lower = new(Vector3.Zero, Vector3.One);

    /// <summary>Free holders, used from the end.</summary>
    [NotSaved]
    public readonly List<SceneObject> jumpoutNodeCache = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Config.EnableJumpOut)
            return;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is { } child)
                jumpoutNodeCache.Add(child.Owner);
    }

    public Bounds GetJumpBounds(BattleActorNode node)
    {
        var local = node.Position > LastLowerPosition ? upper : lower;
        return Bounds.FromMinMax(Transform.TransformPoint(local.Min), Transform.TransformPoint(local.Max));
    }

    public Transform AllocJumpoutNode()
    {
        if (jumpoutNodeCache is [.., var last])
        {
            jumpoutNodeCache.RemoveAt(jumpoutNodeCache.Count - 1);
            return last.Transform;
        }
        var holder = new SceneObject(HolderName, Transform).Transform;
        (holder.LocalPosition, holder.LocalRotation, holder.LocalScale) = (
            Vector3.Zero,
            Quaternion.Identity,
            Vector3.One
        );
        return holder;
    }

    public void ReleaseJumpoutNode(Transform jumpoutNode) => jumpoutNodeCache.Add(jumpoutNode.Owner);
}
