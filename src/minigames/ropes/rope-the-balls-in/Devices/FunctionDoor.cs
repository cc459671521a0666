/*
 * Reacts to balls entering its trigger according to the door's type, then pulses the number label.
 * Setup has two steps: creation finds the label, plane and collider, and the first frame records
 * the label's scale and starts the countdown from functionNum. A subtract door's countdown runs
 * through Swallow and UpdateNumTxt to HideSelf, which closes the door. Delayed calls and tweens
 * are kept so that destroying the door cancels them.
 */
namespace DaruRarEreva;

public enum EnumDoorType
{
    kAdd = 0,
    kReduce = 1,
    kMultiply = 2,
    kDivision = 3,
}

/// <summary>
/// A number door: a multiply door copies every ball that passes, a subtract door swallows balls until its counter
/// reaches zero, and loses the level when it swallows the last ball in play.
/// </summary>
public sealed class FunctionDoor : Component, ITriggerEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    private const float HideDelay = 0.2f;
    private const float FadedAlpha = 0.25f;
    public const string TintProperty = "_TintColor";

    public EnumDoorType doorType = EnumDoorType.kMultiply;
    public int functionNum = 2;
    public int index;
    public SceneObject? multiplyFx;
    public SceneObject? reduceFx;
    public float m_targetScale = 1.5f;
    public float tweenScaleTime = 0.075f;

    [NotSaved]
    public Text3D? m_numTxt;

    [NotSaved]
    public MeshRenderer? m_planeMeshRenderer;

    [NotSaved]
    public Color m_initColor = Color.White;

    [NotSaved]
    public Collider2D? m_collider2D;

    [NotSaved]
    public int m_reduceNum;

    [NotSaved]
    public Vector3 m_initScale = Vector3.One;

    /// <summary>
    /// Holds the delayed calls, whose callbacks use the door's own objects and so must not outlive
    /// it.
    /// </summary>
    private readonly List<Tween> tweens = [];
    private Tween? pulse;

    protected override void OnCreate()
    {
        m_numTxt = Owner.GetComponentInChildren<Text3D>(includeInactive: true);
        m_planeMeshRenderer = Transform.Find("Multiplier/Plane")?.Owner.GetComponent<MeshRenderer>();
        if (m_planeMeshRenderer?.SharedMaterial is { } plane)
            m_initColor = plane.GetColor(TintProperty);
        m_collider2D = Owner.GetComponentInChildren<Collider2D>(includeInactive: true);
    }

    protected override void OnFirstFrame()
    {
        if (m_numTxt is not null)
            (m_initScale, m_numTxt.FontSize) = (m_numTxt.Transform.LocalScale, game?.Manager.doorTxtFontSize ?? 38);
        // The countdown works on a copy, so functionNum keeps its set value.
        m_reduceNum = functionNum;
        UpdateNumTxt();
    }

    protected override void OnDestroy()
    {
        pulse?.Kill();
        tweens.ForEach(tween => tween.Kill());
    }

    public void UpdateNumTxt()
    {
        if (m_numTxt is null)
            return;
        m_numTxt.Text = doorType switch
        {
            EnumDoorType.kMultiply => $"X{functionNum}",
            EnumDoorType.kReduce => m_reduceNum > 0 ? $"-{m_reduceNum}" : $"{0}",
            EnumDoorType.kDivision => $"÷{functionNum}",
            _ => m_numTxt.Text,
        };
        // Runs at exactly zero, so the door closes once; a subtract door set to 0 closes on its
        // first frame.
        if (doorType == EnumDoorType.kReduce && m_reduceNum == 0)
            HideSelf();
    }

    public void OnTriggerEnter(Collider2D other)
    {
        var ball = other.Owner.GetComponentInParent<BallTrigger>();
        // A ball already marked with this door is ignored, so coming back through does not
        // multiply it again.
        if (other.Transform.Name != BallFac.BallName || ball is null || ball.IsContainDoor(Transform))
            return;
        if (doorType == EnumDoorType.kReduce)
            Swallow(ball);
        else if (doorType == EnumDoorType.kMultiply)
        {
            ball.AddFunctionDoor(Transform);
            // The passing ball counts as one of the result: an X3 door asks for 2 new balls.
            game?.Balls?.FunctionDoorBornBall(functionNum - 1, ball, multiplyFx);
        }
        // Add and divide doors do nothing to the ball and only pulse.
        Pulse();
    }

    public void HideSelf()
    {
        // The collider goes off at once so that no more balls are taken, while the label and plane
        // change 0.2 seconds later.
        m_collider2D?.Enabled = false;
        tweens.Add(
            Tweens.After(
                HideDelay,
                () =>
                {
                    m_numTxt?.Owner.SetActive(false);
                    SetTransparency();
                },
                unscaled: false
            )
        );
    }

    public void SetTransparency() =>
        m_planeMeshRenderer?.Material.SetColor(TintProperty, m_initColor.WithAlpha(FadedAlpha));

    /// <summary>A new copy of an effect at a place, coloured as a ball of that colour.</summary>
    public void CreatFunctionFx(SceneObject? effect, Vector3 position, int colorIndex)
    {
        if (effect is null || game?.Balls is not { } factory)
            return;
        var made = effect.Instantiate(Transform);
        factory.Tint(made, colorIndex);
        made.Transform.Position = position;
    }

    private void Swallow(BallTrigger ball)
    {
        // Copied now because the second effect appears after the ball has been released.
        var (at, colour) = (ball.Transform.Position, ball.selfColorIndex);
        CreatFunctionFx(multiplyFx, at, colour);
        tweens.Add(Tweens.After(HideDelay, () => CreatFunctionFx(reduceFx, at, colour), unscaled: false));
        game?.Balls?.ReleaseBall(ball.Owner);
        m_reduceNum--;
        // More balls may arrive before the collider's switch-off takes effect; they push the count
        // below zero, are still swallowed, and leave the label and the closing alone.
        if (m_reduceNum >= 0)
            UpdateNumTxt();
        // Checked after the release, so the ball just swallowed should no longer count as in play.
        if (game?.Balls is { ballList.Count: 0 })
            game?.Level?.LoseLevel(BallLoss.Swallowed);
    }

    private void Pulse()
    {
        if (m_numTxt is not { } label)
            return;
        pulse?.Kill();
        // Back to the resting scale first, or quick hits would start from a half-grown label.
        label.Transform.LocalScale = m_initScale;
        // The field passes to the shrinking tween once growth ends, so a new hit or destruction
        // stops whichever half is running. With the defaults the label grows to 1.5 times its size
        // and back in 0.15 seconds.
        pulse = label
            .Transform.ScaleTo(m_initScale * m_targetScale, tweenScaleTime)
            .OnComplete(() => pulse = label.Transform.ScaleTo(m_initScale, tweenScaleTime));
    }
}
