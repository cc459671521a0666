namespace RedeDudIrorevev;

/// <summary>A pointer that bobs up and down.</summary>
public sealed class Arrow : Component
{
    private const float Bob = 0.5f;

    protected override void OnFirstFrame() =>
        Transform.MoveLocalYTo(Transform.LocalPosition.Y + Bob, 1).WithLoops(-1, LoopKind.BackAndForth);
}
