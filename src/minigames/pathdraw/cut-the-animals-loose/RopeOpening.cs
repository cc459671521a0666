namespace ZevaVirizAdIvevuv;

/// <summary>What one opening of the rope-cutting game holds: the record that the host's would be read into.</summary>
public sealed class RopeOpening : Opening
{
    public GameDataZevaVirizAdIvevuv? OriginData;
}
