/*
 * Lays out one challenge file as a picture, its texts and three buttons. The buttons only call the
 * actions passed in, so the owner of the list decides what playing, editing and deleting do. The
 * texts are read from the file's record and cut to a fixed length, since a row cannot grow with
 * them.
 */
using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Saves;
using Orvanta.Game.Ui.Menus;

namespace Orvanta.Game.Editor;

/// <summary>One of the player's challenges in their list, with the buttons that play, edit and delete it.</summary>
public sealed class CustomChallengeSlot : Row
{
    /// <summary>
    /// CustomChallenges gives this height to its scrolling list, so the contents have to fit in it.
    /// </summary>
    public const float RowHeight = 216;

    public CustomChallengeSlot(ChallengeFile file, Action onPlay, Action onEdit, Action onDelete) : base(gap: 28)
    {
        var record = file.Record;
        (Name, Fill, Radius, Padding) = (file.Name, Theme.Paper, Theme.CardRadius, new Insets(20, 20, 32, 20));
        // A file from elsewhere may have a name of any length.
        var facts = new Row(28, new DifficultyPanel(record.ChallengeDifficult), Fact("file-outline", Form.Excerpt(32, _ => file.Name)));
        if (record.authorName.Length > 0)
            facts.Add(Fact("account", Tr("Editor:CreatedBy", Form.Excerpt(40, _ => record.authorName))));

        // Line breaks become spaces before the cut, so a Windows line break counts as one
        // character of the 200. A text of 250 is shown as its first 200, less any spaces at their
        // end, and an ellipsis.
        var description = Form.Excerpt(200, language => ChallengeTexts.Shown(record.DescriptionIn)(language).ReplaceLineEndings(" "));
        Add(new GoalPicture(() => record.PlayedCondition) { Width = 300 });
        Add(new Column(
            4,
            new Label(Form.Excerpt(60, ChallengeTexts.Shown(record.NameIn)), Theme.Title),
            new Widget(new Label(description, Theme.Caption) { Wraps = true, Anchor = Anchor.TopEdge }) { Grow = 1 },
            facts)
        {
            Grow = 1,
        });
        Add(new Row(
            12,
            new Button(Tr("Editor:Play"), onPlay, icon: "play") { Width = 220 },
            new IconButton("pencil", onEdit),
            new IconButton("delete", onDelete))
        { Width = 380 });
    }

    static Row Fact(string icon, Phrase text) => new(6, new Icon(icon, 24, Theme.Muted), new Label(text, Theme.Small));
}
