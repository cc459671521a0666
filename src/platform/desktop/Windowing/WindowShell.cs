using Krin.Engine;
using Krin.Java.Desktop;
using Raylib_cs;

namespace Krin.Desktop;

/// <summary>The system's clipboard, and toasts over the game. It needs an open window.</summary>
public sealed class WindowShell : IDesktopShell
{
    private Toast? toast;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_();
        set => Raylib.SetClipboardText(value);
    }

    public void ShowToast(string message)
    {
        if (toast != null)
            toast.Owner.Destroy();
        toast = Toast.Show(message);
    }
}
