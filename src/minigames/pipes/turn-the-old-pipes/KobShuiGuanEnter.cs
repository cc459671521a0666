using KobShuiGuanNew;

namespace KobShuiGuan;

/// <summary>The earlier form of the pipe puzzle: the same play, a brighter light, the success panel with the first chime, and varied volumes.</summary>
public sealed class KobShuiGuanEnter : PipeEntry<KobShuiGuanEnter>
{
    public static PipeOptions Old { get; } =
        new()
        {
            Folder = "kobshuiguan",
            LightIntensity = 1.6f,
            ShowsPopAtOnce = true,
            VariesVolume = true,
            TweensTheFlower = true,
        };

    public override PipeOptions Options => Old;
}
