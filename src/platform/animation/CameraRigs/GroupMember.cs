namespace Krin.Engine.Motion;

/// <summary>One thing that a <see cref="TargetGroup"/> keeps in view.</summary>
[Saveable]
public sealed class GroupMember
{
    public Transform? Target { get; set; }

    /// <summary>Its pull on the group's centre; at 0 it does not count.</summary>
    public float Weight { get; set; } = 1;
    public float Radius { get; set; }

    internal bool Counts => Target != null && Weight > 0;
}
