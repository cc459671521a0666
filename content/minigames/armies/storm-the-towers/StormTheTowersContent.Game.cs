namespace Krin.Content.StormTheTowers;

public sealed partial class StormTheTowersContent
{
    private static void WriteGame(ContentOutput output) { }
}
