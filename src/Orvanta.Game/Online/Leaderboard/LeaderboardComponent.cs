/*
 * Opens when the account component raises LeaderboardWanted, builds fresh standings for that
 * challenge and slides them in. The close button slides the panel out before hiding it, while a
 * newly loaded scene hides it at once.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;

namespace Orvanta.Game.Online.Leaderboard;

/// <summary>The leaderboard panel, which slides in from the right over whatever scene is open.</summary>
public sealed class LeaderboardComponent : Modal
{
    const float SlideSeconds = 0.5f;

    /// <summary>
    /// Puts the left edge of the centred panel, 1140 wide, 1380 to the right of the middle.
    /// </summary>
    static readonly Vector2 OffScreen = new(1950, 0);

    readonly AuthorizationUserComponent _auth;
    readonly Label _challengeCaption = new(Theme.Title);
    readonly Widget _listOfPlayers = new() { Grow = 1 };
    readonly Card _panel;

    public LeaderboardComponent(AuthorizationUserComponent auth)
    {
        _auth = auth;
        // The slide is the entrance, so the modal's own is turned off.
        PopsIn = false;
        var heading = new Column(0, new Label(Tr("Leaderboard:Title"), Theme.Caption), _challengeCaption) { Grow = 1 };
        var header = new Row(20, new Icon("podium", 56, Theme.Accent), heading, new CloseButton(HideLeaderboardPanel));
        _panel = Add(new Card(header, Spacer.Rule, _listOfPlayers));
        // Wide enough for the widest name of 25 letters beside a score in the hundreds of billions, both at full size.
        (_panel.Anchor, _panel.Width, _panel.Height, _panel.Padding) = (Anchor.Center, 1140, 1000, 36);
        auth.LeaderboardWanted.Listen(this, ShowLeaderboard);
        Runtime.Stage.SceneLoaded.Listen(this, _ => Hide());
    }

    void ShowLeaderboard(int challenge_id, Phrase challengeName)
    {
        _challengeCaption.Text = (challenge_id == GameMode.AllCountriesId ? Tr("Set:OpenAllCoutntriesMode") : challengeName).Upper();
        // The previous challenge's standings must go first, or both lists would stand in the
        // panel.
        _listOfPlayers.Clear();
        _listOfPlayers.Add(new Standings(_auth, challenge_id));
        // Set before the move, which would otherwise start at the panel's last offset.
        _panel.Offset = OffScreen;
        _panel.MoveTo(Vector2.Zero, SlideSeconds).With(Ease.OutCubic);
        Show();
    }

    void HideLeaderboardPanel()
    {
        FadeBackdrop(0, SlideSeconds);
        // Hide waits for the end of the slide; called directly, it would cut the movement off.
        _panel.MoveTo(OffScreen, SlideSeconds).With(Ease.InQuad).Then(Hide);
    }
}
