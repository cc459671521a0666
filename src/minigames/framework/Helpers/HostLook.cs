namespace DezeveRera.RuvG;

/// <summary>
/// The host's lighting and picture quality as a game found them, taken before it sets its own look (<see cref="GameLook"/>)
/// and put back when it goes. Both are copied, since a game may change a setting of the one in force in place.
/// </summary>
public sealed record HostLook(LightingSettings Lighting, QualitySettings Quality)
{
    public static HostLook Now() => new(Graphics.Lighting with { }, Graphics.Quality with { });

    /// <summary>Puts the look back; the host's sky only when the game had one of its own, else the sky in force stays.</summary>
    public void PutBack(bool hadSky)
    {
        var sky = hadSky ? Lighting.Sky : Graphics.Lighting.Sky;
        Graphics.Lighting = Lighting with { Sky = sky };
        Graphics.Quality = Quality with { };
    }
}
