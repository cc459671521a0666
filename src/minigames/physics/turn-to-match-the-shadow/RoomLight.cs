namespace IxShadowTrick;

/// <summary>
/// The room's own ambient light, which the root brings: low, so that the lamp's light and its shadows stand out. Laid
/// over the opening's settings when the root is handed its room; the host's lighting comes back when the game closes.
/// </summary>
public sealed class RoomLight : Component, IShadowPart
{
    public Color sky = new(0.3f, 0.3f, 0.36f, 1);
    public Color ground = new(0.22f, 0.2f, 0.22f, 1);

    public void Join(ShadowRoom room) =>
        room.Context.UseSettings(now =>
            now with
            {
                Lighting = now.Lighting with
                {
                    AmbientMode = AmbientMode.Hemisphere,
                    AmbientColor = sky,
                    AmbientGroundColor = ground,
                },
            }
        );
}
