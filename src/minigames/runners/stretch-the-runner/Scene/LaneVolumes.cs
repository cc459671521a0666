namespace ScaleMan;

/// <summary>
/// The lane's volumes as trigger boxes, one for each of its zones and in the same order, tagged so that the runner
/// tells them apart. They reach from the bottom of the deepest pool to above the tallest runner.
/// </summary>
public static class LaneVolumes
{
    public const string Name = "Volumes";
    public const float Width = 3;
    private const float Bottom = -Lane.FloorDepth;
    private const float Top = Lane.WallHeight;

    public static Template Build(Lane lane)
    {
        var root = new Template(Name);
        foreach (var (index, zone) in lane.zones.Index())
        {
            var volume = new Template(zone.name is "" ? $"Volume {index}" : zone.name)
                .Tagged(zone.tag)
                .At(0, (Bottom + Top) / 2, (zone.z0 + zone.z1) / 2)
                .With(new BoxCollider { IsTrigger = true, Size = new Vector3(Width, Top - Bottom, zone.z1 - zone.z0) });
            root.WithChildren(volume);
        }
        return root;
    }

    /// <summary>The zone of <paramref name="lane"/> that a volume under <paramref name="volumes"/> stands for.</summary>
    public static Zone? ZoneOf(Lane lane, Transform volumes, Collider volume) =>
        volume.Transform.Parent == volumes && volume.Transform.SiblingIndex < lane.zones.Count
            ? lane.zones[volume.Transform.SiblingIndex]
            : null;
}
