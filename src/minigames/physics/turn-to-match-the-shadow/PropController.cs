using xq.MiniGameBase;

namespace IxShadowTrick;

/// <summary>
/// The play of a level: the finger turns the object's two nodes together, the white one that is seen and the black one
/// whose shadow falls on the wall, until the black one stands within a few degrees of the wanted orientation. Then both
/// are turned exactly into place, the win effect plays, and the entry reports the win a second later.
/// </summary>
public sealed partial class PropController : Component, IShadowPart
{
    /// <summary>The depth that a black node of depth 0 is given.</summary>
    public const float DefaultBlackZ = -6.04f;

    /// <summary>Degrees of turn for each pixel of drag.</summary>
    public const float TurnPerPixel = 0.2f;

    /// <summary>Degrees of roll for each pixel of drag up or down, on a screen 1334 pixels high.</summary>
    public const float RollPerPixel = 0.6f;

    /// <summary>Touches that begin left of this share of the screen's width roll the object instead of turning it.</summary>
    public const float RollingShare = 0.25f;

    private const float LayoutHeight = 1334;
    private const float LampsOnAfter = 0.6f;
    private const float FlipSeconds = 1;
    private const float FlipDegrees = 180;
    private const float FirstClosingSeconds = 0.5f;
    private const float RollClosingPerDegree = 0.01f;
    private const float ShortestClosingSeconds = 0.1f;
    private const float WinReportAfter = 1;

    public Transform? whiteNode;
    public Transform? blackNode;

    /// <summary>The wanted orientation of the black node, in its parent's frame.</summary>
    public Vector3 rightRotationEuerAngel;

    /// <summary>The black node's local depth; 0 stands for <see cref="DefaultBlackZ"/>.</summary>
    public float blackZ;

    /// <summary>Where the touch was in the frame before, in screen pixels.</summary>
    [NotSaved]
    public Vector3 lastpostion;

    [NotSaved]
    public bool isStart = true;

    [NotSaved]
    public bool isPress;

    /// <summary>True while a drag turns the object, false while it rolls it.</summary>
    [NotSaved]
    public bool isNormal = true;

    [NotSaved]
    public bool isFlip;

    [NotSaved]
    public bool isEnd;

    [NotSaved]
    public bool isNeedTip;

    [NotSaved]
    public bool isGuide;

    [NotSaved]
    public Label? angleText;

    private ShadowRoom? room;

    private LevelEnter? Level => room?.Level;

    private int LevelId => room?.Context.Level ?? 0;

    private AudioManager? Audio => room?.Audio;

    /// <summary>The black node's local angles about x, y and z, each from 0 up to 360.</summary>
    public Vector3 BlackAngles => blackNode?.LocalRotation.EulerAngles ?? Vector3.Zero;

    /// <summary>The angle that the read-out measures, in degrees.</summary>
    public float Deviation => ShadowAngles.ReadOut(BlackAngles, rightRotationEuerAngel);

    /// <summary>
    /// Turns both nodes, each about its own position: first about the world's right axis by b degrees, then about the
    /// world's up axis by minus a degrees.
    /// </summary>
    public void Join(ShadowRoom room) => this.room = room;

    public void RotateNode(float a, float b)
    {
        foreach (var node in Nodes)
        {
            node.RotateAround(node.Position, Vector3.Right, b);
            node.RotateAround(node.Position, Vector3.Up, -a);
        }
    }

    /// <summary>Rolls both nodes about the world's forward axis, each about its own position.</summary>
    public void RotateNode2(float degrees)
    {
        foreach (var node in Nodes)
            node.RotateAround(node.Position, Vector3.Forward, degrees);
    }

    protected override void OnFirstFrame()
    {
        rightRotationEuerAngel = Vector3.Zero;
        room?.Ui.OnFlipEvent += flipImg;
        Level?.SetLightActive(false);
        blackNode?.Owner.SetActive(false);
        PrepareShadows();
        angleText = Level?.angleText;
        this.NewDelay(LampsOnAfter, LampsOn, false);
        PlaceBlackNode();
    }

