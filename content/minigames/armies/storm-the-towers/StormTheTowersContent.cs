namespace Krin.Content.StormTheTowers;

public sealed partial class StormTheTowersContent : ContentSource
{
    public override void Build(ContentOutput output) => WriteGame(output);
}
