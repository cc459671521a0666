namespace RuviRuvezidu;

/// <summary>The shirt colour of a footballer: the shirt's renderers take the material of his team.</summary>
public sealed class FootballPlayerSkin : Component
{
    public enum TeamType
    {
        Blue = 0,
        Red = 1,
    }

    /// <summary>The shirt's parts, whose first material is the cloth.</summary>
    public List<Renderer> skinnedMeshRenderer = [];
    public Material[] clothMaterial = [];
    public TeamType teamType;

    public void SetTeamType(TeamType type)
    {
        teamType = type;
        UpdateMaterial(type);
    }

    public void UpdateMaterial(TeamType type)
    {
        if ((int)type >= clothMaterial.Length)
            return;
        foreach (var renderer in skinnedMeshRenderer)
        {
            var materials = renderer.SharedMaterials;
            if (materials.Length == 0)
                continue;
            materials[0] = clothMaterial[(int)type];
            renderer.SharedMaterials = materials;
        }
    }
}
