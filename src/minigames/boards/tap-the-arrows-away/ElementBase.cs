using Krin.Engine.Physics;

namespace VirOzurur;

/// <summary>
/// A piece of the board: it answers a press and its release, settles on whole cells after it has moved, rises and
/// turns with a rotor, and reads and writes its guide index.
/// </summary>
public abstract class ElementBase : MapNode, ITapLevelPart
{
    public const float PressedScale = 0.9f;
    public const float PressSeconds = 0.1f;

    /// <summary>Shows the press instead of the piece itself, when set.</summary>
    public SceneObject? clickAnim;

    /// <summary>Rises while a rotor turns the piece, when set.</summary>
    public SceneObject? animObj;

    /// <summary>The piece's body in the physics: what touches it is what it meets on the board.</summary>
    [NotSaved]
    public Collider2D? _collider2D;

    [NotSaved]
    public Vector3 _lastPos;

    [NotSaved]
    public int _offX,
        _offY;

    [NotSaved]
    public bool isMove;

    [NotSaved]
    public int guideIndex = -1;

    /// <summary>A rotor is carrying the piece to its quarter-turn cell.</summary>
    [NotSaved]
    public bool isTurned;

    private TapLevel? level;

    public bool IsMoving => isMove;

    /// <summary>The level that last placed the piece; none for a piece of the map editor.</summary>
    protected TapLevel? Level => level;

    /// <summary>The state holder of the level that last placed the piece.</summary>
    protected GameMgr? Game => level?.Game;

    protected SoundMgr? Sounds => level?.Sounds;

    public int GuideIndex
    {
        get => guideIndex;
        set => guideIndex = value;
    }

    public abstract EProps GetProps();

    public virtual void OnMouseDownEvent() { }

    public virtual void PlayFailAnim(int index) { }

    public virtual void Join(TapLevel level) => this.level = level;

    protected override void OnCreate()
    {
        isMove = false;
        _collider2D = Owner.GetComponent<Collider2D>() ?? Owner.AddCompIfNull<BoxCollider2D>();
    }

    public override void OnSetMap(Vector2Int index)
    {
        base.OnSetMap(index);
        _lastPos = Transform.Position;
    }

    /// <summary>The press: the piece shrinks a little, unless the tutorial waits for another piece.</summary>
    public void OnPress()
    {
        if (!TakesPress())
            return;
        PressTarget.ScaleTo(Vector3.One * PressedScale, PressSeconds);
    }

    /// <summary>The release of a press on this piece: it grows back, and the tap counts.</summary>
    public void OnRelease()
    {
        if (!TakesPress())
            return;
        PressTarget.ScaleTo(Vector3.One, PressSeconds);
        Game?.CurStep += 1;
        OnMouseDownEvent();
    }

    public void PlayUpAnim(float v, float time) => animObj?.Transform.MoveLocalYTo(v, time);

    public void PlayDownAnim(float v, float time) => animObj?.Transform.MoveLocalYTo(v, time);

    /// <summary>A quarter turn clockwise around a rotor's world point, in a straight line, then settling.</summary>
    public void PlayMoveAnim(Vector3 p, float time)
    {
        var e = Transform.Position;
        var target = e.X == p.X ? new Vector3(p.X + (e.Y - p.Y), p.Y, p.Z) : new Vector3(p.X, p.Y - (e.X - p.X), p.Z);
        if (GetProps() == EProps.Gear)
            isMove = true;
        isTurned = true;
        Transform.MoveTo(target, time).OnComplete(CheckPos);
    }

    /// <summary>Goes back to the last whole cell reached from the settled position, and moves its anchor with it.</summary>
    public void CheckPos()
    {
        isTurned = false;
        (_offX, _offY) = (0, 0);
        var at = Transform.Position;
        if (MathF.Abs(at.X - _lastPos.X) >= 1)
        {
            _offX = (int)MathF.Truncate(at.X - _lastPos.X);
            _lastPos.X += _offX;
        }
        if (MathF.Abs(at.Y - _lastPos.Y) >= 1)
        {
            _offY = (int)MathF.Truncate(at.Y - _lastPos.Y);
            _lastPos.Y += _offY;
        }
        Transform.Position = _lastPos;
        if (_offX != 0 || _offY != 0)
            Game?.UpdateMapIndex(this, _offX, _offY);
        if (GetProps() == EProps.Gear)
            isMove = false;
    }

    /// <summary>The cell a quarter turn clockwise around a rotor's cell.</summary>
    public Vector2Int CalNewMapIndex(Vector2Int p)
    {
        var (h, k) = (mapIndex.X - p.X, mapIndex.Y - p.Y);
        return new(p.X + (h == 0 ? k : 0), p.Y - h);
    }

    /// <summary>The cell a half turn around a rotor's cell.</summary>
    public Vector2Int CalNewMapIndex1(Vector2Int p)
    {
        var (h, k) = (mapIndex.X - p.X, mapIndex.Y - p.Y);
        return new(p.X - h, h == 0 ? p.Y - k : p.Y);
    }

    /// <summary>The cell a quarter turn counter-clockwise around a rotor's cell.</summary>
    public Vector2Int CalNewMapIndex2(Vector2Int p)
    {
        var (h, k) = (mapIndex.X - p.X, mapIndex.Y - p.Y);
        return new(p.X + (h == 0 ? -k : 0), p.Y + h);
    }

    public override void Save(PersistentDataWriter writer) => writer.Write(guideIndex);

    public override void Load(PersistentDataReader reader, int version) =>
        guideIndex = version == MapUtils.Version ? reader.ReadInt() : -1;

    private Transform PressTarget => (clickAnim ?? Owner).Transform;

    private bool TakesPress() => Game is not { GuideIndex: >= 0 } game || game.GuideIndex == guideIndex;
}
