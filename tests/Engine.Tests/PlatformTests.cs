/*
 * Checks the device-facing services: video events, protected strings, web addresses and background
 * errands. The video test moves simulated time by stepping Host, so its events arrive during those
 * steps. The errand test instead waits in real time for another thread. The key store and address
 * tests get their results directly from their calls.
 */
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
        // Skipping after one second still interrupts the video. In the watched case the steps add
        // up to five seconds, enough to reach Rewarded and Closed.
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
        // A second store on the same file must read the saved key, as after a restart. Plain text
        // gives null instead of passing through, and so does text protected under another store's
        // key.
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

    [Fact]
    public void WorkHandedOverRunsInTurnOnOneLongLivedThreadAndEndsAlsoWhenItFails()
    {
        var done = new System.Collections.Concurrent.ConcurrentQueue<(int Work, int Thread, string? Name)>();
        Errand HandOver(int work) => Worker.Hand("Test errands", () =>
        {
            done.Enqueue((work, Environment.CurrentManagedThreadId, Thread.CurrentThread.Name));
            if (work == 1)
                throw new InvalidOperationException("the second one fails");
        });
        void AwaitEnd(params Errand[] errands) =>
            Assert.True(SpinWait.SpinUntil(() => errands.All(errand => errand.Ended), TimeSpan.FromSeconds(10)));

        // Three errands are handed over before any wait, so their order is tested, and the failing
        // one must still count as ended.
        AwaitEnd(HandOver(0), HandOver(1), HandOver(2));
        AssertLogged("the second one fails");
        AwaitEnd(HandOver(3));

        Assert.Equal([0, 1, 2, 3], done.Select(work => work.Work));
        // One distinct pair of thread id and name proves that a single thread ran the four
        // errands, even after the exception.
        var thread = Assert.Single(done.Select(work => (work.Thread, work.Name)).Distinct());
        Assert.Equal("Test errands", thread.Name);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread.Thread);
    }
}
