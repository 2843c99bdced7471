using Orvanta.Game.Scenes;
using Orvanta.Harness;

namespace Orvanta.Tools.Screens;

/// <summary>The folder that the tours' pictures go to.</summary>
sealed class Album(string folder, TestSetup setup)
{
    const float NoticeableShrinkage = 0.75f;

    /// <summary>The language, window and device that were asked for.</summary>
    public TestSetup Setup => setup;

    /// <summary>Lets the screen settle, writes NAME.png, and points out any text that hardly fits and any city under the HUD.</summary>
    public void Snap(TestHost host, string name, double settleSeconds = 0.6)
    {
        host.Play(settleSeconds);
        var path = Path.Combine(folder, $"{name}.png");
        host.SavePicture(path);
        Console.WriteLine(path);
        foreach (var label in host.All<Label>().Where(label => label.Shrinkage < NoticeableShrinkage))
            Console.WriteLine($"  {name}: {(label.IsCut ? "cut" : $"shrunk to {label.Shrinkage:P0}")}: {label.Text}");
        if (host is TestGame { Runtime.Stage.Scene: RunningGame } game && game.UnderTheHud() is { Count: > 0 } hidden)
            Console.WriteLine($"  {name}: under the HUD: {string.Join(", ", hidden)}");
    }
}
