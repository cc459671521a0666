/*
 * Plays shared animation data through stepped time and checks who is told what, and when. One test
 * gives two listeners the same clip and reads back the order of their callbacks. The other lets
 * two objects of one group flip through a shared list of meshes. Both build their objects in a
 * local function and compare an ordered list, so order counts as much as number.
 */
using Krin.Engine.Motion;
using Krin.Engine.Rendering;
using Krin.Script;

namespace Krin.Client.Tests.Script;

public class AnimationTests : EngineTest
{
    [Fact]
    public void ListenersOfASharedClipHearOnlyTheirOwnMoments()
    {
        var swing = new AnimationClip("swing") { Length = 2 };
        var controller = new AnimationController { States = [new ControllerState("swing", swing)] };
        var (mine, other) = (Listener(), Listener());
        List<string> heard = [];
        mine.AddEvent("swing", 1, () => heard.Add("removed"));
        mine.AddEvent("swing", 1.5f, () => heard.Add("later"));
        // Removal goes by clip and time, so the event at 1.5 stays, and the same moment can be
        // taken again at once.
        mine.RemoveEvent("swing", 1);
        mine.AddEvent("swing", 1, () => heard.Add("again"));
        other.AddEvent("swing", 0.5f, () => heard.Add("other"));

        Assert.False(mine.AddEvent("missing", 1, () => heard.Add("missing")));
        // Stops short of the clip's 2 seconds, so a loop cannot fire the events a second time.
        StepSeconds(1.9f);

        Assert.Equal(["other", "again", "later"], heard);

        AnimEventListener Listener() =>
            AnimEventListener.Get(new SceneObject().AddComponent(new Animator { Controller = controller }).Owner)!;
    }

    [Fact]
    public void AGroupOfTheCrowdSharesOneClockThatWrapsToTheFirstMesh()
    {
        List<EngineObject?> frames = [new Mesh(), new Mesh(), new Mesh()];
        ActionInfoList.AddGroupId(1);
        var members = new[] { Member(), Member() };

        List<int> shown = [];
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            shown.AddRange(members.Select(member => frames.IndexOf(member.Mesh)));
        }

        // A step is worth 2.5 meshes. The first shows mesh 2, the next runs past the end and
        // starts over at mesh 0, and the third shows 2 again. A plain remainder of 2.5, 5 and 7.5
        // would give 2, 2, 1 instead. Equal pairs show that two members do not advance the clock
        // twice.
        Assert.Equal([2, 2, 0, 0, 2, 2], shown);

        MeshRenderer Member()
        {
            var owner = new SceneObject();
            owner.AddComponent(
                new ActionInfoList
                {
                    isPlayInMono = true,
                    playingFrames = frames,
                    perFrameTime = FrameTime / 2.5f,
                    enableGroupAction = true,
                    groupId = 1,
                }
            );
            return owner.AddComponent<MeshRenderer>();
        }
    }
}
