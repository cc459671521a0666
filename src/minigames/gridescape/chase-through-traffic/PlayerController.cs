using xq.MiniGameBase;

namespace ZaVuvediRidaviz;

/// <summary>A police piece of the town: held at a red light, and pulsing while it is selected.</summary>
public class PlayerController : ChaseBoard.PlayerController, ITownPart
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

    private TownLevel? town;

    /// <summary>The piece hops when the level is won, and the last hop reports the win.</summary>
    public void Join(TownLevel town)
    {
        this.town = town;
        town.Manager.successCallBack += () =>
        {
            town.Manager.FX_Success?.SetActive(true);
            Hop().OnComplete(() => town.Level.OnWin());
        };
    }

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
        Transform.LocalScale = town?.Police.scale ?? Vector3.One;
        tween = null;
    }

    public void ChangeImage(int index)
    {
        if (isRed || image is null || town?.Panel.sprites.ElementAtOrDefault(index) is not { } sprite)
            return;
        image.Sprite = sprite;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (isChoose || town is not { IsOver: false, Chess: var chess } || chess.isGameOver)
            return;
        if (town.Guide is { id: Guide.Tutorial } guide && !guide.CheckChoose(this))
            return;
        PickUp(mayMove: !chess.isInLight(this));
        town.Panel.txtPaTitle?.Owner.SetActive(false);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (town?.Chess is { isGameOver: false } chess)
            Follow(pointer, chess.UICamera);
    }

    public override void OnPointerUp(PointerEvent pointer) => Drop();

    protected override void PlaySound(int index) => town?.Music.PlayMusic(index);

    // The win's hop is added when the level is handed over: the manager that reports the win is the level's.
    protected override void AddWinHop() { }
}
