namespace RarovAror;

/// <summary>Puts the game's music at full volume whenever it is enabled.</summary>
public sealed class AudioTest : Component
{
    protected override void OnEnable() => RarovArorEnter.bgmVolume = 1f;
}
