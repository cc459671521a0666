namespace DeduzoviRodudi;

/// <summary>A list of the level templates, beside the game manager's own; the game reads its levels from that one.</summary>
public sealed class ListOfLevel : Component
{
    public Template?[] list = [];
}
