using Orvanta.Game.Editor.Controls;
using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor;

/// <summary>A file in the player's folder that holds no challenge the game can read, so that it is not simply missing.</summary>
public sealed class UnreadableChallengeSlot : Row
{
    public UnreadableChallengeSlot(UnreadableFile file, Action onDelete) : base(gap: 28)
    {
        (Name, Fill, Radius, Padding) = (file.Name, Theme.Paper, Theme.CardRadius, new Insets(20, 20, 32, 20));
        Add(new Widget(new Icon("file-alert-outline", 96, Theme.Danger) { Anchor = Anchor.Center }) { Width = 300 });
        Add(new Column(
            4,
            new Label(Form.Excerpt(60, _ => file.ListedName), Theme.Title with { Color = Theme.Danger }),
            new Label(Tr(file.HasDeviceName ? "Editor:DeviceName" : "Editor:Unreadable"), Theme.Caption) { Wraps = true })
        {
            Grow = 1,
        });
        Add(new Row(12, new IconButton("delete", onDelete)) { Width = 380, Justify = Align.End });
    }
}
