namespace ZiDerOdeDare;

/// <summary>On the canvas: a sideways drag steers the hero, and each lift of the finger is a tap at the boss.</summary>
public sealed class KeyBoard : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    /// <summary>Pixels of drag for one unit sideways.</summary>
    public const float PixelsAUnit = 118.8f;

    public bool touched;
    public float oldX;

    protected override void OnFrame()
    {
        if (!app.playerInited || app.hero is not { } hero)
            return;
        if (hero.fighting && PressEnded())
            hero.HitBoss();
        if (!app.controllable || hero.ending)
            return;
        if (PressBegan())
        {
            if (EventSystem.IsPointerOverObject())
            {
                Log.Info("点击到UI");
                return;
            }
            (touched, oldX) = (true, Input.MousePosition.X);
        }
        if (hero.forceRunning)
        {
            oldX = Input.MousePosition.X;
            return;
        }
        float dx = 0;
        if (touched && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved)
            dx = Input.GetTouch(0).Delta.X;
        else if (PressEnded())
        {
            // The finger may have moved on in the frame it lifted: the runner goes as far as it went.
            if (touched && Input.TouchCount > 0 && hero.pos.Y >= 0)
                hero.Move(Input.GetTouch(0).Delta.X / PixelsAUnit, 0, 0);
            touched = false;
            return;
        }
        if (!touched || hero.pos.Y < 0)
            return;
        hero.Move(dx / PixelsAUnit, 0, 0);
        oldX = Input.MousePosition.X;
        app.ui?.Info?.HideStartTip();
    }

    private static bool PressBegan() =>
        Input.PointerPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);

    private static bool PressEnded() =>
        Input.PointerReleased
        || (Input.TouchCount > 0 && Input.GetTouch(0).Phase is TouchPhase.Ended or TouchPhase.Cancelled);
}
