namespace Krin.UI;

/// <summary>Carries one callback for the scripts, which call it themselves.</summary>
[Patchable]
public class InputHandler : Component
{
    public Action? onHandler;
}
