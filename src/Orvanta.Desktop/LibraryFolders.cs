namespace Orvanta.Desktop;

/// <summary>
/// The system's libraries keep files of their own, by default in the user's folders. Those that can be told to keep them
/// in the game's data folder are told so before they load, unless the player has put them somewhere already.
/// </summary>
static class LibraryFolders
{
    const string SharedMemory = "/dev/shm";

    public static void KeepIn(string dataFolder)
    {
        if (!OperatingSystem.IsLinux())
            return;

        // Each library makes only the last folder of its path.
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return;
        }

        // Mesa's compiled shaders, which it would otherwise keep in the cache of the user's home, whatever HOME says.
        if (IsUnset("MESA_GLSL_CACHE_DIR"))
            Offer("MESA_SHADER_CACHE_DIR", dataFolder);
        if (PulseWouldMakeAFolderOfItsOwn())
            Offer("PULSE_RUNTIME_PATH", Path.Combine(dataFolder, "pulse"));
    }

    /// <summary>
    /// PulseAudio looks for its server's socket in the session's runtime folder. Without a session it makes a folder in
    /// the temporary one and links it from the user's configuration, even when no server is ever found there. Only where
    /// no server of this user has done so, and none can be started for the game, is it sent to look in the data folder.
    /// The library starts none for the administrator.
    /// </summary>
    static bool PulseWouldMakeAFolderOfItsOwn()
    {
        if (!IsUnset("XDG_RUNTIME_DIR") || IsOnPath("pulseaudio") && !Environment.IsPrivilegedProcess)
            return false;
        var home = Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } set
            ? set
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var configuration = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME") is { Length: > 0 } chosen
            ? chosen
            : Path.Combine(home, ".config");
        string[] settings = [Path.Combine(configuration, "pulse"), Path.Combine(home, ".pulse")];
        return !settings.Any(folder =>
            Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder, "*-runtime").Any());
    }

    /// <summary>
    /// JACK's library writes a database into shared memory as soon as it is opened, although it plays only to a server
    /// that runs already, whose sockets lie beside that database.
    /// </summary>
    public static bool JackServerRuns() => Directory.Exists(SharedMemory) && Directory
        .EnumerateFileSystemEntries(SharedMemory, "jack*")
        .Any(entry => !Path.GetFileName(entry).StartsWith("jack_db-", StringComparison.Ordinal));

    static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Any(folder => File.Exists(Path.Combine(folder, program)));

    static bool IsUnset(string variable) => string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    /// <summary>Into the environment the libraries read, which is not the one that .NET keeps for itself.</summary>
    static void Offer(string variable, string value) => SDL_setenv_unsafe(variable, value, 0);
}
