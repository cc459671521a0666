using xq.MiniGameBase;

namespace ChaseBoard;

/// <summary>A police piece: pressed to pick it up, dragged or tapped onto a marked point to move it.</summary>
public class PlayerController : BaseController, IPointerDown, IBeginDrag, IDrag, IPointerUp
{
    // How near a dropped piece must be to a marked point to take it, in canvas units.
    private const float DropReach = 60;
    private const float HopHeight = 15;

    [NotSaved]
    public bool isChoose;

    [NotSaved]
    public bool isMouseChoose;

    /// <summary>Shown while the piece is selected.</summary>
    public SceneObject? chosenMark;

    private Tween? pulse;

    // The manager of the board the piece stands on, made before the pieces.
    [NotSaved]
    private GameManager? game;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        game = this.InScope<GameManager>();
        AddWinHop();
    }

    private bool IsDecided => game is { IsOver: true };

    protected virtual void AddWinHop() => game?.successCallBack += () => Hop();

    public override void move(MovePoint point)
    {
        Step(point);
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        PlaySound(ChaseSound.PoliceMoved);
    }

    /// <summary>Shows or hides the look of a selected piece.</summary>
    public virtual void ShowChosen(bool chosen)
    {
        chosenMark?.SetActive(chosen);
        pulse?.Kill();
        Transform.LocalScale = Vector3.One;
        pulse = chosen ? Transform.ScaleTo(1.08f, 0.35f).WithLoops(-1, LoopKind.BackAndForth) : null;
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (isChoose || IsDecided || !MayTouch())
            return;
        Owner.GetComponentInParent<LevelEnter>()?.shouzhiObj?.SetActive(false);
        PickUp();
    }

    /// <summary>Selects the piece and marks where it may go.</summary>
    protected void PickUp(bool mayMove = true)
    {
        if (NowPoint is null)
            return;
        if (mayMove)
            NowPoint.GetCanMovePoint();
        this.InScope<PoliceManager>()?.ChangeChoose(this);
        NowPoint.ChangeBKPoint(true);
        isMouseChoose = true;
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        PlaySound(ChaseSound.PolicePicked);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDecided || !MayTouch())
            return;
        Owner.GetComponentInParent<LevelEnter>()?.shouzhiObj?.SetActive(false);
        Follow(pointer, game?.UICamera);
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (IsDecided || !MayTouch())
            return;
        Drop();
    }

    /// <summary>The piece follows the finger over the board.</summary>
    protected void Follow(PointerEvent pointer, Camera? camera)
    {
        if (Transform.Parent is LayoutRect parent && parent.TryScreenToLocal(pointer.Position, camera, out var local))
            Rect.AnchoredPosition = local;
    }

    /// <summary>Takes the marked point nearest where the piece was let go, or goes back to its own.</summary>
    protected void Drop()
    {
        if (NowPoint is null)
            return;
        isMouseChoose = false;
        var target = NowPoint.canMovePointList.Find(point =>
            Vector2.Distance(point.Rect.AnchoredPosition, Rect.AnchoredPosition) < DropReach
        );
        if (target is not null)
            this.InScope<PoliceManager>()?.MovePolice(target);
        else
            Rect.AnchoredPosition = NowPoint.Rect.AnchoredPosition;
    }

    protected virtual void PlaySound(int index) => this.InScope<MusicManager>()?.PlayMusic(index);

    /// <summary>Whether the level lets the player touch the pieces now.</summary>
    protected virtual bool MayTouch() => true;

    /// <summary>The jump of joy at a win.</summary>
    protected Tween Hop()
    {
        float restingY = Transform.LocalPosition.Y;
        return Tweens
            .Sequence()
            .AppendInterval(0.5f)
            .Append(Transform.MoveLocalYTo(restingY + HopHeight, 0.1f))
            .Append(Transform.MoveLocalYTo(restingY, 0.5f))
            .WithTarget(this);
    }
}
