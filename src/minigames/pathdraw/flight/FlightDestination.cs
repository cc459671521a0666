namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>Where the role must land alive; its animator shows the landing.</summary>
public abstract class FlightDestination : Component, IFlightListener, IContactEnter
{
    public const string ANI_NORMAL = "Normal";
    public const string ANI_COMPLETE = "Complete";

    public Animator? mWinAnimator;

    public void OnContactEnter(Contact contact)
    {
        if (
            contact.OtherBody is not { } body
            || body.Owner.GetComponentInParent<FlightPlayerController>() is not { } player
        )
            return;
        if (player.OnTriggerDestination())
            mWinAnimator?.Play(ANI_COMPLETE);
    }

    public void OnResetBattle(float t) => mWinAnimator?.Play(ANI_NORMAL);

    public void OnStartDraw() { }

    public void OnStartRun() { }
}
