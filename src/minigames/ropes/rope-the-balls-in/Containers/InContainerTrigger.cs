/*
 * Keeps the list of balls that have entered a container, with m_enterNum as its count. Entering
 * adds a ball and sets its inside depth and radius; BOMB_BALL_EVENT takes it off again. After
 * either change Report copies the count to the level, but only from the box that closes the
 * current stage.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>The inside of a container: counts its balls once each and gives them their container size and depth.</summary>
public sealed class InContainerTrigger : Component, ITriggerEnter2D, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public const float Depth = 0.2f;

    public int index;
    public Transform? bornTran;

    [NotSaved]
    public List<SceneObject> m_ballList = [];

    [NotSaved]
    public int m_enterNum;

    protected override void OnFirstFrame() =>
        MainCtxEvtManager.AddEvtListener(MainEventDefine.BOMB_BALL_EVENT, RemoveBombBall);

    protected override void OnDestroy() =>
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.BOMB_BALL_EVENT, RemoveBombBall);

    public void OnTriggerEnter(Collider2D other)
    {
        var ball = other.Owner;
        // A ball that bounces out and back in is still listed, so it is not counted twice.
        if (!ball.Name.Contains(BallFac.BallName) || m_ballList.Contains(ball))
            return;
        m_ballList.Add(ball);
        m_enterNum++;
        Report();
        ContainerDepth.Set(ball, Depth, game?.Manager.inContainerRadius ?? 0.4f, inside: true);
    }

    public void RemoveBombBall(object argument)
    {
        // Remove returns false for a ball that was in another container or in none, leaving this
        // count alone.
        if (argument is not SceneObject ball || !m_ballList.Remove(ball))
            return;
        m_enterNum--;
        Report();
    }

    private void Report()
    {
        // With m_cameraIndex at 0, only the box with index 1 writes the level's number.
        if (game?.Level is { } level && index == level.m_cameraIndex + 1)
            level.inContainerNum = m_enterNum;
    }
}

/// <summary>A ball's depth, collider and container flag as it goes into a container or out of one.</summary>
internal static class ContainerDepth
{
    public static void Set(SceneObject ball, float depth, float radius, bool inside)
    {
        var at = ball.Transform.Position;
        // Keeps the ball on its side of the Z = 0 plane: -0.6 becomes -0.2 for a depth of 0.2, and
        // exactly 0 goes to the positive side.
        ball.Transform.Position = at with { Z = at.Z < 0 ? -depth : depth };
        if (ball.GetComponent<BallTrigger>() is { } trigger)
        {
            trigger.SetColliderRadius(radius);
            trigger.isInContainer = inside;
        }
    }
}
