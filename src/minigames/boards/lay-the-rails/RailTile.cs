using System.Collections.Immutable;

namespace ZoveRerar;

/// <summary>
/// A rail tile on a cell: its kind, whether the player may take it away, and the look of that kind under its child
/// "RailBase".
/// </summary>
public sealed class RailTile : Component
{
    public const string StraightLook = "RailMesh_Straight";
    public const string CornerLook = "RailMesh_Corner";
    public const string RightTurnLook = "RailMesh_TripleRightTurn";
    public const string LeftTurnLook = "RailMesh_TripleLeftTurn";

    private const float GrowSeconds = 0.4f;
    private const float HopHeight = 0.2f;
    private const float HopSeconds = 0.2f;

    private static readonly ImmutableArray<string> Looks = [StraightLook, CornerLook, RightTurnLook, LeftTurnLook];

    public bool mCanEdit;
    public RailType CurType;

    public bool canEdit => mCanEdit;

    public void setType(RailType t)
    {
        CurType = t;
        if (Transform.Find(Names.RailBase) is not { } rail)
            return;
        foreach (var (index, look) in Looks.Index())
            rail.Find(look)?.Owner.SetActive(index == (int)t);
        setCanEdit(mCanEdit);
        GetRailBase()?.CurType = t;
    }

    public void setCanEdit(bool can)
    {
        mCanEdit = can;
        ActiveLook()?.setIndestructibleVisable(can);
    }

    public RailBase? GetRailBase() => Transform.Find(Names.RailBase)?.Owner.GetComponent<RailBase>();

    /// <summary>The open ends in the world.</summary>
    public Vector3[] getPintByTypeWorld() => GetRailBase()?.OpenEndsWorld().ToArray() ?? [];

    /// <summary>The rail grows out of its cell.</summary>
    public void OnAniAdd()
    {
        if (Transform.Find(Names.RailBase) is not { } rail)
            return;
        rail.LocalScale = Vector3.Zero;
        rail.ScaleTo(Vector3.One, GrowSeconds).WithEase(Ease.OutBack);
    }

    /// <summary>The tile hops as its switch flips.</summary>
    public void OnAniChangeType()
    {
        Tweens.Kill(Transform);
        Tweens
            .Sequence()
            .Append(Transform.MoveLocalYTo(HopHeight, HopSeconds))
            .Append(Transform.MoveLocalYTo(0, HopSeconds))
            .WithTarget(Transform);
    }

    private RoadBase? ActiveLook() =>
        Transform.Find(Names.RailBase) is { } rail && (int)CurType is >= 0 and < 4
            ? rail.Find(Looks[(int)CurType])?.Owner.GetComponent<RoadBase>()
            : null;
}
