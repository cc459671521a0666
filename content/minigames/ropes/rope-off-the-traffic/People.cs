/*
 * Makes human figures that share one animation controller. Figure gives a person the shirt colour,
 * the controller and a ragdoll; the controller changes state by the flags named in Pedestrian, so
 * a new move needs both a flag there and a state here.
 */
using DariVavidu3V;
using Krin.Engine.Motion;

namespace Krin.Content.RopeOffTheTraffic;

/// <summary>People whose moves follow the game's flags: walking, pushing, swimming, frightened, saved or sad.</summary>
internal static class People
{
    public static Template Figure(Color shirt) => Content.Figure.Person("Person", shirt).Playing(Moves).WithRagdoll();

    /// <summary>
    /// Built on the first read and kept in the property's own field, so each later figure gets the
    /// same controller and not a new one.
    /// </summary>
    private static AnimationController Moves =>
        field ??= new AnimationController("Moves")
        {
            States =
            [
                new ControllerState(Gait.Person.Clip(Move.Idle, "Idle"))
                {
                    // Only Idle leads to these three, and none of them leads back; they are left
                    // through the transitions from any state below.
                    Transitions =
                    [
                        new Transition("Walk", When.True(Pedestrian.Walk)),
                        new Transition("Push", When.True(Pedestrian.Push)),
                        new Transition("Swim", When.True(Pedestrian.Swim)),
                    ],
                },
                new ControllerState(Gait.Person.Clip(Move.Run, "Walk")),
                new ControllerState(Gait.Person.Clip(Move.Push, "Push")),
                new ControllerState(Gait.Person.Clip(Move.Swim, "Swim")),
                new ControllerState(Gait.Person.Clip(Move.Fall, "Scared")),
                new ControllerState(Gait.Person.Clip(Move.Cheer, "Saved")) { Transitions = [] },
                new ControllerState(Gait.Person.Clip(Move.Sad, "Failed")),
            ],
            FromAnyState =
            [
                new Transition("Saved", When.True(Pedestrian.Saved)),
                new Transition("Failed", When.True(Pedestrian.Failed)),
                new Transition("Scared", When.True(Pedestrian.Scary)),
            ],
        };
}
