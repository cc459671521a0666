/*
 * Fills the level panel once its first frame comes, and passes button presses to the level that
 * Join handed over; without that level the buttons do nothing.
 */
using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>The level's panel: its number, how to play, and restart and leave.</summary>
public sealed class UIMain : Component, IPipePart
{
    public Button? restart;
    public Button? home;
    public Label? level;

    [NotSaved]
    private KobShuiGuanNewLevel? playing;

    public void Join(KobShuiGuanNewLevel level) => playing = level;

    protected override void OnFirstFrame()
    {
        // An unjoined panel shows 0; invariant culture keeps the number's format independent of
        // the player's locale.
        level?.Text = (playing?.LevelNumber ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        restart?.Clicked.AddListener(ResetGame);
        home?.Clicked.AddListener(BackHome);
    }

    public void ResetGame() => playing?.Restart();

    public void BackHome() => playing?.Leave();
}
