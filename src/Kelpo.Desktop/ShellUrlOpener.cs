using System.Diagnostics;
using Kelpo.Engine.Services;

namespace Kelpo.Desktop;

/// <summary>Opens a web page in the system's browser; a failure to start it is logged.</summary>
internal sealed class ShellUrlOpener(ILog log) : IUrlOpener
{
    public void Open(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        try
        {
            // The address is handed over as it is, never through a shell's command line.
            using var _ = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Cannot open {address.AbsoluteUri} in a browser", e);
        }
    }
}
