namespace Pirel.Game.Tests;

public sealed class SavingNoticeTests
{
    private const float LongestNotice = 5;

    [Fact]
    public void The_player_is_told_once_that_progress_is_not_saved_and_once_that_it_is_saved_again()
    {
        using var table = SpareMove.Table("r g b y r g b y");
        List<string> seen = [];
        string? showing = null;

        // A file in place of the preferences folder refuses every save, as a full disk or a read-only folder does.
        string preferences = Path.Combine(table.Options.DataFolder, Prefs.FolderName);
        Directory.Move(preferences, preferences + ".away");
        File.WriteAllText(preferences, "");
        for (int x = 0; x < 3; x++)
            StrikeAndWatch(x);
        Assert.Equal([SavingNotice.NotSaved], seen);

        // The options are kept apart from the stock, and once the disk takes them it is given the stock again too.
        File.Delete(preferences);
        Directory.Move(preferences + ".away", preferences);
        table.Click("icons/gear");
        table.AwaitPopup<PopupSetting>();
        for (int i = 0; i < 2; i++)
        {
            table.Click("Music");
            Watch();
        }

        Assert.Equal([SavingNotice.NotSaved, SavingNotice.SavedAgain], seen);
        Assert.False(Prefs.IsFailing);

        // Each hammer is bought and spent, and each time the player's stock is saved.
        void StrikeAndWatch(int x)
        {
            table.Hammer(x, 0);
            Watch();
        }

        void Watch()
        {
            for (int frame = 0; frame < LongestNotice * table.TargetFrameRate; frame++)
            {
                table.Step();
                var shown = Scene.FindAll<Label>().Where(label => label.Node.IsActiveInScene)
                    .Select(label => label.Text).Where(text => text is SavingNotice.NotSaved or SavingNotice.SavedAgain).ToList();
                Assert.True(shown.Count <= 1);
                if (shown.SingleOrDefault() is { } text && text != showing)
                    seen.Add(text);
                showing = shown.SingleOrDefault();
            }

            Assert.Null(showing);
        }
    }
}
