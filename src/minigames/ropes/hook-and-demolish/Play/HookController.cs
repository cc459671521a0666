using System.Globalization;
using xq.MiniGameBase;

namespace RedeDudIrorevev;

/// <summary>
/// The hook on its rope: steered into the building while the screen is held, and then, while the truck pulls, tearing
/// at the pieces around the one it holds.
/// </summary>
public sealed class HookController : Component, IContactEnter, IContactStay, ITriggerStay, IDemolitionPart
{
    public const string HookCause = "钩头";
    private const float SlowStartSeconds = 0.5f;
    private const float SlowStartShare = 0.2f;
    private const float PayOutRate = 2;
    private const float RopeGrowthRate = 1.3f;
    private const float RunOutSlack = 2;
    private const float ReelDegreesASecond = 200;
    private const float PullRate = 2;
    private const float PullsBelowStretch = 1.18f;
    private const float TearsAboveStretch = 1.15f;
    private const float TearRadius = 1;
    private const int MostTornAtOnce = 200;
    private const float VibrateEvery = 0.2f;
    private const float LowestHeldPiece = -2;
    private const float StartSlack = 0.4f;
    private const float LandedSize = 0.5f;
    private const float LabelOffset = 0.3f;
    private const float ShortRope = 5;
    private const float EffectScale = 0.3f;
    private const float StraightUp = 90;
    private const float StraightDown = 270;

    /// <summary>
    /// A pixel of drag turns the hook by its rotate speed times this, a frame at 60 a second, however long the frames
    /// are: the turn follows the finger's path, so the same gesture aims alike on a slow machine and a fast one.
    /// </summary>
    private const float SteerSecondsAPixel = 1f / 60;

    /// <summary>Long enough after the truck phase begins for the hook to have taken hold of a piece that it lies on.</summary>
    public const float TakeHoldSeconds = 0.3f;

    public const string MissedText = "The hook missed the building.";

    /// <summary>
    /// What the flight's hint says once the player has let go in mid-flight: a new hold starts slowly and still pays
    /// out rope, so a hand that stops often runs out of rope short of the building.
    /// </summary>
    public const string HoldOnText = "Hold again to fly on. Each new hold starts slowly and still pays out rope.";

    /// <summary>What the loss tells when the pulling time runs out before half of the building has come down.</summary>
    public const string OutOfTimeText = "Time ran out before half of the building came down.";

    public Transform? hook;
    public Transform? hook2;
    public SceneObject? inGroundEffect;
    public float horizontalRotateSpeed = 10;
    public float verticalRotateSpeed = 20;
    public float moveSpeed = 50;
    public float ropeLength = 10;
    public float overLength = 10;

    [NotSaved]
    public Rope? hookRope;

    [NotSaved]
    public bool isDown;

    [NotSaved]
    public float downTime;

    [NotSaved]
    public Vector3 lastMousePos;

    [NotSaved]
    public float vibrateInterTime;

    [NotSaved]
    public bool creatOneBreakEffect = true;

    [NotSaved]
    public Transform? buildDebris;

    [NotSaved]
    public bool OnBuild;

    [NotSaved]
    private float truckPhaseSeconds;

    private readonly Collider[] nearby = new Collider[MostTornAtOnce];

    public Label? overLengthText => site?.Ui?.overLengthText;

    /// <summary>The rope's length cursor, which the rope itself carries.</summary>
    public Rope? hookRopeCursor => hookRope;

    /// <summary>The rope to the truck is stretched this much beyond its rest length.</summary>
    public float GetTheStretchOfTheRope() =>
        hookRope is { RestLength: > 0 } rope ? rope.CurrentLength / rope.RestLength : 1;

    /// <summary>Lengthens the rope by the change, or shortens it, to no less than 1; the truck's reel turns with it.</summary>
    public void ChangeRopeLength(float length)
    {
        if (hookRopeCursor is not { } cursor)
            return;
        cursor.ChangeLength(MathF.Max(cursor.RestLength + length, 1));
        Building?.carReel?.Rotate(Vector3.UnitX, MathF.Sign(length) * Time.Delta * -ReelDegreesASecond);
    }

    public void HookMoveOver()
    {
        if (Manager is { currentGameState: GameState.MoveHooking } manager)
            manager.ChangeGameState(GameState.MoveCar);
    }

    public void OnPlayerMouseDown(Vector3 mousePos)
    {
        (isDown, downTime, lastMousePos) = (true, Time.Elapsed, mousePos);
        site?.Ui?.HintMouseSlide?.SetActive(false);
    }

