using xq.MiniGameBase;

namespace ZaVuvediRidaviz;

/// <summary>A police piece of the town: held at a red light, and pulsing while it is selected.</summary>
public class PlayerController : ChaseBoard.PlayerController
{
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.3f;

    /// <summary>Held by a red light: its picture stays the red one.</summary>
    [NotSaved]
    public bool isRed;

    [NotSaved]
    public Tween? tween;

    [NotSaved]
    public Image? image;

    protected override void OnPlaced()
    {
        base.OnPlaced();
        image = Owner.GetComponent<Image>();
    }

    public override void ShowChosen(bool chosen)
    {
        ChangeImage(chosen ? 1 : 0);
        if (chosen)
            DoScale();
        else
            CancelScale();
    }

    public void DoScale() =>
        tween ??= Transform.ScaleTo(Transform.LocalScale * PulseScale, PulseTime).WithLoops(-1, LoopKind.BackAndForth);

    public void CancelScale()
    {
        if (tween is null)
            return;
        tween.Kill();
        Transform.LocalScale = PoliceManager.Instance?.scale ?? Vector3.One;
        tween = null;
    }

    public void ChangeImage(int index)
    {
        if (isRed || image is null || GamePanel.Instance?.sprites.ElementAtOrDefault(index) is not { } sprite)
            return;
        image.Sprite = sprite;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var chess = ChessManager.Instance;
        if (isChoose || LevelEnter.isGameOver() || chess is null || chess.isGameOver)
            return;
        if (Guide.Instance is { id: Guide.Tutorial } guide && !guide.CheckChoose(this))
            return;
        PickUp(mayMove: !chess.isInLight(this));
        GamePanel.Instance?.txtPaTitle?.Owner.SetActive(false);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (ChessManager.Instance is { isGameOver: false } chess)
            Follow(pointer, chess.UICamera);
    }

    public override void OnPointerUp(PointerEvent pointer) => Drop();

    protected override void PlaySound(int index) => MusicManager.Instance?.PlayMusic(index);

    protected override void AddWinHop() =>
        GameManager
            .Instance
            ?.successCallBack += () =>
            {
                GameManager.Instance?.FX_Success?.SetActive(true);
                Hop().OnComplete(() => LevelEnter.Instance?.OnWin());
            };
}
