namespace KobJuJiJuRen;

/// <summary>The tags by which the city's objects know each other.</summary>
public static class Tags
{
    /// <summary>A giant's body part.</summary>
    public const string Giant = "tag1";

    public const string Bullet = "tag2";

    /// <summary>An object that provokes a giant that walks into it.</summary>
    public const string Provoking = "tag3";

    public const string Untagged = SceneObject.NoTag;
}

public enum GunType
{
    SniperRifle = 0,
    Other = 1,
}

public enum TTStateEnum
{
    Default = 0,
    Walk = 1,
    Die = 2,
}

/// <summary>Marks where the level's rays are cast from; it does nothing.</summary>
public sealed class AddRayRoot : Component;
