using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>The snowball race's level table and tutorial texts.</summary>
public sealed class RollTheSnowballContent : ContentSource
{
    public const string TableFile = "data/levelinfomations.csv";
    public const string TextsFile = "data/texts.csv";

    public override void Build(ContentOutput output)
    {
        Add(output, GetABPath_CSV.GetCSVPath(), new TextAsset(output.ReadText(TableFile)));
        Add(output, GetABPath_CSV.TextsPath, new TextAsset(output.ReadText(TextsFile)));
    }

    private static void Add(ContentOutput output, string path, EngineObject asset) => output.Put(path, asset);
}
