namespace BallCourse;

/// <summary>Where the course stands.</summary>
public enum GameState
{
    Loading = 0,
    WaitForStart = 1,
    Playing = 2,
    SpecialPlaying = 3,
    Resault = 4,
}
