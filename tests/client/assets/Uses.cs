namespace Krin.Client.Tests.Assets;

/// <summary>Makes a template's bundle depend on the bundles of the texts that it refers to.</summary>
public sealed class Uses : Component
{
    public TextAsset[] Texts = [];
}
