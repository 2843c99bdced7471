/*
 * Runs the results as one timed sequence alongside a web request. The constructor lays out the
 * card with blank figures; OnStart sends the final score if HasLeaderboard holds, then runs
 * CountUp. The answer arrives through AuthWebCallback, which stores it in _reply and sets the
 * leaderboard button. CountUp and ShowUserPosition wait on _reply without holding up the sequence,
 * so the answer may come before, during or after the counting.
 */
using Orvanta.Game.Model;
using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Protocol;
using Orvanta.Game.Ui.Menus.Decor;

namespace Orvanta.Game.Scenarios.Results;

/// <summary>The results of one game: it posts the score, counts it up line by line and shows the bonuses.</summary>
public sealed class EndOfChallenge : Modal, IHaveWebCallback
{
    /// <summary>
    /// Real seconds after each line; half of it is used on either side of the prompt's change of
    /// colour.
    /// </summary>
    const float PauseBetweenLine = 1;
    const float TypeSeconds = 1;

    readonly GameStatistics _score;
    readonly AuthorizationUserComponent _account;
    readonly ScoreLine _passengers = Line("account-group", Tr("Set:Passengers"));
    readonly ScoreLine _money = Line("cash-multiple", Tr("Set:Money"));
    readonly ScoreLine _structure = Line("airport", Tr("Set:CostOfInfrastructure"));
    readonly ScoreLine _restOfTime = Line("timer-sand", Tr("Set:TimeLeft"));
    readonly ScoreLine _summary = new("sigma", Tr("Set:Total"), Theme.Title, Theme.Heading with { Color = Theme.Accent });
    readonly Label _prompt = Note(Theme.Caption);
    readonly Label _speedBonus = Note(Theme.Strong with { Color = Theme.Good });
    readonly Label _position = Note(Theme.Caption);
    readonly IconButton _leaderboard;
    readonly PersonalBestBanner _personalBest = [];
    /// <summary>
    /// Null until the callback brings an answer, and possibly after it, so readers must test for
    /// null.
    /// </summary>
    ItemAnswer? _reply;

    public EndOfChallenge(GameStatistics score, bool isWon, AuthorizationUserComponent account, Action menu, Action restart)
    {
        (_score, _account) = (score, account);
        // Stays inactive until AuthWebCallback receives an answer with a ScorePosition.
        _leaderboard = new IconButton("podium", () => account.ShowLeaderboard(score.challenge_id, score.GetChallengeName()))
        {
            Active = false,
        };
        Add(new Card(
            Heading(isWon),
            new Column(0, _passengers, _money, _structure, _restOfTime),
            Spacer.Rule,
            _summary,
            new Column(4, _prompt, _speedBonus, _position) { MinHeight = 108, Justify = Align.Center },
            new Row(
                new Button(Tr("Menu:Restart"), restart, ButtonStyle.Soft, "restart") { Grow = 1 },
                new Button(Tr("Menu:Exit"), menu, icon: "home") { Grow = 1 },
                _leaderboard))
        {
            Anchor = Anchor.Center,
            Width = 860,
            Padding = (56, 40),
        });
        Add(_personalBest);
    }

    /// <summary>The figure on the total's line.</summary>
    public long? ShownTotal => _summary.Figure;

    bool HasLeaderboard => _score.challenge_id > 0 && _account.Link.HasServer;

