namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// The waypoint chain: the children of its object in order, collected when it starts; the protected spot is then
/// put on its last point.
/// </summary>
public class WallPath<TGame> : Component
    where TGame : IWallGame
{
    /// <summary>The spot's marker, the last child of this object, taken before the chain is collected.</summary>
    public Transform? player;

    protected override void OnFirstFrame()
    {
        WallState<TGame>.wayPoint = [.. Transform.Children];
        if (player is not null && WallState<TGame>.wayPoint is [.., var last])
            player.Position = last.Position;
    }
}
