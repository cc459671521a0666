using Krin.Content.Holes;
using RaveriRedu;

namespace Krin.Content.SwallowTheWeaponsPlain;

/// <summary>The game's card, templates, levels and texts, written by the hole games' content.</summary>
public sealed class SwallowTheWeaponsPlainContent : ContentSource
{
    public const string Folder = "swallow-the-weapons-plain";

    internal static RaveriReduParts Parts { get; } = new();

    public override void Build(ContentOutput output) =>
        HoleContent<RaveriReduGame>.Write<RaveriReduEnter>(output, Parts, Folder);
}
