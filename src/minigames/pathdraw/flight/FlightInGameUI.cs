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
            emitter.Clear(withChildren: false);
            emitter.Play(withChildren: false);
        }
    }

    public int LevelID => mLevelID;
}

/// <summary>The interface of one flight game, which keeps the game's instance.</summary>
public abstract class FlightInGameUI<TSelf> : FlightInGameUI
    where TSelf : FlightInGameUI<TSelf>
{
    public static TSelf? Instance => SoleInstance<TSelf>.Current;

    protected override void OnCreate() => SoleInstance<TSelf>.Claim((TSelf)this, SingletonOptions.Latest);

    protected override void OnDestroy() => SoleInstance<TSelf>.Release((TSelf)this, SingletonOptions.Latest);
}
