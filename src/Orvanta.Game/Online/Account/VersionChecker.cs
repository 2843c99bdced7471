namespace Orvanta.Game.Online.Account;

/// <summary>Tells the server which version this is, and offers the store page when the server knows of a newer one.</summary>
public sealed class VersionChecker : Widget
{
    /// <summary>The only platform that the page knows.</summary>
    const string Platform = "Android";

    readonly AuthorizationUserComponent _auth;
    readonly Prompt _updateProposePanel = new("update", Tr("Update:Title"));

    public VersionChecker(AuthorizationUserComponent auth, Uri? link)
    {
        _auth = auth;
        Add(_updateProposePanel).AddText(Tr("Update:Text"));
        _updateProposePanel.AddRefusal(Tr("Online:Later"), _updateProposePanel.Hide);
        if (link is not null)
            _updateProposePanel.AddButton(Tr("Update:Button"), () => Runtime.Host.Open(link));
    }

    public static string ClientVersion { get; } = typeof(VersionChecker).Assembly.GetName().Version!.ToString(3);

    protected override void OnStart()
    {
        if (!_auth.IsOnline)
            return;

        _auth.Link.PostForm("version.php", [("version", ClientVersion), ("platform", Platform)], reply =>
        {
            if (reply.Text == "Need update")
                After(Wait.Seconds(1), _updateProposePanel.Show);
        });
    }
}
