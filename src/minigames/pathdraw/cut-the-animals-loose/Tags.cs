namespace ZevaVirizAdIvevuv;

/// <summary>The tags by which the pieces of a level know one another.</summary>
public static class Tags
{
    public const string Stroke = "tag1";
    public const string Dog = "tag2";
    public const string Ground = "tag3";
    public const string Removal = "tag4";
    public const string FollowerStop = "tag5";
    public const string Cutter = "tag6";
    public const string Cat = "tag7";
    public const string Mouse = "tag8";

    /// <summary>Interface elements over which the brush takes no input.</summary>
    public const string Interface = "tag15";

    /// <summary>Like <see cref="Interface"/>; a press on one also closes the open tip panel.</summary>
    public const string ClosesTip = "tag16";

    /// <summary>The tag of the object that a collider stands for: its own.</summary>
    public static string Of(Collider2D collider) => collider.Owner.Tag;
}
