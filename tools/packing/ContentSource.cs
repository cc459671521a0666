namespace Krin.Packing;

/// <summary>
/// One piece of content. The packer finds every public subclass in the projects under content/ and builds each in a
/// process of its own, with a headless engine running, whenever its code or anything below it has changed.
/// </summary>
public abstract class ContentSource
{
    public abstract void Build(ContentOutput output);

    /// <summary>Builds it in this process and writes its bundles.</summary>
    public PackedContent Pack()
    {
        var output = new ContentOutput(GetType().Assembly);
        Build(output);
        return output.Pack();
    }
}
