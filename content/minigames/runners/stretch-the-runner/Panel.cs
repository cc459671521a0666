using ScaleMan;

namespace Krin.Content.StretchTheRunner;

/// <summary>The screen of a run: the slider at the bottom with its finger, the cards, the countdown and the rival's news.</summary>
internal static class Panel
{
    public const float SliderLift = 150;
    private const float LabelLift = 80;
    public static readonly Xy SliderSize = (560, 56);

    public static (Template Canvas, Joystick Joystick) Build()
    {
        var joystick = new Joystick();
        var layer = new RunLayer();
        var canvas = Ui.Screen("Canvas").With(joystick, layer);
        var slider = Slider(joystick);
        var finger = Ui.Hand("Finger", (220, 0)).Pin(Alignment.Bottom, (-110, SliderLift - 10));
        // The ends' words stand clear above the knob, which reaches them at either end.
        var small = Ui.Title("Small", "small", 26).Pin(Alignment.Bottom, (-230, SliderLift + LabelLift), (140, 40));
        var big = Ui.Title("Big", "BIG", 34).Pin(Alignment.Bottom, (230, SliderLift + LabelLift), (140, 44));
        var tips = Ui.Box("Tips", Palette.Ink.WithAlpha(0.7f))
            .Pin(Alignment.Centre, (0, 240), (640, 200))
            .WithChildren(
                Ui.Title("TxtTip1", "", 32).Pin(Alignment.Top, (0, -20), (600, 80)),
                Ui.Title("TxtTip2", "", 28, Palette.Yellow).Pin(Alignment.Bottom, (0, 20), (600, 80))
            );
        var tips1 = Ui.Box("Tips1", Palette.Ink.WithAlpha(0.7f))
            .Pin(Alignment.Centre, (0, 240), (640, 140))
            .WithChildren(Ui.Title("TxtTip11", "", 32).Stretch(16));
        // The countdown and its caption stand just below the top bar, where the pause band leaves them in view.
        var timer = Ui.Title("TxtTimer", "", 56).Pin(Alignment.Top, (0, -Ui.TopBar - 26), (240, 70));
        // Outlined like the countdown, so that it reads over the sky and over the dark goal at the end alike.
        var timerCaption = Ui.Title("TimerCaption", "Time left", 26).Pin(Alignment.Top, (0, -Ui.TopBar), (240, 32));
        var rival = Ui.Box("ImgAiSucc", Palette.Red.WithAlpha(0.9f))
            .Pin(Alignment.Top, (0, -Ui.TopBar - 110), (600, 90))
            .WithChildren(Ui.Title("TxtTipAiSuccess", "", 30).Stretch(12));
        (joystick.ImgFinger, joystick.Tips, joystick.Tips1) = (finger, tips, tips1);
        joystick.TxtTip1 = tips.Part<Label>("TxtTip1");
        joystick.TxtTip2 = tips.Part<Label>("TxtTip2");
        joystick.TxtTip11 = tips1.Part<Label>("TxtTip11");
        (layer.TxtTimer, layer.ImgAiSucc, layer.TxtTipAiSuccess) = (
            timer.RequireComponent<Label>(),
            rival,
            rival.Part<Label>("TxtTipAiSuccess")
        );
        return (canvas.WithChildren(timerCaption, timer, rival, tips, tips1, small, big, slider, finger), joystick);
    }

    private static Template Slider(Joystick joystick)
    {
        var slider = Ui.SliderBar("JoystickSlider", Palette.Gold).Pin(Alignment.Bottom, (0, SliderLift), SliderSize);
        slider.RequireComponent<Image>().RaycastTarget = true;
        var handle = Ui.Box("Handle", Palette.White).Pin(Alignment.Centre, size: (64, 84));
        // The knob stands past the bar's ends and above and below it: a finger on any of it takes hold of the slider.
        handle.RequireComponent<Image>().RaycastTarget = true;
        slider.WithChildren(handle);
        var control = slider.RequireComponent<Slider>();
        (control.Interactable, control.Handle) = (true, (LayoutRect)handle.Transform);
        control.Changed.Bind(joystick, nameof(Joystick.OnValueChanged));
        joystick.JoystickSlider = control;
        return slider;
    }
}
