using System.ComponentModel;
using System.Diagnostics;

namespace ZelmKeys.Desktop;

/// <summary>Asks for a file with whichever of the desktop's dialog programs is installed.</summary>
internal static class FileDialog
{
    /// <summary>Waits for the player's choice; null when they cancel, or when there is no dialog to show.</summary>
    public static string? Ask(string extension)
    {
        // The extension goes into scripts, where anything but letters and digits could be a command.
        foreach (string[] command in GetCommands(string.Concat(extension.Where(char.IsAsciiLetterOrDigit))))
        {
            try
            {
                var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, CreateNoWindow = true };
                using Process? dialog = Process.Start(start);
                string? path = dialog?.StandardOutput.ReadToEnd().TrimEnd('\r', '\n');
                return File.Exists(path) ? path : null;
            }
            catch (Win32Exception)
            {
                // Not installed: the next one may be.
            }
        }

        return null;
    }

    private static string[][] GetCommands(string extension)
    {
        if (OperatingSystem.IsWindows())
        {
            string script = "Add-Type -AssemblyName System.Windows.Forms; $dialog = New-Object Windows.Forms.OpenFileDialog; "
                + $"$dialog.Filter = '{extension}|*.{extension}'; if ($dialog.ShowDialog() -eq 'OK') {{ $dialog.FileName }}";
            return [["powershell", "-NoProfile", "-STA", "-Command", script]];
        }

        return OperatingSystem.IsMacOS()
            ? [["osascript", "-e", $"POSIX path of (choose file of type {{\"{extension}\"}})"]]
            : [["zenity", "--file-selection", $"--file-filter=*.{extension}"], ["kdialog", "--getopenfilename", ".", $"*.{extension}"]];
    }
}
