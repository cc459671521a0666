namespace VoVididOv;

/// <summary>
/// A ball cannot balance on a cup: one that comes to rest on the top of a whole cup rolls off it, towards the side it
/// leans to, or towards the middle of the view when it sits dead centre, and tips the cup over that way as it goes.
/// Without this a ball dropped straight onto a cup would sit there, the cup whole under it, as if the drop had never
/// been made.
/// </summary>
public sealed class RollOffCupTops : RuvMono, IContactStay2D, IContactExit2D
{
    /// <summary>How steeply the cup must hold the ball up for the ball to count as sitting on its top.</summary>
    private const float OnTopNormal = 0.7f;

    /// <summary>Slower than this, a ball on a cup counts as resting there.</summary>
    public float restSpeed = 0.3f;

    /// <summary>How long a ball rests on a cup's top before it rolls off.</summary>
    public float restSeconds = 0.3f;

    /// <summary>The sideways speed that the ball is given to roll off.</summary>
    public float rollSpeed = 1.6f;

    /// <summary>The push that the ball gives the cup's rim as it rolls over it.</summary>
    public float tipImpulse = 0.45f;

    [NotSaved]
    public float rested;

    private Body2D? Body => Owner.GetComponent<Body2D>();

    public void OnContactStay(Contact2D contact)
    {
        if (Body is not { } body || CupUnder(contact) is not { } cup)
            return;
        if (body.Velocity.Length() > restSpeed)
        {
            rested = 0;
            return;
        }
        rested += Time.Delta;
        if (rested <= restSeconds)
            return;
        rested = 0;
        float side = RollSide(cup);
        body.Velocity = new Vector2(side * rollSpeed, body.Velocity.Y);
        cup.GetComponent<Body2D>()?.AddForceAt(new Vector2(side * tipImpulse, 0), contact.Point, ForceKind.Impulse);
    }

    public void OnContactExit(Contact2D contact)
    {
        if (CupUnder(contact) is not null)
            rested = 0;
    }

    /// <summary>The whole cup that this contact holds the ball up on, if it is one.</summary>
    private static SceneObject? CupUnder(Contact2D contact) =>
        contact.Normal.Y >= OnTopNormal
        && contact.OtherObject.GetComponentInParent<VididOvCup>() is { isBreak: false, IntactCup: { } intact }
            ? intact
            : null;

    private float RollSide(SceneObject cup)
    {
        float lean = Transform.Position.X - cup.Transform.Position.X;
        if (MathF.Abs(lean) > 0.01f)
            return MathF.Sign(lean);
        return cup.Transform.Position.X > 0 ? -1 : 1;
    }
}
