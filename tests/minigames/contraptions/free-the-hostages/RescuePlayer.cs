using DuZuziraDoveviz;
using Krin.Content.FreeTheHostages;
using Krin.Testing.Games;
using RuvLevelMgr = DuZuziraDoveviz.RuvLevelMgr;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>
/// Plays a level's recorded solution through the pointer alone: it finds each part in the scene, presses on it, moves
/// the finger through the solution's points and lets go; to lose, it does nothing and lets the threats act.
/// </summary>
public sealed class RescuePlayer(Pointer pointer, int level) : IGamePlayer
{
    private const int FramesPerLeg = 24;
    private const int HoldFrames = 12;

    /// <summary>A press held this long before the finger moves, as a person picks a part up; a guide waits for it.</summary>
    private const int PickFrames = 24;
    private const int SettleFrames = 80;
    private const float Grace = 1.2f;

    public static ProgressMgr? Progress => Scenes.Find<ProgressMgr>();

    public static SampleRuvLevel? Level => Scenes.Find<RuvLevelMgr>()?.curLevel;

    public void Win()
    {
        AwaitRun();
        foreach (var gesture in Levels.Plan(level).Solution)
        {
            pointer.Wait(gesture.WaitBefore);
            Play(gesture);
            pointer.Wait(SettleFrames);
        }
    }

    public void Lose() => AwaitRun();

    /// <summary>Once the run is under way, plays one gesture of the player's own.</summary>
    public void Try(Gesture gesture)
    {
        AwaitRun();
        Play(gesture);
    }

    private void AwaitRun()
    {
        for (int frame = 0; frame < 600 && Progress?.state != RuvProgressMgr<ProgressMgr>.Running; frame++)
            pointer.Wait(1);
        pointer.Wait((int)(Grace / EngineTest.FrameTime));
    }

    /// <summary>
    /// Once the run is under way, presses on a part at a point of the world, snatches it to another within one frame
    /// and lets go two frames later.
    /// </summary>
    public void Flick(Vector2 grab, Vector2 point)
    {
        AwaitRun();
        var to = Pixel(new Vector3(point, 0));
        pointer.Down(Pixel(new Vector3(grab, 0)));
        pointer.Wait(1);
        pointer.Move(to);
        pointer.Wait(2);
        pointer.Up(to);
    }

    private void Play(Gesture gesture)
    {
        var from = HandleOf(gesture.Part);
        pointer.Down(from);
        pointer.Wait(PickFrames);
        var last = from;
        foreach (var point in gesture.Points)
        {
            var to = Pixel(new Vector3(point, 0));
            for (int frame = 1; frame <= FramesPerLeg; frame++)
                pointer.Move(Vector2.Lerp(last, to, (float)frame / FramesPerLeg));
            pointer.Wait(HoldFrames);
            last = to;
        }
        pointer.Up(last);
    }

    private static Vector2 HandleOf(string partName)
    {
        var part = Part(partName);
        var handle = part.GetComponentInChildren<Ele2_Draggable>()!.Owner.Transform.Find("Pick") ?? part.Transform;
        return Pixel(
            handle.Owner.GetComponent<BoxCollider>() is { } box ? handle.TransformPoint(box.Center) : handle.Position
        );
    }

    private static SceneObject Part(string name) =>
        Level
            ?.Owner.GetComponentsInChildren<Transform>()
            .FirstOrDefault(transform => transform.Owner.Name == name)
            ?.Owner
        ?? throw new InvalidOperationException($"There is no part {name} in the level.");

    private static Vector2 Pixel(Vector3 world) => Pointer.PixelOf(Scenes.Find<CameraMgr>()!.mainCam!, world);
}
