namespace ZoduZiDezER;

/// <summary>
/// A spring that squeezes under a piece that lands on it from above or from its left, springs back and throws the
/// piece off along the way from its middle to the touch.
/// </summary>
public sealed class Spring : MapObject, IContactEnter2D
{
    public float compressTime = 0.05f;
    public float compressScale = 0.8f;
    public float springForce = 10;

    [NotSaved]
    public bool isCompring;

    [NotSaved]
    public Vector3 collPoint;

    [NotSaved]
    public float originScaleY;

    [NotSaved]
    public Body2D? otherBody;

    public override void StartShow()
    {
        base.StartShow();
        isCompring = false;
    }

    public override void ResetGame()
    {
        base.ResetGame();
        isCompring = false;
        Transform.LocalScale = Vector3.One;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (isCompring || contact.OtherObject.GetComponent<MapObject>() is null)
            return;
        collPoint = PointOf(contact);
        if (!Launches(SignedAngle(collPoint - Transform.Position, Transform.Up)))
            return;
        otherBody = contact.OtherBody;
        isCompring = true;
        StartRoutine(Bounce());
    }

    /// <summary>Whether a touch at this angle from the spring's up direction sets it off.</summary>
    public static bool Launches(float degrees) => degrees < 45 || (degrees > 90 && degrees < 135);

    /// <summary>The angle from one way to another in x and y, counter-clockwise positive, in (−180, 180].</summary>
    public static float SignedAngle(Vector3 from, Vector3 to) => Vector2.SignedAngle(from.XY, to.XY);

    protected override void OnCreate()
    {
        base.OnCreate();
        originScaleY = Transform.LocalScale.Y;
    }

    private IEnumerator Bounce()
    {
        float from = Transform.LocalScale.Y;
        yield return ScaleY(from, compressScale, compressTime);
        yield return ScaleY(compressScale, originScaleY, compressTime * 0.5f);
        if (otherBody != null)
            otherBody.AddForce((collPoint - Transform.Position).AsVector2() * springForce, ForceKind.Impulse);
        isCompring = false;
    }

    private IEnumerator ScaleY(float from, float to, float seconds)
    {
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            SetScaleY(Maths.Lerp(from, to, t / seconds));
            yield return null;
        }
        SetScaleY(to);
    }

    private void SetScaleY(float y) => Transform.LocalScale = Transform.LocalScale with { Y = y };
}
