namespace Krin.UI;

/// <summary>Carries one callback for the scripts, which call it themselves.</summary>
public class InputHandler : Component
{
    public Action? onHandler;
}
