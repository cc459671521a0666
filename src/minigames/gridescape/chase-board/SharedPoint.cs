namespace ChaseBoard;

/// <summary>
/// The thief may step onto a grandma's point and stay there a turn. Drawn above her on the same spot it would hide
/// her, so while they share the point the two stand a little apart, she to the left and he to the right.
/// </summary>
public static class SharedPoint
{
    /// <summary>How far each stands from the point's middle: enough of her shows beside him.</summary>
    public const float Aside = 30;

    private const float SlideTime = 0.5f;

    /// <summary>The thief's step onto the point: a grandma he leaves goes back to her point's middle, one he joins steps aside.</summary>
    public static void StepThief(AIController thief, MovePoint to, IEnumerable<AIController?> grandmas)
    {
        var from = thief.NowPoint;
        bool joins = false;
        foreach (var grandma in grandmas)
        {
            if (grandma?.NowPoint is not { } at)
                continue;
            if (at == from)
                Slide(grandma, 0);
            else if (at == to)
            {
                Slide(grandma, -Aside);
                joins = true;
            }
        }
        thief.aside = joins ? Aside : 0;
        thief.move(to);
    }

    private static void Slide(AIController piece, float aside)
    {
        piece.aside = aside;
        piece.slide?.Kill();
        piece.slide = piece.Transform.MoveTo(piece.StandingPlace(piece.NowPoint!), SlideTime).WithEase(Ease.OutQuad);
    }
}
