namespace Krin.Script;

/// <summary>A carousel: its objects follow slots that turn with it, and it turns the shorter way to bring one to the front.</summary>
[Patchable]
public class CircleGroup : Component
{
    private const int TurnSound = 300042;

    public List<Transform> posGroup = [];
    public List<SceneObject> objectList = [];
    public int curIndex;
    public int objectCount;

    /// <summary>The angle between neighbours, in whole degrees.</summary>
    public float rotaAngle;

    /// <summary>The angle at which it last came to rest.</summary>
    public float globleAngle;
    public float nextAngle;

    /// <summary>The angle shown.</summary>
    public float tempAngle;
    public float smoothTime = 0.2f;
    public float currentVelocity;

    private bool IsMoving =>
        (globleAngle < nextAngle && nextAngle > tempAngle) || (globleAngle > nextAngle && nextAngle < tempAngle);

    public void GodAhead() => SetIndex(curIndex + 1 < objectCount ? curIndex + 1 : 0);

    public void GoBack() => SetIndex(curIndex > 0 ? curIndex - 1 : Math.Max(objectCount - 1, 0));

    public int GetCurIndex() => curIndex;

    public void SetIndex(int index)
    {
        // Also when the last turn has arrived but not yet been noticed, the next starts from its end.
        OnSiteImmejiately();
        curIndex = index;
        nextAngle -= Shortest(Shortest(globleAngle) + Shortest(rotaAngle * index));
        MusicController.PlayFxAudio(TurnSound, false, false);
    }

    /// <summary>Ends the turn at its target.</summary>
    public void OnSiteImmejiately() => globleAngle = tempAngle = nextAngle;

    public void SetAngleMovement(float angle)
    {
        FollowSlots();
        Transform.EulerAngles = new Vector3(0, 0, angle);
    }

    protected override void OnFirstFrame()
    {
        objectCount = objectList.Count;
        rotaAngle = objectCount == 0 ? 0 : 360 / objectCount;
        FollowSlots();
    }

    protected override void OnFrame()
    {
        if (IsMoving)
            tempAngle = Maths.SmoothDamp(
                tempAngle,
                nextAngle,
                ref currentVelocity,
                smoothTime,
                float.PositiveInfinity,
                Time.Delta
            );
        else
            OnSiteImmejiately();
        SetAngleMovement(tempAngle);
    }

    private static float Shortest(float angle)
    {
        angle %= 360;
        return Math.Abs(angle) > 180 ? angle - 360 * Math.Sign(angle) : angle;
    }

    private void FollowSlots()
    {
        for (int i = 0; i < objectCount; i++)
            objectList[i].Transform.Position = posGroup[i].Position;
    }
}
