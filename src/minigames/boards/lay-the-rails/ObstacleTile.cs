/*
 * Shows as many of an obstacle's parts as its type calls for.
 */
namespace ZoveRerar;

/// <summary>Something on a cell that takes no rail and no touch.</summary>
public sealed class ObstacleTile : Component
{
    public const string Block = "SM_Obstacle";
    public const string RightBar = "RightBar";
    public const string DownBar = "DownBar";

    public bool mCanEdit;
    public ObstacleType CurType;

    public void setType(ObstacleType t)
    {
        CurType = t;
        // Parts add up in list order: a type of value 1 gives 2, showing Block and RightBar; one
        // outside the range gives 0 and shows none.
        int parts = t is >= ObstacleType.Single and <= ObstacleType.Corner ? (int)t + 1 : 0;
        foreach (var (index, part) in new[] { Block, RightBar, DownBar }.Index())
            Transform.Find(part)?.Owner.SetActive(index < parts);
    }
}
