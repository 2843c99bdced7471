/*
 * Gathers the discovered commands under one root and returns its exit code.
 */
using System.CommandLine;
using Orvanta.Tools;

var root = new RootCommand("Tools for the developers of Orvanta.");
foreach (var command in Discover.All<IToolCommand>())
    root.Add(command.Build());
return root.Parse(args).Invoke();
