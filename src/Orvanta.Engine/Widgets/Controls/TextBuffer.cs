using System.Globalization;

namespace Orvanta.Engine.Widgets;

/// <summary>The text of a field with its caret and selection, apart from how they look.</summary>
sealed class TextBuffer
{
    int _selectionEnd;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public (int Start, int End) Selection => (Math.Min(Caret, _selectionEnd), Math.Max(Caret, _selectionEnd));
    public string Selected => Text[Selection.Start..Selection.End];

    // Steps are whole characters as a reader sees them, so that a caret never splits a surrogate pair or an accent.
    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);
    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            _selectionEnd = Caret;
    }

    public void SelectAll() => (_selectionEnd, Caret) = (0, Text.Length);

    /// <summary>Puts as much of <paramref name="text"/> as there is room for in place of the selection.</summary>
    public void Insert(string text, int maxLength)
    {
        var (start, end) = Selection;
        var length = Math.Clamp(maxLength - Text.Length + end - start, 0, text.Length);
        if (length > 0 && char.IsHighSurrogate(text[length - 1]))
            length--;
        Text = Text[..start] + text[..length] + Text[end..];
        MoveTo(start + length);
    }

    /// <summary>Deletes the selection, or without one everything from the caret to <paramref name="index"/>.</summary>
    public void DeleteTo(int index)
    {
        if (Selected.Length == 0)
            MoveTo(index, select: true);
        Insert("", 0);
    }
}
