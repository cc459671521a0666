namespace AirportSecurity;

/// <summary>
/// The node the frisking hand rests at. During a frisk it stands where the hand was steered to, lifted toward the
/// frisk view along the view's line of sight: let go, the glove stays on the screen where the finger left it, off the
/// body, and the next press on it drags it on from there. Between frisks it stands at its own place beside the spot, and
/// takes the hand with it.
/// </summary>
public sealed class HandRest : Component, ICheckpointPart
{
    /// <summary>How far toward the view the resting hand stands off the point it was steered to; clear of any item.</summary>
    public float Lift = 0.5f;

    [NotSaved]
    private Vector3 home;

    [NotSaved]
    private AirportSecurityLevel? level;

    public void Join(AirportSecurityLevel level) => this.level = level;

    protected override void OnCreate() => home = Transform.Position;

    protected override void OnLateFrame()
    {
        if (level?.Hands is not { } hands)
            return;
        if (level is { LevelState: LevelState.SouShen, NowCharacter: { } traveller } && level.Cameras.Count > 1)
            MoveKeeping(hands.Transform, Steered(traveller, hands));
        else
            WaitAtHome(hands.Transform);
    }

    /// <summary>
    /// The hand glides only during a frisk, so between frisks it waits at the rest itself: a frisk may end while the
    /// finger still holds the glove on the body, short of its rest, and from there the next frisk's rise would pass
    /// through the items on the body.
    /// </summary>
    private void WaitAtHome(Transform hand)
    {
        Transform.Position = home;
        hand.Position = home;
    }

    private Vector3 Steered(Character traveller, Hands hands)
    {
        var steered = traveller.Transform.Position + hands.OffsetPosition;
        var view = level!.Cameras[1].Transform.Position;
        return steered + Vector3.Normalize(view - steered) * Lift;
    }

    /// <summary>Moves the node without carrying the hand with it: the hand glides to its rest by itself.</summary>
    private void MoveKeeping(Transform hand, Vector3 place)
    {
        var kept = hand.Position;
        Transform.Position = place;
        hand.Position = kept;
    }
}
