using Orvanta.Game.Online.Account;
using Orvanta.Game.Online.Protocol;
using Orvanta.Game.Saves;
using Orvanta.Game.Scenes;

namespace Orvanta.Server.Tests;

/// <summary>The game's online services without the game around them, in a data folder of their own.</summary>
sealed class Client : TestHost, IHaveWebCallback
{
    public Client(TestServer server, string? profileName = null, string? dataFolder = null, float timeLimit = 20)
        : base(new TestSetup { DataFolder = dataFolder })
    {
        if (profileName is not null)
            this.NameProfile(profileName);

        var settings = server.GameSettings;
        settings = settings with { Online = settings.Online with { TimeLimitSeconds = timeLimit } };
        Stores = new Stores(Runtime, settings);
        Online = Add(new OnlineServices(settings, Stores, server.Clock));
        Account.ErrorRaised.Listen(Online, message => Errors.Add(message.ToString()));
    }

    public Stores Stores { get; }
    public OnlineServices Online { get; }
    public AuthorizationUserComponent Account => Online.Account;
    public List<string> Errors { get; } = [];
    public List<ItemAnswer?> Heard { get; } = [];

    public Client SignIn()
    {
        this.SignIn(Online);
        return this;
    }

    /// <summary>Makes a request and returns its one outcome.</summary>
    public ItemAnswer? Ask(Action<AuthorizationUserComponent, IHaveWebCallback> request)
    {
        Heard.Clear();
        request(Account, this);
        this.Settle();
        return Assert.Single(Heard);
    }

    /// <summary>Sends an action past the account's own checks.</summary>
    public ItemAnswer? Send(EnumWebLeaderboardAction action, FormattableString args) =>
        Ask((account, _) => account.Link.Send(action, QueryText.Of(args), Heard.Add));

    /// <summary>Sends a purchase of a seat as a game does, to be heard with the other replies.</summary>
    public void BuySeat(int cityIndex) => Account.UpdateMayor(cityIndex, NamedCharge.New(0, "Mayor"),
        reply => Heard.Add(reply.Answer is { error_id: <= 0 } answer ? answer : null));

    public ItemAnswer? Buy(int cityIndex) => Ask((_, _) => BuySeat(cityIndex));

    public string? Post(string page, params (string, string)[] fields)
    {
        string? text = null;
        Account.Link.PostForm(page, fields, reply => text = reply.Text);
        this.Settle();
        return text;
    }

    public void AuthWebCallback(EnumWebLeaderboardAction action, ItemAnswer? itemAnswer) => Heard.Add(itemAnswer);
}
