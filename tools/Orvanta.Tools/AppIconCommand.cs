using System.CommandLine;
using Orvanta.Desktop.Video;

namespace Orvanta.Tools;

/// <summary>Draws the window's icon into the icon file of the Windows build, which must exist before that build compiles.</summary>
sealed class AppIconCommand : IToolCommand
{
    public Command Build()
    {
        var command = new Command("app-icon", "Makes src/Orvanta.Desktop/Orvanta.ico anew from the icon that the window shows.");
        command.SetAction(_ =>
        {
            var content = ContentFolder.Locate();
            using var file = File.Create(Path.Combine(content.Root, "..", "src", "Orvanta.Desktop", "Orvanta.ico"));
            AppIcon.WriteWindowsIcon(new IconSet(content), file);
        });
        return command;
    }
}
