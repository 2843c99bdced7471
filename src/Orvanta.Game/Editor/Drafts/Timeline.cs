using Orvanta.Game.Model.Challenges;

namespace Orvanta.Game.Editor.Drafts;

/// <summary>The scripted events being edited, by time. Events of the same second keep their order.</summary>
public sealed class Timeline(IEnumerable<EditorEvent> stored)
{
    List<EditorEvent> _events = Sorted(stored);

    public IReadOnlyList<EditorEvent> Events => _events;

    public void Add(EditorEvent scripted) => _events = Sorted([.. _events, scripted]);

    public void Replace(EditorEvent old, EditorEvent changed) =>
        _events = Sorted(_events.Select(e => ReferenceEquals(e, old) ? changed : e));

    public void Remove(EditorEvent scripted) => _events.RemoveAll(e => ReferenceEquals(e, scripted));

    static List<EditorEvent> Sorted(IEnumerable<EditorEvent> events) => [.. events.OrderBy(scripted => scripted.time)];
}
