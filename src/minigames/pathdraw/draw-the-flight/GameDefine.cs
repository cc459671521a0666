using System.Globalization;

namespace DozeRaroraz;

/// <summary>The game's asset paths, physics layers and the kinds its levels are built from.</summary>
public static class GameDefine
{
    public const string PREFAB_GAME = "dezeverera/dozeraroraz/prefab/game.prefab";
    public const string PREFAB_LEVEL = "dezeverera/dozeraroraz/prefab/level/level{0}.prefab";
    public const string PREFAB_KEY_FX_BLOOD = "dezeverera/dozeraroraz/art/fx/fxblood.prefab";
    public const string PREFAB_KEY_FX_SMOKE = "dezeverera/dozeraroraz/art/fx/fxsmoke.prefab";
    public const string PREFAB_KEY_FX_FIRE = "dezeverera/dozeraroraz/art/fx/fxfire.prefab";
    public const string PREFAB_KEY_FX_DROPMAGMA = "dezeverera/dozeraroraz/art/fx/fxdropmagma.prefab";
    public const string PREFAB_KEY_FX_DROPVENOM = "dezeverera/dozeraroraz/art/fx/fxdropvenom.prefab";
    public const string PREFAB_KEY_FX_DROPWATER = "dezeverera/dozeraroraz/art/fx/fxdropwater.prefab";

    public static readonly int LAYER_ROLE = Layers.Number("L12");
    public static readonly int LAYER_HANDLE = Layers.Number("L13");
    public static readonly int LAYER_DISABLEZONE = Layers.Number("L14");

    public enum EGameState
    {
        Ready = 0,
        Drawing = 1,
        Running = 2,
        Over = 3,
        Reset = 4,
    }

    public enum EFxHitType
    {
        Blood = 0,
        Smoke = 1,
        Fire = 2,
        DropWater = 3,
        DropVenom = 4,
        DropMagma = 5,
        None = 6,
    }

    public enum EFaceType
    {
        Right = 0,
        Left = 1,
    }

    public enum EObstacleType
    {
        Wall = 0,
        Gear = 1,
        Fire = 2,
        Bat = 3,
        MeteorHammer = 4,
    }

    public enum EEnvironmentType
    {
        Water = 0,
        Magma = 1,
        Venom = 2,
    }

    public static string LevelPath(int levelId) => string.Format(CultureInfo.InvariantCulture, PREFAB_LEVEL, levelId);

    /// <summary>The pooled effect that a hit of this kind shows, or none.</summary>
    public static string? FxPath(EFxHitType type) =>
        type switch
        {
            EFxHitType.Blood => PREFAB_KEY_FX_BLOOD,
            EFxHitType.Smoke => PREFAB_KEY_FX_SMOKE,
            EFxHitType.Fire => PREFAB_KEY_FX_FIRE,
            EFxHitType.DropWater => PREFAB_KEY_FX_DROPWATER,
            EFxHitType.DropVenom => PREFAB_KEY_FX_DROPVENOM,
            EFxHitType.DropMagma => PREFAB_KEY_FX_DROPMAGMA,
            _ => null,
        };
}
