namespace ZodizIrira;

/// <summary>What one opening of the brick tower holds: where its characters landed, its level and its arena.</summary>
public sealed class BrickOpening : Opening
{
    public List<Vector3> RestPositions = [];
    public int GroundIndex = -1;
    public int TemplateLevel;
    public BrickArena? Arena;
}
