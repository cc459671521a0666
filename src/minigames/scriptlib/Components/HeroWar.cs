namespace xq.HeroWar;

/// <summary>Marks an object as one of the battle's entities.</summary>
public interface IEntity;

/// <summary>An entity of the battle.</summary>
public sealed class Soldier : Component, IEntity;

/// <summary>A route whose texture flows along it, stretched with the route and tinted by its side.</summary>
public sealed class Route : Component
{
    public Material? mat;
    public Shader? shader;
    public Texture? tex;
    public float flowSpeed = 12;
    public float alpha = 1;
    public Color color = Color.White;
    public float lengthScale;

    public void SetCamp(Color color) => mat?.SetColor("_CampColor", color);

    protected override void OnCreate()
    {
        // The renderer's own copy of its material, so that routes of other sides keep their colours.
        mat = GetComponent<MeshRenderer>()?.Material ?? new Material(shader);
        mat.Shader = shader;
        mat.SetTexture(Material.TextureProperty, tex);
        mat.SetFloat("_FlowSpeed", flowSpeed);
    }

    protected override void OnFrame()
    {
        lengthScale = Transform.LocalScale.Z;
        mat?.SetFloat("_LengthScale", lengthScale);
    }
}
