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

    /// <summary>
    /// A grandma's step: onto a way out she stands beside its sign, off the board's side, so that the sign still
    /// shows under her; elsewhere on the point's middle.
    /// </summary>
    public static void StepGrandma(AIController grandma, MovePoint to)
    {
        grandma.aside = to.pointType == E_PointType.Exit ? BesideTheSign(grandma, to) : 0;
        grandma.move(to);
    }

    // A sign reached sideways is passed further out; one reached from below or above, to its left.
    private static float BesideTheSign(AIController grandma, MovePoint exit)
    {
        float reach = (grandma.Rect.SizeDelta.X + exit.Rect.SizeDelta.X / SignShowing) / 2;
        if (exit.connectPointList.FirstOrDefault() is not { } street)
            return -reach;
        float across = exit.Rect.AnchoredPosition.X - street.Rect.AnchoredPosition.X;
        float along = exit.Rect.AnchoredPosition.Y - street.Rect.AnchoredPosition.Y;
        return MathF.Abs(across) > MathF.Abs(along) ? MathF.Sign(across) * reach : -reach;
    }

    /// <summary>How many times over the sign's width is what shows of it beside her.</summary>
    private const float SignShowing = 1.5f;

    private static void Slide(AIController piece, float aside)
    {
        piece.aside = aside;
        piece.slide?.Kill();
        piece.slide = piece.Transform.MoveTo(piece.StandingPlace(piece.NowPoint!), SlideTime).WithEase(Ease.OutQuad);
    }
}
