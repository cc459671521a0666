namespace Krin.Engine.Motion;

/// <summary>What a channel animates on its object.</summary>
public enum ChannelKind
{
    Position,
    Rotation,
    Scale,
    Active,
    Member,
}
