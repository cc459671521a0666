/*
 * Hands PipeLevels.Write the entry type, name, card and options that make this pipe game.
 */
using KobShuiGuan;
using Krin.Content.PipeBoard;

namespace Krin.Content.TurnTheOldPipes;

public sealed class TurnTheOldPipesContent : ContentSource
{
    public override void Build(ContentOutput output) =>
        PipeLevels.Write<KobShuiGuanEnter>(output, "turn-the-old-pipes", PipeCard.Old, KobShuiGuanEnter.Old);
}
