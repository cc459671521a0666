/*
 * Casts a ray from the pointer on a press, while control is on, and passes the click to the
 * IClickable on the hit collider or above it. Presses over event system objects are dropped first,
 * so they do not also reach the board behind. Confetti is separate: AddConfetti copies a template
 * and leaves a routine to destroy the copy.
 */
namespace VodiveVirovaMiniGame;

/// <summary>Turns a press into a tap on the board piece under it, and shows the confetti of a freed rope.</summary>
public sealed class GameController : TesskSingleton<GameController>
{
    private const float ConfettiSeconds = 4.5f;
    private const float ConfettiScale = 2;

    public Camera? _main;
    public Template? _confettiTemplate;

    private bool _isControllable;
    private Ray _ray;
    private RayHit _hit;

    public bool isControllable
    {
        get => _isControllable;
        set => _isControllable = value;
    }

    protected override void OnFrame()
    {
        if (!_isControllable || !Input.PointerPressed || _main is null)
            return;
        var pointer = Input.MousePosition;
        if (EventSystem.IsOverObject(pointer))
            return;
        _ray = _main.ScreenPointToRay(pointer);
        if (World3D.Raycast(_ray, out _hit) && _hit.Collider?.GetComponentInParent<IClickable>() is { } clicked)
            clicked.OnClicked();
    }

    public void AddConfetti(Vector3 position)
    {
        if (_confettiTemplate is null)
            return;
        var confetti = _confettiTemplate.Instantiate(Transform);
        confetti.SetActive(true);
        confetti.Transform.LocalScale = new Vector3(ConfettiScale);
        confetti.Transform.Position = position;
        StartRoutine(DestroyLater(confetti));
    }

    private static IEnumerator DestroyLater(SceneObject confetti)
    {
        yield return Wait.RealSeconds(ConfettiSeconds);
        // The burst may have been destroyed along with its parent during the 4.5 seconds, so it is
        // checked first.
        if (confetti.IsAlive)
            confetti.Destroy();
    }
}
