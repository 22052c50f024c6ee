using MotoBrawl.Desktop.Controls;
using MotoBrawl.Engine.Platform;

namespace MotoBrawl.Desktop.Tests.Controls;

/// <summary>The real device's latch, fed the way the window's mouse-button callback feeds the hook.</summary>
public class RaylibInputDeviceTests
{
    private const int Left = 0, Right = 1, Release = 0, Press = 1;

    [Fact]
    public void APressAndReleaseInOneReadOfEventsStillLeaveAPressForTheFrame()
    {
        // With no window the library reports nothing held or pressed, so only the hook speaks here.
        var device = new RaylibInputDevice(new Log());
        MouseButtonHook.Note(Left, Press);
        MouseButtonHook.Note(Left, Release);
        MouseButtonHook.Note(Right, Press);
        device.Latch();
        Assert.False(device.IsMouseLeftDown);
        Assert.True(device.WasMouseLeftPressed);

        device.ClearPresses();
        MouseButtonHook.Note(Right, Press);
        MouseButtonHook.Note(Left, Release);
        device.Latch();
        Assert.False(device.WasMouseLeftPressed);
    }
}
