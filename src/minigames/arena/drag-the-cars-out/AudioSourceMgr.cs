/*
 * Plays the win or loss sound through the car lot handed over in Join; before Join, or with no
 * source set, a call does nothing.
 */
namespace DorArIra;

/// <summary>The win and loss sounds.</summary>
public sealed class AudioSourceMgr : SoleComponent<AudioSourceMgr>, ICarLotPart
{
    public SoundSource? levelWin;
    public SoundSource? levelLoss;

    private CarLot? lot;

    public void Join(CarLot lot) => this.lot = lot;

    public void PlayLevelWin() => Play(levelWin);

    public void PlayLevelLoss() => Play(levelLoss);

    private void Play(SoundSource? source)
    {
        if (source is not null && lot is not null)
            new OneChannelPlayer(lot.JoinEffects(source)).Play();
    }
}
