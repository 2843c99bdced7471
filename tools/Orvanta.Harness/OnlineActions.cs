using Orvanta.Game.Online.Account;
using Orvanta.Game.Scenes;

namespace Orvanta.Harness;

/// <summary>For runs against a real server, whose replies take real time however fast the frames go.</summary>
public static class OnlineActions
{
    /// <summary>Steps frames that take no time until every request has ended and the game has seen how.</summary>
    /// <remarks>
    /// A reply is taken after the frame's updates, so the frame that takes the last one is followed by one more in which
    /// the components see it: counting only the requests would end between the two when a reply lands between frames.
    /// </remarks>
    public static void Settle(this TestHost host)
    {
        for (var quiet = 0; quiet < 2;)
        {
            Thread.Sleep(1);
            host.Runtime.Step(0);
            quiet = AuthorizationUserComponent.Instance?.Link.Pending > 0 ? 0 : quiet + 1;
        }
    }

    /// <summary>Makes a new profile of this name, for the next sign-in.</summary>
    public static void NameProfile(this TestHost host, string name) =>
        File.WriteAllLines(host.Runtime.Data.PathOf(LocalGamesService.ProfileFile), [Guid.NewGuid().ToString("N"), name]);

    public static void SignIn(this TestHost host, OnlineServices online, string? profileName = null)
    {
        if (profileName is not null)
            host.NameProfile(profileName);
        online.SignIn.TryLogin();
        host.Settle();
    }
}
