/*
 * Loops for as long as the routine runs, writing the caption into the label's text. A long one
 * slides by in windows of 20, then rests on its last 40 letters.
 */
using System.Globalization;

namespace Orvanta.Game.Ui.Menus.Decor;

/// <summary>A caption that runs past like a ticker if it is too long to stand whole.</summary>
public sealed class ChallengeShiftText(Phrase caption, TextStyle style) : Label(Empty, style)
{
    const int LongestWhole = 40;
    const int Window = 20;
    const float StepSeconds = 0.3f;
    const float RestSeconds = 1;

    protected override void OnEnable() => Run(Scroll());

    IEnumerable<Wait> Scroll()
    {
        while (true)
        {
            // Counts text elements, not chars, so that no accent or emoji is cut apart.
            var letters = new StringInfo(caption.ToString());
            // With 50 letters there are 10 steps, and the rest shows letters 11 to 50.
            var steps = Math.Max(0, letters.LengthInTextElements - LongestWhole);
            for (var step = 0; step < steps; step++)
            {
                Text = letters.SubstringByTextElements(step, Window);
                yield return Wait.RealSeconds(StepSeconds);
            }

            Text = steps > 0 ? letters.SubstringByTextElements(steps) : caption;
            yield return Wait.RealSeconds(StepSeconds + RestSeconds);
        }
    }
}
