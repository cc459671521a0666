/*
 * Shows the level number and fires the win effect. FlightWorldManager drives it: InitBattle calls
 * InitUI, and an accepted win calls PlayVictoryEffect. The generic subclass claims a place among
 * the current opening's singletons, and Instance looks it up there on each read.
 */
using System.Globalization;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>The level's number over the play, and the burst of the win.</summary>
public abstract class FlightInGameUI : Component
{
    public Label? mLevelTxt;
    public SceneObject? mVictoryFx;

    private int mLevelID;

    public void InitUI(int levelID)
    {
        mLevelID = levelID;
        mLevelTxt?.Text = "Level " + levelID.ToString(CultureInfo.InvariantCulture);
        mVictoryFx?.SetActive(false);
    }

    public void StartBattle() { }

    public void PlayVictoryEffect()
    {
        if (mVictoryFx is not { } fx)
            return;
        fx.SetActive(true);
        foreach (var emitter in fx.GetComponentsInChildren<ParticleEmitter>())
        {
            // ResetBattle does not call InitUI, so the effect can still be active from an earlier
            // win; Clear and Play restart the burst even then. The loop reaches nested emitters
            // itself, hence no children here.
            emitter.Clear(withChildren: false);
            emitter.Play(withChildren: false);
        }
    }

    public int LevelID => mLevelID;
}

/// <summary>The interface of one flight game, which keeps the game's instance.</summary>
public abstract class FlightInGameUI<TSelf, TGame> : FlightInGameUI
    where TSelf : FlightInGameUI<TSelf, TGame>
    where TGame : FlightEntry<TGame>, IFlightGame, new()
{
    public static TSelf? Instance => MiniGameEntry<TGame>.Instance.CurrentOpening.Singletons.Current<TSelf>();

    protected override void OnCreate() => ((TSelf)this).ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => ((TSelf)this).ReleasePlace(SingletonOptions.Latest);
}
