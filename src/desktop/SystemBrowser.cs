using System.Diagnostics;

namespace Quillmere.Desktop;

/// <summary>Opens a web address in the player's browser. Only web addresses reach it: the engine checks them first.</summary>
internal static class SystemBrowser
{
    public static void Open(Uri address)
    {
        if (address.Scheme is not ("http" or "https"))
            return;
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            using Process? process = Process.Start(new ProcessStartInfo(opener) { ArgumentList = { address.AbsoluteUri }, UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No browser could be opened for {address.Host}: {e.Message}");
        }
    }
}
