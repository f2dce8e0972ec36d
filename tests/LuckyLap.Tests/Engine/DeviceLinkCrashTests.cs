/*
 * Covers three platform services: the device id kept in a file, the filter and launcher for
 * external links, and the simulated crash reporting SDK. The device tests load twice from one
 * temporary folder to show that the id persists. The link tests check both the normalised address
 * and the process start info built from it, without starting a process. The crash tests follow the
 * dependency check through to an installed crash handler and a written report.
 */
using LuckyLap.Engine.Platform;
using LuckyLap.Engine.Sdk;
using LuckyLap.Tests.Support;

namespace LuckyLap.Tests.Engine;

public class DeviceInfoTests
{
    [Fact]
    public void Id_is_made_once_and_kept_in_its_own_file()
    {
        using var dir = new TempFolder();
        var log = new RecordingLogSink();
        var first = DeviceInfo.Load(dir.Path, log);
        var second = DeviceInfo.Load(dir.Path, log);

        Assert.True(DeviceInfo.IsValidId(first.DeviceUniqueIdentifier));
        Assert.Equal(first.DeviceUniqueIdentifier, second.DeviceUniqueIdentifier);
        // The file holds the bare id and nothing else, not even a line end.
        Assert.Equal(first.DeviceUniqueIdentifier, File.ReadAllText(dir.File("device_id")));
        // The full id must stay out of the log.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains(first.DeviceUniqueIdentifier));
        Assert.Equal("LuckyLap", first.ProductName);
        Assert.False(first.IsAndroid);
        Assert.False(string.IsNullOrEmpty(first.Version));
    }

    [Fact]
    public void A_malformed_id_file_is_replaced()
    {
        using var dir = new TempFolder();
        // This text does not pass the id check, so a new id is made. The second load below returns
        // the same one, which shows that the replacement was written back.
        File.WriteAllText(dir.File("device_id"), "../../etc");
        var info = DeviceInfo.Load(dir.Path, new RecordingLogSink());
        Assert.True(DeviceInfo.IsValidId(info.DeviceUniqueIdentifier));
        Assert.Equal(info.DeviceUniqueIdentifier, DeviceInfo.Load(dir.Path, new RecordingLogSink()).DeviceUniqueIdentifier);
    }

    /// <summary>
    /// The first four characters are shown, followed by an ellipsis. An id as short as "abc" shows
    /// none of its characters, and an empty id stays empty without the ellipsis.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", "0123…")]
    [InlineData("abc", "…")]
    [InlineData("", "")]
    public void Masked_shows_only_a_prefix(string id, string expected) => Assert.Equal(expected, DeviceInfo.Masked(id));
}

public class LinkOpenerTests
{
    /// <summary>
    /// Spaces become %20 and the other characters here stay as they are. The shell characters in
    /// the last case are kept as plain text, which works because no shell reads the address.
    /// </summary>
    [Theory]
    [InlineData("https://luckylap.example/privacy", "https://luckylap.example/privacy")]
    [InlineData("http://luckylap.example/a b", "http://luckylap.example/a%20b")]
    [InlineData("mailto:support@luckylap.example?subject=LuckyLap-1.0.0-abc-NoId", "mailto:support@luckylap.example?subject=LuckyLap-1.0.0-abc-NoId")]
    [InlineData("mailto:a@b.c?subject=a b;$(rm -rf ~)", "mailto:a@b.c?subject=a%20b;$(rm%20-rf%20~)")]
    public void Absolute_web_and_mail_links_are_normalised(string url, string expected) =>
        Assert.Equal(expected, LinkOpener.Normalize(url));

    /// <summary>
    /// Being absolute is not enough: file, javascript and ftp links are refused by scheme. "-flag"
    /// matters because a launcher could read it as an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("luckylap.example/privacy")]
    [InlineData("/etc/passwd")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://luckylap.example")]
    [InlineData("-flag")]
    public void Other_links_are_refused_and_logged(string url)
    {
        Assert.Null(LinkOpener.Normalize(url));
        var log = new RecordingLogSink();
        Assert.False(new LinkOpener(log).Open(url));
        Assert.Single(log.Errors);
        // The recording opener applies the same refusal, so a test that uses it cannot count a
        // link that the real one would reject.
        var rec = new RecordingLinkOpener();
        Assert.False(rec.Open(url));
        Assert.Empty(rec.Opened);
    }

    [Fact]
    public void Opener_gets_the_address_as_one_argument_without_a_shell()
    {
        var psi = LinkOpener.StartInfoFor("https://a.example/x?y=1&z=2")!;
        Assert.False(psi.UseShellExecute);
        // The address must be the last argument, whatever comes before it, and the ampersand must
        // not split it.
        Assert.Equal("https://a.example/x?y=1&z=2", psi.ArgumentList[^1]);
        Assert.DoesNotContain(psi.FileName, new[] { "sh", "bash", "cmd", "cmd.exe" });
        // ProcessStartInfo allows either Arguments or ArgumentList; starting a process with both
        // filled throws.
        Assert.Equal("", psi.Arguments);
    }
}

public class CrashReportingTests
{
    [Fact]
    public async Task Dependency_check_completes_on_a_worker_thread_and_start_installs_the_crash_handler()
    {
        using var dir = new TempFolder();
        var sdk = new SimulatedCrashReporting(dir.Path);
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = 0;
        // TaskScheduler.Default sends the continuation to the thread pool instead of the caller's
        // context, as a game must expect from such a callback.
        var status = await sdk.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            completedOn = Environment.CurrentManagedThreadId;
            // Asking for the default instance is what starts the SDK and installs the handler; the
            // dependency check alone does not.
            if (t.Result == DependencyStatus.Available) sdk.GetDefaultInstance();
            return t.Result;
        }, TaskScheduler.Default);

        Assert.Equal(DependencyStatus.Available, status);
        Assert.NotEqual(mainThread, completedOn);
        Assert.True(sdk.IsStarted);
        Assert.True(CrashReporter.IsInstalled);

        // No folder is passed: CrashReporter is static and uses the one set up when the SDK
        // started, hence the path under this test's folder.
        var path = CrashReporter.Write(new InvalidOperationException("boom"), when: new DateTime(2026, 1, 2, 3, 4, 5));
        Assert.NotNull(path);
        Assert.Equal(Path.Combine(dir.Path, "crashes"), Path.GetDirectoryName(path));
        Assert.Contains("InvalidOperationException: boom", File.ReadAllText(path!));
    }

    [Fact]
    public async Task Unavailable_status_is_reported()
    {
        var sdk = new SimulatedCrashReporting(null) { Status = DependencyStatus.UnavailableMissing };
        Assert.Equal(DependencyStatus.UnavailableMissing, await sdk.CheckAndFixDependenciesAsync());
        // Nothing asked for the default instance, so the SDK stays unstarted.
        Assert.False(sdk.IsStarted);
    }
}
