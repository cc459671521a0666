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

    protected override void OnPlaced()
    {
        base.OnPlaced();
        GameManager.instance?.successCallBack += Hop;
    }

    public override void move(MovePoint point)
    {
        Step(point);
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        MusicManager.instance?.PlayMusic(ChaseSound.PoliceMoved);
    }

    /// <summary>Shows or hides the look of a selected piece.</summary>
    public void ShowChosen(bool chosen)
    {
        chosenMark?.SetActive(chosen);
        pulse?.Kill();
        Transform.LocalScale = Vector3.One;
        pulse = chosen ? Transform.ScaleTo(1.08f, 0.35f).WithLoops(-1, LoopKind.BackAndForth) : null;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isChoose || GameManager.isGameOver || !MayTouch())
            return;
        LevelEnter.shouzhi?.SetActive(false);
        NowPoint!.GetCanMovePoint();
        PoliceManager.instance!.ChangeChoose(this);
        NowPoint.ChangeBKPoint(true);
        isMouseChoose = true;
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        MusicManager.instance?.PlayMusic(ChaseSound.PolicePicked);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (GameManager.isGameOver || !MayTouch())
            return;
        LevelEnter.shouzhi?.SetActive(false);
        if (
            Transform.Parent is LayoutRect parent
            && parent.TryScreenToLocal(pointer.Position, GameManager.instance?.UICamera, out var local)
        )
            Rect.AnchoredPosition = local;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (GameManager.isGameOver || !MayTouch() || NowPoint is null)
            return;
        isMouseChoose = false;
        var target = NowPoint.canMovePointList.Find(point =>
            Vector2.Distance(point.Rect.AnchoredPosition, Rect.AnchoredPosition) < DropReach
        );
        if (target is not null)
            PoliceManager.instance!.MovePolice(target);
        else
            Rect.AnchoredPosition = NowPoint.Rect.AnchoredPosition;
    }

    /// <summary>Whether the level lets the player touch the pieces now.</summary>
    protected virtual bool MayTouch() => true;

    private void Hop()
    {
        float restingY = Transform.LocalPosition.Y;
        Tweens
            .Sequence()
            .AppendInterval(0.5f)
            .Append(Transform.MoveLocalYTo(restingY + HopHeight, 0.1f))
            .Append(Transform.MoveLocalYTo(restingY, 0.5f))
            .WithTarget(this);
    }
}
