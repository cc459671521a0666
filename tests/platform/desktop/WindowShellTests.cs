/*
 * Checks the desktop shell on a real window: a second shell reads what the first put on the
 * clipboard, and a toast is found by its pixels.
 */
namespace Krin.Desktop.Tests;

public sealed class WindowShellTests : WindowTest
{
    [Fact]
    public void The_clipboard_keeps_any_text()
    {
        new WindowShell().Clipboard = "你好, world";
        Assert.Equal("你好, world", new WindowShell().Clipboard);
    }

    [Fact]
    public void A_toast_shows_for_a_while_even_when_time_stands_still()
    {
        FlatCamera().BackgroundColor = Color.White;
        Host.DrawsEveryFrame = false;
        // The toast must end by real seconds, as scaled time stands still.
        Time.Scale = 0;
        new WindowShell().ShowToast("The link was copied, and is ready to be pasted into any chat. 已复制");
        Step();
        Assert.InRange(Graphics.Read().GetPixel(Screen.Width / 2, 165).R, 0f, 0.3f);
        StepSeconds(3);
        Assert.Equal(1f, Graphics.Read().GetPixel(Screen.Width / 2, 165).R);
    }
}
