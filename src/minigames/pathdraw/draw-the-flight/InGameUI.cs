/*
 * Shows the level's number and plays the win effect, and is reached through a static instance that
 * lasts as long as the component. InitUI hides the effect for a new level, and PlayVictoryEffect
 * shows it and restarts its emitters.
 */
using System.Globalization;

namespace DozeRaroraz;

/// <summary>The level's number over the play, and the burst of the win.</summary>
public sealed class InGameUI : Component
{
    public static InGameUI? Instance { get; private set; }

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
            // The loop already visits nested emitters, so each restarts only itself; clearing
            // first drops particles left from an earlier play.
            emitter.Clear(withChildren: false);
            emitter.Play(withChildren: false);
        }
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // If a newer instance has already taken the place, the old one's destruction must leave it
        // there.
        if (Instance == this)
            Instance = null;
    }

    public int LevelID => mLevelID;
}
