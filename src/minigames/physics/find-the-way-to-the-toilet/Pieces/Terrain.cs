using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>A floor: catches a walker that is crossing nothing else and walks it on.</summary>
public sealed class Floor : ObjectBase
{
    protected override void OnWalkerEnter(Player walker) => Catch(walker);

    protected override void OnWalkerStay(Player walker) => Catch(walker);

    private void Catch(Player walker)
    {
        if (IsHeld || IsGuide || Terrain != LevelStatus.Idle)
            return;
        walker.SetPlayerForward();
        SetTerrain(LevelStatus.Floor);
    }
}

/// <summary>A hole in a floor: the walker drops through it, frozen in its pose.</summary>
public sealed class EmptyFloor : ObjectBase
{
    protected override void OnWalkerEnter(Player walker)
    {
        if (Ignores())
            return;
        walker.SetPlayerSpecialDown();
        SetTerrain(LevelStatus.EmptyFloor);
    }

    protected override void OnWalkerLeave(Player walker)
    {
        if (!Ignores())
            SetTerrain(LevelStatus.Idle);
    }

    private bool Ignores() => IsHeld || Status == GameStatus.End || Terrain is LevelStatus.Stairs or LevelStatus.Ladder;
}

/// <summary>The edge of a ledge: the walker climbs down from it.</summary>
public sealed class EdgeObject : ObjectBase
{
    protected override void OnWalkerEnter(Player walker)
    {
        if (!IsHeld)
            walker.SetPlayerDown();
    }
}

/// <summary>Something in the way: the walker turns around, unless it is on stairs or a ladder.</summary>
public sealed class Obstacle : ObjectBase
{
    protected override void OnWalkerEnter(Player walker)
    {
        if (!IsHeld && Terrain is not (LevelStatus.Ladder or LevelStatus.Stairs))
            walker.TurnAtObstacle();
    }
}

/// <summary>Stairs that the walker slides down along, into the stairs' own room.</summary>
public sealed class ForwardStairs : ObjectBase
{
    public Transform? parent;

    protected override void OnCreate() => parent = Transform.Parent;

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld)
            return;
        walker.SetPlayerSpecialDown();
        walker.specialObj = this;
        walker.inWall = ParentWall;
        SetTerrain(LevelStatus.Stairs);
    }

    protected override void OnWalkerLeave(Player walker)
    {
        if (Status is not (GameStatus.Pause or GameStatus.Prepare))
            SetTerrain(LevelStatus.Idle);
    }
}

/// <summary>Stairs up that a walker coming the other way goes down along.</summary>
public sealed class UpStairs : ObjectBase
{
    public Transform? parent;

    protected override void OnCreate() => parent = Transform.Parent;

    protected override void OnWalkerEnter(Player walker)
    {
        if (IsHeld)
            return;
        if (MathF.Sign(parent?.LocalScale.X ?? 1) != walker.dir)
            walker.SetPlayerDownEdge();
        SetTerrain(LevelStatus.Stairs);
    }

    protected override void OnWalkerLeave(Player walker) => SetTerrain(LevelStatus.Idle);
}
