/*
 * Runs the test scene under a system call trace and compares, in order, the file operations at
 * start-up and of two saves.
 */
namespace Desktop.Tests;

public class SaveTraceTests
{
    [Fact]
    public void A_save_reaches_the_disk_before_its_rename_and_the_rename_and_the_new_data_folder_before_the_save_returns()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The system calls are traced on Linux.");

        var calls = TracedSaves.Run(VirtualDesktop.Built("TestScene"));
        var (start, saves) = (calls[0], calls[1..]);

        const string File = "Brennick.PlayerInfo.json";
        Assert.Equal(["mkdir (folder)", "fsync (above)"], start.SkipWhile(call => call != "mkdir (folder)").Take(2));
        Assert.Equal(2, saves.Count);
        Assert.Equal(
            [$"write {File}.tmp", $"fsync {File}.tmp", $"rename {File}.tmp {File}", "fsync (folder)"],
            saves[0]);
        // By the second save a file exists, so it is hard-linked as the .bak first; link fails on
        // an existing name, hence the unlink.
        Assert.Equal(
            [
                $"write {File}.tmp", $"fsync {File}.tmp", $"unlink {File}.bak", $"link {File} {File}.bak",
                $"rename {File}.tmp {File}", "fsync (folder)",
            ],
            saves[1]);
    }
}
