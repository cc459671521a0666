using System.Collections.Immutable;

namespace xqarrowfly;

/// <summary>The tags of the game's assets by which contacts are sorted.</summary>
internal static class ArrowTags
{
    public const string PlayerSide = "tag1";

    /// <summary>Makes a player arrow's hit sound, and nothing else.</summary>
    public const string Sounding = "tag2";

    public const string EnemySide = "tag3";

    /// <summary>Player missiles pass through it; enemy arrows bounce off it.</summary>
    public const string Bouncing = "tag4";

    public const string Spent = SceneObject.NoTag;

    /// <summary>The damage function's answer for a target that lives on.</summary>
    public const string Alive = "a";

    /// <summary>What the player's missiles fly through, in the order they are tested.</summary>
    public static readonly ImmutableArray<string> PassedByPlayer =
    [
        Bouncing,
        "tag5",
        PlayerSide,
        "tag12",
        "tag8",
        "tag30",
    ];

    public static readonly ImmutableArray<string> PassedByEnemy = [Sounding, EnemySide, "tag5", "tag9"];

    public static bool IsAny(SceneObject touched, ImmutableArray<string> tags)
    {
        foreach (var tag in tags)
        {
            if (touched.Tag == tag)
                return true;
        }
        return false;
    }

    /// <summary>"x#y#z" with two decimals each, the form in which the scripts take a direction.</summary>
    public static string Direction(Vector3 from, Vector3 to)
    {
        var d = Vector3.Normalize(to - from);
        return string.Format(CultureInfo.InvariantCulture, "{0:F2}#{1:F2}#{2:F2}", d.X, d.Y, d.Z);
    }

    /// <summary>
    /// Reports a target hit to the scripts, direction first, and sticks the arrow in the target: at its origin when
    /// it lives on, else at the body node of the character, keeping the arrow's world rotation.
    /// </summary>
    /// <returns>The damage function's answer.</returns>
    public static string? Strike(
        Transform arrow,
        Collider target,
        Func<bool, int, string?>? damage,
        Action<string>? dying,
        Vector3 deadPosition
    )
    {
        var touched = target.Owner;
        dying?.Invoke(Direction(arrow.Position, target.Transform.Position));
        var answer = damage?.Invoke(true, TargetId(touched, touched.Id));
        bool livesOn = answer == Alive;
        var holder = livesOn
            ? target.Transform
            : touched.GetComponent<FindRootNode>()?.DeadArrowNode ?? target.Transform;
        arrow.SetParent(holder);
        arrow.LocalPosition = livesOn ? Vector3.Zero : deadPosition;
        return answer;
    }

    /// <summary>The id under which the scripts know the character that was hit.</summary>
    public static int TargetId(SceneObject touched, int otherwise) =>
        touched.GetComponent<FindRootNode>() is { } root ? root.InstanceID : otherwise;
}
