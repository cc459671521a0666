namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// The how-to along the bottom of the screen lies over the pool: it shows while the player draws and makes way while
/// the rider flies, so that a fall into the pool is seen.
/// </summary>
public sealed class FlightHowTo : Component, IFlightListener
{
    public void OnResetBattle(float t) { }

    public void OnStartDraw() => Owner.SetActive(true);

    public void OnStartRun() => Owner.SetActive(false);
}
