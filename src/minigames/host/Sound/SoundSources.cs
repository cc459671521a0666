namespace xq;

/// <summary>The sources that a game adds as it runs: silent until a player of the kit plays them, also when re-enabled.</summary>
public static class SoundSources
{
    public static SoundSource AddTo(SceneObject owner)
    {
        var source = owner.AddComponent<SoundSource>();
        source.PlayOnEnable = false;
        return source;
    }
}