    public void OnPlayerMouseDowning(Vector3 mousePos)
    {
        if (Manager?.currentGameState != GameState.MoveHooking)
            return;
        new OneChannelPlayer(Level?.RopeMoveAudio).PlayUnlessPlaying();
        if (site?.Ui?.HintMouseSlide is { IsActive: true } hint)
            hint.SetActive(false);
        Steer(mousePos);
        if (!PayOut())
            return;
        var share = Time.Elapsed - downTime < SlowStartSeconds ? SlowStartShare : 1;
        Transform.Position += Transform.Forward * moveSpeed * Time.Delta * share;
        lastMousePos = mousePos;
    }

    /// <summary>Letting go in mid-flight leaves the hook hanging: the hint tells the player to hold on to fly it on.</summary>
    public void OnPlayerMouseUp(Vector3 mousePos)
    {
        isDown = false;
        if (Manager?.currentGameState != GameState.MoveHooking || overLength <= 0)
            return;
        if (site?.Ui?.HintMouseSlide is not { } hint)
            return;
        hint.GetComponentInChildren<Label>(includeInactive: true)?.Text = HoldOnText;
        hint.SetActive(true);
    }

    void IContactEnter.OnContactEnter(Contact contact)
    {
        if (Manager?.currentGameState == GameState.MoveHooking)
            Land(contact.Point);
        Hold(contact.Other);
    }

    void IContactStay.OnContactStay(Contact contact) => Hold(contact.Other);

    void ITriggerStay.OnTriggerStay(Collider other) => Hold(other);

    protected override void OnFirstFrame()
    {
        if (hookRope is not null)
            ChangeRopeLength(StartSlack * hookRope.RestLength);
    }

    protected override void OnFrame()
    {
        KeepHeldPieceUp();
        vibrateInterTime += Time.Delta;
        if (Manager is not { } manager || manager.currentGameState == GameState.Over)
            return;
        var pointer = new Vector3(Input.MousePosition, 0);
        if (Input.PointerPressed && !GlimmetToolKit.IsOnUI(Input.MousePosition))
            OnPlayerMouseDown(pointer);
        if (isDown)
            OnPlayerMouseDowning(pointer);
        if (Input.PointerReleased)
            OnPlayerMouseUp(pointer);
        if (manager.currentGameState == GameState.MoveHooking)
            ShowDistance();
        else if (manager.currentGameState == GameState.MoveCar)
            TruckPhase(manager);
    }

    private void TruckPhase(GameManager manager)
    {
        truckPhaseSeconds += Time.Delta;
        if (buildDebris is null && truckPhaseSeconds > TakeHoldSeconds)
        {
            // A hook in the ground or on anything but the building holds nothing that pulling could tear.
            manager.GameOver(false, MissedText);
            return;
        }
        if (isDown)
            Pull(manager);
    }

    private GameManager? Manager => site?.Manager;

    private LevelEnter? Level => site?.Level;

    private LevelBehaviour? Building => site?.Building;

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    private Body? OwnBody => Owner.GetComponent<Body>();

    /// <summary>Yaw about the world's up, pitch short of straight up or down.</summary>
    private void Steer(Vector3 mousePos)
    {
        var yaw = (mousePos.X - lastMousePos.X) * horizontalRotateSpeed * SteerSecondsAPixel;
        Transform.Rotate(Vector3.Up, yaw, Space.World);
        var pitch = (mousePos.Y - lastMousePos.Y) * verticalRotateSpeed * SteerSecondsAPixel;
        var angles = Transform.EulerAngles + Vector3.Left * pitch;
        var tilt = ((angles.X % 360) + 360) % 360;
        angles.X = tilt switch
        {
            >= StraightUp and < 180 => StraightUp - 1,
            >= 180 and < StraightDown => StraightDown + 1,
            _ => angles.X,
        };
        Transform.LocalEulerAngles = angles;
    }

    /// <returns>False once the rope has run out: the hook then falls and no longer flies.</returns>
    private bool PayOut()
    {
        if (overLength > 0)
        {
            overLength -= PayOutRate * Time.Delta;
            ChangeRopeLength(RopeGrowthRate * Time.Delta);
            overLength = Maths.Clamp(overLength, 0, ropeLength);
            if (overLength <= 0)
            {
                overLength = 0;
                ChangeRopeLength(RunOutSlack);
                OwnBody?.Freeze = Freeze.None;
            }
        }
        return overLength > 0;
    }

