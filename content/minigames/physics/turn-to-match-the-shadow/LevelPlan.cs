namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>
/// One level: the picture, how many pieces at how many depths the object is made of, and how it stands at the start
/// (Euler angles of both nodes). The more pieces, the wider they lie apart and the farther the start from the
/// answer, the harder the level. The tilt about x stays within 30 degrees: the read-out measures both tilt and turn, and
/// a steeper tilt would swallow what a sideways drag does to the number.
/// </summary>
internal sealed record LevelPlan(int Number, Silhouette Picture, int Pieces, float Scatter, Vector3 Start)
{
    /// <summary>The angle of the cuts between the pieces, varied from level to level.</summary>
    public float CutDegrees => Number * 37 % 180;

    public static IReadOnlyList<LevelPlan> All { get; } = Make();

    private static LevelPlan[] Make()
    {
        (string Picture, int Pieces, float Scatter, Vector3 Start)[] rows =
        [
            ("Heart", 2, 0.25f, new(0, 45, 0)),
            // The flip guide's level: half a turn away, and a little more.
            ("Moon", 2, 0.3f, new(0, 200, 0)),
            // The swipe guide's level: a tilt that one drag upwards undoes.
            ("Star", 2, 0.3f, new(-40, 0, 0)),
            ("House", 3, 0.4f, new(15, -35, 0)),
            ("Fish", 3, 0.45f, new(-15, 50, 15)),
            ("Tree", 3, 0.5f, new(20, -60, -20)),
            ("Mushroom", 4, 0.55f, new(-20, 75, 25)),
            ("Apple", 4, 0.6f, new(20, 110, -30)),
            ("Cat", 4, 0.65f, new(-25, -100, 40)),
            ("Bell", 4, 0.7f, new(25, 140, 0)),
            ("Rabbit", 5, 0.75f, new(-25, 170, 60)),
            ("Key", 5, 0.8f, new(25, -130, -50)),
            ("Boat", 5, 0.85f, new(-30, 95, 90)),
            ("Note", 5, 0.9f, new(25, -160, 120)),
            ("Duck", 6, 0.95f, new(-30, 160, -70)),
            ("Rocket", 6, 1f, new(30, -75, 150)),
            ("Cactus", 6, 1.05f, new(-15, 135, -120)),
            ("Butterfly", 6, 1.1f, new(30, -170, 55)),
            ("Turtle", 7, 1.2f, new(-30, 160, -150)),
            ("Elephant", 7, 1.3f, new(30, -85, 170)),
        ];
        return
        [
            .. rows.Select(
                (row, index) =>
                    new LevelPlan(
                        index + 1,
                        Silhouettes.All.Single(picture => picture.Name == row.Picture),
                        row.Pieces,
                        row.Scatter,
                        row.Start
                    )
            ),
        ];
    }
}
