using ZovoDeruzir;

namespace DezeveRera.ZovoDeruzir.Utilities;

/// <summary>
/// The physics layers of the battlefield as masks for queries, one bit a layer. The hit-box operations give the
/// layer's number instead, for objects to be put on.
/// </summary>
public static class LayerUtils
{
    public static int GetGroundLayerMask() => Mask(ZovoDeruzirString.AS_Ground_Layer);

    public static int GetForceLayerMask() => Mask(ZovoDeruzirString.AS_Force_Layer);

    public static int GetEnemyLayerMask() => Mask(ZovoDeruzirString.AS_Enemy_Layer);

    public static int GetCellLayerMask() => Mask(ZovoDeruzirString.AS_Cell_Layer);

    /// <summary>What an area attack on the enemies touches: the ground and the enemies.</summary>
    public static int GetEnemyAOELayerMask() => GetGroundLayerMask() | GetEnemyLayerMask();

    /// <summary>What an area attack on the player's forces touches: the ground and the forces.</summary>
    public static int GetForceAOELayerMask() => GetGroundLayerMask() | GetForceLayerMask();

    public static int GetForceHitBoxLayer() => ZovoDeruzirString.AS_Force_Layer;

    public static int GetEnemyHitBoxLayer() => ZovoDeruzirString.AS_Enemy_Layer;

    private static int Mask(int layer) => 1 << layer;
}
