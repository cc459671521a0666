using CrowDrinkWater;
using xq.MiniGameBase;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// The game template: the root with the level component, the music and the sounds by their numbers, the screen canvas
/// that the hint layer and the level scene go under, and the camera.
/// </summary>
internal static class GameTemplate
{
    private const int ScreenOrder = 10;

    public static Template Make() =>
        new Template("Crow Drink Water")
            .With(
                new SoundSource
                {
                    Clip = Music.Cheerful,
                    Loop = true,
                    PlayOnEnable = true,
                },
                new CrowDrinkWaterLevelEnter(),
                Sounds()
            )
            .WithChildren(Ui.Screen("Canvas", ScreenOrder), Stage.FlatCamera(6.4f, Palette.Sky).With(new UiCamer()));

    /// <summary>Win, loss, taking, trapped, splash, swelling, dissolving, released, and a tap.</summary>
    private static MusicController Sounds() =>
        new()
        {
            AutoPlayFirstOne = false,
            FX =
            {
                new SoundItem { Name = "1", audioClip = Krin.Content.Sounds.Win },
                new SoundItem { Name = "2", audioClip = Krin.Content.Sounds.Lose },
                new SoundItem { Name = "3", audioClip = Krin.Content.Sounds.Pop },
                new SoundItem { Name = "4", audioClip = Krin.Content.Sounds.Wrong },
                new SoundItem { Name = "5", audioClip = Krin.Content.Sounds.Splash },
                new SoundItem { Name = "6", audioClip = Krin.Content.Sounds.Magic },
                new SoundItem { Name = "7", audioClip = Krin.Content.Sounds.Scrub },
                new SoundItem { Name = "8", audioClip = Krin.Content.Sounds.PowerUp },
                new SoundItem { Name = "9", audioClip = Krin.Content.Sounds.Click },
            },
        };
}
