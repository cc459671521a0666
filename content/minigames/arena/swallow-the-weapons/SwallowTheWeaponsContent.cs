using Krin.Content.Holes;
using ZARezivedEdav;

namespace Krin.Content.SwallowTheWeapons;

/// <summary>The game's card, templates, levels and texts, written by the hole games' content.</summary>
public sealed class SwallowTheWeaponsContent : ContentSource
{
    public const string Folder = "swallow-the-weapons";

    internal static ZARezivedEdavParts Parts { get; } = new();

    public override void Build(ContentOutput output) =>
        HoleContent<ZARezivedEdavGame>.Write<ZARezivedEdavEnter>(output, Parts, Folder);
}
