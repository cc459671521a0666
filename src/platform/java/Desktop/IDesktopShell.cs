namespace Krin.Java.Desktop;

/// <summary>What the desktop's answers need of a window.</summary>
public interface IDesktopShell
{
    string Clipboard { get; set; }

    void ShowToast(string message);
}
