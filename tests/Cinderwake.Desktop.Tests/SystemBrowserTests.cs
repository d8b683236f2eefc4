/*
 * Checks how a page address is handed to the system's opener, with the static Starter delegate
 * replaced so that no browser opens. Each test instance saves the delegate when built and Dispose
 * puts it back, or later tests would get the replacement.
 */
using System.Diagnostics;
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class SystemBrowserTests : IDisposable
{
    private readonly Func<ProcessStartInfo, Process?> _kept = SystemBrowser.Starter;

    public void Dispose() => SystemBrowser.Starter = _kept;

    [Fact]
    public void APageGoesToTheSystemsOpenerAsItsOneAddress_AndAMissingOpenerIsNoCrash()
    {
        var started = new List<ProcessStartInfo>();
        SystemBrowser.Starter = info =>
        {
            started.Add(info);
            // Process.Start may also return null, when no new process was started.
            return null;
        };
        SystemBrowser.Open(new Uri("https://example.org/update?v=2&t=1"));
        var info = Assert.Single(started);
        Assert.Equal("https://example.org/update?v=2&t=1", info.FileName);
        Assert.True(info.UseShellExecute);
        Assert.Empty(info.ArgumentList);

        SystemBrowser.Starter = _ => throw new System.ComponentModel.Win32Exception(2, "no opener");
        // Passes by returning: an exception escaping Open would fail the test.
        SystemBrowser.Open(new Uri("https://example.org/"));
    }
}
