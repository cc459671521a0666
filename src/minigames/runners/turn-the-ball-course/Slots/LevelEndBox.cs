namespace BallCourse;

/// <summary>The box at the end of the course, into which the stack pours one ball a landing.</summary>
public sealed class LevelEndBox : Component
{
    public Transform? ballPos;
    public Transform[] pos = [];

    [NotSaved]
    public int index;

    public Vector3 BallPosition => ballPos?.Position ?? Transform.Position;

    public Vector3 getNewPos()
    {
        if (pos.Length == 0)
            return Transform.Position;
        index = (index + 1) % pos.Length;
        return pos[index].Position;
    }

    public void playEffect()
    {
        foreach (var part in Owner.GetComponentsInChildren<ParticleEmitter>())
            part.Play();
    }
}
