using Orvanta.Engine.Audio;

namespace Orvanta.Game.World.Feedback;

/// <summary>Plays pieces at random, never the same twice in a row unless it is the only one. A pause holds the next back.</summary>
public sealed class Playlist(SoundSource source, IReadOnlyList<SoundClip> pieces) : Component
{
    const string Folder = "music";

    SoundClip? _last;

    /// <summary>Every piece in the content's music folder.</summary>
    public static IReadOnlyList<SoundClip> PiecesIn(ContentFolder content)
    {
        var folder = new DirectoryInfo(content.PathOf(Folder));
        var names = folder.Exists ? folder.EnumerateFiles("*.ogg").Select(file => file.Name) : [];
        return [.. names.Order(StringComparer.Ordinal).Select(name => SoundClip.Load(content, $"{Folder}/{name}"))];
    }

    protected override void OnStart() => PlayNext();

    protected override void Update()
    {
        if (Time.Scale != 0 && !source.IsPlaying)
            PlayNext();
    }

    void PlayNext()
    {
        if (pieces.Count == 0)
            return;

        _last = Runtime.Decoration.Pick(pieces.Count == 1 ? pieces : [.. pieces.Where(piece => piece != _last)]);
        source.Play(_last);
    }
}
