/*
 * Tests the edges of the server protocol: scrambling a text, accepting a server address, and
 * reading a reply. Unusable addresses and replies must give null, not an exception.
 */
using Orvanta.Game.Online.Protocol;

namespace Orvanta.Game.Tests.Online;

public sealed class ProtocolTests
{
    /// <summary>
    /// "A" is 0x41 and comes out 0x30 higher, as 71. "Õ" passes 0xFF and keeps its low byte,
    /// written without a leading zero. The last case may end in sixteen ways, hence patterns.
    /// </summary>
    [Theory]
    [InlineData("", "^$")]
    [InlineData("AB", "^7173$")]
    [InlineData("z", "^AA$")]
    [InlineData("Õ", "^5$")]
    [InlineData("9", "^6A(6[1-9A]|9[2-7])$")]
    public void ScramblingMovesCharactersOffTheMoonAndAddsIt(string text, string expected) =>
        Assert.Matches(expected,
            new EncryptSystemMoonlight(TimeProvider.System).EncryptString(text, "0123456789abcdef0123456789abcdef"));

    /// <summary>
    /// Plain http is accepted for the local machine only, and the host must match as a whole, not
    /// by its beginning.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game", "https://example.org/game/")]
    [InlineData("http://127.0.0.1:5080/", "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080", "http://localhost:5080/")]
    [InlineData("http://example.org", null)]
    [InlineData("http://localhost.example.org", null)]
    [InlineData("file:///etc", null)]
    [InlineData("", null)]
    public void OnlyHttpsAndThisMachineAreServers(string typed, string? expected) =>
        Assert.Equal(expected, ServerClient.ReadAddress(typed)?.AbsoluteUri);

    /// <summary>
    /// Covers text that is no JSON, JSON of the wrong shape, nulls inside lists and a number too
    /// large for its field.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("<html>")]
    [InlineData("""{"users":[null]}""")]
    [InlineData("""{"mayors":[{"username":null}]}""")]
    [InlineData("""{"userCoins":1e99}""")]
    public void TextThatIsNoReplyRecordIsNoAnswer(string text) => Assert.Null(ItemAnswer.Read(text));
}
