namespace AzMultiMaze;

public enum EnumDoorType
{
    kAdd = 0,
    kReduce = 1,
    kMultiply = 2,
    kDivision = 3,
}

/// <summary>
/// A math gate across a channel: multiplying turns each new ball into N, subtracting eats the next N balls and
/// vanishes, dividing lets every N-th ball through. Each ball is acted on once per gate.
/// </summary>
public sealed class FunctionDoor : Component, ITriggerEnter, IMazePart
{
    private const float PopScale = 1.5f;
    private const float PopSeconds = 0.075f;
    private const float LabelSpread = 0.5f;
    private const float LabelDepth = -0.75f;

    public EnumDoorType doorType = EnumDoorType.kMultiply;
    public int functionNum = 2;
    public Text3D? numTxt;
    public SceneObject? body;
    public MeshRenderer? meshRenderer;

    /// <summary>The floating label shown as the gate takes or lets through a ball.</summary>
    public Template? funtionFx;

    private readonly List<FunctionFx> labels = [];
    private RandomStream? random;
    private int m_reduceNum;
    private bool isUsedUp;
    private Vector3 m_initScale = Vector3.One;
    private Tween? m_tween;

    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    public int Remaining => m_reduceNum;

    protected override void OnFirstFrame()
    {
        m_initScale = numTxt?.Transform.LocalScale ?? Vector3.One;
        m_reduceNum = functionNum;
        numTxt?.FontSize = play?.Manager.doorTxtFontSize ?? numTxt.FontSize;
        UpdateNumTxt();
        UpdateMat();
    }

    public void OnTriggerEnter(Collider other)
    {
        // A used-up gate lets every ball through, even one whose touch the same step still reports.
        if (
            isUsedUp
            || BallTrigger.Of(other) is not { } ball
            || ball.IsContainDoor(this)
            || play?.Balls is not { } factory
        )
            return;
        switch (doorType)
        {
            case EnumDoorType.kReduce:
                factory.ReleaseBall(ball);
                if (--m_reduceNum < 1)
                    HideSelf();
                else
                    UpdateNumTxt();
                PlayFunctionReduceFx();
                break;
            case EnumDoorType.kDivision:
                if (--m_reduceNum < 1)
                    (m_reduceNum, _) = (functionNum, Pass(ball));
                else
                    factory.ReleaseBall(ball);
                PlayFunctionDivisionFx();
                break;
            case EnumDoorType.kMultiply:
                Pass(ball);
                factory.FunctionDoorBornBall(other.ClosestPoint(Transform.Position), functionNum - 1, ball);
                break;
            default:
                return;
        }
        Pop();
        play?.Manager.Sound.PlayAudio(SoundMgr.Gate);
    }

    private bool Pass(BallTrigger ball)
    {
        ball.AddFunctionDoor(this);
        return true;
    }

    private void PlayFunctionReduceFx() => ShowLabel("-1");

    private void PlayFunctionDivisionFx() => ShowLabel($"÷{functionNum}");

    /// <summary>Subtracting and dividing gates look red; a multiplying gate takes the look named for its number.</summary>
    private void UpdateMat()
    {
        if (meshRenderer is null || play?.Manager is not { } manager)
            return;
        if (doorType is EnumDoorType.kReduce or EnumDoorType.kDivision && manager.redMat is { } red)
            meshRenderer.SharedMaterial = red;
        else if (doorType == EnumDoorType.kMultiply)
            SetMaterial(manager.multiplyMatList);
    }

    private void SetMaterial(List<Material> looks)
    {
        foreach (var look in looks.Where(look => look.Name == $"Multi_X{functionNum}"))
            meshRenderer!.SharedMaterial = look;
    }

    /// <summary>A faded label again, or a new one while all are rising.</summary>
    private void ShowLabel(string text)
    {
        if (funtionFx is null)
            return;
        var label = labels.Find(each => each.IsDone);
        if (label is null)
        {
            label = funtionFx.Instantiate(Transform).GetComponent<FunctionFx>()!;
            labels.Add(label);
        }
        random ??= Rng.NewStream();
        label.Transform.LocalPosition = new Vector3(random.Range(-LabelSpread, LabelSpread), 0, LabelDepth);
        label.Transform.LocalRotation = Quaternion.Identity;
        label.SetAction(text);
    }

    private void UpdateNumTxt() =>
        numTxt?.Text = doorType switch
        {
            EnumDoorType.kReduce => $"-{m_reduceNum}",
            EnumDoorType.kDivision => $"÷{functionNum}",
            EnumDoorType.kMultiply => $"X{functionNum}",
            _ => numTxt.Text,
        };

    private void HideSelf()
    {
        isUsedUp = true;
        foreach (var collider in GetComponents<Collider>())
            collider.Enabled = false;
        numTxt?.Owner.SetActive(false);
        body?.SetActive(false);
    }

    private void Pop()
    {
        if (numTxt is null)
            return;
        m_tween?.Kill();
        var label = numTxt.Transform;
        label.LocalScale = m_initScale;
        // Out to the pop's size and back, each half as long.
        m_tween = Tweens.Value(
            0,
            1,
            2 * PopSeconds,
            share => label.LocalScale = m_initScale * (1 + (PopScale - 1) * (1 - MathF.Abs(2 * share - 1)))
        );
    }

    protected override void OnDestroy() => m_tween?.Kill();
}
