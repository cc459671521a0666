using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>
/// A blob: a head that its steering moves and a cluster of cells that trail behind it. Its score is its size, its
/// speed, and what decides who eats whom. The player's finger or a rival's choices steer it; the rest is here.
/// </summary>
[Requires(typeof(Body2D))]
public abstract partial class RoleBehaviour : Component, ITriggerEnter2D, IBlobArenaPart
{
    [NotSaved]
    private BlobArena? arena;

    public void Join(BlobArena arena) => this.arena = arena;

    /// <summary>The arena the blob was made in, once it has been handed over.</summary>
    protected BlobArena? Arena => arena;

    public const float NORMAL_HEIGHT = 0.1f;
    public const string SHADER_ID_COLOR = "_Color";

    private const float TurnRate = 10;
    private const float TurningSpeedSquared = 0.1f;
    private const float Percent = 100;
    private const int KeyBaseSpeed = 1;
    private const int KeyEatRange = 8;
    private const int KeyMaxCells = 9;

    public Transform? mHeadTrans;
    public SpriteRenderer? mHeightSprite;
    public SpriteRenderer? mColorSprite;
    public CircleCollider2D? mCircleTrigger;
    public CircleCollider2D? mCircleCollider;
    public Renderer[] mEyeBackRendererArr = [];

    [NotSaved]
    protected bool mCanBattle;

    [NotSaved]
    protected float mBaseSpeed;

    [NotSaved]
    protected float mNormalMoveSpeed;

    [NotSaved]
    private float mBodyHeight;

    [NotSaved]
    private Color mColor;

    [NotSaved]
    private string mPlayerName = "";

    [NotSaved]
    private bool mIsAlive;

    [NotSaved]
    private int mEatNum;

    [NotSaved]
    private int mTotalScore;

    [NotSaved]
    private int mHeadScore;

    [NotSaved]
    private readonly List<Drop> mDropList = [];

    [NotSaved]
    private int mMaxCellNum;

    [NotSaved]
    private readonly PropertyBlock mPropertyBlock = new();

    [NotSaved]
    private readonly List<Cell> mCellList = [];

    public IReadOnlyList<Cell> CellList => mCellList;
    public int HeadScore => mHeadScore;
    public Color RoleColor => mColor;
    public string PlayerName => mPlayerName;
    public int TotalScore => mTotalScore;
    public int EatNum => mEatNum;
    public new bool IsAlive => mIsAlive;
    public bool CanBattle => mCanBattle;
    public float BodySize => mCircleCollider?.Radius ?? 0;
    public float MoveSpeed => Body.Velocity.Length();
    public float NormalMoveSpeed => mNormalMoveSpeed;

    /// <summary>The direction of travel, which the head shows.</summary>
    public Vector2 HeadDir => -(mHeadTrans ?? Transform).Up.AsVector2();

    public Vector3 HeadPosition => Transform.Position;

    /// <summary>How far the blob's body reaches from the middle of its head, its trailing cells with it, in the world.</summary>
    public float BodyReach
    {
        get
        {
            float reach = BodySize * Transform.LocalScale.X;
            foreach (var cell in mCellList)
                reach = MathF.Max(
                    reach,
                    Vector3.Distance(cell.Transform.Position, HeadPosition)
                        + cell.BodySize * cell.Transform.LocalScale.X
                );
            return reach;
        }
    }

    protected Body2D Body => GetComponent<Body2D>()!;

    public void InitRole(string playerName, Color color, float initAngle)
    {
        mBaseSpeed = StaticPool.Setting(KeyBaseSpeed).Param1;
        mMaxCellNum = StaticPool.Setting(KeyMaxCells).Param1;
        (mPlayerName, mColor, mCanBattle) = (playerName, color, false);
        (mBodyHeight, mNormalMoveSpeed) = (NORMAL_HEIGHT, mBaseSpeed);
        (mIsAlive, mHeadScore, mEatNum, mTotalScore) = (true, 1, 0, 1);
        Halt();
        mColorSprite?.Color = color;
        Transform.LocalScale = Vector3.One;
        mCircleTrigger?.Radius = StaticPool.Setting(KeyEatRange).Param1;
        mHeadTrans?.LocalRotation = Quaternion.Euler(0, 0, initAngle);
        foreach (var eye in mEyeBackRendererArr)
        {
            eye.GetPropertyBlock(mPropertyBlock);
            mPropertyBlock.SetColor(SHADER_ID_COLOR, color);
            eye.SetPropertyBlock(mPropertyBlock);
        }
        UpdateHeight();
    }

