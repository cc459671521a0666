namespace Krin.Engine.Motion;

/// <summary>Several things for a rig to follow or look at as one: give the rig this component's transform.</summary>
public sealed class TargetGroup : Component
{
    public List<GroupMember> Members { get; set; } = [];

    /// <summary>The weighted mean of the members' positions; without members, the group's own position.</summary>
    public Vector3 Centre
    {
        get
        {
            Vector4 sum = Vector4.Zero;
            foreach (GroupMember member in Members)
            {
                if (member.Counts)
                    sum += new Vector4(member.Target!.Position, 1) * member.Weight;
            }
            return sum.W > 0 ? sum.AsVector3() / sum.W : Transform.Position;
        }
    }

    /// <summary>The reach of the members around <see cref="Centre"/>. One of less than unit weight counts only in part, so it can fade in.</summary>
    public float Radius
    {
        get
        {
            Vector3 centre = Centre;
            float radius = 0;
            foreach (GroupMember member in Members)
            {
                if (member.Counts)
                    radius = Math.Max(
                        radius,
                        (Vector3.Distance(centre, member.Target!.Position) + member.Radius) * Math.Min(1, member.Weight)
                    );
            }
            return radius;
        }
    }

    public void Add(Transform target, float weight, float radius) =>
        Members.Add(
            new GroupMember
            {
                Target = target,
                Weight = weight,
                Radius = radius,
            }
        );

    public GroupMember? Find(Transform target) => Members.Find(member => ReferenceEquals(member.Target, target));

    public void Remove(Transform target) => Members.RemoveAll(member => ReferenceEquals(member.Target, target));
}
