namespace ZoveRerar;

/// <summary>One mouth of a tunnel; a car that drives into it comes out of the other mouth of the same type.</summary>
public sealed class TunnelTile : Component
{
    public int TunnelTileType;
    public bool mCanEdit;

    protected override void OnFirstFrame()
    {
        if (Transform.Find(Names.RailBase)?.Owner.GetComponent<RailBase>() is { } rail)
            (rail.isTunnel, rail.CurType) = (true, RailType.Straight);
    }

    public TunnelTile? getOtherTunnelTile()
    {
        var root = Transform.Root;
        var other = root
            .Owner.GetComponentsInChildren<TunnelTile>()
            .LastOrDefault(tunnel => tunnel != this && tunnel.TunnelTileType == TunnelTileType);
        if (other is null)
            Log.Error("隧道配置错误");
        return other;
    }
}
