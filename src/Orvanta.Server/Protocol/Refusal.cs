namespace Orvanta.Server.Protocol;

/// <summary>The error ids of the replies.</summary>
public enum Refusal
{
    BadRequest = 1,
    NotLoggedIn = 2,
    NameLength = 3,
    NameCharacters = 4,
    TooFewBallots = 5,
    NotCharged = 6,
    NameTaken = 8,
}

/// <summary>Ends a request with an error reply and undoes whatever it had changed.</summary>
public sealed class RefusedException(Refusal reason) : Exception(reason.ToString())
{
    public Refusal Reason => reason;
}