    public void StartBattle()
    {
        mCanBattle = true;
        arena?.Ui.RegisterPlayerInfoItem(Owner.Id, mPlayerName, mColor, this is PlayerBehaviour);
    }

    public void StopBattle()
    {
        mCanBattle = false;
        Halt();
    }

    /// <summary>Adds points, with a new cell at the place while the blob has room for one.</summary>
    public void AddCell(Vector3 pos, int num)
    {
        mTotalScore += num;
        if (mCellList.Count < mMaxCellNum)
            NewCell(pos);
        OnScoreChanged();
    }

    /// <summary>Grows cells back beside the others, without points.</summary>
    public void AddSomeCell(int num)
    {
        var random = WorldManager.Random;
        for (int i = 0; i < num; i++)
        {
            var anchor =
                mCellList.Count > 0 ? mCellList[random.Range(0, mCellList.Count)].Transform.Position : HeadPosition;
            NewCell(anchor + random.InsideUnitCircle.ToVector3());
        }
        OnScoreChanged();
    }

    public void DropCell(Cell cell)
    {
        Release(cell);
        mCellList.Remove(cell);
        for (int i = mDropList.Count - 1; i >= 0; i--)
        {
            if (mDropList[i].AttractTrans != cell.Transform)
                continue;
            mDropList[i].SetEmptyDrop(mColor);
            mDropList.RemoveAt(i);
        }
        mTotalScore -= cell.Score;
        UpdateSize();
        UpdateSpeed();
        arena?.Pool.Recycle(cell.Object);
    }

    public void AddEaten()
    {
        mEatNum++;
        if (this is PlayerBehaviour)
            arena?.Ui.UpdateEatTxt(mEatNum);
    }

    public void BeEaten()
    {
        mIsAlive = false;
        ClearRole();
        arena?.Pool.Recycle(Owner);
    }

    public void ClearRole()
    {
        foreach (var cell in mCellList)
        {
            Release(cell);
            arena?.Pool.Recycle(cell.Object);
        }
        mCellList.Clear();
        foreach (var drop in mDropList)
            drop.SetEmptyDrop(mColor);
        mDropList.Clear();
        mTotalScore = 0;
        arena?.Ui.RemovePlayerInfoItem(Owner.Id);
    }

    public void AddDrop(Drop drop) => mDropList.Add(drop);

    public void RemoveDrop(Drop drop) => mDropList.Remove(drop);

    /// <summary>Shares the score out: the head first, then the cells in order, get the points that do not divide.</summary>
    public void OnScoreChanged()
    {
        int parts = mCellList.Count + 1;
        int share = mTotalScore / parts;
        int left = mTotalScore % parts;
        mHeadScore = left > 0 ? share + 1 : share;
        for (int i = 0; i < mCellList.Count; i++)
            mCellList[i].Score = i < left - 1 ? share + 1 : share;
        UpdateSize();
        UpdateSpeed();
    }

    public void UpdateSize()
    {
        if (Rate(ERateType.Size) is not { } value)
            return;
        float scale = value / Percent;
        Transform.LocalScale = Vector3.One * scale;
        foreach (var cell in mCellList)
            cell.UpdateSize(scale);
        mBodyHeight = scale * NORMAL_HEIGHT;
        UpdateHeight();
    }

    public void UpdateSpeed()
    {
        if (Rate(ERateType.Speed) is { } value)
            mNormalMoveSpeed = mBaseSpeed * value / Percent;
    }

    public void UpdateHeight()
    {
        if (mHeightSprite is { } sprite)
            sprite.Color = sprite.Color with { R = Math.Clamp(mBodyHeight, 0, 1) };
        foreach (var cell in mCellList)
            cell.UpdateHeight(mBodyHeight);
    }

    /// <summary>The percentage of a kind for the blob's score, from the band it lies in; none above every band.</summary>
    private float? Rate(ERateType type)
    {
        var bands = StaticPool.GetRateListByType(type);
        for (int i = 0; i < bands.Count; i++)
        {
            var band = bands[i];
            if (band.PointrankMin > mTotalScore || mTotalScore > band.PointrankMax)
                continue;
            float from = i == 0 ? Percent : bands[i - 1].Rate;
            return from
                + (band.Rate - from)
                    * (mTotalScore + 1 - band.PointrankMin)
                    / (float)(band.PointrankMax + 1 - band.PointrankMin);
        }
        return null;
    }

