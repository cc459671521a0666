namespace BallCourse;

/// <summary>What one opening of the ball course holds: the level of its course.</summary>
public sealed class CourseOpening : Opening
{
    public LevelEnter? Course;
}
