namespace DeriRovoz;

/// <summary>
/// The contacts between the game's layers and the engine settings that the game plays with; the host lays them over its
/// own when the game opens and takes them off when it closes. The accessors read and write the engine's own.
/// </summary>
public static class GameSettings
{
    private const float ShadowDistance = 100;
    private const int AntiAliasing = 2;
    private const int SolverIterations = 6;
    private const float MaxDepenetrationVelocity = 100;
    private const int FrameRate = 60;
    private static readonly Color Ambient = new(0.212f, 0.227f, 0.259f, 1);

    /// <summary>The stick touches men and props but never its own man or the platforms; men and props pass through each other.</summary>
    private static (int A, int B, bool Ignored)[] LayerPairs =>
        [
            (LayerDefine.LAYER_Default, LayerDefine.LAYER_Default, true),
            (LayerDefine.LAYER_Default, LayerDefine.LAYER_Plane, true),
            (LayerDefine.LAYER_Default, LayerDefine.LAYER_PLAYER, false),
            (LayerDefine.LAYER_Default, LayerDefine.LAYER_AI, true),
            (LayerDefine.LAYER_Default, LayerDefine.LAYER_Weapon, true),
            (LayerDefine.LAYER_Plane, LayerDefine.LAYER_Plane, true),
            (LayerDefine.LAYER_Plane, LayerDefine.LAYER_PLAYER, false),
            (LayerDefine.LAYER_Plane, LayerDefine.LAYER_AI, false),
            (LayerDefine.LAYER_Plane, LayerDefine.LAYER_Weapon, true),
            (LayerDefine.LAYER_PLAYER, LayerDefine.LAYER_PLAYER, true),
            (LayerDefine.LAYER_PLAYER, LayerDefine.LAYER_AI, false),
            (LayerDefine.LAYER_PLAYER, LayerDefine.LAYER_Weapon, true),
            (LayerDefine.LAYER_AI, LayerDefine.LAYER_AI, false),
            (LayerDefine.LAYER_AI, LayerDefine.LAYER_Weapon, false),
            (LayerDefine.LAYER_Weapon, LayerDefine.LAYER_Weapon, true),
            (LayerDefine.LAYER_Prop, LayerDefine.LAYER_Default, false),
            (LayerDefine.LAYER_Prop, LayerDefine.LAYER_Plane, false),
            (LayerDefine.LAYER_Prop, LayerDefine.LAYER_PLAYER, false),
            (LayerDefine.LAYER_Prop, LayerDefine.LAYER_AI, true),
            (LayerDefine.LAYER_Prop, LayerDefine.LAYER_Weapon, false),
            (LayerDefine.LAYER_Prop, LayerDefine.LAYER_Prop, false),
        ];

    /// <summary>
    /// The engine's settings as the game plays under them, made from the host's: the layer pairs, the shadows and
    /// edges, the 3D world's solver, one finger at a time, the frame rate and the ambient light.
    /// </summary>
    public static EngineSettings Over(EngineSettings host)
    {
        var settings = LayerPairs.Aggregate(host, (now, pair) => now.Ignoring3D(pair.A, pair.B, pair.Ignored));
        return settings with
        {
            Quality = settings.Quality with { ShadowDistance = ShadowDistance, AntiAliasing = AntiAliasing },
            Physics3D = settings.Physics3D with
            {
                SolverIterations = SolverIterations,
                MaxDepenetrationVelocity = MaxDepenetrationVelocity,
            },
            MultiTouch = false,
            FrameRate = FrameRate,
            Lighting = settings.Lighting with { AmbientColor = Ambient },
        };
    }

    public static float GetShadowDistance() => Graphics.Quality.ShadowDistance;

    public static void SetShadowDistance(float value) => Graphics.Quality.ShadowDistance = value;

    public static int GetAntiAliasing() => Graphics.Quality.AntiAliasing;

    public static void SetAntiAliasing(int value) => Graphics.Quality.AntiAliasing = value;

    public static int GetSolverIterations() => World3D.Settings.SolverIterations;

    public static void SetSolverIterations(int value) =>
        World3D.Settings = World3D.Settings with { SolverIterations = value };

    public static float GetDepenetration() => World3D.Settings.MaxDepenetrationVelocity;

    public static void SetDepenetration(float value) =>
        World3D.Settings = World3D.Settings with { MaxDepenetrationVelocity = value };

    public static bool GetMultiTouch() => Input.MultiTouch;

    public static void SetMultiTouch(bool value) => Input.MultiTouch = value;

    public static int GetFrameRate() => Application.TargetFrameRate;

    public static void SetFrameRate(int value) => Application.TargetFrameRate = value;

    public static Color GetAmbient() => Graphics.Lighting.AmbientColor;

    public static void SetAmbient(Color value) => Graphics.Lighting.AmbientColor = value;
}
