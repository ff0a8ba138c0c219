namespace Pirel.Game.Tests;

public sealed class PlatformHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ARelativeFileLivesUnderTheDataFolderAndLeavesNothingBehind()
    {
        VEKFileUtilities.SaveFile("first", "notes/a.txt");
        Assert.Equal(App.DataFolder + "/notes/a.txt", VEKFileUtilities.SaveFile("second", "notes/a.txt"));
        Assert.Equal("second", VEKFileUtilities.LoadContentFile("notes/a.txt"));

        VEKFileUtilities.DeleteFile("notes/a.txt");
        Assert.Equal([], VEKFileUtilities.GetAllFileInDirectory("notes")!);
        Assert.Null(VEKFileUtilities.LoadFile("notes/a.txt"));
        Assert.Equal("", VEKFileUtilities.SaveFile("lost", path: ""));
    }

    [Fact]
    public void ResizingKeepsTheCellsThatBothSizesHave() =>
        Assert.Equal(new[,] { { 1 }, { 3 }, { 0 } }, Util.ResizeArray(new[,] { { 1, 2 }, { 3, 4 } }, rows: 3, columns: 1));
}
