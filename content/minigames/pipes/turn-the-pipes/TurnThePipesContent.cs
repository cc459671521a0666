/*
 * Calls the shared pipe-level writer with the New card, taking its options from PipeOptions.
 */
using KobShuiGuanNew;
using Krin.Content.PipeBoard;

namespace Krin.Content.TurnThePipes;

public sealed class TurnThePipesContent : ContentSource
{
    public override void Build(ContentOutput output) =>
        PipeLevels.Write<KobShuiGuanNewEnter>(output, "turn-the-pipes", PipeCard.New, PipeOptions.New);
}
