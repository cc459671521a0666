using System.Globalization;
using DezeveRera.Kits;

namespace ZovoDeruzir;

/// <summary>
/// The "+n" token of an award: it shows where the defeated enemy fell, rises a little and flies along a curve into
/// the energy bar's icon. It flies in units of the screen canvas, whose origin is the middle of the screen.
/// </summary>
public sealed class DropEnergy : Component
{
    public const string PoolName = "DropEnergy";

    /// <summary>Screen pixels in one unit of the canvas.</summary>
    public const float PixelsPerUnit = 40;

    /// <summary>While this many points are left, the bar is told that the energy arrives.</summary>
    public const int ArrivingPoints = 7;
    private const int CurvePoints = 20;
    private const float Spread = 0.6f;
    private const float RiseSeconds = 0.2f;
    private const float StartSpeed = 15;
    private const float ReachedDistance = 1;

    public CanvasGroup? _canvasGroup;
    public Label? _num;

    [NotSaved]
    public Stack<Vector3> pathStk = new();

    [NotSaved]
    public Vector3 currentPathPos;

    [NotSaved]
    public bool bezierMove;

    [NotSaved]
    public float speed;

    [NotSaved]
    private Vector3 target;

    /// <summary>Shows a token for the energy won at a unit's place in the world, and sends it to the icon.</summary>
    public void ShowEnergy(int num, Vector3 position, Camera camMain, Transform icon)
    {
        Place(ToCanvas(camMain.WorldToScreenPoint(position)));
        Transform.LocalRotation = Quaternion.Identity;
        _num?.Text = "+" + num.ToString(CultureInfo.InvariantCulture);
        _canvasGroup?.Alpha = 1;
        Owner.SetActive(true);
        target = ToCanvas(icon.Position);
        var from = Here;
        Tweens
            .Value(0, 1, RiseSeconds, share => Place(from + Vector3.UnitY * share))
            .OnComplete(() => SetBezierEndPos(target));
    }

    public void SetBezierEndPos(Vector3 end)
    {
        var start = Here;
        var control = new Vector3(Spread * (start.X + end.X), start.Y, Spread * (start.Z + end.Z));
        var points = BezierUtils.GetCubicBeizerList(start, control, end, CurvePoints);
        pathStk = new Stack<Vector3>(points.Reverse());
        currentPathPos = pathStk.Peek();
        speed = StartSpeed;
        bezierMove = true;
    }

    protected override void OnPhysicsStep()
    {
        if (!bezierMove)
            return;
        if (pathStk.Count == 0)
        {
            bezierMove = false;
            this.GameOf()?.GiveBack(Owner, true);
            return;
        }
        if (pathStk.Count == ArrivingPoints)
            MessageCenter.Of(this)?.SendMessage(MessageType.EnergyArrive);
        if (Vector3.Distance(Here, currentPathPos) < ReachedDistance)
        {
            pathStk.Pop();
            speed += 1;
            if (pathStk.Count > 0)
                currentPathPos = pathStk.Peek();
            return;
        }
        if (currentPathPos != Vector3.Zero)
            Place(Vector3.Lerp(Here, currentPathPos, Math.Clamp(Time.FixedStep * speed, 0, 1)));
    }

    /// <summary>Where the token is, in units of the canvas.</summary>
    private Vector3 Here => ToCanvas(Transform.Position);

    private static Vector3 ToCanvas(Vector3 pixel) =>
        new((pixel.X - Screen.Width / 2f) / PixelsPerUnit, (pixel.Y - Screen.Height / 2f) / PixelsPerUnit, 0);

    private void Place(Vector3 canvas) =>
        Transform.Position = new Vector3(
            canvas.X * PixelsPerUnit + Screen.Width / 2f,
            canvas.Y * PixelsPerUnit + Screen.Height / 2f,
            Transform.Position.Z
        );
}
