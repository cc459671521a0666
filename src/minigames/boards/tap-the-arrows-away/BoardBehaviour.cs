using Krin.Engine.Physics;

namespace VirOzurur;

/// <summary>
/// A board with an arrow: tapped, it slides along its arrow until it leaves the screen, runs into a piece, or drops
/// into a gear. What it meets comes from its body's contacts; what it leaves of a rotor's arms, from their triggers.
/// </summary>
public sealed class BoardBehaviour : ElementBase, IContactEnter2D, IContactStay2D, ITriggerExit2D
{
    private const float BumpScale = 1.1f;
    private const float BumpSeconds = 0.1f;
    private const float FailFlashSeconds = 0.2f;
    private const float FailFlashGap = 0.3f;
    private const float GearEffectSeconds = 2;

    /// <summary>How far the board may move in one frame, so that a long frame never carries it through a piece.</summary>
    private const float LongestStep = 0.5f;

    /// <summary>The count-down of the number tiles waits until the slide has covered a whole cell.</summary>
    private const float CountDownAfter = 1;

    [NotSaved]
    public Direction dir;

    public SceneObject? arrow;
    public SpriteRenderer? spriteRenderer;
    public SceneObject? skin;
    public MeshRenderer? skinRenderer;
    public SceneObject? block;
    public float speed = 12;
    public SceneObject? mGearFx;
    public TrailRenderer? trail;
    public float offValue = 0.46f;

    [NotSaved]
    public Vector3 pos;

    [NotSaved]
    public int num;

    [NotSaved]
    public ElementBase? _el;

    [NotSaved]
    public bool mIsEnableReset = true;

    /// <summary>Swallowed by a gear: its body is hidden and it touches nothing more.</summary>
    public bool IsSwallowed { get; private set; }

    public override EProps GetProps() => EProps.Board;

    protected override void OnCreate()
    {
        base.OnCreate();
        InitDir();
        mGearFx?.SetActive(false);
        trail?.Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        IsSwallowed = false;
        _collider2D?.Enabled = true;
        skin?.SetActive(true);
        (isMove, isTurned, num, mIsEnableReset) = (false, false, 0, true);
        pos = Transform.Position;
    }

    /// <summary>The board wears the theme of the level that places it.</summary>
    public override void Join(TapLevel level)
    {
        base.Join(level);
        spriteRenderer?.Sprite = level.Res.GetRandomTexture();
        var colour = level.Res.GetColor();
        trail?.StartColor = colour.WithAlpha(0.5f);
        trail?.EndColor = colour.WithAlpha(0);
    }

    public void SetDir(Direction value)
    {
        dir = value;
        InitDir();
    }

    /// <summary>Turns the arrow to the direction and puts the trail's anchor behind the board.</summary>
    public void InitDir()
    {
        arrow?.Transform.LocalEulerAngles = new Vector3(0, 0, ArrowAngle(dir));
        trail?.Transform.LocalPosition = -dir.Unit() * offValue;
    }

    /// <summary>The arrow's turn about z for a direction, the arrow pointing up unturned.</summary>
    public static float ArrowAngle(Direction dir) =>
        dir switch
        {
            Direction.Up => 0,
            Direction.Down => 180,
            Direction.Left => 90,
            _ => 270,
        };

    public override void OnMouseDownEvent()
    {
        if (Game is not { } game)
            return;
        if (game.CheckBoardCanMove(this) is { } blocker)
        {
            Sounds?.PlayWrongSound();
            game.BlockBoardCanMove(blocker);
            return;
        }
        if (IsSwallowed || isMove || !game.CanTouch())
            return;
        isMove = true;
        ShowTrail(true);
        var ahead = game.CheckBoardComplete(this);
        if (ahead is null)
        {
            Sounds?.PlayRemoveBoardSound();
            game.RemoveNodeImmediate(this, EProps.Board);
            CountDownOnce();
            game.CheckGameResult();
        }
        else if (ahead is ElementBase { } piece && piece.GetProps() == EProps.Gear)
            ShowTrail(false);
    }

    protected override void OnFrame()
    {
        if (IsSwallowed)
            return;
        if (!isMove)
        {
            (pos, num) = (Transform.Position, 0);
            return;
        }
        Slide();
    }

