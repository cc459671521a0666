using Krin.Java;
using Krin.Sdk;

namespace VirtualKeyboardArea;

public enum KeyboardError
{
    Unknown,
    OK,
    NoEngineView,
    NoDialog,
    NoDecor,
}

/// <summary>The measures behind a keyboard height, in pixels of the Android view.</summary>
public struct KeyboardInfo
{
    public int screenHeight;
    public int graphicHeight;
    public int decorHeight;
    public int visibleDisplayHeight;
    public KeyboardError error;
}

/// <summary>Measures how much of the screen the soft keyboard covers.</summary>
[Patchable]
public static class VirtualKeyboard
{
    internal static JavaObject Player =>
        JavaRuntime.CurrentActivity.Get<JavaObject>(JavaRuntime.PlayerField)
        ?? throw new JavaException("The activity has no player");

    /// <param name="includeInput">Adds the height of the text-input dialog, which the player holds in the named field.</param>
    /// <param name="screenResolutionFactor">The engine's pixels to one pixel of the view.</param>
    public static int GetHeight(
        out KeyboardInfo keyboardInfo,
        bool includeInput,
        string inputDlgFiledName,
        float screenResolutionFactor
    )
    {
        keyboardInfo = new() { error = KeyboardError.OK };
        try
        {
            JavaObject player = Player;
            if (player.Call<JavaObject>("getView") is not { } view)
            {
                keyboardInfo.error = KeyboardError.NoEngineView;
                return 0;
            }
            keyboardInfo.visibleDisplayHeight = VisibleHeight(view);
            keyboardInfo.screenHeight = (int)(Screen.Height / screenResolutionFactor);
            keyboardInfo.graphicHeight = keyboardInfo.screenHeight - keyboardInfo.visibleDisplayHeight;
            if (includeInput && DialogDecor(player, inputDlgFiledName) is { } decor)
                keyboardInfo.decorHeight = decor.Call<int>("getHeight");
            else if (includeInput)
                keyboardInfo.error = KeyboardError.NoDecor;
            return keyboardInfo.graphicHeight + keyboardInfo.decorHeight;
        }
        catch (JavaException failure)
        {
            JavaGuard.Named("VirtualKeyboardArea.GetHeight()").Report(failure);
            return 0;
        }
    }

    internal static int VisibleHeight(JavaObject view)
    {
        JavaObject frame = JavaRuntime.New("android.graphics.Rect");
        view.Call("getWindowVisibleDisplayFrame", frame);
        return frame.Call<int>("height");
    }

    /// <summary>A player without such a field has no dialog, which is not a failure.</summary>
    private static JavaObject? DialogDecor(JavaObject player, string field) =>
        new JavaGuard(_ => { })
            .Ask(() => player.Get<JavaObject>(field), null)
            ?.Call<JavaObject>("getWindow")
            ?.Call<JavaObject>("getDecorView");
}