    protected override void OnFrame()
    {
        if (isGuide)
            return;
        angleText?.Text = ShadowAngles.ReadOutText(Deviation, isEnd);
        if (isStart || isEnd || isFlip)
            return;
        if (Input.TouchCount == 0)
            return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && room?.Kit.IsOnUI() != true)
            Press(touch.Position);
        if (isPress)
            Drag(touch.Position);
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
            isPress = false;
    }

    protected override void OnDestroy()
    {
        room?.Ui.OnFlipEvent -= flipImg;
    }

    private IEnumerable<Transform> Nodes => new[] { whiteNode, blackNode }.OfType<Transform>();

    /// <summary>The black node throws the shadow on the wall; the white one is seen, and shades itself and what it stands on.</summary>
    private void PrepareShadows()
    {
        foreach (var renderer in blackNode?.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
            if (renderer.ShadowCasting == ShadowCasting.Off)
                renderer.ShadowCasting = ShadowCasting.On;
        foreach (var renderer in whiteNode?.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
            (renderer.ShadowCasting, renderer.ReceiveShadows) = (ShadowCasting.On, true);
    }

    private void PlaceBlackNode()
    {
        if (blackNode is null || Level?.blackNode is not { } placement)
            return;
        blackNode.Position = placement.Position;
        if (blackZ == 0)
            blackZ = DefaultBlackZ;
        blackNode.LocalPosition = blackNode.LocalPosition with { Z = blackZ };
        blackNode.LocalScale = placement.LocalScale;
    }

    private void Press(Vector2 position)
    {
        lastpostion = new Vector3(position, 0);
        isPress = true;
        if (isNeedTip)
            HideTips();
        isNormal = position.X >= RollingShare * Screen.Width;
    }

    private void Drag(Vector2 position)
    {
        if (isNormal)
        {
            RotateNode((position.X - lastpostion.X) * TurnPerPixel, (position.Y - lastpostion.Y) * TurnPerPixel);
            TestMatch();
        }
        else
            RotateNode2((position.Y - lastpostion.Y) * RollPerPixel * (LayoutHeight / Screen.Height));
        lastpostion = new Vector3(position, 0);
    }

    private void TestMatch()
    {
        if (!isEnd && ShadowAngles.Matches(BlackAngles, rightRotationEuerAngel))
            Matched();
    }

    /// <summary>Both nodes are turned exactly into place: first the tilt, then the roll, then the win.</summary>
    private void Matched()
    {
        isEnd = true;
        foreach (var node in Nodes)
            node.KillTweens();
        room?.Ui.EndGame();
        MiniVibration.PlayPreset(MiniVibration.PresetType.Success);
        float roll = ShadowAngles.Folded(BlackAngles.Z);
        var wanted = rightRotationEuerAngel;
        Turn(
            node => new Vector3(wanted.X, wanted.Y, node.LocalRotation.EulerAngles.Z),
            FirstClosingSeconds,
            () => Turn(_ => wanted, MathF.Max(roll * RollClosingPerDegree, ShortestClosingSeconds), ShowWin)
        );
    }

    /// <summary>Turns both nodes to their angles; what follows waits on the black node's turn.</summary>
    private void Turn(Func<Transform, Vector3> angles, float seconds, Action then)
    {
        foreach (var node in Nodes)
        {
            var tween = node.RotateTo(angles(node), seconds);
            if (node == blackNode)
                tween.OnComplete(then);
        }
    }

    private void ShowWin()
    {
        Level?.winpar?.SetActive(true);
        Audio?.PlayFX(AudioManager.Win);
        this.NewDelay(WinReportAfter, () => Level?.Win(), false);
    }

    /// <summary>The flip button: both nodes turn half round about their own up axes.</summary>
    private void flipImg()
    {
        if (isFlip || isEnd)
            return;
        if (isGuide)
            HideFlipGuide();
        Audio?.PlayFX(AudioManager.Flip);
        MiniVibration.PlayPreset(MiniVibration.PresetType.Warning);
        isFlip = true;
        foreach (var node in Nodes)
        {
            var tween = node.RotateLocalTo(new Vector3(0, FlipDegrees, 0), FlipSeconds, TurnKind.AddOwn);
            if (node == blackNode)
                tween.OnComplete(Flipped);
        }
    }

    private void Flipped()
    {
        isFlip = false;
        if (!isGuide)
            return;
        DragGuide();
        isGuide = false;
    }
}
