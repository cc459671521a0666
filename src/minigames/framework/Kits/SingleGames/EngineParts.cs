namespace SingleGames;

/// <summary>The engine's modules as the kit's components reach them: the fluids and the touch gestures.</summary>
internal static class EngineParts
{
    /// <summary>The running engine's module of the kind, made on its first use.</summary>
    public static TModule Module<TModule>()
        where TModule : EngineModule<TModule>, new() => EngineModule<TModule>.Instance;
}
