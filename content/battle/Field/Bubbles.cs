using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>Speech bubbles and the skill-name banner.</summary>
public static class Bubbles
{
    public static Template Canvas(out BattleTalkingBubbleManager manager)
    {
        var canvas = Ui.Screen("CanvasTalkingBubble", order: 9);
        manager = new BattleTalkingBubbleManager
        {
            bubbleTemplates = [Bubble("Bubble", Palette.Cream), Bubble("BubbleWarm", Palette.Sand.Lighter(0.3f))],
            scaler = canvas.GetComponent<CanvasScaler>(),
        };
        return canvas.With(manager);
    }

    private static Template Bubble(string name, Color color)
    {
        var text = Ui.Text("Words", "", 24, Palette.Ink).Pin(Alignment.Centre, default, (220, 60));
        var bubble = new BattleTalkingBubble { text = text.GetComponent<Label>() };
        return Ui.Panel(name, color)
            .Pin(Alignment.Centre, default, (240, 74))
            .With(bubble)
            .WithChildren(text)
            .Inactive();
    }
}

/// <summary>The banner that names a skill as it is cast.</summary>
public static class SkillNames
{
    public static Template Canvas(out BattleOutsideSkillManagerNew manager)
    {
        var banner = Ui.Box("skillinfo_small", Palette.Ink.WithAlpha(0.8f))
            .Pin(Alignment.Centre, (0, 40), (300, 54))
            .WithChildren(Ui.Title("Name", "", 32, Palette.Gold).Stretch())
            .Inactive();
        var wide = Ui.Box("skillinfo_wide", Palette.Ink.WithAlpha(0.85f))
            .Pin(Alignment.Centre, (0, 120), (720, 110))
            .WithChildren(Ui.Title("Name", "", 60, Palette.Gold).Stretch())
            .Inactive();
        manager = new BattleOutsideSkillManagerNew { bubbleTemplates = [banner, wide] };
        return Ui.Screen("CanvasSkillName", order: 10).With(manager);
    }
}
