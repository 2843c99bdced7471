/*
 * Answers the actions of one JSON page by handing accounts, tokens and scores to their stores.
 * Answer picks the handler by the action's name. Login proves ownership and opens a token, which a
 * later score update must carry; reading the leaderboard needs no login.
 */
using Orvanta.Server.Data;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Pages;

/// <summary>"login.php": sign-up with a password, login, the leaderboards and the connection test.</summary>
public sealed class LoginPage(Accounts accounts, Logins logins, Scores scores)
{
    const int ScoreAnswer = 2;
    const int NewPersonalBest = 201;
    const int NoPosition = -1;

    /// <summary>
    /// The actions "reg" and "update" sent by GET fall through to the last arm and are refused as
    /// BadRequest.
    /// </summary>
    public Reply Answer(ActionRequest request) => request.Action switch
    {
        "network_test" => new Reply(),
        "login" => LogIn(request),
        "get" => Leaderboard(request),
        "reg" when request.IsPost => Register(request),
        "update" when request.IsPost => PostScore(request),
        _ => throw new RefusedException(Refusal.BadRequest),
    };

    Reply Register(ActionRequest request)
    {
        // A missing password also reads as empty, so this refuses both.
        if (request.Password.Length == 0) throw new RefusedException(Refusal.BadRequest);
        if (accounts.CheckName(request.Username, Accounts.LongestName) is { } refusal) throw new RefusedException(refusal);

        accounts.CreateWithPassword(request.Username, request.Password);
        return new Reply();
    }

    Reply LogIn(ActionRequest request)
    {
        var account = logins.RequireOwner(accounts.Named(request.Username), request);
        return new Reply { Message = logins.Open(account, request.Address), Users = [new UserLine(account.Name, 0)] };
    }

    /// <summary>
    /// An unknown player, or one without a score here, gets position -1 and no user score in the
    /// JSON.
    /// </summary>
    Reply Leaderboard(ActionRequest request)
    {
        var challenge = request.Number("challenge", 0, int.MaxValue);
        var own = accounts.Named(request.Username) is { } account ? scores.StandingOf(challenge, account) : null;
        return new Reply { Users = scores.Top(challenge), Position = own?.Position ?? NoPosition, UserScore = own?.Score };
    }

    Reply PostScore(ActionRequest request)
    {
        var account = logins.RequireLogin(accounts.Named(request.Username), request);
        var challenge = request.SignedNumber("challenge", 0, int.MaxValue);
        // Post runs before StandingOf, so the reply's position counts the new score. With a best
        // of 50, posting 50 again returns false and leaves out the message id; 51 replaces it and
        // gives 201.
        var isBest = scores.Post(challenge, account, request.SignedNumber("score", long.MinValue, long.MaxValue));
        return new Reply
        {
            AnswerType = ScoreAnswer,
            Position = scores.StandingOf(challenge, account)?.Position,
            MessageId = isBest ? NewPersonalBest : null,
        };
    }
}
