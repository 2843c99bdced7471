namespace Orvanta.Engine.Files;

/// <summary>A file of lines that cannot grow for ever: when full it becomes the one older file kept beside it.</summary>
public sealed class CappedFile(string path, long maxBytes)
{
    readonly Lock _gate = new();

    /// <summary>Appends a line from any thread; false when the disk refused.</summary>
    public bool TryAppendLine(string line)
    {
        lock (_gate)
        {
            try
            {
                var file = new FileInfo(path);
                if (!file.Exists)
                    file.Directory!.Create();
                else if (file.Length + line.Length > maxBytes)
                    File.Move(path, path + ".old", overwrite: true);

                File.AppendAllText(path, line + "\n");
                return true;
            }
            catch (Exception failure) when (failure.IsFileFailure())
            {
                return false;
            }
        }
    }
}
