namespace Krin.Engine.Motion;

/// <summary>One animatable property of a live object, read and written as a key's value.</summary>
internal sealed record Property(EngineObject Holder, Func<Keyframe> Read, Action<Keyframe> Write)
{
    /// <summary>The property that a channel names below <paramref name="root"/>, if there is one.</summary>
    public static Property? Find(Transform root, Channel channel)
    {
        if ((channel.Path.Length == 0 ? root : root.Find(channel.Path)) is not { } node)
            return null;
        return channel.Kind switch
        {
            ChannelKind.Position => new(
                node,
                () => (0, node.LocalPosition),
                key => node.LocalPosition = key.Value.AsVector3()
            ),
            ChannelKind.Rotation => new(
                node,
                () => new Keyframe(0, node.LocalRotation.AsVector4()),
                key => node.LocalRotation = key.Value.AsQuaternion()
            ),
            ChannelKind.Scale => new(node, () => (0, node.LocalScale), key => node.LocalScale = key.Value.AsVector3()),
            ChannelKind.Active => new(node, () => (0, node.Owner.IsActive), key => node.Owner.SetActive(IsSet(key))),
            _ => MemberProperty.Find(node.Owner, channel.ComponentType, channel.MemberName),
        };
    }

    public static bool IsSet(Keyframe key) => key.Value.X >= 0.5f;
}
