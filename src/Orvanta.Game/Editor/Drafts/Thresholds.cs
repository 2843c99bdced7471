namespace Orvanta.Game.Editor.Drafts;

/// <summary>The city ages, in game seconds, at which a city starts to bring more passengers. They never descend.</summary>
public sealed class Thresholds(IEnumerable<int> stored, EditorKind editor)
{
    const int MostInConstructor = 49;

    readonly List<int> _times = [.. stored.Order()];

    public IReadOnlyList<int> Times => _times;
    public bool IsFull => editor == EditorKind.Constructor && _times.Count >= MostInConstructor;

    /// <summary>The player's editor sorts a new time in, once. The constructor appends it, raised to the last one if need be.</summary>
    public void AddTime(int seconds)
    {
        if (editor == EditorKind.Player && !_times.Contains(seconds))
            _times.Add(seconds);
        else if (editor == EditorKind.Constructor && !IsFull && (seconds > 0 || _times.Count > 0))
            _times.Add(Math.Max(seconds, _times.LastOrDefault()));
        _times.Sort();
    }

    public void Change(int index, int seconds)
    {
        _times[index] = seconds;
        _times.Sort();
    }

    public void RemoveAt(int index) => _times.RemoveAt(index);
}
