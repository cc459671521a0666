using static ZeviVezeza.GameDefine;

namespace ZeviVezeza;

/// <summary>
/// A piece of a room: it reacts only to the walker's trigger, and each kind says what the walker's coming, staying
/// and going do, and in which statuses it pays no heed.
/// </summary>
public abstract class ObjectBase : Component, IRectTriggerEnter, IRectTriggerStay, IRectTriggerLeave, IToiletPart
{
    private ToiletGame? game;

    protected GameManager? Manager => game?.Manager;
    protected EventManager? Events => game?.Events;
    protected Level? Board => game?.Board;
    protected Player? Walker => Board?.Player;
    protected GameStatus Status => Manager?.gameStatus ?? GameStatus.End;
    protected LevelStatus Terrain => Manager?.levelStatus ?? LevelStatus.Idle;

    public void Join(ToiletGame game) => this.game = game;

    /// <summary>The room that carries the piece.</summary>
    public Wall? ParentWall => Transform.Parent?.Owner.GetComponentInParent<Wall>();

    public void OnRectTriggerEnter(RectTrigger probe)
    {
        if (Player.IsWalker(probe) && Walker is { } walker)
            OnWalkerEnter(walker);
    }

    public void OnRectTriggerStay(RectTrigger probe)
    {
        if (Player.IsWalker(probe) && Walker is { } walker)
            OnWalkerStay(walker);
    }

    public void OnRectTriggerLeave(RectTrigger probe)
    {
        if (Player.IsWalker(probe) && Walker is { } walker)
            OnWalkerLeave(walker);
    }

    protected virtual void OnWalkerEnter(Player walker) { }

    protected virtual void OnWalkerStay(Player walker) { }

    protected virtual void OnWalkerLeave(Player walker) { }

    /// <summary>The statuses in which no piece pays heed: the walker stands or a room is in the hand.</summary>
    protected bool IsHeld => Status is GameStatus.Pause or GameStatus.Prepare or GameStatus.Drag;

    protected bool IsGuide => Status is GameStatus.Guild1 or GameStatus.Guild2 or GameStatus.Guild3;

    protected void SetTerrain(LevelStatus terrain) => Manager?.levelStatus = terrain;

    protected bool IsInsideOwnWall(Player walker) => walker.IsContainWall(ParentWall);

    /// <summary>The piece's trigger, switched on or off.</summary>
    protected RectTrigger? Trigger => GetComponent<RectTrigger>();
}
