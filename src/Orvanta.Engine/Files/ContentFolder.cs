using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Orvanta.Engine.Files;

/// <summary>Content that is missing or malformed. The message names the file, in one line fit for the player.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The read-only folder that ships with the program. Runtimes may share one, and with it all that was loaded.</summary>
public sealed class ContentFolder(string root)
{
    readonly ConcurrentDictionary<(Type, string), Lazy<object>> _loaded = new();

    public string Root => root;

    /// <summary>Finds "content" beside the program or, in a working copy, in a folder above it.</summary>
    public static ContentFolder Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "settings.json")))
                return new ContentFolder(candidate);
        }

        throw new ContentException($"The content folder is missing from {AppContext.BaseDirectory}");
    }

    public string PathOf(string name) => Path.Combine(root, name.TrimStart('/'));

    public bool Has(string name) => File.Exists(PathOf(name));

    public byte[] ReadBytes(string name)
    {
        try
        {
            return File.ReadAllBytes(PathOf(name));
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            throw new ContentException($"content/{name} cannot be read: {failure.Message}", failure);
        }
    }

    public T ReadJson<T>(string name, JsonTypeInfo<T> shape)
    {
        try
        {
            return JsonSerializer.Deserialize(ReadBytes(name), shape) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException failure)
        {
            throw new ContentException($"content/{name} is malformed: {failure.Message}", failure);
        }
    }

    /// <summary>Loads something once for every runtime on this folder, so it must be safe to share between threads.</summary>
    public T Shared<T>(Func<ContentFolder, T> load, string name = "") where T : class =>
        (T)_loaded.GetOrAdd((typeof(T), name), _ => new Lazy<object>(() => load(this))).Value;
}
