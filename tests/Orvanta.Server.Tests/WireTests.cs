/*
 * Pins the exact text of the client's requests by running a client against a real server and
 * reading what its tap recorded. Signed requests pass through Describe, which reads the signed
 * text back with PlainText, checks that it starts with the visible address and ends with the
 * standing clock's time, and keeps what lies between. Values that differ from run to run become
 * TOKEN and ID, so that the expected lines can be constants.
 */
using System.Text.RegularExpressions;
using Orvanta.Game.Online.Protocol;
using Orvanta.Server.Protocol;

namespace Orvanta.Server.Tests;

/// <summary>What the client sends, letter for letter: other servers than ours depend on it.</summary>
public sealed partial class WireTests
{
    const string Player = "&username=\"Ann\"&password=&type=GOOGLE_PLAY&op=0&token=TOKEN";

    [Fact]
    public void EveryRequestHasItsPageMethodParametersAndSignedText()
    {
        using var server = new TestServer();
        using var ann = new Client(server, "Ann").SignIn();
        var account = ann.Account;
        account.UpdateRecord(7, 1234);
        account.GetUsersFromChallenge(11111, ann);
        // Its answer lost, the charge is settled.
        server.LoseAnswer = ("setUserCoins", Loss.Html);
        // The server has taken the coin by the time the HTML page arrives, so the client follows
        // up with settleCharge and giveBack=0, and then reports the spending. LoseAnswer must be
        // set before this call, and it is used up by one request.
        account.Charge(1, "Exchange", () => true, _ => { });
        account.GetCityPrice(42, ann);
        ann.BuySeat(42);
        ann.Settle();

        string[] expected =
        [
            "POST /Authorization_android_user.php userId=TOKEN",
            "POST /Register_android_users.php userId=TOKEN&userName=Ann",
            "POST /Authorization_android_user.php userId=TOKEN",
            $"GET /login.php?action=login{Player} + ",
            $"GET /mayor.php?action=getUserCoins{Player} + Ann",
            "GET /mayor.php?action=getMayors&username=Ann&time=0",
            $"POST /login.php?action=update{Player} + &challenge=7&score=1234",
            "GET /login.php?action=get&username=\"Ann\"&token=TOKEN&op=0&challenge=11111",
            $"POST /mayor.php?action=setUserCoins&username=Ann&coins=-1&charge=ID{Player} + &username=Ann&coins=-1&charge=ID",
            $"POST /mayor.php?action=settleCharge&charge=ID&giveBack=0{Player} + &charge=ID&giveBack=0",
            $"POST /spendings.php?amount=1&username=Ann&object=Exchange&charge=ID{Player} + ?amount=1&username=Ann&object=Exchange&charge=ID",
            $"GET /mayor.php?action=getCityPrice&cityIndex=42{Player} + &cityIndex=42",
            $"POST /mayor.php?action=updateMayor&cityIndex=42&charge=ID{Player} + &cityIndex=42&charge=ID",
        ];
        // Both sides are sorted, so the order of arrival is not checked, but a missing, extra or
        // repeated request still fails.
        Assert.Equal(expected.Order(), server.Requests.Select(request => Describe(request, server.Url)).Order());
    }

    [Fact]
    public void ANameIsEncodedInTheAddressAndSignedAsItStands()
    {
        var player = new Credentials(EnumSecurityApp.STEAM) { username = "a&b c" };
        var addresses = new ServerAddresses(new Uri("https://example.org/"), player, new EncryptSystemMoonlight(new TestClock()));

        var signed = Signature().Match(addresses.GetFullURL(EnumWebLeaderboardAction.AUTH, QueryText.Empty));

        Assert.Equal("https://example.org/login.php?action=login&username=%22a%26b%20c%22&password=&type=STEAM",
            signed.Groups["shown"].Value);
        // Only the address is percent-encoded. The signed text keeps the raw name and also holds
        // the time and steamID, which the address leaves out.
        Assert.Equal("https://example.org/login.php?action=login&username=\"a&b c\"&password=&type=STEAM&time=1800000000&steamID=",
            PlainText(signed));
    }

    [Fact]
    public void PaletteReportsCountUpUnderOneSessionIdWithoutAnAccount()
    {
        using var server = new TestServer();
        using var client = new Client(server);
        foreach (var palette in new[] { 1, 2 })
        {
            client.Online.PaletteReporter.LogPlayerColorblindMode(palette, palette - 1);
            client.Settle();
        }

        // The \1 demands the same session id in both reports, and the count starts at 0. The lines
        // are matched in order of arrival, and any further request would break the match.
        Assert.Matches(
            "^POST /colorblind_data.php colorblindModeNew=1&colorblindModePrev=0&sessionId=([0-9a-f-]{36})&changesInSessionCount=0\n"
            + @"POST /colorblind_data.php colorblindModeNew=2&colorblindModePrev=1&sessionId=\1&changesInSessionCount=1$",
            string.Join('\n', server.Requests));
    }

    /// <summary>A signed request reads "address + what only the signed text holds".</summary>
    static string Describe(string request, string url)
    {
        if (Signature().Match(request) is { Success: true } signed)
        {
            var shown = Uri.UnescapeDataString(signed.Groups["shown"].Value);
            // For getCityPrice the signed text goes on after the visible address with
            // &cityIndex=42&time=1800000000, so the group holds &cityIndex=42. For login it is
            // empty, and the line ends in a bare " + ".
            var parts = Regex.Match(PlainText(signed), $"^{Regex.Escape(url + shown.Split(' ')[1])}(.*)&time=1800000000$");
            Assert.True(parts.Success, PlainText(signed));
            request = $"{shown} + {parts.Groups[1]}";
        }

        // A charge id has 24 digits, too few for the 32 that Secret looks for, so the two
        // replacements don't collide.
        return ChargeId().Replace(Secret().Replace(Uri.UnescapeDataString(request), "TOKEN"), "charge=ID");
    }

    static string PlainText(Match signed) => SignedText.Read(signed.Groups["moon"].Value, signed.Groups["data"].Value);

    [GeneratedRegex("^(?<shown>.*)&moon=(?<moon>[0-9a-f]{32})&data=%22(?<data>[0-9A-F]+)%22$")]
    private static partial Regex Signature();

    [GeneratedRegex("[0-9a-f]{32}")]
    private static partial Regex Secret();

    [GeneratedRegex("charge=[0-9a-f]{24}")]
    private static partial Regex ChargeId();
}
