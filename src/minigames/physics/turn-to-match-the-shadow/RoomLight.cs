namespace IxShadowTrick;

/// <summary>
/// The room's own ambient light, which the root brings: low, so that the lamp's light and its shadows stand out. Set
/// as the root is made; the entry puts the engine's lighting back when the game closes.
/// </summary>
public sealed class RoomLight : Component
{
    public Color sky = new(0.3f, 0.3f, 0.36f, 1);
    public Color ground = new(0.22f, 0.2f, 0.22f, 1);

    protected override void OnCreate() =>
        Graphics.Lighting = Graphics.Lighting with
        {
            AmbientMode = AmbientMode.Hemisphere,
            AmbientColor = sky,
            AmbientGroundColor = ground,
        };
}