    private void NewCell(Vector3 pos)
    {
        if (arena?.Make(GameDefine.PREFAB_KEY_CELL, Transform.Parent) is not { } made)
            return;
        made.Transform.SetPositionAndRotation(pos, Quaternion.Identity);
        var cell = made.GetComponent<Cell>()!;
        cell.SetOwner(this);
        PassThroughHead(cell, true);
        cell.UpdateSize(Transform.LocalScale.X);
        cell.UpdateHeight(mBodyHeight);
        cell.UpdateColor(mColor);
        cell.UpdateEatRange(mCircleTrigger?.Radius ?? 0);
        mCellList.Add(cell);
    }

    private void Release(Cell cell)
    {
        PassThroughHead(cell, false);
        cell.SetOwner(null);
    }

    /// <summary>
    /// A blob's own cells do not push its head: those that trail on the side it turns to would otherwise hold it
    /// back, as each heads for its place beside the head at the blob's full speed.
    /// </summary>
    private void PassThroughHead(Cell cell, bool passes)
    {
        if (mCircleCollider is { } head && cell.mCircleCollider is { } body)
            head.Ignore(body, passes);
    }

    private void Halt()
    {
        Body.Velocity = Vector2.Zero;
        Body.AngularVelocity = 0;
    }

    protected override void OnPhysicsStep()
    {
        TurnHead();
        if (mTotalScore > mMaxCellNum && mCellList.Count < mMaxCellNum)
            AddSomeCell(mMaxCellNum - mCellList.Count);
        LeadCells();
    }

    private void TurnHead()
    {
        var velocity = Body.Velocity;
        if (velocity.LengthSquared() <= TurningSpeedSquared || mHeadTrans is not { } head)
            return;
        float angle = MathF.Atan2(velocity.Y, velocity.X) * 180 / MathF.PI + 90;
        head.LocalRotation = Quaternion.Slerp(
            head.LocalRotation,
            Quaternion.Euler(0, 0, angle),
            Time.FixedStep * TurnRate
        );
    }

    /// <summary>The nearest cells follow the head in up to ten strands; every later one follows one of those.</summary>
    private void LeadCells()
    {
        if (mCellList.Count == 0)
            return;
        var sorted = ListPoolStatic<Cell>.Get();
        sorted.AddRange(mCellList);
        sortFrom = HeadPosition;
        sorted.Sort(ByDistanceFromHead);
        int strands =
            sorted.Count < 5 ? 1
            : sorted.Count < 10 ? 5
            : 10;
        float speed = MoveSpeed;
        for (int i = 0; i < sorted.Count; i++)
            sorted[i].FollowTarget(i < strands ? Transform : sorted[i % strands].Transform, 1, speed);
        ListPoolStatic<Cell>.Recycle(sorted);
    }

    /// <summary>How much wider than its collider a head or a cell is drawn, its jelly spreading about it.</summary>
    private const float DrawnSpread = 2;

    [NotSaved]
    private readonly List<(Vector2 At, float Radius)> drawnBody = [];

    /// <summary>Where the head and each cell are drawn on the screen, each with how far its jelly reaches.</summary>
    private List<(Vector2 At, float Radius)> DrawnBody(CameraFollow rig)
    {
        drawnBody.Clear();
        drawnBody.Add(OnScreen(rig, HeadPosition, BodySize * Transform.LocalScale.X));
        foreach (var cell in mCellList)
            drawnBody.Add(OnScreen(rig, cell.Transform.Position, cell.BodySize * cell.Transform.LocalScale.X));
        return drawnBody;
    }

    private static (Vector2 At, float Radius) OnScreen(CameraFollow rig, Vector3 at, float radius)
    {
        var middle = rig.GetScreenPoint(at);
        var rim = rig.GetScreenPoint(at + new Vector3(radius * DrawnSpread, 0, 0));
        return (middle, Vector2.Distance(middle, rim));
    }

    [NotSaved]
    private Vector3 sortFrom;

    [NotSaved]
    private Comparison<Cell>? byDistance;

    private Comparison<Cell> ByDistanceFromHead =>
        byDistance ??= (a, b) =>
            Vector3
                .DistanceSquared(a.Transform.Position, sortFrom)
                .CompareTo(Vector3.DistanceSquared(b.Transform.Position, sortFrom));

    protected override void OnLateFrame()
    {
        if (mIsAlive && arena is { } at && at.World.CameraMgr is { } rig)
        {
            var head = rig.GetScreenPoint(HeadPosition);
            float reach = Vector2.Distance(head, rig.GetScreenPoint(HeadPosition + new Vector3(BodyReach, 0, 0)));
            var drawn = this is PlayerBehaviour ? DrawnBody(rig) : null;
            at.Ui.UpdatePlayerInfo(Owner.Id, head, mTotalScore, reach, drawn);
        }
    }
}
