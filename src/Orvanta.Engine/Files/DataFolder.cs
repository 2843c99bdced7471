namespace Orvanta.Engine.Files;

/// <summary>The one folder under which the program writes. Nothing is created until something is written.</summary>
public sealed class DataFolder(string root)
{
    const int ProbeBytes = 64 * 1024;

    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The full path of a name like "/PlayerSaves/save1.dat", which must not lead out of the folder.</summary>
    public string PathOf(string name)
    {
        var path = Path.GetFullPath(Path.Join(Root, name));
        var inside = Path.GetRelativePath(Root, path).Split(Path.DirectorySeparatorChar)[0] != "..";
        return inside ? path : throw new ArgumentException($"'{name}' lies outside the data folder.", nameof(name));
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>Tries it out: false for a folder that is read-only or on a full disk.</summary>
    public bool CanBeWritten()
    {
        var probe = PathOf("probe.tmp");
        try
        {
            Directory.CreateDirectory(Root);
            using var file = File.Create(probe, bufferSize: 1, FileOptions.DeleteOnClose);
            file.Write(new byte[ProbeBytes]);
            return true;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            return false;
        }
    }

    /// <inheritdoc cref="SafeFile.Replace"/>
    public void Replace(string name, ReadOnlySpan<byte> bytes) => SafeFile.Replace(PathOf(name), bytes);
}
