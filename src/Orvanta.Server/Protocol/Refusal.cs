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

    /// <summary>The game asked after this charge before it came, and was told that it was not taken.</summary>
    ChargeClosed = 7,
    NameTaken = 8,

    /// <summary>The charge's id was taken before for another purchase, or another amount.</summary>
    ChargeReused = 9,

    /// <summary>The account has asked after more charges that never came than a game ever could.</summary>
    TooManyUnknownCharges = 10,
}

/// <summary>Ends a request with an error reply and undoes whatever it had changed.</summary>
public sealed class RefusedException(Refusal reason) : Exception(reason.ToString())
{
    public Refusal Reason => reason;
}
