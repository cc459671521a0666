/*
 * SetDanceTeam pairs winners with spots in two parallel lists, where the same index belongs
 * together. OnFrame then sends each dancer towards his spot until all of them have arrived in the
 * same frame, after which isDance stops the checks. A dancer who arrives is snapped onto the spot
 * and posed while the others are still running.
 */
namespace RuviRuvezidu;

/// <summary>The winners' celebration: each runs to a spot, strikes a pose there, and the confetti rains.</summary>
public sealed class DancePoints : Component
{
    private const float OnSpot = 0.2f;
    private const float Keen = 2;

    public Team? winTeam;
    public Transform? cameraTran;
    public Player? lastShootPlayer;
    public ParticleEmitter? confettShowerRain;
    public bool isOK;
    public bool isDance;

    private readonly List<Player> _listPlayers = [];
    private readonly List<Transform> _points = [];
    private PointArray? _pointArray;

    public PointArray? GetPointArray => _pointArray ??= GetComponent<PointArray>();

    public IReadOnlyList<Player> Dancers => _listPlayers;

    /// <summary>
    /// The last shooter, if set beforehand, takes the first spot and so index 0, which gives him a
    /// different pose. The rest follow in team order; players beyond the number of spots get no
    /// place but are still tuned.
    /// </summary>
    public void SetDanceTeam(Team team, Camera? camera)
    {
        winTeam = team;
        var spots = GetPointArray?.points ?? [];
        int next = 0;
        if (lastShootPlayer is not null && spots.Count > 0)
        {
            _listPlayers.Add(lastShootPlayer);
            _points.Add(spots[next++]);
        }
        if (cameraTran is not null)
            camera?.GetComponent<CameraFollow>()?.SetShowTime(cameraTran);
        foreach (var player in team.peoples)
        {
            (player.RpgMovement.Acceleration, player.RpgMovement.Agility) = (Keen, Keen);
            if (_listPlayers.Contains(player) || next >= spots.Count)
                continue;
            _listPlayers.Add(player);
            _points.Add(spots[next++]);
        }
        (isOK, isDance) = (false, false);
    }

    protected override void OnFrame()
    {
        if (isOK || isDance)
            return;
        // Assumed true until Gather finds a dancer still on his way and sets it back to false.
        isOK = true;
        for (int i = 0; i < _listPlayers.Count; i++)
            Gather(i, _listPlayers[i], _points[i]);
        if (isOK)
            isDance = true;
    }

    private void Gather(int i, Player dancer, Transform spot)
    {
        if (Vector3.Distance(dancer.Position, UtilTools.Ground(spot.Position)) >= OnSpot)
        {
            isOK = false;
            dancer.MoveTarget(spot.Position);
            return;
        }
        // The first dancer to arrive starts the rain; the active check keeps later ones from
        // restarting it.
        if (confettShowerRain is { } rain && !rain.Owner.IsActive)
        {
            rain.Owner.SetActive(true);
            rain.Play();
        }
        // Steering is switched off just below, so the pose is triggered on arrival and not again
        // on each frame spent waiting for the others.
        if (dancer.RpgMovement.Steer)
            dancer.GetPlayerAnimator?.Win(i == 0 ? 0 : 1);
        dancer.RpgMovement.SetSteeringOff();
        dancer.RpgMovement.SetTrackingOff();
        dancer.Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
    }
}
