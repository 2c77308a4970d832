namespace GubboRun.Engine.Tests;

public class PlatformTests : EngineTest
{
    [Theory]
    [InlineData("watched", "Available Opened Started Ended Rewarded Available Closed")]
    [InlineData("skipped", "Available Opened Started Ended Available Closed")]
    [InlineData("failed", "Available ShowFailed")]
    public void AVideoRaisesItsEventsOnLaterFrames(string outcome, string expected)
    {
        var video = (StandInVideo)Device.Video;
        var events = new List<VideoEvent>();
        video.Raised += events.Add;
        video.Fails = outcome == "failed";
        video.Start("", "");
        video.Show();
        Assert.Empty(events);
        Host.StepSeconds(1);
        if (outcome == "skipped")
            video.Skip();
        Host.StepSeconds(4);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void TheKeyStoreKeepsItsKeyPrivateAndRefusesWhatItDidNotProtect()
    {
        var folder = Directory.CreateTempSubdirectory();
        var keyFile = Path.Combine(folder.FullName, AesKeyStore.FileName);
        var stored = new AesKeyStore(keyFile).Protect("open sesame");
        var restarted = new AesKeyStore(keyFile);
        Assert.Equal("open sesame", restarted.Unprotect(stored));
        Assert.Null(restarted.Unprotect("open sesame"));
        Assert.Null(new AesKeyStore().Unprotect(stored));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void OnlyWebAddressesAreOpened()
    {
        var opened = new List<string>();
        var opener = new WebUrlOpener(address => opened.Add(address.AbsoluteUri));
        foreach (var url in new[] { "", "file:///etc/passwd", "/bin/sh", "example.com", "https://example.com/store" })
            opener.Open(url);
        Assert.Equal(["https://example.com/store"], opened);
    }
}