    void IHaveWebCallback.AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer)
    {
        _reply = itemAnswer;
        _leaderboard.Active = itemAnswer?.ScorePosition is not null;
    }

    protected override void OnStart()
    {
        // The score is sent before the counting begins, so leaving during the animation does not
        // keep the request from being made.
        if (HasLeaderboard)
            _account.UpdateRecord(_score.challenge_id, _score.GetFinalScore(), this);
        Run(CountUp());
    }

    static ScoreLine Line(string icon, Phrase caption) => new(icon, caption, Theme.Lead, Theme.Title);

    static Label Note(TextStyle style) => new(style) { Active = false, Align = Align.Center, Wraps = true };

    static Tween Type(Label note, Phrase text)
    {
        note.Active = true;
        return note.TypeIn(text, TypeSeconds);
    }

    Column Heading(bool isWon)
    {
        var emblem = new Emblem(isWon ? "trophy" : "flag-checkered", 112) { Fill = Theme.Money.Faded(0.2f) };
        emblem.Icon.Color = Theme.Caution;
        emblem.Icon.Add(new IconsMover { Swell = 0.1f });
        // The order of the arms matters: a tutorial that was won takes the first, and one that was
        // not falls through to the general ending.
        var title = _score.challenge_id switch
        {
            GameMode.TutorialId when isWon => Tr("Set:TutorialComplete"),
            GameMode.TutorialId or GameMode.AllCountriesId => Tr("Set:GameEnding"),
            _ => Tr("Set:ChallengeComplete"),
        };
        var name = new ChallengeShiftText("«" + _score.GetChallengeName() + "»", Theme.Lead with { Color = Theme.Muted })
        {
            Active = _score.challenge_id != GameMode.TutorialId,
            Align = Align.Center,
        };
        return new Column(8, emblem, new Label(title, Theme.Heading) { Align = Align.Center }, name) { Margin = new Insets(Bottom: 16) };
    }

    IEnumerable<Wait> CountUp()
    {
        (_prompt.Text, _prompt.Active) = (Tr("Set:CompleteChallengePromt"), _score.isHaveSaving);
        (ScoreLine Line, long Figure)[] lines =
        [
            (_passengers, _score.passengerTransported), (_money, _score.money), (_structure, _score.infrastructure),
            (_restOfTime, _score.rest_of_time), (_summary, _score.summary),
        ];
        foreach (var (line, figure) in lines)
        {
            // A negative figure is shown as 0: a loss of 500 counts to 0, and the line stays
            // silent.
            yield return Run(line.CountUp(Math.Max(figure, 0)));
            yield return Wait.RealSeconds(PauseBetweenLine);
        }

        // Does not hold up the sequence. Without a new best the condition stays false and the
        // banner stays hidden.
        After(Wait.Until(() => _reply is { IsNewPersonalBest: true }), () => _personalBest.Active = true);
        // A coefficient of 1.25 reads "+25%". The tween is not yielded, so the bonus types itself
        // in together with the prompt below.
        if (_score.SpeedBonusCoefficient > 1)
            Type(_speedBonus, Tr("Set:SpeedBonus") + $" +{(int)MathF.Round((_score.SpeedBonusCoefficient - 1) * 100)}%");

        yield return Type(_prompt, _score.isHaveSaving ? Tr("Set:CompleteChallengePromt") : Tr("Set:WithoutSaving"));
        if (!_score.isHaveSaving)
        {
            yield return Wait.RealSeconds(PauseBetweenLine / 2);
            yield return Animate(TypeSeconds, Clock.Real, share => _prompt.Color = Theme.Muted.Towards(Theme.Accent, share));
            yield return Wait.RealSeconds(PauseBetweenLine / 2);
            // The total still shows the summary, and ScoreLine.CountUp goes on from the figure on
            // display, so the player sees it move from the summary to the final score.
            yield return Run(_summary.CountUp(_score.GetFinalScore()));
        }

        if (HasLeaderboard)
            ShowUserPosition();
    }

    void ShowUserPosition()
    {
        // A position that arrives later overwrites this message, since both use the same label.
        if (_account is { Link.HasServer: true, isGPGidExist: false })
            (_position.Text, _position.Active) = (Tr("Set:NoConnection2"), true);
        After(Wait.Until(() => _reply?.ScorePosition is not null),
            () => (_position.Text, _position.Active) = (Tr("Set:YourPosition", _reply!.ScorePosition), true));
    }
}
