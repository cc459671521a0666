namespace Krin.Battle;

/// <summary>Shows copies of actors in front of the battlefield during a skill; a jump-out copy goes back when the skill ends.</summary>
public sealed class BattleJumpoutManager : BattleComponent
{
    [NotSaved]
    public readonly List<SceneObject> copies = [];

    public SceneObject? JumpOut(BattleActorNode node, Vector3 at, float scale)
    {
        if (node.Card is not { } card)
            return null;
        var copy = card.Owner.Instantiate(Transform);
        copy.Transform.Position = at;
        copy.Transform.LocalScale = new Vector3(scale);
        copies.Add(copy);
        card.avatar = copy.GetComponent<Card>();
        return copy;
    }

    public void Return(BattleActorNode node)
    {
        if (node.Card is { avatar: { } avatar } card)
        {
            copies.Remove(avatar.Owner);
            avatar.Owner.Destroy();
            card.avatar = null;
        }
    }

    public override void Clear()
    {
        copies.ForEach(copy => copy.Destroy());
        copies.Clear();
    }
}
