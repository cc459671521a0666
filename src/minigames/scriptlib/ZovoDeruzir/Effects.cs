namespace DezeveRera.lib_Veldrin.ZovoDeruzir;

/// <summary>The same fog under the name that one game's scenes use.</summary>
public sealed class FogImageEffect : ImageEffects.FogImageEffect;

/// <summary>The same outline under the name that one game's scenes use.</summary>
public sealed class OutlineImageEffect : ImageEffects.OutlineImageEffect;

/// <summary>The same depth setting under the name that one game's scenes use.</summary>
public sealed class SetCameraDepth : ImageEffects.SetCameraDepth;
