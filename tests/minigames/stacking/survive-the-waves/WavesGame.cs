using Krin.Content.SurviveTheWaves;
using Krin.Testing.Games;
using LiveMoreLevel;

namespace Krin.MiniGames.Stacking.Tests;

/// <summary>The wave shooter opened through its contract on its own content, loaded at once.</summary>
public abstract class WavesGame : HostedGameTest<GameEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        SurviveTheWavesContent.Assets().ToDictionary()
    );

    protected static LevelEnter Level => LevelEnter.Instance!;

    protected static Player Cat => Level.GetPlayer()!;

    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);

    protected bool ChoiceShows => Level.chooseSkillPanel!.IsActive;

    /// <summary>Takes the first skill offered, as its button does once the cards have settled.</summary>
    protected void ChooseFirst()
    {
        StepSeconds(SkillPanels.CardsWakeSeconds);
        Level.skillButtons[0].Clicked.Invoke();
        Step();
    }

    /// <summary>Kills every enemy on the field.</summary>
    protected static void KillAll()
    {
        foreach (var enemy in Level.Enemies.ToArray())
            if (enemy.Owner.IsActiveInTree)
                enemy.GetDamaged(null, 1e6f);
    }

    /// <summary>Holds the stick to one side, or lets it go.</summary>
    protected static void Stick(Vector2 offset) => Level.joystick!._offset = offset;
}
