/*
 * Checks that a window placement survives a round trip through a PreferenceStore on disk, and that
 * FittedTo brings a stored rectangle onto a display of a given size.
 */
using Delve.Engine;

namespace Delve.Desktop.Tests;

public class WindowPlacementTests
{
    [Fact]
    public void The_window_is_remembered_in_the_preference_store_and_a_first_start_has_none()
    {
        var path = Path.Combine(Path.GetTempPath(), "delve-window-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            // The inner block disposes the first store before a second one opens the same path, so
            // the placement read later has to come from the disk.
            using (var store = new PreferenceStore(path))
            {
                Assert.Null(WindowPlacement.Read(store));
                new WindowPlacement(120, 80, 600, 1066, FullScreen: true).Write(store);
                store.Save();
            }
            using var again = new PreferenceStore(path);
            Assert.Equal(new WindowPlacement(120, 80, 600, 1066, true), WindowPlacement.Read(again));
        }
        finally
        {
            File.Delete(path);
            File.Delete(path + PreferenceStore.GoodCopySuffix);
        }
    }

    /// <summary>
    /// Size is settled before position: on 1920x1080 a 540x960 window can start no further than
    /// 1920 - 540 = 1380 and 1080 - 960 = 120, while negative positions become 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]       // fits: kept as it was
    [InlineData(3000, 2000, 540, 960, 1380, 120, 540, 960)]  // left on a display that is gone: pulled back on
    [InlineData(-400, -30, 540, 960, 0, 0, 540, 960)]
    [InlineData(0, 0, 4000, 3000, 0, 0, 1920, 1080)]         // larger than this display: held to it
    [InlineData(10, 10, 20, 30, 10, 10, 90, 160)]            // never smaller than the least window
    public void A_stored_window_is_fitted_onto_the_display(int x, int y, int w, int h, int fx, int fy, int fw, int fh)
        => Assert.Equal(new WindowPlacement(fx, fy, fw, fh, false), new WindowPlacement(x, y, w, h, false).FittedTo(1920, 1080));
}