    /// <summary>Places the rope label beside the hook and writes on it the rope still to pay out.</summary>
    public void ShowDistance()
    {
        if (overLengthText is not { } label || Level?.gameCamera is not { } camera)
            return;
        var point = Transform.Position + (Transform.Right + Transform.Up) * LabelOffset;
        if (label.Transform.Parent is LayoutRect canvas)
            ((LayoutRect)label.Transform).AnchoredPosition = GlimmetToolKit.WorldToGUIPosition(
                point,
                camera,
                canvas,
                site?.Ui
            );
        label.Text = overLength.ToString("0.0", CultureInfo.InvariantCulture) + "m";
        label.Color = overLength <= ShortRope ? Color.Red : Color.White;
    }

    private void Pull(GameManager manager)
    {
        var stretch = GetTheStretchOfTheRope();
        if (stretch < PullsBelowStretch)
            ChangeRopeLength(-PullRate * Time.Delta);
        manager.dragTime += Time.Delta;
        if (manager.dragTime >= GameManager.TimeLimit && !manager.hadStartGoSuccess)
            manager.GameOver(false, OutOfTimeText);
        if (vibrateInterTime > VibrateEvery)
        {
            vibrateInterTime = 0;
            MiniVibration.PlayPreset(MiniVibration.PresetType.SoftImpact);
        }
        if (stretch <= TearsAboveStretch || !OnBuild)
            return;
        if (manager.dragTime > manager.startBreakTime / 2 && creatOneBreakEffect)
        {
            creatOneBreakEffect = false;
            manager.CreatBreakEffect(ShowTearEffect);
        }
        if (manager.dragTime > manager.startBreakTime)
            TearAround();
    }

    private void ShowTearEffect(SceneObject effect)
    {
        effect.Transform.Position = Transform.Position;
        effect.Transform.LocalScale = new Vector3(EffectScale);
        var material = buildDebris?.Owner.GetComponent<MeshRenderer>()?.SharedMaterial;
        if (effect.Transform.Find(Debris.EffectPieceName)?.Owner.GetComponent<Renderer>() is { } pieces)
            pieces.SharedMaterial = material;
    }

    private void TearAround()
    {
        var count = World3D.OverlapSphere(Transform.Position, TearRadius, nearby);
        for (var i = 0; i < count; i++)
        {
            var collider = nearby[i];
            if (collider.Body is null || collider.Owner.GetComponent<BuilderBroken>() is not null)
                continue;
            if (collider.Owner.GetComponent<Debris>() is not { hadRegisterBreak: false } piece)
                continue;
            var share = Maths.Clamp01(1 - Vector3.Distance(Transform.Position, piece.Transform.Position));
            piece.Break(Vector3.Down * share, Debris.ByHook);
        }
    }

    private void KeepHeldPieceUp()
    {
        if (buildDebris is not { } piece || piece.Position.Y >= LowestHeldPiece)
            return;
        var body = piece.Owner.GetComponent<Body>();
        body?.Velocity = Vector3.Zero;
        piece.Position = piece.Position with { Y = 1 };
        body?.Velocity = Vector3.Zero;
    }

    private void Land(Vector3 point)
    {
        OwnBody?.Freeze = Freeze.All;
        if (Owner.GetComponent<BoxCollider>() is { } box)
            (box.Size, box.IsTrigger) = (new Vector3(LandedSize), true);
        HookMoveOver();
        ChangeRopeLength(1);
        if (inGroundEffect is { } effect)
        {
            effect.Transform.SetParent(Transform.Parent);
            effect.SetActive(true);
            effect.Transform.Position = point;
        }
        MiniVibration.PlayPreset(MiniVibration.PresetType.Success);
        new OneChannelPlayer(Level?.HookDownAudio).Play();
    }

    /// <summary>In the truck phase the hook takes hold of a piece that it touches, the last one touched.</summary>
    private void Hold(Collider other)
    {
        if (Manager?.currentGameState != GameState.MoveCar || other.Owner.GetComponent<Debris>() is null)
            return;
        OwnBody?.IsKinematic = true;
        OnBuild = other.Owner.Layer == LevelBehaviour.PieceLayer;
        Transform.SetParent(other.Transform);
        buildDebris = other.Transform;
        Building?._ropeSolverController?.HangOn(other.Transform, Transform.Position);
        foreach (var collider in Owner.GetComponentsInChildren<Collider>())
            collider.Enabled = false;
    }
}
