using Orvanta.Game.Model.Challenges;
using Orvanta.Harness;

namespace Orvanta.Tools.Bench;

/// <summary>One keystroke in the editor's longest pick-list, the cities of the United States, up to the new list's layout.</summary>
sealed class EditorBenchmark : IBenchmark
{
    public IReadOnlyList<string> Names { get; } = ["editor-keystroke-ms"];

    public IEnumerable<double> Measure()
    {
        using var editor = new TestEditor();
        editor.OpenList();
        editor.Click(Tr("Editor:NewChallenge"));
        editor.Click(Tr("Editor:TabEvents"));
        editor.BeginEvent(0, EventSlot.OpenCity);
        editor.Pick("country", "United States");
        editor.Click("city");

        var typed = false;
        yield return Sample.Median(41, () =>
        {
            editor.Send((typed = !typed) ? new TextTyped("s") : new KeyPressed(Key.Backspace, Modifiers.None));
            editor.Runtime.Stage.LayOut();
        }).Milliseconds;
    }
}
