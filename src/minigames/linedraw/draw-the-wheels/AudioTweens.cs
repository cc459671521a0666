namespace RadiVoduz;

/// <summary>Puts its source at the game's effect volume when it is made, as every sound of the race plays there.</summary>
public sealed class TweenAudioPitch : DezeveRera.Kits.TweenAudioPitch
{
    protected override float? StartVolume => RadiVoduzEnter.effectVolume;
}

/// <summary>
/// Puts its source at the game's effect volume when it is made, which is then the origin that its value adds to,
/// multiplies or replaces.
/// </summary>
public sealed class TweenAudioVolume : DezeveRera.Kits.TweenAudioVolume
{
    protected override float? StartVolume => RadiVoduzEnter.effectVolume;
}
