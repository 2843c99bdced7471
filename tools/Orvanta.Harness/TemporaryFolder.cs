namespace Orvanta.Harness;

/// <summary>An empty folder that is removed with everything in it.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("orvanta-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
