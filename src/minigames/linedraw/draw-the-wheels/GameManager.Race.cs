/*
 * Turns the finished drawing into a running race. Race shows the enemy, closes the drawing area
 * and starts the CharatactorStartRace routine, which starts the carts, swaps the camera and counts
 * down through Count. The routine clears isDrawing before the count and sets isRunning only at
 * Go!, the flag under which WheelCtrl turns its wheel model.
 */
namespace RadiVoduz;

// The race button and the countdown.
public sealed partial class GameManager
{
    private const float WeldSeconds = 0.1f;
    private const float CountSeconds = 0.5f;
    private const float GoShownSeconds = 1;

    /// <summary>The race button: the drawing becomes wheels, and the countdown starts.</summary>
    public void Race()
    {
        if (!isDrawing || gameOver)
            return;
        // GameStart hid the enemy for the drawing phase.
        enemy?.Owner.SetActive(true);
        lineruler?.SetActive(false);
        if (Level is 1 or 2 && Ui?.Guide is { } guide)
        {
            guide.step = 3;
            guide.Step_3();
        }
        if (Ui?.areaDrawLine is { } area)
        {
            area.GetComponent<DrawLine>()?.StartRace();
            area.SetActive(false);
        }
        StartRoutine(CharatactorStartRace());
    }

    public IEnumerator CharatactorStartRace()
    {
        // The new pieces weld to each other and to the axles while they are still kinematic triggers.
        yield return Wait.Seconds(WeldSeconds);
        foreach (var cart in Carts)
            cart.StartRace();
        if (race?.Cameras is { } cameras)
        {
            cameras.drawPlane?.SetActive(false);
            if (cameras.gameCamera is { } view)
                cameras.MainCamera = view;
        }
        isDrawing = false;
        Count("3");
        race?.Play("Go");
        yield return Wait.Seconds(CountSeconds);
        Count("2");
        yield return Wait.Seconds(CountSeconds);
        Count("1");
        yield return Wait.Seconds(CountSeconds);
        Count("Go!");
        // A level that ended during the count has gameOver set, so it must not start running here,
        // 1.6 seconds after the button (0.1 + 3 * 0.5).
        isRunning = !gameOver;
        yield return Wait.Seconds(GoShownSeconds);
        Ui?.runTimer?.Owner.SetActive(false);
    }

    private void Count(string text)
    {
        if (Ui?.runTimer is not { } timer)
            return;
        timer.Owner.SetActive(true);
        timer.Text = text;
    }
}
