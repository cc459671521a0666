using Krin.Testing.Games;
using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>
/// Looks at the field as a person does and taps the dog to be found, dragging a scroll field first when that dog lies
/// off the screen; or taps decoys until the hearts are gone.
/// </summary>
public sealed class SpotTheDogPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenTaps = 20;
    private const int MostFrames = 60 * 150;
    private const float Visible = 6.5f;
    private const int DragFrames = 20;

    public void Win() => Play(correct: true);

    public void Lose() => Play(correct: false);

    private void Play(bool correct)
    {
        for (int frames = 0; frames < MostFrames && !isDecided(); frames += FramesBetweenTaps)
        {
            if (Tappable(correct) is { } dog)
                TapOrBringIntoView(dog);
            pointer.Wait(FramesBetweenTaps);
        }
    }

    private static DogBase? Tappable(bool correct) =>
        Scenes
            .FindAll<DogBase>()
            .Where(dog => dog.IsCorrectDog == correct && dog.TakesTaps && dog.Owner.IsActiveInTree)
            .OrderBy(dog => MathF.Abs(dog.Transform.Position.X))
            .FirstOrDefault();

    private void TapOrBringIntoView(DogBase dog)
    {
        var camera = Camera.Main!;
        var at = dog.Transform.Position;
        if (MathF.Abs(at.X) <= Visible)
        {
            pointer.Tap(Pointer.PixelOf(camera, at));
            return;
        }
        var from = Pointer.PixelOf(camera, new Vector3(at.X > 0 ? Visible : -Visible, at.Y, at.Z));
        var to = Pointer.PixelOf(camera, new Vector3(at.X > 0 ? -Visible / 2 : Visible / 2, at.Y, at.Z));
        pointer.Drag(from, to, DragFrames, hold: 2);
    }
}
