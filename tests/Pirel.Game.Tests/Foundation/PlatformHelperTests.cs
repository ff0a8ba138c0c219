/*
 * Runs the file helpers and the array resizing with a HeadlessHost in place, which xUnit builds
 * anew for each test and disposes after it.
 */
namespace Pirel.Game.Tests;

public sealed class PlatformHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_relative_file_lives_under_the_data_folder_and_leaves_nothing_behind()
    {
        VEKFileUtilities.SaveFile("first", "notes/a.txt");
        // Saving again under the same name replaces the content, and the call returns the full
        // path.
        Assert.Equal(App.DataFolder + "/notes/a.txt", VEKFileUtilities.SaveFile("second", "notes/a.txt"));
        Assert.Equal("second", VEKFileUtilities.LoadContentFile("notes/a.txt"));

        VEKFileUtilities.DeleteFile("notes/a.txt");
        Assert.Equal([], VEKFileUtilities.GetAllFileInDirectory("notes")!);
        Assert.Null(VEKFileUtilities.LoadFile("notes/a.txt"));
        Assert.Equal("", VEKFileUtilities.SaveFile("lost", path: ""));
    }

    /// <summary>
    /// Going from 2 by 2 to 3 by 1, column 0 keeps 1 and 3, column 1 is cut off, and the added row
    /// holds 0.
    /// </summary>
    [Fact]
    public void Resizing_keeps_the_cells_that_both_sizes_have() =>
        Assert.Equal(new[,] { { 1 }, { 3 }, { 0 } }, Util.ResizeArray(new[,] { { 1, 2 }, { 3, 4 } }, rows: 3, columns: 1));
}
