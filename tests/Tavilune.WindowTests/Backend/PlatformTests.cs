/*
 * Checks the edge between the program and the operating system: which links may be opened, how
 * they reach the opener, and how sound behaves with or without a device. Store links are first
 * turned into web pages by StoreWebLinks, and OpenLink starts the program set as LinkOpener. The
 * tests put a small shell script there, which records its arguments or ends with a chosen exit
 * code. That script runs as a separate process, so results are polled for. xUnit makes a new
 * instance for each case, so each has its own temporary directory.
 */
using Tavilune.Desktop.Audio;
using Tavilune.Desktop.Hosting;
using Tavilune.Desktop.Platform;
using Tavilune.Engine.Audio;
using Xunit;

namespace Tavilune.WindowTests.Backend;

/// <summary>Opening links safely, and sound on a machine that has no sound device.</summary>
public sealed class PlatformTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tavilune-platform-").FullName;

    public void Dispose()
    {
        // A file still in use must not turn a passed test into a failure, so the directory is then
        // left behind.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The scheme alone is not enough: an https link without a host and one with a line break
    /// inside are refused too.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1&x=2", true)]
    [InlineData("http://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/\nsecond", false)]
    public void OnlyHttpAndHttpsLinksAreOpened(string url, bool ok) => Assert.Equal(ok, DesktopPlatform.IsOpenableLink(url));

    [Theory]
    [InlineData("market://details?id=com.example.app", "https://play.google.com/store/apps/details?id=com.example.app")]
    [InlineData("itms-apps://itunes.apple.com/app/id123", "https://itunes.apple.com/app/id123")]
    [InlineData("onestore://common/search?keyword=x", "https://m.onestore.co.kr/ko-kr/search/integrateSearch.omp?integrateQuery=x")]
    [InlineData("https://example.com", "https://example.com")]
    public void StoreAppLinksOpenAsTheirWebPages(string url, string opened)
    {
        Assert.Equal(opened, StoreWebLinks.ToWeb(url));
        // Each expected page starts with https, so this checks that the rewritten link also passes
        // the filter.
        Assert.Equal(opened.StartsWith("https://"), DesktopPlatform.IsOpenableLink(StoreWebLinks.ToWeb(url)));
    }

    [Fact]
    public void ALinkReachesTheOpenerAsOneArgumentAndNeverThroughAShell()
    {
        if (OperatingSystem.IsWindows()) return;
        var record = Path.Combine(_dir, "args.txt");
        var opener = Path.Combine(_dir, "opener.sh");
        // The script writes its argument count and then its first argument, one per line. A link
        // split at its space would give 2 instead of 1.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{record}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new StringWriter();
        var platform = new DesktopPlatform(_dir, _dir, new DesktopClipboard(), () => (720, 1280), () => { }, log) { LinkOpener = opener };
        var url = "https://example.com/a b?q=$(touch x);rm -rf ~&y=`id`";
        platform.OpenLink(url);
        // Waits up to 2 s, in steps of 20 ms, for the opener to leave its record.
        for (var i = 0; i < 100 && !File.Exists(record); i++) Thread.Sleep(20);
        var lines = File.ReadAllLines(record);
        Assert.Equal("1", lines[0]);
        Assert.Equal(url, lines[1]);
        Assert.False(File.Exists(Path.Combine(_dir, "x")));

        // With the old record gone, a new one could only come from the opener being started for
        // the refused link.
        File.Delete(record);
        platform.OpenLink("file:///etc/passwd");
        Thread.Sleep(100);
        Assert.False(File.Exists(record));
        Assert.Contains("only http and https", log.ToString());
    }

    [Theory]
    [InlineData("missing", false, false)]   // no opener on this machine: refused at once
    [InlineData("exit 4", true, true)]      // the opener ran and found no handler: reported after the fact
    [InlineData("exit 0", true, false)]     // opened
    public void ALinkNoHandlerTakesIsRefusedOrReportedLater(string opener, bool accepted, bool failsLater)
    {
        if (OperatingSystem.IsWindows()) return;
        var path = Path.Combine(_dir, "opener.sh");
        if (opener != "missing")
        {
            File.WriteAllText(path, $"#!/bin/sh\n{opener}\n");
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var platform = new DesktopPlatform(_dir, _dir, new DesktopClipboard(), () => (720, 1280), () => { }, new StringWriter()) { LinkOpener = path };
        // True means only that the opener was started. Its exit code comes later, so exit 4 is
        // accepted here and reported through TakeFailedLink.
        Assert.Equal(accepted, platform.OpenLink("https://example.com/app"));
        string? failed = null;
        // Ends at the first failed link; the cases that expect none wait the full 2 s.
        for (var i = 0; i < 100 && failed is null; i++) { Thread.Sleep(20); failed = platform.TakeFailedLink(); }
        Assert.Equal(failsLater ? "https://example.com/app" : null, failed);
        // Taking a failed link also clears it, so it is reported once.
        Assert.Null(platform.TakeFailedLink());
        // What the message tells the player is the page this machine would open, not the phone's store scheme.
        Assert.StartsWith("https://", platform.DisplayLink("market://details?id=com.mirelkin.starlitbakery"));
    }

    [Fact]
    public void WithoutASoundDeviceEveryCallAnswersAndOneLineSaysSo()
    {
        var log = new StringWriter();
        using var audio = new MonoGameAudio(log);
        var backend = new DesktopAudioBackend(audio);
        var wav = Path.Combine(_dir, "tone.wav");
        // 2205 samples at 22050 Hz make a tone of 0.1 s.
        File.WriteAllBytes(wav, Wav(2205));
        var clip = AudioClip.FromWavFile("tone", wav);
        var v = backend.Play(clip, 0.5f, loop: true);
        // Play gives a positive voice even without a device, so callers need no special case.
        Assert.True(v > 0);
        backend.SetVolume(v, 0.2f);
        backend.Update(0.1f);
        if (!audio.Available)
        {
            Assert.False(backend.IsPlaying(v));
            Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        backend.Stop(v);
        Assert.False(backend.IsPlaying(v));
        backend.Stop(12345); // unknown voices are ignored
    }

    private static byte[] Wav(int samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        // The u8 literals are written as bare bytes; a string would get a length prefix and break
        // the header. Sizes follow from two bytes a sample: 2205 samples give 4410 data bytes and
        // a RIFF size of 4446.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(22050); w.Write(44100); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(i % 50 * 300));
        w.Flush();
        return ms.ToArray();
    }
}
