/*
 * Lays out the fields for name, description and difficulty beside a preview of the draft. Each
 * text field is handed to a ChallengeLocalization together with the draft's text that it edits.
 * Difficulty goes from the slider through SetDifficulty into the draft and on to the row of
 * planes, while the preview reads the draft by itself and needs no call from here.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Editor.Drafts;
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Editor.Pages;

/// <summary>The page with the challenge's name, description and difficulty.</summary>
sealed class Inform : Widget
{
    const int NameLength = 40;
    const int DescriptionLength = 400;

    public Inform(ChallengeDraft draft)
    {
        var name = new TextField(Tr("Editor:NamePlaceholder")) { Name = "name", MaxLength = NameLength };
        var description = new TextField(Tr("Editor:DescriptionPlaceholder"))
        {
            Name = "description",
            MaxLength = DescriptionLength,
            Multiline = true,
            Height = 280,
        };
        var planes = new DifficultyPanel(draft.Values.ChallengeDifficult, size: 40);
        var difficulty = new Slider(0, DifficultyPanel.Hardest, draft.Values.ChallengeDifficult, SetDifficulty)
        {
            Name = "difficulty",
            Step = 1,
            Grow = 1,
        };

        Add(Form.SideBySide(
            Form.Scrolling(
                Form.Section(
                    Tr("Editor:Texts"),
                    "text-box-edit",
                    new ChallengeLocalization(Tr("Editor:Name"), draft.Name, name),
                    Spacer.Of(0),
                    new ChallengeLocalization(Tr("Editor:Description"), draft.Description, description),
                    Form.Hint(Tr("Editor:TextsHint"))),
                Form.Section(Tr("Editor:Difficulty"), "speedometer", new Row(32, difficulty, planes))),
            new Preview(draft),
            rightShare: 0.7f));

        // The slider reports a float, but the draft keeps a whole number. The rounded value is
        // stored first and then shown, so planes and draft agree.
        void SetDifficulty(float value) => planes.SetDifficulty(draft.Values.ChallengeDifficult = (int)MathF.Round(value));
    }
}
