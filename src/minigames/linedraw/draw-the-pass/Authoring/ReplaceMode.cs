/*
 * Swaps goalkeepers in bulk: Test pairs players and LevelItems by index and stops at the end of
 * the shorter list. Each old keeper is only renamed "delete" and stays in the scene.
 */
namespace RuviRuvezidu;

/// <summary>Puts new goalkeepers into level templates, each with the tuning of the one it replaces.</summary>
public sealed class ReplaceMode : Component
{
    public List<SceneObject> players = [];
    public List<LevelItem> LevelItems = [];
    public int targetCount;
    public int tempCount;

    public void Test()
    {
        for (int i = 0; i < LevelItems.Count && i < players.Count; i++)
        {
            if (LevelItems[i].goalKeeperFsm?.Owner is not { } old)
                continue;
            // Takes the old keeper's parent and world pose. An object without a Player is still
            // placed, but gets no tuning; the property is copied, so later changes to one keeper
            // don't reach the other.
            var replacement = players[i];
            replacement.Transform.SetParent(old.Transform.Parent, keepWorldPose: true);
            replacement.Transform.SetPositionAndRotation(old.Transform.Position, old.Transform.Rotation);
            old.Owner.Name = "delete";
            if (replacement.GetComponent<Player>() is not { } keeper)
                continue;
            (keeper.pickRadius, keeper.property, keeper.speed) = (old.pickRadius, old.property.Copy(), old.speed);
            keeper.DistanceThreatMax = old.DistanceThreatMax;
        }
    }

    /// <summary>Counts what the editor shows.</summary>
    public void Validate() => (tempCount, targetCount) = (players.Count, LevelItems.Count);
}
