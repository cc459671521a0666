namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Where the role must land alive; its animator shows the landing.</summary>
public abstract class FlightDestination : Component, IFlightListener, IContactEnter, IContactStay
{
    public const string ANI_NORMAL = "Normal";
    public const string ANI_COMPLETE = "Complete";

    public Animator? mWinAnimator;

    /// <summary>
    /// How far a touch must come from above to be a landing: a rider swung against the platform's side hangs below
    /// the grass and has not landed until it is on top.
    /// </summary>
    private const float LandingNormal = 0.5f;

    public void OnContactEnter(Contact contact) => Land(contact);

    public void OnContactStay(Contact contact) => Land(contact);

    private void Land(Contact contact)
    {
        // The normal points away from the one who touches: down, for a rider on the grass.
        if (
            contact.OtherBody is not { } body
            || contact.Normal.Y > -LandingNormal
            || IsArm(body)
            || body.Owner.GetComponentInParent<FlightPlayerController>() is not { } player
            || player.World?.CurGameState != FlightDefine.EGameState.Running
        )
            return;
        if (player.OnTriggerDestination())
            mWinAnimator?.Play(ANI_COMPLETE);
    }

    /// <summary>
    /// An arm that catches the platform's edge is no landing: the rider hangs beside the grass, and the rest of him
    /// falls on into what lies below.
    /// </summary>
    private static bool IsArm(Body body) =>
        body.Owner.GetComponentInParent<FlightRoleBehaviour>() is { } role
        && (body == role.LeftArmRigidbody || body == role.RightArmRigidbody);

    public void OnResetBattle(float t) => mWinAnimator?.Play(ANI_NORMAL);

    public void OnStartDraw() { }

    public void OnStartRun() { }
}
