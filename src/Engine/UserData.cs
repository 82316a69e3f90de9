/*
 * Works out the data folder's path again on each read, from environment variables first and system
 * folders after.
 */
namespace Quirvel.Engine;

/// <summary>The user's data folder for the game (XDG on Linux), overridable with QUIRVEL_DATA.</summary>
public static class UserData
{
    public static string Folder
    {
        get
        {
            var env = Environment.GetEnvironmentVariable("QUIRVEL_DATA");
            // Returned as it stands, without the "quirvel" subfolder the other paths get.
            if (!string.IsNullOrEmpty(env)) return env;
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var baseDir = !string.IsNullOrEmpty(xdg)
                ? xdg
                : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            // GetFolderPath gives an empty string when it finds no folder; a home of /home/u then
            // yields /home/u/.local/share/quirvel.
            if (string.IsNullOrEmpty(baseDir))
                baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(baseDir, "quirvel");
        }
    }
}
