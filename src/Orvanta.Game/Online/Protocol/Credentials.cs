namespace Orvanta.Game.Online.Protocol;

/// <summary>The kind of account. Its name is sent with every signed request.</summary>
public enum EnumSecurityApp
{
    EMAIL = 0,
    STEAM = 1,
    GOOGLE_PLAY = 2,
}

/// <summary>Who the player is to the server. Not a record, so that printing it gives away no secret.</summary>
public sealed class Credentials(EnumSecurityApp securityApp)
{
    public EnumSecurityApp securityApp { get; } = securityApp;
    public string username { get; set; } = "";

    /// <summary>The MD5 of the password typed in the login panel; empty otherwise.</summary>
    public string password { get; set; } = "";

    /// <summary>The games-service id until the first login, then the token of the latest login.</summary>
    public string token { get; set; } = "";
}
