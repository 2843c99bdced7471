using System.CommandLine;

namespace Orvanta.Tools;

/// <summary>One of the developers' commands. Every class that implements this is offered.</summary>
interface IToolCommand
{
    Command Build();
}
