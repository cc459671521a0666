namespace DeriRovoz;

/// <summary>The contacts between the game's layers and the engine settings that the game plays with.</summary>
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

    /// <summary>Applies the game's values, appending a record of each replaced one: the layer pairs, then the settings.</summary>
    public static void Record(List<IRecord> records)
    {
        foreach (var (a, b, ignored) in LayerPairs)
            records.Add(new CollisionItem(a, b, ignored));
        records.Add(new SettingItem<float>(GetShadowDistance, SetShadowDistance, ShadowDistance));
        records.Add(new SettingItem<int>(GetAntiAliasing, SetAntiAliasing, AntiAliasing));
        records.Add(new SettingItem<int>(GetSolverIterations, SetSolverIterations, SolverIterations));
        records.Add(new SettingItem<float>(GetDepenetration, SetDepenetration, MaxDepenetrationVelocity));
        records.Add(new SettingItem<bool>(GetMultiTouch, SetMultiTouch, false));
        records.Add(new SettingItem<int>(GetFrameRate, SetFrameRate, FrameRate));
        records.Add(new SettingItem<Color>(GetAmbient, SetAmbient, Ambient));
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
