using Orvanta.Game.Saves;

namespace Orvanta.Game.Editor;

/// <summary>Invites the player to the chat where challenges are swapped, until they have answered once.</summary>
sealed class ChatInvitePanel : Row
{
    const string AnsweredKey = "ChatInvite";

    readonly SettingsStore _prefs;

    /// <param name="link">Without one there is no invitation.</param>
    public ChatInvitePanel(SettingsStore prefs, Uri? link) : base(gap: 24)
    {
        _prefs = prefs;
        Active = link is not null && !prefs.GetBool(AnsweredKey);
        (Fill, Radius, Padding) = (Theme.NightLand, Theme.CardRadius, (32, 20));
        Add(new Icon("forum", 48, Theme.Money));
        Add(new Label(Tr("Editor:ChatInvite"), Theme.Body with { Color = Theme.NightText }) { Grow = 1, Wraps = true });
        Add(new Button(Tr("Editor:JoinChat"), () => OpenChatInvite(link!)));
        Add(new IconButton("close", CloseChatInvitePanel, ButtonStyle.Night));
    }

    void OpenChatInvite(Uri address)
    {
        Runtime.Host.Open(address);
        CloseChatInvitePanel();
    }

    void CloseChatInvitePanel()
    {
        _prefs.SetBool(AnsweredKey, true);
        Active = false;
    }
}
