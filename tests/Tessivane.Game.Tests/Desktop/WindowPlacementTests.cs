/*
 * Checks how the window's opening rectangle follows from a remembered size and the usable part of
 * the screen, and how that size is kept on disk. The placement cases are plain arithmetic on
 * rectangles, while the storage test runs its steps in order on one temporary folder, deleted when
 * the test ends.
 */
using System.Drawing;
using Tessivane.Desktop.Window;

namespace Tessivane.Game.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessivane-");

    /// <summary>Screens as wide as the first window and narrower, one with a panel along its top, and sizes left too large or small.</summary>
    [Theory]
    [InlineData(0, 0, 1400, 900, 0, 0, 60, 106, 1280, 720)]
    [InlineData(0, 0, 1024, 768, 0, 0, 8, 116, 1008, 567)]
    [InlineData(0, 0, 900, 900, 0, 0, 8, 217, 884, 497)]
    [InlineData(0, 0, 700, 1000, 0, 0, 8, 324, 684, 384)]
    [InlineData(0, 32, 1024, 736, 1600, 1000, 8, 72, 1008, 688)]
    [InlineData(0, 0, 1400, 900, 1000, 700, 200, 116, 1000, 700)]
    [InlineData(0, 0, 1400, 900, 300, 200, 380, 286, 640, 360)]
    public void The_window_opens_inside_the_usable_area_whatever_size_it_was_left_at(
        int x, int y, int width, int height, int leftWidth, int leftHeight, int placedX, int placedY, int placedWidth, int placedHeight)
    {
        var usable = new Rectangle(x, y, width, height);
        // The expected numbers leave 8 pixels at the left, right and bottom and 40 at the top, and
        // centre the window in the rest. In 1024 by 768 the width is 1008, its 16:9 height 567,
        // and the top 40 + (720 - 567) / 2, cut to 116.
        var placed = WindowPlacement.Place(leftWidth == 0 ? null : new Size(leftWidth, leftHeight), usable);

        Assert.Equal(new Rectangle(placedX, placedY, placedWidth, placedHeight), placed);
        Assert.True(usable.Contains(placed));
    }

    [Fact]
    public void A_size_is_remembered_in_the_data_folder_and_a_damaged_or_missing_one_is_none_and_a_folder_in_its_place_goes_aside()
    {
        Assert.Null(WindowPlacement.Remembered(_folder.FullName));
        WindowPlacement.Remember(_folder.FullName, new Size(1100, 650));
        Assert.Equal(new Size(1100, 650), WindowPlacement.Remembered(_folder.FullName));

        foreach (var damaged in new[] { "", "1100", "1100 x", "-5 650", "1100 650 3" })
        {
            File.WriteAllText(Path.Combine(_folder.FullName, "window-size"), damaged);
            Assert.Null(WindowPlacement.Remembered(_folder.FullName));
        }

        var file = Path.Combine(_folder.FullName, "window-size");
        File.Delete(file);
        // A folder here can be neither read nor overwritten as a file, so the next save has to
        // move it to another name first.
        Directory.CreateDirectory(file);
        Assert.Null(WindowPlacement.Remembered(_folder.FullName));
        WindowPlacement.Remember(_folder.FullName, new Size(900, 600));
        Assert.Equal((new Size(900, 600), true), (WindowPlacement.Remembered(_folder.FullName), Directory.Exists(file + ".damaged-1")));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