    public void ShowBlockAnim()
    {
        if (skin is null)
            return;
        Tweens.Kill(skin.Transform);
        block?.SetActive(true);
        Tweens
            .Sequence()
            .Append(skin.Transform.ScaleTo(Vector3.One * BumpScale, BumpSeconds))
            .Append(skin.Transform.ScaleTo(Vector3.One, BumpSeconds))
            .OnComplete(() => block?.SetActive(false));
    }

    public override void PlayFailAnim(int index) =>
        Tweens.After(index * FailFlashGap, Flash, unscaled: false).WithTarget(this);

    public override void Save(PersistentDataWriter writer)
    {
        base.Save(writer);
        writer.Write((int)dir);
    }

    public override void Load(PersistentDataReader reader, int version)
    {
        base.Load(reader, version);
        SetDir((Direction)reader.ReadInt());
    }

    public void OnContactEnter(Contact2D contact) => Touch(contact.Other);

    /// <summary>A board at rest that a turn has set on a gear is swallowed once the gear has stopped turning.</summary>
    public void OnContactStay(Contact2D contact) => Touch(contact.Other);

    /// <summary>The board has left an arm of a rotor: the rotor lets it go, and that arm goes.</summary>
    public void OnTriggerExit(Collider2D other)
    {
        if (other.Owner.GetComponentInParent<RotateElement>() is { IsMoving: false } rotor)
            rotor.ExitEvent(Owner.Id, other.Owner.Id);
    }

    /// <summary>What the board touches decides where a slide ends: a gear swallows it, any other piece stops it.</summary>
    public void OnContact(ElementBase other)
    {
        if (other.GetProps() == EProps.Gear)
        {
            if (!other.IsMoving)
                DropInto(other);
            return;
        }
        if (!isMove)
            return;
        isMove = false;
        Sounds?.PlayWrongSound();
        Game?.BlockBoardCanMove(other);
        ShowTrail(false);
        CheckPos();
        Game?.CheckGameResult();
    }

    /// <summary>
    /// A board sent off the map, or carried round by a rotor, meets nothing: the one is gone from the grid, the other
    /// only grazes the corners of the cells it passes on the way.
    /// </summary>
    private void Touch(Collider2D other)
    {
        if (
            IsSwallowed
            || isTurned
            || Game is not { CurGameState: EGameState.Battle } game
            || !game.IsOnMap(this)
            || other.Owner.GetComponent<ElementBase>() is not { } piece
        )
            return;
        OnContact(piece);
    }

    private void Slide()
    {
        if (Game is not { } game)
            return;
        Transform.Position += dir.Unit() * MathF.Min(speed * Time.Delta, LongestStep);
        float covered = Vector3.Distance(Transform.Position, pos);
        if (covered >= CountDownAfter)
            CountDownOnce();
        if (!game.IsInScreen(Transform.Position))
            game.RemoveNode(this, EProps.Board);
    }

    private void DropInto(ElementBase gear)
    {
        isMove = false;
        IsSwallowed = true;
        ShowTrail(false);
        Transform.Position = gear.Transform.Position;
        _collider2D?.Enabled = false;
        Sounds?.PlayGearSound();
        skin?.SetActive(false);
        CountDownOnce();
        Game?.RemoveNodeImmediate(this, EProps.Board);
        // A board that a turn set on the gear took the gear's cell; the gear keeps it.
        Game?.ReturnToCell(gear);
        Game?.CheckGameResult();
        PlayGearEffect();
    }

    private void PlayGearEffect()
    {
        if (mGearFx is null)
            return;
        mIsEnableReset = false;
        mGearFx.SetActive(true);
        foreach (var emitter in mGearFx.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.Stop(withChildren: false, clear: true);
            emitter.Play(withChildren: false);
        }
        StartRoutine(Routine.After(GearEffectSeconds, () => mIsEnableReset = true));
    }

    private void CountDownOnce()
    {
        if (num != 0)
            return;
        num = 1;
        Game?.UpdateNumberElement();
    }

    private void ShowTrail(bool shown)
    {
        trail?.Clear();
        trail?.Owner.SetActive(shown);
    }

    private void Flash()
    {
        if (skin is null || skinRenderer is null)
            return;
        var material = skinRenderer.Material;
        var before = material.Color;
        material.Color = Level?.Res.GetColor() ?? before;
        Tweens.Kill(skin.Transform);
        Tweens
            .Sequence()
            .Append(skin.Transform.ScaleTo(Vector3.One * BumpScale, FailFlashSeconds))
            .Append(skin.Transform.ScaleTo(Vector3.One, FailFlashSeconds))
            .OnComplete(() => material.Color = before);
    }
}
