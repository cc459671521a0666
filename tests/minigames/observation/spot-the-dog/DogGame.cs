using Krin.Content.SpotTheDog;
using Krin.Testing.Games;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>The dog game opened through its contract on its own content, loaded at once.</summary>
public abstract class DogGame : HostedGameTest<RovOzodiDododaredEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        SpotTheDogContent.Assets().ToDictionary()
    );

    protected List<string> Asked { get; } = [];

    protected override EngineObject? Asset(string path)
    {
        Asked.Add(path);
        return Made.Value.GetValueOrDefault(path);
    }

    protected static DogBase[] Dogs(bool correct) =>
        [.. Scenes.FindAll<DogBase>().Where(dog => dog.IsCorrectDog == correct)];

    protected static GameCounter? Counter => Scenes.Find<GameCounter>();

    /// <summary>Steps until a dog of that kind takes taps, then taps it.</summary>
    protected void Tap(bool correct)
    {
        StepUntil(() => Dogs(correct).Any(dog => dog.TakesTaps));
        Dogs(correct).First(dog => dog.TakesTaps).OnColliderClick();
    }

    protected int FinishCount => Finishes.Count();
}
