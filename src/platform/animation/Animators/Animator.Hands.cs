namespace Krin.Engine.Motion;

/// <summary>Which hand a goal is for.</summary>
public enum HandGoal
{
    Left,
    Right,
}

// Hand goals: after the clips and the listeners have posed the figure, each hand whose position weight is above 0
// reaches that fraction of the way to its goal with the two bones above it, and turns toward its goal's turn by its
// rotation weight. Goals and weights hold until they are set again.
public sealed partial class Animator
{
    private readonly Goal[] hands = [new(), new()];

    /// <summary>The path of the left hand's bone below the animator's object, such as "Rig/Body/ArmL/Hand".</summary>
    public string LeftHandBone { get; set; } = "";

    public string RightHandBone { get; set; } = "";

    public void SetHandPosition(HandGoal hand, Vector3 position) => hands[(int)hand].Position = position;

    public void SetHandRotation(HandGoal hand, Quaternion rotation) => hands[(int)hand].Rotation = rotation;

    /// <summary>From 0, where the clips alone place the hand, to 1, where it is at its goal if it can reach it.</summary>
    public void SetHandPositionWeight(HandGoal hand, float weight) =>
        hands[(int)hand].PositionWeight = Math.Clamp(weight, 0, 1);

    public void SetHandRotationWeight(HandGoal hand, float weight) =>
        hands[(int)hand].RotationWeight = Math.Clamp(weight, 0, 1);

    public float GetHandPositionWeight(HandGoal hand) => hands[(int)hand].PositionWeight;

    public float GetHandRotationWeight(HandGoal hand) => hands[(int)hand].RotationWeight;

    private void ReachHands()
    {
        Reach(hands[(int)HandGoal.Left], LeftHandBone);
        Reach(hands[(int)HandGoal.Right], RightHandBone);
    }

    private void Reach(Goal goal, string bone)
    {
        if (bone.Length == 0)
            return;
        goal.Undo();
        if (goal is { PositionWeight: 0, RotationWeight: 0 })
            return;
        if (Transform.Find(bone) is not { } hand)
        {
            if (!goal.IsMissing)
                Log.Warning($"The animator of {Name} has no hand at {bone}.");
            goal.IsMissing = true;
            return;
        }
        goal.Remember(hand);
        if (goal.PositionWeight > 0)
            Limb.Reach(hand, goal.Position, goal.PositionWeight);
        if (goal.RotationWeight > 0)
            hand.Rotation = Quaternion.Slerp(hand.Rotation, goal.Rotation, goal.RotationWeight);
        goal.NoteReached();
    }

    private sealed class Goal
    {
        public Vector3 Position;
        public Quaternion Rotation = Quaternion.Identity;
        public float PositionWeight;
        public float RotationWeight;
        public bool IsMissing;

        // The hand and the two bones above it, with their turns as the clips left them and as the reach left them.
        private readonly (Transform? Bone, Quaternion Posed, Quaternion Reached)[] chain = new (
            Transform?,
            Quaternion,
            Quaternion
        )[3];

        /// <summary>
        /// Gives back the clips' turn to each bone that nothing has turned since the last reach, so that a bone that
        /// no clip moves does not keep reaching further frame after frame.
        /// </summary>
        public void Undo()
        {
            foreach (var (bone, posed, reached) in chain)
                if (bone is { IsAlive: true } && bone.LocalRotation == reached)
                    bone.LocalRotation = posed;
            Array.Clear(chain);
        }

        public void Remember(Transform hand)
        {
            Transform? bone = hand;
            for (int i = 0; i < chain.Length && bone is not null; i++, bone = bone.Parent)
                chain[i] = (bone, bone.LocalRotation, default);
        }

        public void NoteReached()
        {
            for (int i = 0; i < chain.Length; i++)
                if (chain[i].Bone is { } bone)
                    chain[i].Reached = bone.LocalRotation;
        }
    }
}
