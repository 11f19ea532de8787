using Yaftam.Desktop;

namespace Yaftam.Tests.Host;

public class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1040, 1280, 720)] // fits: stays as asked
    [InlineData(1280, 720, 1280, 720, 1280, 720)] // just fits
    [InlineData(1280, 720, 1024, 728, 942, 529)] // a 1024×768 screen with a task bar: shrinks, same shape
    [InlineData(1280, 720, 800, 560, 736, 414)]
    [InlineData(720, 1000, 1366, 728, 482, 669)] // a tall window on a laptop screen
    [InlineData(1280, 720, 0, 0, 1280, 720)] // the display could not say: as asked
    public void The_first_window_fits_the_usable_screen_keeping_its_shape(int w, int h, int usableW, int usableH, int fitW, int fitH)
    {
        var (width, height) = WindowFit.Fit(w, h, usableW, usableH);
        Assert.Equal((fitW, fitH), (width, height));
        if (usableW > 0) Assert.True(width <= usableW && height <= usableH);
    }
}
