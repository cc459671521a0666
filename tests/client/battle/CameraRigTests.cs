/*
 * Puts three actor nodes into the camera's target group and reads their weight and radius as they
 * act. Attack and defend raise a member's framing, Recover sets it back, and a node that was never
 * added is ignored. Stop then empties the group of actors but keeps the centre member.
 */
using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Client.Tests.Battle;

/// <summary>How the battle camera's group weighs the actors who act, and what a cleared battle leaves in it.</summary>
public sealed class CameraRigTests : EngineTest
{
    [Fact]
    public void Acting_members_take_their_framing_until_recovered_and_outsiders_are_never_added()
    {
        var rig = new SceneObject("Rig").AddComponent<CameraRigController>();
        rig.targetGroup = new SceneObject("Group").AddComponent<TargetGroup>();
        var (caster, target, idle, outsider) = (Node("A"), Node("B"), Node("C"), Node("D"));
        foreach (var node in (BattleActorNode[])[caster, target, idle])
            rig.Add(node);

        // Caster and target both widen to radius 2, but the target also weighs more, 1.5 against
        // 1. The idle member keeps 1 and 0.5.
        rig.AttackFouces(caster);
        rig.DefendFouces(target);
        rig.SkillFouces(outsider);
        Assert.Equal([(1f, 2f), (1.5f, 2f), (1f, 0.5f)], Framing(rig));
        Assert.Equal(3, rig.targetGroup.Members.Count);
        rig.Recover();
        Assert.All(Framing(rig), framing => Assert.Equal((1f, 0.5f), framing));

        // The centre is recognised by its name, so the object has to carry CenterName to outlast
        // Stop.
        rig.Add(new SceneObject(CameraRigController.CenterName).Transform, 1);
        rig.Stop();
        Assert.Equal([CameraRigController.CenterName], rig.targetGroup.Members.Select(member => member.Target!.Name));
    }

    private static BattleActorNode Node(string name) => new SceneObject(name).AddComponent<BattleActorNode>();

    private static (float, float)[] Framing(CameraRigController rig) =>
        [.. rig.targetGroup!.Members.Take(3).Select(member => (member.Weight, member.Radius))];
}
