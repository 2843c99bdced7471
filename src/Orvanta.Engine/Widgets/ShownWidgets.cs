/*
 * Moves an index along the span and stops at components that are active widgets when MoveNext
 * reaches them, so Current can cast without a check.
 */
namespace Orvanta.Engine.Widgets;

/// <summary>Walks the active widgets among some components, allocating nothing.</summary>
public ref struct ShownWidgets(ReadOnlySpan<Component> components)
{
    readonly ReadOnlySpan<Component> _components = components;
    /// <summary>
    /// Before the first element, as MoveNext steps before it looks.
    /// </summary>
    int _index = -1;

    public readonly Widget Current => (Widget)_components[_index];

    public readonly ShownWidgets GetEnumerator() => this;

    public bool MoveNext()
    {
        while (++_index < _components.Length)
        {
            if (_components[_index] is Widget { Active: true })
                return true;
        }

        return false;
    }
}
