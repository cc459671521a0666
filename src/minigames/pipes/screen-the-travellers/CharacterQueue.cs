using Krin.MiniGames.Pipes;

namespace AirportSecurity;

/// <summary>The travellers waiting in line, the front one first; the line moves up one place for each one called.</summary>
public sealed class CharacterQueue : Component, ICheckpointPart
{
    /// <summary>Where the front of the line stands, along the queue's depth.</summary>
    private const float Front = 3;

    /// <summary>A traveller who has left goes this long after.</summary>
    private const float LeaveSeconds = 2;

    public float Offset = 2.5f;
    public float MoveTime = 1;

    [NotSaved]
    public List<Character> Characters = [];

    [NotSaved]
    private AirportSecurityLevel? level;

    public void Join(AirportSecurityLevel level) => this.level = level;

    protected override void OnCreate() => Transform.LocalPosition = Transform.LocalPosition.WithZ(Front - Offset);

    public void AddCharacter(Character inCharacter)
    {
        Characters.Add(inCharacter);
        inCharacter.Transform.SetParent(Transform, keepWorldPose: false);
        inCharacter.Transform.LocalPosition = new Vector3(0, 0, Offset * (Characters.Count + 1));
    }

    /// <summary>
    /// Sends the traveller at the checkpoint on and moves the line up; none when the line is done. The last traveller
    /// walks off only when he was let through at the scan; after a frisk he stays where he is.
    /// </summary>
    public Character? NextCharacter()
    {
        bool hasCurrent = level?.NowCharacter is not null;
        if (Characters.Count == 1 && hasCurrent)
        {
            if (level!.LevelState == LevelState.SaoMiao)
                Leave(level);
            return null;
        }
        if (hasCurrent)
            Leave(level!);
        if (Characters.Count == 0)
            return null;
        foreach (var character in Characters)
            character.PlayAnimation(CharacterMoves.RunToSaoMiao, false);
        Transform.MoveZTo(Transform.Position.Z - Offset, MoveTime);
        StartRoutine(FunctionLibrary.WaitSecondToDo(() => level?.Panels.OpenUI(UIType.UISaoMiao), MoveTime));
        var front = Characters[0];
        front.SetFlag(CharacterMoves.ToIdle, false);
        return front;
    }

    private void Leave(AirportSecurityLevel level)
    {
        var leaving = Characters[0];
        leaving.Owner.Destroy(LeaveSeconds);
        leaving.Transform.SetParent(level.LevelRoot, keepWorldPose: true);
        leaving.PlayAnimation(CharacterMoves.Happy, false);
        Characters.RemoveAt(0);
    }
}
